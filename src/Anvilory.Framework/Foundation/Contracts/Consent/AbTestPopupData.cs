using Anvilory.Framework.Foundation.Contracts.AbTests;
using Newtonsoft.Json;

namespace Anvilory.Framework.Foundation.Contracts.Consent;

/// <summary>
/// A/B record of which privacy popup to show: the tracking popup from the target OS version on, the consent popup
/// below it. Versions are dotted numbers compared component by component.
/// </summary>
public sealed class AbTestPopupData : IAbTestData
{
    public const string DefaultTargetVersion = "14.5";
    public const string DefaultCurrentVersion = "1.0";

    private Version target = ParseVersion(DefaultTargetVersion);
    private Version? current;

    /// <summary>The target version as text; setting it parses the new text.</summary>
    public string AttPopupTargetIosVersion
    {
        get => target.ToString();
        set => target = ParseVersion(value);
    }

    [JsonIgnore]
    public Version TargetVersion => target;

    /// <summary>The OS version the comparison uses, made on first read.</summary>
    [JsonIgnore]
    public Version CurrentVersion => current ??= ParseVersion(DefaultCurrentVersion);

    [JsonIgnore]
    public bool IsShowAttPopup => CurrentVersion >= target;

    [JsonIgnore]
    public bool IsShowGdprPopup => CurrentVersion < target;

    // A single number ("15") is read as "15.0".
    private static Version ParseVersion(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string trimmed = text.Trim();
        return Version.Parse(trimmed.Contains('.', StringComparison.Ordinal) ? trimmed : trimmed + ".0");
    }
}
