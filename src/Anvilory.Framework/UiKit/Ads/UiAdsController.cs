/*
 * Turns each screen moment into a placement name and passes it to the advertising manager. The
 * interstitial requests share one private helper that checks availability first, while the
 * rewarded video has its own path. The only state is the manager reference, fixed at construction,
 * so requests do not affect one another here. Callbacks may run before the request method returns.
 */
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Startup;

namespace Anvilory.Framework.UiKit.Ads;

/// <summary>
/// Forwards the kit's ad requests to the advertising manager under fixed placements; interstitials only when the manager
/// reports the placement available. Without a manager every request is answered NotAvailable at once. Main thread only.
/// </summary>
[InitQueueService(5, typeof(IUiAdsController))]
public sealed class UiAdsController : IUiAdsController
{
    /// <summary>
    /// Null is a supported state, so each use is guarded by a null check.
    /// </summary>
    private readonly IAdvertisingManager? advertisingManager;

    /// <summary>
    /// Leaves the manager null, which makes this controller answer like the fake one.
    /// </summary>
    public UiAdsController()
    {
    }

    public UiAdsController(IAdvertisingManager? advertisingManager)
    {
        this.advertisingManager = advertisingManager;
    }

    public void TryShowGalleryScreenShowInterstitial(Action<AdActionResultType>? callback = null) => TryShowInterstitial(UiAdPlacements.GalleryOpen, callback);

    public void TryShowGalleryScreenHideInterstitial(Action<AdActionResultType>? callback = null) => TryShowInterstitial(UiAdPlacements.GalleryClose, callback);

    public void TryShowSettingsScreenShowInterstitial(Action<AdActionResultType>? callback = null) => TryShowInterstitial(UiAdPlacements.SettingsOpen, callback);

    public void TryShowSettingsScreenHideInterstitial(Action<AdActionResultType>? callback = null) => TryShowInterstitial(UiAdPlacements.SettingsClose, callback);

    public void TryShowInGameRestartInterstitial(Action<AdActionResultType>? callback = null) => TryShowInterstitial(UiAdPlacements.InGameRestart, callback);

    /// <summary>
    /// Losing and winning share the AfterResult placement, so the manager cannot tell them apart by
    /// its name.
    /// </summary>
    public void TryShowResultFailInterstitial(Action<AdActionResultType>? callback = null) => TryShowInterstitial(UiAdPlacements.AfterResult, callback);

    public void TryShowResultWinInterstitial(Action<AdActionResultType>? callback = null) => TryShowInterstitial(UiAdPlacements.AfterResult, callback);

    public void TryShowNineChestInterstitial(Action<AdActionResultType>? callback = null) => TryShowInterstitial(UiAdPlacements.NineChest, callback);

    /// <summary>Goes to the advertising manager without asking availability first; its outcome reaches the callback.</summary>
    public void TryShowResultRewardVideo(Action<AdActionResultType>? callback = null)
    {
        // Only a missing manager is answered here; otherwise the callback is handed over and
        // reporting the outcome is the manager's job.
        if (advertisingManager == null)
        {
            callback?.Invoke(AdActionResultType.NotAvailable);
            return;
        }

        advertisingManager.TryShowAdByModule(AdModule.RewardedVideo, UiAdPlacements.AfterResult, callback);
    }

    public void CustomUpdate(float deltaTime)
    {
    }

    private void TryShowInterstitial(string placement, Action<AdActionResultType>? callback)
    {
        // The null check must stay first, as it short-circuits the availability call.
        if (advertisingManager != null && advertisingManager.IsAdModuleByPlacementAvailable(AdModule.Interstitial, placement))
        {
            advertisingManager.TryShowAdByModule(AdModule.Interstitial, placement, callback);
            // Returning here keeps the callback from also receiving NotAvailable after the manager
            // has taken it over.
            return;
        }

        callback?.Invoke(AdActionResultType.NotAvailable);
    }
}
