namespace Anvilory.Framework.Foundation.Contracts.Consent;

/// <summary>The player's answer to the tracking-authorization request.</summary>
public enum UserAuthorizationStatus
{
    NotDetermined = 0,
    Restricted = 1,
    Denied = 2,
    Authorized = 3,
}
