using Anvilory.Framework.Foundation.Contracts.AbTests;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Online.AbTests;

/// <summary>The A/B service's stored envelope: the manifest's format version and the manifest as JSON. Main thread.</summary>
public sealed class AbTestServiceData : IAbTestServiceData
{
    public string? ManifestVersion { get; set; }

    public JObject? ManifestData { get; set; }

    /// <summary>Set when the envelope must be written back; never stored.</summary>
    [JsonIgnore]
    public bool IsModified { get; private set; }

    string IAbTestServiceData.ManifestVersion
    {
        get => ManifestVersion ?? string.Empty;
        set => ManifestVersion = value;
    }

    /// <summary>The stored manifest, or null when there is none or it cannot be read.</summary>
    public AbTestManifest? GetManifestInfo()
    {
        if (ManifestData == null)
        {
            return null;
        }

        try
        {
            return ManifestData.ToObject<AbTestManifest>(AbTestServiceUtils.CreateDefaultJsonSerializer(null));
        }
        catch (JsonException e)
        {
            Log.Warning("[ABTest] The stored manifest cannot be read: " + e.Message);
            return null;
        }
    }

    // The shared contract has no "none": a missing manifest reads as the default one (group "hardcoded", no ETag).
    IAbTestManifestInfo IAbTestServiceData.GetManifestInfo() => GetManifestInfo() ?? AbTestManifest.CreateDefault();

    public void SetModified() => IsModified = true;
}
