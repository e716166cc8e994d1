namespace Anvilory.Framework.Foundation.Util;

/// <summary>Settings for the build tooling's local builds; nothing reads them at run time.</summary>
[Serializable]
public sealed class InternalPlatformSettings
{
    public bool shouldUseInternalSettingsForLocalBuild;
    public string applicationIdentifier = string.Empty;
    public string additionalDefineSymbols = string.Empty;
}
