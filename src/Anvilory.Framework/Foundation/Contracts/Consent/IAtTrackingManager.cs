/*
 * Declares an authorization step whose completion callback carries no result, so the answer is
 * read from AuthorizationStatus.
 */
namespace Anvilory.Framework.Foundation.Contracts.Consent;

/// <summary>The tracking-authorization step.</summary>
public interface IAtTrackingManager
{
    UserAuthorizationStatus AuthorizationStatus { get; }

    void Initialize(Action onCompleteCallback);
}
