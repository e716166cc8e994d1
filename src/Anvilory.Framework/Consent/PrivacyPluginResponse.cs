namespace Anvilory.Framework.Consent;

/// <summary>What the consent flow tells the start-up queue.</summary>
public enum PrivacyPluginResponse
{
    None = 0,
    AppInitializationAvailable = 1,
}
