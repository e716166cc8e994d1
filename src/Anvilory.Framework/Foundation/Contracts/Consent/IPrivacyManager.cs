namespace Anvilory.Framework.Foundation.Contracts.Consent;

/// <summary>Marker of the consent manager; when none is registered, provider initializers grant consent themselves.</summary>
public interface IPrivacyManager
{
}
