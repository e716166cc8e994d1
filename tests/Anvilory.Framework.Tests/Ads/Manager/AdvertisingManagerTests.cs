/*
 * Drives AdvertisingManager against a scripted ad service, with the network state and the local
 * time read from test fields. Most tests call Start, which initializes the manager and steps one
 * frame, then set availability flags and raise the service's callbacks by hand. They check what
 * the manager asked of the fake service, what it answered the caller and what reached the
 * reporter. Results, sound changes and reporter events pile up in shared lists, so a test clears
 * the reporter before the part it measures.
 */
using Anvilory.Framework.Ads.Defaults;
using Anvilory.Framework.Ads.Manager;
using Anvilory.Framework.Ads.Tracking;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Contracts.Sound;
using Anvilory.Framework.Foundation.Events;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Online.Reachability;
using Anvilory.Framework.Tests.Foundation.Native;
using Anvilory.Platform.Android;

namespace Anvilory.Framework.Tests.Ads.Manager;

public sealed class AdvertisingManagerTests : IDisposable
{
    private readonly BridgeTestHost test = new();
    private readonly RecordingAdEventsReporter reporter = new();
    private readonly AdAnalyticsTracker tracker;
    private readonly FakeAdService service = new("max");
    private readonly FakeNecessaryInfo info = new();
    private readonly DefaultAdvertisingTestData inGame = new();
    private readonly DefaultInterstitialForGameStateTestData gameState = new();
    private readonly AdvertisingManager manager;
    private readonly List<AdActionResultType> results = [];
    private readonly List<string> sound = [];
    private NetworkStatus network = NetworkStatus.ReachableViaWiFi;
    private DateTime now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Local);

    public AdvertisingManagerTests()
    {
        _ = Scheduler.Instance;
        tracker = new AdAnalyticsTracker(reporter, () => null);
        // The lambdas read the fields on each call, so a test can change network or now after
        // construction and the manager sees the new value.
        manager = new AdvertisingManager(tracker, () => network, () => now);
        // Stores each change as the mute flag and the reason, for example "True
        // AdvertisingManager".
        EventDispatcher.Subscribe<ChangeSoundStateEvent>(e => sound.Add(e.IsMuted + " " + e.Reason));
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void StartWithoutAbDataFailsAndStartsNothing()
    {
        Services.CreateServiceSingleton<IAdvertisingManagerSettings, AdvertisingManagerSettings>(new AdvertisingManagerSettings { AdServices = [service], AdvertisingInfo = info });
        var errors = new List<InitializationStatus>();

        // Both callbacks write to the same list, so a single Failed entry also proves that the
        // success callback did not run.
        manager.InitializeService(Services.Container, () => errors.Add(InitializationStatus.Success), (_, status) => errors.Add(status));

        Assert.Equal([InitializationStatus.Failed], errors);
        Assert.False(manager.InitializeRequested);
        Assert.Empty(service.Banner.Shows);
    }

    [Fact]
    public void SecondStartWarnsAndBothCallersGetTheFirstResult()
    {
        Services.CreateServiceSingleton<IAdvertisingManagerSettings, AdvertisingManagerSettings>(
            new AdvertisingManagerSettings { AdServices = [service], AdvertisingInfo = info, AbTestData = [inGame] });
        int completions = 0;

        manager.InitializeService(Services.Container, () => completions++, (_, _) => { });
        manager.InitializeService(Services.Container, () => completions++, (_, _) => { });
        // Completion needs a frame, so the second request arrives while the first is still
        // pending, and one step then answers both callers.
        Assert.Equal(0, completions);
        test.Host.Step();

        Assert.Equal(2, completions);
        Assert.Contains("AdvertisingManager::InitializeService: For \"AdvertisingManager\" already requested initialize!", test.Log.Messages(LogLevel.Warning));
        Assert.Same(service, manager.GetService<FakeAdService>());
        // The lookup goes by the concrete type: asking for the interface finds nothing although
        // the service implements it.
        Assert.Null(manager.GetService<IAdvertisingService>());
    }

    /// <summary>
    /// The rewarded ad closes at 12:00:00. A request at 12:00:10 is refused and one at 12:00:30 is
    /// accepted, so the default delay must lie above 10 and at most at 30 seconds.
    /// </summary>
    [Fact]
    public void InterstitialWaitsForTheDelaySinceAnyFullScreenAdClosed()
    {
        Start();
        LoadInterstitial();
        service.Video.IsVideoAvailable = true;

        manager.TryShowAdByModule(AdModule.RewardedVideo, "reward", results.Add);
        service.Video.Invoke_OnAdShow(AdActionResultType.Success, 0, string.Empty, "v");
        service.Video.Invoke_OnAdHide(AdActionResultType.Success, string.Empty, "v");
        reporter.Events.Clear();

        now = now.AddSeconds(10);
        manager.TryShowAdByModule(AdModule.Interstitial, "Default", results.Add);
        Assert.Equal([AdActionResultType.Success, AdActionResultType.NotAvailable], results);
        // A refusal caused by the delay leaves no trace in the reporter; only the caller learns of
        // it.
        Assert.Empty(reporter.Events);

        now = now.AddSeconds(20);
        manager.TryShowAdByModule(AdModule.Interstitial, "Default", results.Add);
        Assert.Equal(["Default"], service.Interstitial.Shows);
        // Both entries stem from the rewarded ad, muted on show and unmuted on hide. The
        // interstitial was only requested and its show callback never raised, so it adds none.
        Assert.Equal(["True AdvertisingManager", "False AdvertisingManager"], sound);
    }

    [Fact]
    public void OfflineWithoutALoadedAdAnswersNoInternetAndReportsTheBlock()
    {
        Start();
        // The error text of this failed load comes back as the suffix of the block reason,
        // BlockedBy_NoInternet_timeout.
        service.Interstitial.Invoke_OnAdRespond(100, AdActionResultType.Error, "timeout", string.Empty, string.Empty);
        network = NetworkStatus.NotReachable;
        reporter.Events.Clear();

        manager.TryShowAdByModule(AdModule.Interstitial, "Default", results.Add);

        Assert.Equal([AdActionResultType.NoInternet], results);
        Assert.Equal(["check max|interstitial|False|Default|BlockedBy_NoInternet_timeout|1"], reporter.Events);
        // The blocked check was reported with number 1 and the counter then stands at 2, so a
        // blocked attempt uses up a number as well.
        Assert.Equal(2, tracker.WatchedInterstitialCounter);
    }

    [Fact]
    public void OfflineWithALoadedAdReportsTheBlockAndStillShows()
    {
        Start();
        LoadInterstitial();
        network = NetworkStatus.NotReachable;
        reporter.Events.Clear();

        manager.TryShowAdByModule(AdModule.Interstitial, "Default", results.Add);

        // One request gives two checks: the offline block as number 1, without a suffix because
        // the load succeeded, then the accepted check as number 2.
        Assert.Equal(["check max|interstitial|False|Default|BlockedBy_NoInternet|1", "check max|interstitial|True|Default||2"], reporter.Events);
        Assert.Equal(["Default"], service.Interstitial.Shows);
        // The flag is already set by the show request, as no show callback has been raised here.
        Assert.True(manager.IsFullScreenAdShowing);
    }

    [Fact]
    public void LockedInterstitialIsNotAvailableUntilUnlocked()
    {
        Start();
        LoadInterstitial();
        var reasons = new List<string>();

        manager.LockAd(AdModule.Interstitial, "RateUs");
        // The ad is loaded, yet a lock is reported with the same reason as a missing ad. An
        // available ad passes an empty reason.
        Assert.False(manager.IsAdModuleByPlacementAvailable(AdModule.Interstitial, "Default", (_, _, reason) => reasons.Add(reason)));
        manager.UnlockAd(AdModule.Interstitial, "RateUs");
        Assert.True(manager.IsAdModuleByPlacementAvailable(AdModule.Interstitial, "Default", (_, _, reason) => reasons.Add(reason)));

        Assert.Equal(["NoAdAvailable", string.Empty], reasons);
    }

    [Fact]
    public void BannerStaysHiddenWhileAnyLockReasonRemains()
    {
        Start();
        LoadBanner();
        // Nobody asked for the banner: its load response alone makes the manager show it at
        // Default.
        Assert.Equal(["Default"], service.Banner.Shows);
        service.Banner.Invoke_OnAdShow(AdActionResultType.Success, 0, string.Empty, "b");

        manager.LockAd(AdModule.Banner, "RateUs");
        manager.LockAd(AdModule.Banner, "Shop");
        manager.UnlockAd(AdModule.Banner, "RateUs");
        // The first lock hides the banner and the second does not hide it again. Releasing RateUs
        // changes nothing while Shop still holds.
        Assert.Equal(1, service.Banner.Hides);
        Assert.Single(service.Banner.Shows);

        manager.UnlockAd(AdModule.Banner, "Shop");
        Assert.Equal(2, service.Banner.Shows.Count);
    }

    /// <summary>
    /// Each hindrance is put in place after the start but before the banner loads, because the load
    /// response is the moment the manager decides whether to show it.
    /// </summary>
    [Theory]
    [InlineData("none", true)]
    [InlineData("deleted", false)]
    [InlineData("low level", false)]
    [InlineData("locked", false)]
    [InlineData("full screen", false)]
    public void LoadedBannerShowsItselfAtDefaultUnlessSomethingForbidsIt(string hindrance, bool shown)
    {
        Start();
        switch (hindrance)
        {
            case "deleted":
                info.IsPersonalDataDeleted = true;
                break;
            case "low level":
                // The minimum equals the player's level, 3 against 3, and still forbids the
                // banner, so the player has to be above it.
                inGame.minLevelForBannerShowing = info.CurrentPlayerLevel;
                break;
            case "locked":
                manager.LockAd(AdModule.Banner, "RateUs");
                break;
            case "full screen":
                service.Video.IsVideoAvailable = true;
                // No show callback follows, so the request alone must count as a full-screen ad in
                // progress.
                manager.TryShowAdByModule(AdModule.RewardedVideo, "reward");
                break;
        }

        LoadBanner();

        Assert.Equal(shown ? ["Default"] : [], service.Banner.Shows);
    }

    [Fact]
    public void UnknownModuleIsNotImplemented()
    {
        Start();

        // An unsupported module answers false and logs an error instead of throwing, so callers
        // need no guard.
        Assert.False(manager.IsAdModuleByPlacementAvailable(AdModule.None, "Default"));
        Assert.Contains("None is not implemented!", test.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void ReturnFromBackgroundAsksForTheBackgroundInterstitialOnTheNextFrame()
    {
        Start();
        LoadInterstitial();

        // Hiding comes first, so that becoming visible counts as a return.
        QoActivityRaise(visible: false);
        QoActivityRaise(visible: true);

        // The return reaches the main thread at the next frame, and the request one frame after it.
        test.Host.Step();
        Assert.Empty(service.Interstitial.Shows);
        test.Host.Step();
        Assert.Equal(["Background"], service.Interstitial.Shows);
    }

    [Fact]
    public void PersonalDataDeletionClearsTheBannerWishAndLevelUpsAskAgain()
    {
        Start();
        LoadBanner();
        service.Banner.Invoke_OnAdShow(AdActionResultType.Success, 0, string.Empty, "b");

        info.DeletePersonalData();
        Assert.Equal(1, service.Banner.Hides);
        info.LevelUp();
        // The level-up from 3 to 4 asks for nothing while the data is marked as deleted, so the
        // one show is still the one from loading.
        Assert.Single(service.Banner.Shows);

        // Clearing the flag does not bring the banner back by itself; the next level-up, to 5,
        // does.
        info.IsPersonalDataDeleted = false;
        info.LevelUp();
        Assert.Equal(2, service.Banner.Shows.Count);
    }

    [Fact]
    public void InactivityTickShowsTheInactivityInterstitialAndItsAnswerResetsTheTimer()
    {
        Start();
        inGame.delayBetweenInactivityInterstitials = 2f;
        manager.CreateInactivityTimer(null);
        LoadInterstitial();

        // Twelve steps of 0.25 make 3 seconds, enough to pass the 2-second delay. The loop stops
        // at the first show so that no further tick follows it.
        for (int i = 0; i < 12 && service.Interstitial.Shows.Count == 0; i++)
        {
            test.Host.Step(0.25f);
        }

        Assert.Equal(["Inactivity"], service.Interstitial.Shows);
        service.Interstitial.Invoke_OnAdShow(AdActionResultType.Success, 0, string.Empty, "i");
        service.Interstitial.Invoke_OnAdHide(AdActionResultType.Success, string.Empty, "i");
        Assert.Equal(0f, manager.InactivityTime);
    }

    [Fact]
    public void PlacementSettingsUseThePlayersCurrentLevel()
    {
        var tables = new RewardTables(new RvPlacementAbTestData("chest", new AbTestRvSettings { RewardedMain = [RewardedVideoShowingAdsState.FreeReward, RewardedVideoShowingAdsState.Rewarded], RewardedLoop = [], RewardValue = 7 }));
        Start(tables);

        // The level changes after the start, so it must be read when the settings are asked for.
        // Level 2 yields the second RewardedMain entry, Rewarded, not FreeReward.
        info.CurrentPlayerLevel = 2;
        RewardedVideoPlacementSettings settings = manager.GetPlacementSettings("chest");

        Assert.Equal((RewardedVideoShowingAdsState.Rewarded, 7f), (settings.showAdsState, settings.reward));
    }

    [Fact]
    public void RewardedTableListedTwiceIsAConfigurationError()
    {
        var table = new RvPlacementAbTestData("chest", new AbTestRvSettings());

        // Initialize is called directly, because the exception for the repeated "chest" table has
        // to come out of that call, before any frame runs.
        Assert.Throws<ArgumentException>(() => manager.Initialize([service], info, [inGame, new RewardTables(table, table)], [], []));
    }

    /// <summary>
    /// Tests pass further A/B data through extra, which is appended to the defaults. The step at
    /// the end is needed because initialization completes on a frame.
    /// </summary>
    private void Start(params IAdvertisingAbTestData[] extra)
    {
        manager.Initialize([service], info, [inGame, gameState, new DefaultInterstitialForPlacementsTestData(), .. extra], [], []);
        test.Host.Step();
    }

    /// <summary>
    /// The flag is set before the response is raised, so whatever the manager does in answer
    /// already finds the ad available.
    /// </summary>
    private void LoadInterstitial()
    {
        service.Interstitial.IsInterstitialAvailable = true;
        service.Interstitial.Invoke_OnAdRespond(100, AdActionResultType.Success, string.Empty, "unit", "net");
    }

    private void LoadBanner()
    {
        service.Banner.IsBannerAvailable = true;
        service.Banner.Invoke_OnAdRespond(100, AdActionResultType.Success, string.Empty, "unit", "net");
    }

    /// <summary>
    /// The change is posted to the Java thread, so the helper waits for that thread; otherwise a
    /// test could step a frame before the change was queued.
    /// </summary>
    private static void QoActivityRaise(bool visible)
    {
        QoActivityPlugin.PostVisibilityChanged(visible);
        BridgeTestHost.WaitForJavaThread();
    }
}
