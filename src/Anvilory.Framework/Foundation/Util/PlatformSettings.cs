/*
 * Holds plain text fields that start out empty rather than null, in a class marked serializable so
 * they can be stored.
 */
namespace Anvilory.Framework.Foundation.Util;

/// <summary>The application's identity on one store platform.</summary>
[Serializable]
public sealed class PlatformSettings
{
    public string applicationIdentifier = string.Empty;
    public string applicationName = string.Empty;
    public string applicationCompany = string.Empty;
    public string engineProjectId = string.Empty;
    public string versionName = string.Empty;
}
