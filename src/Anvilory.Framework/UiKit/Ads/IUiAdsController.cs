using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.UiKit.Ads;

/// <summary>
/// The full-screen ads that kit screens and popups ask for at fixed moments. Each request ends in at most one call of its
/// callback with the outcome. Main thread only.
/// </summary>
public interface IUiAdsController
{
    void TryShowGalleryScreenShowInterstitial(Action<AdActionResultType>? callback = null);

    void TryShowGalleryScreenHideInterstitial(Action<AdActionResultType>? callback = null);

    void TryShowSettingsScreenShowInterstitial(Action<AdActionResultType>? callback = null);

    void TryShowSettingsScreenHideInterstitial(Action<AdActionResultType>? callback = null);

    void TryShowInGameRestartInterstitial(Action<AdActionResultType>? callback = null);

    void TryShowResultFailInterstitial(Action<AdActionResultType>? callback = null);

    void TryShowResultWinInterstitial(Action<AdActionResultType>? callback = null);

    void TryShowNineChestInterstitial(Action<AdActionResultType>? callback = null);

    void TryShowResultRewardVideo(Action<AdActionResultType>? callback = null);

    /// <summary>Per-frame hook, given the frame's step in seconds.</summary>
    void CustomUpdate(float deltaTime);
}
