using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Foundation.Contracts.AbTests;

/// <summary>The A/B service's stored state: manifest version and data.</summary>
public interface IAbTestServiceData
{
    string ManifestVersion { get; set; }

    JObject? ManifestData { get; set; }

    bool IsModified { get; }

    IAbTestManifestInfo GetManifestInfo();

    void SetModified();
}
