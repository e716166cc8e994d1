/*
 * Runs ad requests from the placement check to a format controller and back out as events.
 * Initialize hands the supported services to the controllers, fills rules and placements, then
 * starts the services; those that start enter the registry through the collection-changed handler,
 * under a lock. A show request is checked against the placement rules, after which the matching
 * controller is asked to show or the caller gets a refusal. Controller events return through
 * overridable handlers and leave as the manager's own events. The banner wish, lock reasons and
 * last load errors persist between calls.
 */
using System.Collections.Specialized;
using Anvilory.Framework.Ads.Controllers;
using Anvilory.Framework.Ads.Placements;
using Anvilory.Framework.Ads.Tracking;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Online.Reachability;

namespace Anvilory.Framework.Ads.Manager;

/// <summary>
/// The generic ad flow: the four format controllers, the placement rules, the registry of started ad services, lock
/// reasons and the wish to have a banner on screen. Requests and the controllers' events on the main thread; ad
/// services may report their start from a worker thread.
/// </summary>
public abstract class BaseAdvertisingManager : ServicesInitializer, IAdLoadedState
{
    protected const string NotImplementedFormat = "{0} is not implemented!";

    /// <summary>
    /// CheckAdShowByError compares the reason from GetAdShowError with this list. The empty text is
    /// not in it, so a refusal that comes from the placement rules alone is not reported as
    /// blocked.
    /// </summary>
    private static readonly string[] BlockingReasons =
        [AdAvailabilityErrorType.AdIsShowing, AdAvailabilityErrorType.NoAdAvailable, AdAvailabilityErrorType.NoInternet, AdAvailabilityErrorType.NoAdServiceAvailable];

    /// <summary>
    /// Keyed by the concrete type of the service. Reads and writes hold registryLock, because a
    /// service may report its start from a worker thread while GetService runs on the main thread.
    /// </summary>
    private readonly Dictionary<Type, IAdvertisingService> availableAdvertisingServices = [];
    private readonly Lock registryLock = new();
    private readonly Func<NetworkStatus> networkStatus;
    /// <summary>
    /// Set by a banner request and cleared by TryHideAdByModule. Hiding the banner for a lock or a
    /// full-screen ad leaves it set, so a later visibility update can bring the banner back.
    /// </summary>
    private bool isNeedShowBanner;

    protected BaseAdvertisingManager(AdAnalyticsTracker? analyticsTracker, Func<NetworkStatus>? networkStatus)
    {
        // The default is a lambda, so the reachability singleton is looked up at each query and
        // not while the manager is being constructed.
        this.networkStatus = networkStatus ?? (() => ReachabilityHandler.Instance.NetworkStatus);
        AnalyticsTracker = analyticsTracker ?? new AdAnalyticsTracker();
        // Must exist before the interstitial and rewarded controllers, which receive this same
        // dictionary. Banner has no entry until its first load answer adds one, so read it with
        // TryGetValue.
        LastAdRequestErrors = new Dictionary<AdModule, string> { [AdModule.Interstitial] = string.Empty, [AdModule.RewardedVideo] = string.Empty };
        LockAdReasons = new Dictionary<AdModule, List<string>> { [AdModule.Banner] = [], [AdModule.Interstitial] = [], [AdModule.RewardedVideo] = [] };
        CrossPromoController = new CrossPromoController();
        BannerController = new BannerController();
        InterstitialController = new InterstitialController(LastAdRequestErrors);
        RewardedVideoController = new RewardedVideoController(LastAdRequestErrors);

        Route(CrossPromoController);
        Route(BannerController);
        Route(InterstitialController);
        Route(RewardedVideoController);
    }

    public event Action<AdModule, AdActionResultType>? OnAdRespond;

    public event Action<AdModule, AdActionResultType>? OnAdShow;

    public event Action<AdModule, AdActionResultType>? OnAdHide;

    public event Action<AdModule>? OnAdClick;

    /// <summary>The error text of each module's last load answer ("" after a success).</summary>
    public Dictionary<AdModule, string> LastAdRequestErrors { get; }

    public bool IsFullScreenAdShowing => InterstitialController.IsShowing || RewardedVideoController.IsShowing || CrossPromoController.IsShowing;

    public bool IsInterstitialAvailable => !IsFullScreenAdShowing && !IsLocked(AdModule.Interstitial) && InterstitialController.IsInterstitialAvailable(out _);

    public bool IsRewardedVideoAvailable => !IsFullScreenAdShowing && !IsLocked(AdModule.RewardedVideo) && RewardedVideoController.IsRewardedVideoAvailable(out _);

    /// <summary>
    /// Checks the placement of the latest banner request, which ShowAdByModule stores on the
    /// controller.
    /// </summary>
    public bool IsBannerAvailable => !IsFullScreenAdShowing && !IsLocked(AdModule.Banner) && BannerController.IsBannerAvailable(BannerController.AdvertisingPlacement, out _);

    /// <summary>
    /// Cross-promo has no lock list of its own: a lock on Interstitial closes it too.
    /// </summary>
    public bool IsCrossPromoInterstitialAvailable => !IsFullScreenAdShowing && !IsLocked(AdModule.Interstitial) && CrossPromoController.IsInterstitialAvailable(null, out _);

    protected AdAvailabilityParametersLib AvailabilityParametersLib { get; } = new();

    protected AdPlacementsController AdPlacementsController { get; } = new();

    protected AdAnalyticsTracker AnalyticsTracker { get; }

    protected CrossPromoController CrossPromoController { get; }

    protected BannerController BannerController { get; }

    protected InterstitialController InterstitialController { get; }

    protected RewardedVideoController RewardedVideoController { get; }

    protected Dictionary<AdModule, List<string>> LockAdReasons { get; }

    protected NetworkStatus NetworkStatus => networkStatus();

    /// <summary>The started ad service whose concrete type is exactly T, else null.</summary>
    public T? GetService<T>()
        where T : class
    {
        lock (registryLock)
        {
            // The lookup uses typeof(T) itself, so asking by an interface or a base class finds
            // nothing even when a derived service is registered.
            if (availableAdvertisingServices.TryGetValue(typeof(T), out IAdvertisingService? service))
            {
                return service as T;
            }
        }

        CustomDebug.Log(Format("Service with type {0} is empty", typeof(T).Name));
        return null;
    }

    /// <summary>The callback, when given, gets (module, placement, reason) whatever the answer.</summary>
    public virtual bool IsAdModuleByPlacementAvailable(AdModule module, string placementName, Action<AdModule, string, string>? callback = null)
    {
        if (module is not (AdModule.Banner or AdModule.Interstitial or AdModule.RewardedVideo))
        {
            // Leaves before the callback is reached, so for any other module the caller gets false
            // and an error log but no reason.
            CustomDebug.LogError(Format(NotImplementedFormat, module));
            return false;
        }

        // A full-screen ad on screen refuses all three formats, banners included; everything else
        // is decided by the rules attached to the placement.
        bool available = !IsFullScreenAdShowing && AdPlacementsController.IsAdModuleByPlacementAvailable(module, placementName);
        // The reason is worked out separately from the answer. False with an empty reason means
        // the placement's rules refused although the device is online, no full-screen ad is
        // showing and the format's own availability check found nothing wrong.
        callback?.Invoke(module, placementName, GetAdShowError(module));
        return available;
    }

    /// <summary>
    /// Asks for an ad at the placement. A banner request also records the wish to have a banner, shown as soon as one
    /// can be, and may answer twice. A refusal answers NoInternet while offline, else NotAvailable.
    /// </summary>
    public virtual void TryShowAdByModule(AdModule module, string adShowingPlacement, Action<AdActionResultType>? callback = null)
    {
        if (module == AdModule.Banner)
        {
            // Runs ahead of the check so that the wish and placement are recorded even when no
            // banner can be shown yet. If the placement passes, the callback goes to ShowBanner
            // here and again below; if it fails, this pass hides the banner without answering and
            // the else branch gives the one answer.
            ShowAdByModule(AdModule.Banner, adShowingPlacement, callback);
        }

        // CheckAdShowByError runs inside this call, so a blocked attempt is reported before the
        // caller receives its refusal.
        if (IsAdModuleByPlacementAvailable(module, adShowingPlacement, CheckAdShowByError))
        {
            ShowAdByModule(module, adShowingPlacement, callback);
        }
        else
        {
            callback?.Invoke(NetworkStatus == NetworkStatus.NotReachable ? AdActionResultType.NoInternet : AdActionResultType.NotAvailable);
        }
    }

    /// <summary>Banners only: clears the wish and hides. Full-screen ads cannot be hidden on request and throw <see cref="NotImplementedException"/>.</summary>
    public virtual void TryHideAdByModule(AdModule module, Action<AdActionResultType>? callback = null)
    {
        switch (module)
        {
            case AdModule.Banner:
                // Cleared before hiding, so a visibility update set off by the hide itself cannot
                // show the banner again.
                isNeedShowBanner = false;
                BannerController.HideBanner(callback);
                break;
            case AdModule.Interstitial:
                InterstitialController.HideInterstitial(callback);
                break;
            case AdModule.RewardedVideo:
                RewardedVideoController.HideRewardedVideo(callback);
                break;
            default:
                CustomDebug.Log(Format(NotImplementedFormat, module));
                break;
        }
    }

    /// <summary>The same reason may be added more than once; each unlock removes one.</summary>
    public virtual void LockAd(AdModule adModule, string reason)
    {
        ReasonsOf(adModule).Add(reason);
        if (adModule == AdModule.Banner)
        {
            // A lock can change what the placement rules answer, so visibility is worked out again
            // for the last requested placement. The wish is untouched, which lets the matching
            // unlock restore the banner.
            UpdateBannerVisibility(BannerController.AdvertisingPlacement, null);
        }
    }

    public virtual void UnlockAd(AdModule adModule, string reason)
    {
        // Removes one matching entry, and an unknown reason changes nothing. After locking twice
        // with "menu", one unlock leaves a count of 1 and the module is still locked; the second
        // unlock frees it.
        ReasonsOf(adModule).Remove(reason);
        if (adModule == AdModule.Banner)
        {
            UpdateBannerVisibility(BannerController.AdvertisingPlacement, null);
        }
    }

    protected static string Format(string format, params object?[] args) => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args);

    /// <summary>Keeps the supported services, fills the rules and placements, then starts the services.</summary>
    protected void Initialize(IAdvertisingService[] adServices, List<AdAvailabilityParameter>? adAvailabilityParameters, List<AdPlacementModel>? advertisingPlacements)
    {
        // A null array counts as empty and null entries are dropped, so the controllers and the
        // start-up pass receive the same filtered array.
        IAdvertisingService[] supported = [.. (adServices ?? []).Where(service => service != null && service.IsSupportedByCurrentPlatform)];
        // The controllers are set up before the services start on the last line, since a service
        // may load ads and report back during its own Initialize.
        InterstitialController.Initialize(supported, AnalyticsTracker);
        BannerController.Initialize(supported, AnalyticsTracker);
        RewardedVideoController.Initialize(supported, AnalyticsTracker);
        CrossPromoController.Initialize(supported, AnalyticsTracker);

        // Rules go in before placements because the placement builders draw on the rule library.
        // Predefined entries precede the game's, so that a custom rule can replace a predefined
        // one and a custom placement can name a predefined parent.
        FillPreDefinedAvailabilityParameters();
        FillCustomAdAvailabilityParameters(adAvailabilityParameters ?? []);
        FillPreDefinedPlacements();
        FillCustomPlacements(advertisingPlacements ?? []);
        // Calls the inherited overload and drops its result, so nothing here learns the outcome;
        // started services become known through AvailableServices_OnCollectionChanged.
        _ = Initialize(supported);
    }

    /// <summary>Adds the game's rules after the predefined ones; a rule with an existing (module, key) replaces it.</summary>
    protected virtual void FillCustomAdAvailabilityParameters(IReadOnlyList<AdAvailabilityParameter> parameters) =>
        AvailabilityParametersLib.Add([.. parameters]);

    /// <summary>Builds the game's placements after the predefined ones, in list order (a parent must come first).</summary>
    protected virtual void FillCustomPlacements(IReadOnlyList<AdPlacementModel> placements)
    {
        var builder = new AdPlacementBuilder(AvailabilityParametersLib, AdPlacementsController);
        foreach (AdPlacementModel model in placements)
        {
            // Each placement is registered before the next one is built, which is what lets a
            // later model refer to an earlier one as its parent.
            AdPlacementsController.AddPlacement(builder.CreatePlacementSpec(model));
        }
    }

    protected virtual void FillPreDefinedAvailabilityParameters() => PredefinedAdPlacements.FillBaseAvailabilityParameters(AvailabilityParametersLib, this);

    protected virtual void FillPreDefinedPlacements() => PredefinedAdPlacements.FillBasePlacements(AdPlacementsController, AvailabilityParametersLib);

    /// <summary>
    /// A module without an entry counts as unlocked, and asking does not create one, unlike
    /// ReasonsOf.
    /// </summary>
    protected bool IsLocked(AdModule module) => LockAdReasons.TryGetValue(module, out List<string>? reasons) && reasons.Count > 0;

    protected override void AvailableServices_OnCollectionChanged(object? sender, NotifyCollectionChangedEventArgs change)
    {
        ArgumentNullException.ThrowIfNull(change);
        lock (registryLock)
        {
            // Looks at the first item of a change, so it relies on services being added and
            // removed one at a time. Other actions, such as a reset, leave the registry as it is.
            if (change.Action == NotifyCollectionChangedAction.Add && change.NewItems?.Count > 0 && change.NewItems[0] is IAdvertisingService added)
            {
                // One service per concrete type; a second one must not break the start-up pass it reports in.
                if (!availableAdvertisingServices.TryAdd(added.GetType(), added))
                {
                    CustomDebug.LogError(Format("Ad service of type {0} is already registered", added.GetType().Name));
                }
            }
            else if (change.Action == NotifyCollectionChangedAction.Remove && change.OldItems?.Count > 0 && change.OldItems[0] is { } removed)
            {
                availableAdvertisingServices.Remove(removed.GetType());
            }
        }
    }

    protected virtual void ShowAdByModule(AdModule module, string placement, Action<AdActionResultType>? callback)
    {
        switch (module)
        {
            case AdModule.RewardedVideo:
                // The banner makes way for the full-screen ad. The null callback keeps this hide
                // out of the caller's answers, and the wish stays set.
                BannerController.HideBanner(null);
                RewardedVideoController.ShowVideo(placement, callback);
                break;
            case AdModule.Interstitial:
                BannerController.HideBanner(null);
                InterstitialController.ShowInterstitial(placement, callback);
                break;
            case AdModule.Banner:
                // Wish and placement are stored before the update, which reads the wish at once;
                // later lock and unlock calls reuse the stored placement.
                isNeedShowBanner = true;
                BannerController.AdvertisingPlacement = placement;
                UpdateBannerVisibility(placement, callback);
                break;
            default:
                CustomDebug.Log(Format(NotImplementedFormat, module));
                break;
        }
    }

    /// <summary>Shows the banner when it is wished for and its placement passes, else hides it.</summary>
    protected void UpdateBannerVisibility(string placement, Action<AdActionResultType>? callback)
    {
        if (isNeedShowBanner && IsAdModuleByPlacementAvailable(AdModule.Banner, placement))
        {
            BannerController.ShowBanner(placement, callback);
        }
        else
        {
            // The caller's callback is not invoked on this path, so whoever needs a refusal must
            // answer it, as TryShowAdByModule does.
            BannerController.HideBanner(null);
        }
    }

    /// <summary>
    /// Subscribers get the module and result; delay, error, ad id and placement stop here, so an
    /// override is the place to use them.
    /// </summary>
    protected virtual void Controller_OnAdShow(AdModule module, AdActionResultType result, int delay, string error, string adId, string placement) =>
        OnAdShow?.Invoke(module, result);

    protected virtual void Controller_OnAdHide(AdModule module, AdActionResultType result, string error, string adId) =>
        OnAdHide?.Invoke(module, result);

    protected virtual void Controller_OnAdRespond(AdModule module, int delay, AdActionResultType result, string error, string adId, string networkName)
    {
        // Stored before the event is raised, so a subscriber reading LastAdRequestErrors sees the
        // text of this very answer. A failure with a null error is stored as empty and then looks
        // like a success.
        LastAdRequestErrors[module] = result == AdActionResultType.Success ? string.Empty : error ?? string.Empty;
        OnAdRespond?.Invoke(module, result);
    }

    protected virtual void Controller_OnAdClick(AdModule module, string adId, string placement) => OnAdClick?.Invoke(module);

    // A blocked show: the placement's rules allowed an ad but something stood in the way. Reported as a failed check.
    private void CheckAdShowByError(AdModule module, string placement, string reason)
    {
        // This callback also runs for allowed requests, where the reason is normally empty and the
        // method ends here. Banners are left out, as are placements whose own configuration
        // refuses the ad.
        if (module == AdModule.Banner || !AdPlacementsController.IsAdModuleByPlacementConfigAvailable(module, placement) || !BlockingReasons.Contains(reason))
        {
            return;
        }

        // With no network and a last load error of "timeout", the report is BlockedBy, then the
        // NoInternet text, then "_timeout"; with no stored error the suffix is left off.
        string report = AdAvailabilityErrorType.BlockedBy + reason;
        if (LastAdRequestErrors.TryGetValue(module, out string? lastError) && !string.IsNullOrEmpty(lastError))
        {
            report += "_" + lastError;
        }

        if (module == AdModule.Interstitial)
        {
            InterstitialController.ReportUnavailable(placement, report);
        }
        else
        {
            // This can be nothing but rewarded video: banners left above, and
            // IsAdModuleByPlacementAvailable passes no other module to its callback.
            RewardedVideoController.ReportUnavailable(placement, report);
        }

        AnalyticsTracker.UpdateAdCounterByModule(module);
    }

    private string GetAdShowError(AdModule module)
    {
        // The order decides which reason wins. The availability properties are false while a
        // full-screen ad is showing, so testing them before AdIsShowing would report NoAdAvailable
        // instead. A locked interstitial or rewarded module also comes out as NoAdAvailable, while
        // a banner can yield just NoInternet, AdIsShowing or the empty text.
        if (NetworkStatus == NetworkStatus.NotReachable)
        {
            return AdAvailabilityErrorType.NoInternet;
        }

        if (IsFullScreenAdShowing)
        {
            return AdAvailabilityErrorType.AdIsShowing;
        }

        if ((module == AdModule.RewardedVideo && !IsRewardedVideoAvailable) || (module == AdModule.Interstitial && !IsInterstitialAvailable))
        {
            return AdAvailabilityErrorType.NoAdAvailable;
        }

        return string.Empty;
    }

    private List<string> ReasonsOf(AdModule module)
    {
        if (!LockAdReasons.TryGetValue(module, out List<string>? reasons))
        {
            // The new list is stored as well as returned, so a reason added by LockAd is seen by
            // IsLocked afterwards.
            reasons = [];
            LockAdReasons[module] = reasons;
        }

        return reasons;
    }

    private void Route<T>(AdvertisingController<T> controller)
        where T : Implementors.EventAdsImplementor
    {
        // The handlers are virtual, so these subscriptions reach a subclass's overrides; events
        // raised during construction would run them before the subclass constructor body.
        controller.OnAdShow += Controller_OnAdShow;
        controller.OnAdHide += Controller_OnAdHide;
        controller.OnAdRespond += Controller_OnAdRespond;
        controller.OnAdClick += Controller_OnAdClick;
    }
}
