/*
 * Stands in for real ad handling by completing each request on the spot. The callback runs
 * synchronously, before the request method returns, so a caller must have its own state ready
 * before asking. No request is stored and nothing is shown, which leaves no state to update
 * between frames.
 */
using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.UiKit.Ads;

/// <summary>The UI ad controller used when there is no advertising manager: every request is answered NotAvailable at once.</summary>
public sealed class FakeUiAdsController : IUiAdsController
{
    /// <summary>
    /// A null callback is allowed and makes the call do nothing; otherwise it runs exactly once, so
    /// a screen waiting for the outcome can carry on.
    /// </summary>
    public void TryShowGalleryScreenShowInterstitial(Action<AdActionResultType>? callback = null) => callback?.Invoke(AdActionResultType.NotAvailable);

    public void TryShowGalleryScreenHideInterstitial(Action<AdActionResultType>? callback = null) => callback?.Invoke(AdActionResultType.NotAvailable);

    public void TryShowSettingsScreenShowInterstitial(Action<AdActionResultType>? callback = null) => callback?.Invoke(AdActionResultType.NotAvailable);

    public void TryShowSettingsScreenHideInterstitial(Action<AdActionResultType>? callback = null) => callback?.Invoke(AdActionResultType.NotAvailable);

    public void TryShowInGameRestartInterstitial(Action<AdActionResultType>? callback = null) => callback?.Invoke(AdActionResultType.NotAvailable);

    public void TryShowResultFailInterstitial(Action<AdActionResultType>? callback = null) => callback?.Invoke(AdActionResultType.NotAvailable);

    public void TryShowResultWinInterstitial(Action<AdActionResultType>? callback = null) => callback?.Invoke(AdActionResultType.NotAvailable);

    public void TryShowNineChestInterstitial(Action<AdActionResultType>? callback = null) => callback?.Invoke(AdActionResultType.NotAvailable);

    public void TryShowResultRewardVideo(Action<AdActionResultType>? callback = null) => callback?.Invoke(AdActionResultType.NotAvailable);

    /// <summary>
    /// Empty because no request outlives its own call.
    /// </summary>
    public void CustomUpdate(float deltaTime)
    {
    }
}
