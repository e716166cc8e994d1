/*
 * Checks how the ad controllers choose a service, answer the caller's callback and report to
 * analytics. A test hands FakeAdService instances to a controller through Initialize, starts them
 * with Report, requests an ad, and then plays the network's part by raising the Invoke_ events on
 * the fake's module. Answers collect in results, and analytics lines in reporter, reached through
 * a real AdAnalyticsTracker. Services must report Success before a controller will use them, and
 * the order of those reports is the order in which they are asked.
 */
using Anvilory.Framework.Ads.Controllers;
using Anvilory.Framework.Ads.Implementors;
using Anvilory.Framework.Ads.Tracking;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Tests.Foundation.Native;

namespace Anvilory.Framework.Tests.Ads.Controllers;

public sealed class AdControllersTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the host is up before the fakes and the
    /// controllers are made.
    /// </summary>
    private readonly BridgeTestHost test = new();
    private readonly RecordingAdEventsReporter reporter = new();
    private readonly AdAnalyticsTracker tracker;
    /// <summary>
    /// Handed to the interstitial and video controllers, which keep the reference: a test writes
    /// here after creating a controller to set the last load error.
    /// </summary>
    private readonly Dictionary<AdModule, string> lastErrors = new() { [AdModule.Interstitial] = string.Empty, [AdModule.RewardedVideo] = string.Empty };
    private readonly FakeAdService first = new("first");
    private readonly FakeAdService second = new("second");
    /// <summary>
    /// Shared by the callbacks of a test, so its order and count show when an answer came and that
    /// none came twice.
    /// </summary>
    private readonly List<AdActionResultType> results = [];

    public AdControllersTests()
    {
        tracker = new AdAnalyticsTracker(reporter, () => null);
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void ShowGoesToTheFirstServiceInStartOrderWithALoadedAd()
    {
        // Started in the reverse of the array order; the second has nothing loaded yet.
        InterstitialController controller = Interstitials(second, first);
        first.Interstitial.IsInterstitialAvailable = true;

        controller.ShowInterstitial("Default", results.Add);
        // The second service started earlier but has no ad loaded, so the request passes on to the
        // first.
        Assert.Equal(["Default"], first.Interstitial.Shows);

        second.Interstitial.IsInterstitialAvailable = true;
        Assert.True(controller.IsInterstitialAvailable(out AdvertisingServiceInfo<InterstitialModuleImplementor>? info));
        // With both loaded, the one that started earlier wins, although it comes later in the
        // array given to Initialize.
        Assert.Same(second, info!.advertisingService);
        Assert.Empty(second.Interstitial.Shows);
        Assert.True(controller.IsShowing);
        // The fields are service, format, whether an ad was found, placement, error and the
        // occasion number. The callback is still waiting at this point, because showing has not
        // ended.
        Assert.Equal(["check first|interstitial|True|Default||1"], reporter.Of("check"));
        Assert.Empty(results);
    }

    /// <summary>
    /// The error joins the reason and the stored load error, "NoAdAvailable" and "timeout". A
    /// refusal uses up an occasion, so the second report carries 2.
    /// </summary>
    [Fact]
    public void NothingLoadedNamesTheLastServiceAskedAndTheLastLoadError()
    {
        InterstitialController controller = Interstitials(first, second);
        lastErrors[AdModule.Interstitial] = "timeout";

        controller.ShowInterstitial("Default", results.Add);
        controller.ShowInterstitial("Default", results.Add);

        Assert.Equal([AdActionResultType.NotAvailable, AdActionResultType.NotAvailable], results);
        Assert.Equal(
            ["check second|interstitial|False|Default|NoAdAvailable_timeout|1", "check second|interstitial|False|Default|NoAdAvailable_timeout|2"],
            reporter.Of("check"));
    }

    /// <summary>
    /// The ad is loaded, yet it can't be used: at the first request the service has not reported,
    /// and at the second it has reported failure. The callback is answered both times, while the
    /// occasion counter keeps its starting value of 1.
    /// </summary>
    [Fact]
    public void NoStartedServiceRefusesWithoutAReportOrANewOccasion()
    {
        var controller = new InterstitialController(lastErrors);
        controller.Initialize([first], tracker);
        first.Interstitial.IsInterstitialAvailable = true;

        controller.ShowInterstitial("Default", results.Add);
        first.Report(InitializationStatus.Failed);
        controller.ShowInterstitial("Default", results.Add);

        Assert.Equal([AdActionResultType.NotAvailable, AdActionResultType.NotAvailable], results);
        Assert.Empty(reporter.Events);
        Assert.Equal(1, tracker.WatchedInterstitialCounter);
    }

    [Fact]
    public void SecondRequestDuringAShowIsRefusedAsShowing()
    {
        InterstitialController controller = Interstitials(first);
        first.Interstitial.IsInterstitialAvailable = true;

        controller.ShowInterstitial("Default", results.Add);
        controller.ShowInterstitial("Background", results.Add);

        // This is the second caller's answer; the first caller is still waiting for its ad to
        // close.
        Assert.Equal([AdActionResultType.NotAvailable], results);
        Assert.Equal("check first|interstitial|False|Background|AdIsShowing|1", reporter.Of("check").Last());
        // The accepted request left the counter at 1, so the refusal was reported with 1 and then
        // raised it to 2.
        Assert.Equal(2, tracker.WatchedInterstitialCounter);
        Assert.Single(first.Interstitial.Shows);
    }

    /// <summary>
    /// The callback waits for the ad to close, since only then is it known whether the video was
    /// watched or skipped. A repeated hide event is passed on to OnAdHide again, but the callback
    /// is used once.
    /// </summary>
    [Theory]
    [InlineData(AdActionResultType.Success)]
    [InlineData(AdActionResultType.Skip)]
    public void RewardedHideResultReachesTheCallerUnchanged(AdActionResultType hideResult)
    {
        RewardedVideoController controller = Videos(first);
        var hides = new List<(AdModule, AdActionResultType)>();
        controller.OnAdHide += (module, result, _, _) => hides.Add((module, result));
        first.Video.IsVideoAvailable = true;

        controller.ShowVideo("reward", results.Add);
        first.Video.Invoke_OnAdShow(AdActionResultType.Success, 0, string.Empty, "ad");
        Assert.Empty(results);
        first.Video.Invoke_OnAdHide(hideResult, string.Empty, "ad");
        first.Video.Invoke_OnAdHide(hideResult, string.Empty, "ad");

        Assert.Equal([hideResult], results);
        Assert.Equal([(AdModule.RewardedVideo, hideResult), (AdModule.RewardedVideo, hideResult)], hides);
        Assert.False(controller.IsShowing);
        Assert.Equal(["show first|video|Success|reward|1"], reporter.Of("show"));
    }

    /// <summary>
    /// An ad that fails to show will not send a hide event, so the error must answer the caller and
    /// clear IsShowing. Otherwise later requests would be refused as showing; the second request
    /// reaching the service proves they are not.
    /// </summary>
    [Fact]
    public void FailedShowAnswersErrorAndFreesTheController()
    {
        InterstitialController controller = Interstitials(first);
        first.Interstitial.IsInterstitialAvailable = true;

        controller.ShowInterstitial("Default", results.Add);
        first.Interstitial.Invoke_OnAdShow(AdActionResultType.Error, 3, "display failed", "ad");

        Assert.Equal([AdActionResultType.Error], results);
        Assert.False(controller.IsShowing);
        controller.ShowInterstitial("Default", results.Add);
        Assert.Equal(2, first.Interstitial.Shows.Count);
    }

    /// <summary>
    /// The callback receives Error even though the call throws, so a caller gets both signals.
    /// </summary>
    [Fact]
    public void HidingAFullScreenAdOnRequestIsNotSupported()
    {
        InterstitialController interstitials = Interstitials(first);
        RewardedVideoController videos = Videos(first);

        var error = Assert.Throws<NotImplementedException>(() => interstitials.HideInterstitial(results.Add));
        Assert.Equal("HideInterstitial method for IInterstitial not implemented", error.Message);
        error = Assert.Throws<NotImplementedException>(() => videos.HideRewardedVideo(results.Add));
        Assert.Equal("HideRewardedVideo method for IRewardedVideo not implemented", error.Message);
        Assert.Equal([AdActionResultType.Error, AdActionResultType.Error], results);
    }

    [Fact]
    public void SuccessfulLoadRecordsTheUnitAndAFailedOneLeavesIt()
    {
        InterstitialController controller = Interstitials(first);
        var answers = new List<string>();
        controller.OnAdRespond += (module, delay, result, error, adId, network) => answers.Add($"{module} {delay} {result} {error} {adId} {network}");

        first.Interstitial.Invoke_OnAdRespond(120, AdActionResultType.Success, string.Empty, "unit-1", "net");
        first.Interstitial.Invoke_OnAdRespond(80, AdActionResultType.Error, "no fill", "unit-2", "net");

        // Both fakes are initialised but just one has started, hence a single entry. The failed
        // load's "unit-2" does not replace the unit recorded before.
        Assert.Equal("unit-1", Assert.Single(controller.AdvertisingServiceInfos).unitId);
        Assert.Equal(["Interstitial 120 Success  unit-1 net", "Interstitial 80 Error no fill unit-2 net"], answers);
        Assert.Equal(["respond first|interstitial|120|Success||unit-1|1", "respond first|interstitial|80|Error|no fill|unit-2|1"], reporter.Of("respond"));
    }

    /// <summary>
    /// The service name "crosspromo" is what sets this fake apart from the others. Checks and
    /// expiries are still reported for it; load answers, shows and clicks are not.
    /// </summary>
    [Fact]
    public void CrossPromoServiceIsNotReportedOnAnswersShowsAndClicks()
    {
        var crossPromo = new FakeAdService("crosspromo");
        InterstitialController controller = Interstitials(crossPromo);
        crossPromo.Interstitial.IsInterstitialAvailable = true;

        crossPromo.Interstitial.Invoke_OnAdRespond(1, AdActionResultType.Success, string.Empty, "x", string.Empty);
        controller.ShowInterstitial("Default", results.Add);
        crossPromo.Interstitial.Invoke_OnAdShow(AdActionResultType.Success, 0, string.Empty, "x");
        crossPromo.Interstitial.Invoke_OnAdClick("x");
        crossPromo.Interstitial.Invoke_OnAdExpire(5, "x");

        Assert.Equal(["check crosspromo|interstitial|True|Default||1", "expire crosspromo|interstitial|5|x"], reporter.Events);
    }

    [Fact]
    public void BannerRequestedAgainWhileOnScreenIsAnsweredAtOnce()
    {
        var controller = new BannerController();
        controller.Initialize([first], tracker);
        first.Report(InitializationStatus.Success);
        first.Banner.IsBannerAvailable = true;
        // This local list hides the field of the same name inside the test; it takes the answers
        // of the second caller.
        var second = new List<AdActionResultType>();

        controller.ShowBanner("Default", results.Add);
        controller.ShowBanner(string.Empty, second.Add);
        // The repeated request never reaches the service, as the single entry in Shows confirms
        // below. The first caller goes on waiting for the show event.
        Assert.Equal([AdActionResultType.Success], second);
        Assert.Empty(results);

        first.Banner.Invoke_OnAdShow(AdActionResultType.Success, 0, string.Empty, "b");
        first.Banner.Invoke_OnAdShow(AdActionResultType.Success, 0, string.Empty, "b");
        // The second show event does not answer the caller again, though it is reported again. The
        // placement stays "Default" after the request with an empty one.
        Assert.Equal([AdActionResultType.Success], results);
        Assert.Equal(["Default"], first.Banner.Shows);
        Assert.Equal(["show first|banner|Success|Default|0", "show first|banner|Success|Default|0"], reporter.Of("show"));
        Assert.Empty(reporter.Of("check"));

        controller.HideBanner(results.Add);
        controller.HideBanner(results.Add);
        // The second hide finds no banner on screen, so it answers Success without calling the
        // service.
        Assert.Equal(1, first.Banner.Hides);
        Assert.Equal([AdActionResultType.Success, AdActionResultType.Success, AdActionResultType.Success], results);
    }

    /// <summary>
    /// The first request comes before Initialize and must be refused, not throw. A refused request
    /// still records its placement, here "Top".
    /// </summary>
    [Fact]
    public void BannerWithoutALoadedOneIsNotAvailable()
    {
        var controller = new BannerController();
        controller.ShowBanner("Default", results.Add);
        controller.Initialize([first], tracker);
        first.Report(InitializationStatus.Success);
        controller.ShowBanner("Top", results.Add);

        Assert.Equal([AdActionResultType.NotAvailable, AdActionResultType.NotAvailable], results);
        Assert.Equal("Top", controller.AdvertisingPlacement);
        Assert.False(controller.IsShowing);
    }

    [Fact]
    public void CrossPromotionCountResetsOnlyAfterAFullDay()
    {
        const int start = 1_700_000_000;
        int now = start;
        // The lambda captures the variable itself, so assigning now later moves the controller's
        // clock.
        var controller = new CrossPromoController(() => now);
        var service = new FakeAdService("promo", AdModule.None);
        // The fake doesn't list its cross-promotion module on its own, so it is added before
        // Initialize.
        service.SupportedAdsModules.Add(service.CrossPromo);
        controller.Initialize([service], tracker);
        service.Report(InitializationStatus.Success);
        service.CrossPromo.IsInterstitialAvailable = true;

        controller.ShowInterstitial("DefaultCrossPromo", results.Add);
        service.CrossPromo.Invoke_OnAdShow(AdActionResultType.Success, 0, string.Empty, "p");
        service.CrossPromo.Invoke_OnAdHide(AdActionResultType.Success, string.Empty, "p");
        Assert.Equal((1, start), (controller.CountInterstitialShownPerDay, controller.FirstInterstitialShownDataInSeconds));
        Assert.Equal(1, service.CrossPromo.Shows);

        // Exactly 86400 seconds after the first show the count still stands; it takes one second
        // more to clear it.
        now = start + 86400;
        controller.UpdateInterstitialDailyData();
        Assert.Equal(1, controller.CountInterstitialShownPerDay);
        now = start + 86401;
        controller.UpdateInterstitialDailyData();
        Assert.Equal(0, controller.CountInterstitialShownPerDay);
        Assert.Equal([AdActionResultType.Success], results);
    }

    /// <summary>
    /// Registers first and second in that fixed order, followed by any extra fakes, then starts
    /// just the given services in the given order. This lets a test make array order and start
    /// order differ, or leave a service initialised but not started.
    /// </summary>
    private InterstitialController Interstitials(params FakeAdService[] startOrder)
    {
        var controller = new InterstitialController(lastErrors);
        controller.Initialize([first, second, .. startOrder.Where(s => s != first && s != second)], tracker);
        foreach (FakeAdService service in startOrder)
        {
            service.Report(InitializationStatus.Success);
        }

        return controller;
    }

    /// <summary>
    /// Unlike Interstitials, this registers no extra fakes, so pass it first and second only.
    /// </summary>
    private RewardedVideoController Videos(params FakeAdService[] startOrder)
    {
        var controller = new RewardedVideoController(lastErrors);
        controller.Initialize([first, second], tracker);
        foreach (FakeAdService service in startOrder)
        {
            service.Report(InitializationStatus.Success);
        }

        return controller;
    }
}
