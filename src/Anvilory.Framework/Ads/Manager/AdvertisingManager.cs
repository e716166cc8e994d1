/*
 * Start-up runs from InitializeService, which checks the settings, through the five-argument
 * Initialize, which sorts the A/B data by interface and builds the rewarded tables, to the base
 * start. Show requests then enter at TryShowAdByModule, whether from the game or from this class's
 * own handlers for background return, level change, banner load and inactivity. Results come back
 * through the Controller_ overrides, which count interstitials, mute and unmute sound, and restart
 * the delay that later interstitial requests are checked against. The A/B data must therefore be
 * in place before the first interstitial request, as the delay check throws without it.
 */
using Anvilory.Framework.Ads.Inactivity;
using Anvilory.Framework.Ads.Placements;
using Anvilory.Framework.Ads.RewardedPlacements;
using Anvilory.Framework.Ads.Tracking;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Contracts.Sound;
using Anvilory.Framework.Foundation.Events;
using Anvilory.Framework.Foundation.Native;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Online.Reachability;

namespace Anvilory.Framework.Ads.Manager;

/// <summary>
/// The one service through which the game asks for ads: the placement tree and its A/B policy, the delay between
/// interstitials (local clock), cross-promotions, sound muting around full-screen ads, and the reactions to the return
/// from background, level changes, personal-data deletion, loaded banners and player inactivity. Main thread.
/// </summary>
[InitQueueService(4, typeof(IAdvertisingManager))]
public sealed class AdvertisingManager : BaseAdvertisingManager, IAdvertisingManager, IInitializableService, IAdvertisingRulesContext
{
    /// <summary>
    /// Sent with both the mute and the unmute event, so the two can be matched as one block;
    /// changing it in one place would break the pair.
    /// </summary>
    public const string SoundBlockReason = "AdvertisingManager";

    private static IAdvertisingManager? instance;

    private readonly Func<DateTime> now;
    /// <summary>
    /// Set when a full-screen ad hides, rewarded videos included. The minimum start value makes the
    /// elapsed time huge, so the first interstitial of a run is not held back by the delay.
    /// </summary>
    private DateTime lastInterstitialShowDateTime = DateTime.MinValue;
    private IAdvertisingNecessaryInfo? advertisingNecessaryInfo;
    private IInGameAdvertisingAbTestData? inGameAdvertisingAbTestData;
    private IInterstitialForGameStateAbTestData? interstitialForGameStateAbTestData;
    private IInterstitialForPlacementsAbTestData? interstitialForPlacementsAbTestData;
    private AdsRewardedVideoPlacementsController? adsRewardedVideoPlacementsController;
    private ICrossPromoAdvertisingAbTestData? crossPromoAdvertisingAbTestData;
    private int interstitialTimesShown;
    private InactivityTimer? inactivityTimer;

    static AdvertisingManager()
    {
        // Gives the registry an action that drops the cached manager, so the next read of Instance
        // asks the container again instead of returning a stale object.
        EngineSingletonRegistry.Track(() => instance = null);
    }

    public AdvertisingManager()
        : this(null, null, null)
    {
    }

    /// <summary>For tests: the analytics tracker, the network status and the local clock.</summary>
    public AdvertisingManager(AdAnalyticsTracker? analyticsTracker, Func<NetworkStatus>? networkStatus, Func<DateTime>? now)
        : base(analyticsTracker, networkStatus)
    {
        this.now = now ?? (() => EngineClock.Current.GetLocalNow().DateTime);
    }

    /// <summary>The manager registered in the service container, kept once found.</summary>
    public static IAdvertisingManager? Instance => instance ??= Services.GetService<IAdvertisingManager>();

    /// <summary>
    /// Set just before Initialize and not cleared afterwards, which keeps a second
    /// InitializeService call from subscribing the handlers in Initialize twice.
    /// </summary>
    public bool InitializeRequested { get; private set; }

    /// <summary>Interstitials shown successfully in this run, cross-promotions included.</summary>
    public int InterstitialTimesShown => interstitialTimesShown;

    /// <summary>
    /// Reads 0 while there is no live timer, either because CreateInactivityTimer has not run or
    /// because the timer has been destroyed.
    /// </summary>
    public float InactivityTime => inactivityTimer.IsAlive() ? inactivityTimer!.InactivityTime : 0f;

    /// <summary>
    /// The bound is inclusive: with a delay of 30 and a last hide at 12:00:00, this is false at
    /// 12:00:29 and true at 12:00:30. Throws while no in-game A/B data is set.
    /// </summary>
    public bool IsInterstitialDelayEnded => (now() - lastInterstitialShowDateTime).TotalSeconds >= InGameAdvertisingAbTestData.delayBetweenInterstitials;

    public IAdvertisingNecessaryInfo AdvertisingNecessaryInfo =>
        advertisingNecessaryInfo ?? throw new NotImplementedException("Empty value for advertisingNecessaryInfo. You should call Initialize before use them.");

    public IInGameAdvertisingAbTestData InGameAdvertisingAbTestData =>
        inGameAdvertisingAbTestData ?? throw new NotImplementedException("Empty value for inGameAdvertisingAbTestData.");

    /// <summary>
    /// Optional data: a missing set is logged and returned as null, so callers must handle null,
    /// unlike the in-game data, whose getter throws.
    /// </summary>
    public IInterstitialForGameStateAbTestData? InterstitialForGameStateAbTestData
    {
        get
        {
            if (interstitialForGameStateAbTestData == null)
            {
                CustomDebug.Log("Optional Interstitial Necessity Ab Test Data For Game State is not initialized.");
            }

            return interstitialForGameStateAbTestData;
        }
    }

    public IInterstitialForPlacementsAbTestData? InterstitialForPlacementsAbTestData
    {
        get
        {
            if (interstitialForPlacementsAbTestData == null)
            {
                CustomDebug.Log("Optional Interstitial Necessity Ab Test Data For Placements is not initialized.");
            }

            return interstitialForPlacementsAbTestData;
        }
    }

    /// <summary>
    /// Check this before reading CrossPromoAdvertisingAbTestData, which throws when the game
    /// supplied none.
    /// </summary>
    public bool HasCrossPromoAbTestData => crossPromoAdvertisingAbTestData != null;

    public ICrossPromoAdvertisingAbTestData CrossPromoAdvertisingAbTestData =>
        crossPromoAdvertisingAbTestData ?? throw new NotImplementedException("Empty value for advertisingAbTestData.");

    /// <summary>
    /// Comes from the preference store and so outlives a restart, whereas InterstitialTimesShown
    /// starts from 0 in each run.
    /// </summary>
    public int CountInterstitialShownPerDay => CrossPromoController.CountInterstitialShownPerDay;

    /// <summary>Start-up: fails at once without A/B data; otherwise reports the overall start of the ad services.</summary>
    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        ArgumentNullException.ThrowIfNull(container);
        IAdvertisingManagerSettings? settings = container.GetService<IAdvertisingManagerSettings>();
        // Failing here, before anything is subscribed or marked as requested, leaves the manager
        // untouched, so a later call with A/B data can still start it.
        if (settings?.AbTestData == null || settings.AbTestData.Length == 0)
        {
            onErrorCallback?.Invoke(this, InitializationStatus.Failed);
            return;
        }

        void OnResult(InitializationStatus status)
        {
            // Unsubscribing first means one InitializeService call is answered at most once, even
            // if OnInitialized is raised again.
            OnInitialized -= OnResult;
            switch (status)
            {
                // None counts as completed, like Success; the error callback is reached by Failed
                // alone.
                case InitializationStatus.None:
                case InitializationStatus.Success:
                    onCompleteCallback?.Invoke();
                    break;
                case InitializationStatus.Failed:
                    onErrorCallback?.Invoke(this, InitializationStatus.Failed);
                    break;
            }
        }

        // Subscribed before Initialize so that a result raised during that call is not missed. A
        // repeated call made while the first start is still running also waits here for its
        // result.
        OnInitialized += OnResult;
        if (InitializeRequested)
        {
            CustomDebug.LogWarning("AdvertisingManager::InitializeService: For \"AdvertisingManager\" already requested initialize!");
            return;
        }

        InitializeRequested = true;
        Initialize(settings.AdServices, settings.AdvertisingInfo, settings.AbTestData, settings.AdAvailabilityParameters, settings.AdvertisingPlacements);
    }

    /// <summary>A placement name listed twice across the rewarded tables throws <see cref="ArgumentException"/>.</summary>
    public void Initialize(
        IAdvertisingService[] adServices,
        IAdvertisingNecessaryInfo advertisingInfo,
        IAdvertisingAbTestData[] abTestData,
        List<AdAvailabilityParameter> adAvailabilityParameters,
        List<AdPlacementModel> advertisingPlacements)
    {
        QoApplicationStateRegister.OnApplicationEnteredBackground += QoApplicationStateRegister_OnApplicationEnteredBackground;
        advertisingNecessaryInfo = advertisingInfo;
        if (advertisingInfo != null)
        {
            advertisingInfo.OnPersonalDataDeletingDetect += AdvertisingInfo_OnPersonalDataDeletingDetect;
            advertisingInfo.OnPlayerLevelUpdate += AdvertisingInfo_OnPlayerLevelUpdate;
        }

        var rewardTables = new Dictionary<string, AbTestRvSettings>();
        foreach (IAdvertisingAbTestData data in abTestData ?? [])
        {
            // An object may implement several of these interfaces, and for each interface the last
            // one listed wins. With A (in-game) followed by B (in-game and cross-promotion), both
            // fields end up as B; an entry without the interface keeps the earlier value.
            interstitialForGameStateAbTestData = data as IInterstitialForGameStateAbTestData ?? interstitialForGameStateAbTestData;
            interstitialForPlacementsAbTestData = data as IInterstitialForPlacementsAbTestData ?? interstitialForPlacementsAbTestData;
            inGameAdvertisingAbTestData = data as IInGameAdvertisingAbTestData ?? inGameAdvertisingAbTestData;
            crossPromoAdvertisingAbTestData = data as ICrossPromoAdvertisingAbTestData ?? crossPromoAdvertisingAbTestData;
            if (data is IAbTestRewardSettingsData rewards)
            {
                foreach (RvPlacementAbTestData table in rewards.GetRewardsSettings() ?? [])
                {
                    rewardTables.Add(table.PlacementName, table.RvSettings);
                }
            }
        }

        adsRewardedVideoPlacementsController = new AdsRewardedVideoPlacementsController(rewardTables);
        // The base start comes last, so ad events arriving from it find the A/B data and rewarded
        // tables already set.
        Initialize(adServices ?? [], adAvailabilityParameters, advertisingPlacements);
    }

    /// <summary>The rewarded settings of the placement at the player's current level.</summary>
    public RewardedVideoPlacementSettings GetPlacementSettings(string placement)
    {
        AdsRewardedVideoPlacementsController tables = adsRewardedVideoPlacementsController
            ?? throw new InvalidOperationException("The advertising manager is not initialized");
        return tables.GetPlacementSettings(placement, AdvertisingNecessaryInfo.CurrentPlayerLevel);
    }

    /// <summary>Offers the "Inactivity" interstitial at each tick of the scene's inactivity timer, made when missing.</summary>
    public void CreateInactivityTimer(Func<bool>? checkCondition)
    {
        inactivityTimer = InactivityTimer.Instance;
        if (inactivityTimer == null)
        {
            return;
        }

        // Removing before adding keeps a single subscription when this is called again; removing
        // an absent handler does nothing. With two, one tick would offer the ad twice. The
        // condition is replaced on each call, and null lets the timer always count.
        inactivityTimer.OnUpdateInactivityTimer -= InactivityTimer_OnUpdateInactivityTimer;
        inactivityTimer.OnUpdateInactivityTimer += InactivityTimer_OnUpdateInactivityTimer;
        inactivityTimer.UpdateTimerCondition = checkCondition;
    }

    /// <summary>Interstitials go to a due cross-promotion first, and wait for the delay since the last full-screen ad.</summary>
    public override void TryShowAdByModule(AdModule module, string adShowingPlacement, Action<AdActionResultType>? callback = null)
    {
        // Banners and rewarded videos bypass both the cross-promotion and the delay.
        if (module != AdModule.Interstitial)
        {
            base.TryShowAdByModule(module, adShowingPlacement, callback);
        }
        else if (PredefinedAdPlacements.IsCrossPromoAvailable(AdPlacementsController))
        {
            // A due cross-promotion goes straight to its controller, not through the base show,
            // and this branch does not test the delay. If none is loaded the controller answers
            // NotAvailable; there is no fallback to an ordinary interstitial.
            if (IsAdModuleByPlacementAvailable(AdModule.Interstitial, adShowingPlacement))
            {
                BannerController.HideBanner(null);
                CrossPromoController.ShowInterstitial(adShowingPlacement, callback);
            }
            else
            {
                callback?.Invoke(AdActionResultType.NotAvailable);
            }
        }
        else if (IsInterstitialDelayEnded)
        {
            base.TryShowAdByModule(module, adShowingPlacement, callback);
        }
        else
        {
            callback?.Invoke(AdActionResultType.NotAvailable);
        }
    }

    /// <summary>
    /// Zeroes the stored count once more than 86400 s have passed since the window's start. With no
    /// start stored (-1) it is zeroed as well.
    /// </summary>
    public void UpdateCrossPromoDailyData() => CrossPromoController.UpdateInterstitialDailyData();

    protected override void FillPreDefinedAvailabilityParameters()
    {
        base.FillPreDefinedAvailabilityParameters();
        PredefinedAdPlacements.FillAvailabilityParameters(AvailabilityParametersLib, this);
    }

    protected override void FillPreDefinedPlacements()
    {
        base.FillPreDefinedPlacements();
        PredefinedAdPlacements.FillPlacements(AdPlacementsController, AvailabilityParametersLib, this);
    }

    protected override void Controller_OnAdShow(AdModule module, AdActionResultType result, int delay, string error, string adId, string placement)
    {
        base.Controller_OnAdShow(module, result, delay, error, adId, placement);
        // A failed show is neither counted nor muted.
        if (result != AdActionResultType.Success)
        {
            return;
        }

        if (module == AdModule.Interstitial)
        {
            interstitialTimesShown++;
        }

        if (module is AdModule.Interstitial or AdModule.RewardedVideo)
        {
            EventDispatcher.Dispatch(new ChangeSoundStateEvent(true, SoundBlockReason));
        }
    }

    protected override void Controller_OnAdHide(AdModule module, AdActionResultType result, string error, string adId)
    {
        bool fullScreen = module is AdModule.Interstitial or AdModule.RewardedVideo;
        if (fullScreen)
        {
            UpdateBannerVisibility(BannerController.AdvertisingPlacement, null);
        }

        base.Controller_OnAdHide(module, result, error, adId);
        if (fullScreen)
        {
            // The delay runs from closing, whatever the result: an ad shown at 10:00:00 and closed
            // at 10:00:25 with a delay of 30 holds interstitials until 10:00:55. The time is set
            // after the base call, so anything requested during that call is still measured
            // against the older time.
            lastInterstitialShowDateTime = now();
            EventDispatcher.Dispatch(new ChangeSoundStateEvent(false, SoundBlockReason));
        }
    }

    protected override void Controller_OnAdRespond(AdModule module, int delay, AdActionResultType result, string error, string adId, string networkName)
    {
        bool loadedBanner = module == AdModule.Banner && result == AdActionResultType.Success;
        if (loadedBanner)
        {
            UpdateBannerVisibility(BannerController.AdvertisingPlacement, null);
        }

        base.Controller_OnAdRespond(module, delay, result, error, adId, networkName);
        if (loadedBanner)
        {
            // Requested after the base has handled the load; a failed load ends with the base
            // handling.
            TryShowAdByModule(AdModule.Banner, AdPlacementType.DefaultPlacement);
        }
    }

    private void QoApplicationStateRegister_OnApplicationEnteredBackground(bool isEnteredBackground)
    {
        if (!isEnteredBackground)
        {
            // Scheduled rather than shown inside the state event. The usual checks still apply:
            // returning 10 s after an ad closed, with a delay of 30, shows nothing unless a
            // cross-promotion is due.
            Scheduler.Instance.CallMethodWithDelay(this, () => TryShowAdByModule(AdModule.Interstitial, AdPlacementType.Background), 0f, true);
        }
    }

    /// <summary>
    /// The level is not passed on; the banner is simply requested again, as its availability can
    /// depend on the level.
    /// </summary>
    private void AdvertisingInfo_OnPlayerLevelUpdate(int level) => TryShowAdByModule(AdModule.Banner, AdPlacementType.DefaultPlacement);

    /// <summary>
    /// Takes down the banner alone; a full-screen ad already open is left to finish.
    /// </summary>
    private void AdvertisingInfo_OnPersonalDataDeletingDetect() => TryHideAdByModule(AdModule.Banner);

    private void InactivityTimer_OnUpdateInactivityTimer()
    {
        // With no ad available the timer is not reset, so the inactivity time keeps growing and
        // the next tick asks again.
        if (IsAdModuleByPlacementAvailable(AdModule.Interstitial, AdPlacementType.Inactivity))
        {
            TryShowAdByModule(AdModule.Interstitial, AdPlacementType.Inactivity, _ =>
            {
                // The answer may come only when the ad hides, by which time the timer may be
                // destroyed. The result is ignored, so a refused show also restarts the count from
                // 0.
                if (inactivityTimer.IsAlive())
                {
                    inactivityTimer!.ResetInactivityTimer();
                }
            });
        }
    }
}
