/*
 * Runs the simulated ad service frame by frame and checks when its ads load, show, hide and report
 * a result. The constructor prepares the canvas template, screen and scheduler, then subscribes to
 * each ad module and writes its events as text with the current time. A test starts one controller
 * with the service, steps the clock, and acts through the controller, the canvas button or a key.
 * Results reach the callback list and events reach the text list, so both views of one ad can be
 * compared.
 */
using Anvilory.Framework.Ads.Controllers;
using Anvilory.Framework.Ads.Simulator;
using Anvilory.Framework.Ads.Tracking;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Tests.Foundation.Native;

namespace Anvilory.Framework.Tests.Ads.Simulator;

public sealed class EditorAdvertisingServiceTests : IDisposable
{
    /// <summary>
    /// A quarter second is exact in binary floating point, so summed frame times show no rounding
    /// error in the expected texts.
    /// </summary>
    private const float Step = 0.25f;

    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the settings asset is
    /// created.
    /// </summary>
    private readonly BridgeTestHost test = new();
    private readonly AdvertisingEditorSettings settings = ScriptableAsset.CreateInstance<AdvertisingEditorSettings>();
    private readonly List<string> events = [];
    private readonly List<AdActionResultType> results = [];
    private readonly Dictionary<AdModule, string> lastErrors = new() { [AdModule.Interstitial] = string.Empty, [AdModule.RewardedVideo] = string.Empty };
    private readonly AdAnalyticsTracker tracker = new(new RecordingAdEventsReporter(), () => null);
    private readonly EditorAdvertisingServiceImplementor service;

    public EditorAdvertisingServiceTests()
    {
        AdvertisingEditorCanvasTemplate.Register();
        Screen.SetResolution(540, 960);
        // Reading the property creates the scheduler up front, before the service is built.
        _ = Scheduler.Instance;
        service = new EditorAdvertisingServiceImplementor(settings, () => true);
        foreach (IEventAds module in service.SupportedAdsModules)
        {
            module.OnAdRespond += (_, m, delay, result, _, _, _) => events.Add(FormattableString.Invariant($"{Time.UnscaledTime:0.##} respond {m} {delay} {result}"));
            module.OnAdShow += (_, m, result, _, _, adId) => events.Add(FormattableString.Invariant($"{Time.UnscaledTime:0.##} show {m} {result} {adId}"));
            module.OnAdHide += (_, m, result, _, adId) => events.Add(FormattableString.Invariant($"{Time.UnscaledTime:0.##} hide {m} {result} {adId}"));
        }
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void ReportsItsStartFirstAndOnlyAnEditorRunSupportsIt()
    {
        var order = new List<string>();
        service.OnServiceInitialized += (_, status) => order.Add("started " + status + " " + events.Count);

        // At the moment of the start report the event list must still be empty, which the trailing
        // 0 in the expected text proves.
        BridgeTestHost.OnWorker(service.Initialize);

        Assert.Equal(["started Success 0"], order);
        Assert.Equal("editor", service.ServiceName);
        Assert.True(service.IsAsyncInitializationEnabled);
        // Changed only after the checks on the running service; new services are then built to
        // look at the other settings.
        Application.IsEditor = false;
        Assert.False(new EditorAdvertisingServiceImplementor(settings).IsSupportedByCurrentPlatform);
        settings.supportedModules = AdModule.None;
        Assert.Empty(new EditorAdvertisingServiceImplementor(settings).SupportedAdsModules);
    }

    /// <summary>
    /// Loading starts at time 0 with a delay of 1. The ad is asked for at 1.5 and reports its show
    /// one frame later, at 1.75. Sixteen seconds of stepping end at 17.5, the close is handled in
    /// the next frame at 17.75, and the reload delay of 2 gives the answer at 19.75. Closing after
    /// the countdown has run out counts as a success.
    /// </summary>
    [Fact]
    public void EachFormatLoadsASecondAfterStartAndAgainTwoSecondsAfterItsHide()
    {
        InterstitialController interstitials = Started<InterstitialController>(new InterstitialController(lastErrors));
        Run(1.5f);
        Assert.Equal(["1 respond Banner 1 Success", "1 respond Interstitial 1 Success", "1 respond RewardedVideo 1 Success"], events);

        events.Clear();
        interstitials.ShowInterstitial("Default", results.Add);
        Run(16f);
        Close();
        Run(3f);

        Assert.Equal(["1.75 show Interstitial Success adIdentifier", "17.75 hide Interstitial Success adIdentifier", "19.75 respond Interstitial 2 Success"], events);
        Assert.Equal([AdActionResultType.Success], results);
    }

    /// <summary>
    /// An interstitial, unlike the rewarded video below, holds back its close button at first:
    /// still hidden after 4.75 seconds, it is visible at 5.25. Using it while the countdown shows
    /// 10 gives a skip.
    /// </summary>
    [Fact]
    public void InterstitialHidesItsCloseButtonForFiveSecondsAndAnEarlyCloseIsASkip()
    {
        InterstitialController interstitials = Started<InterstitialController>(new InterstitialController(lastErrors));
        Run(1.5f);
        interstitials.ShowInterstitial("GalleryOpen", results.Add);
        AdvertisingEditorCanvas canvas = AdvertisingEditorCanvas.Prefab.Instance;

        Assert.Equal(("Interstitial", "GalleryOpen"), (canvas.FullScreenAdText!.Value, canvas.PlacementText!.Value));
        Run(4.75f);
        Assert.False(canvas.IsCloseButtonShown);
        Run(0.5f);
        Assert.True(canvas.IsCloseButtonShown);
        Assert.Equal("10", canvas.TimerText!.Value);

        Close();
        Run(Step);
        Assert.Equal([AdActionResultType.Skip], results);
        Assert.False(canvas.IsFullScreenAdShowing);
        Assert.False(interstitials.IsShowing);
    }

    [Fact]
    public void EscapeClosesAFullScreenAdWithSuccessWhateverTheCountdown()
    {
        RewardedVideoController videos = Started<RewardedVideoController>(new RewardedVideoController(lastErrors));
        Run(1.5f);
        videos.ShowVideo("reward", results.Add);
        Run(Step);
        AdvertisingEditorCanvas canvas = AdvertisingEditorCanvas.Prefab.Instance;
        Assert.True(canvas.IsCloseButtonShown);

        // The key is held over one frame and released over the next, so the service can see the
        // press and the key is up again before the second ad.
        InputFeed.KeyDown(KeyCode.Escape);
        Run(Step);
        InputFeed.KeyUp(KeyCode.Escape);
        Run(Step);
        Assert.Equal([AdActionResultType.Success], results);

        // The close button works again for the next ad.
        Run(2f);
        videos.ShowVideo("reward", results.Add);
        Run(Step);
        Close();
        Run(Step);
        Assert.Equal([AdActionResultType.Success, AdActionResultType.Skip], results);
    }

    [Fact]
    public void BannerIsLaidOutAndAnsweredOnTheNextFrame()
    {
        // The callback is still empty straight after the request, because the answer comes with
        // the next frame. The position matches a portrait banner at the bottom: half the height of
        // 75 plus 44 for the home area.
        BannerController banners = Started<BannerController>(new BannerController());
        Run(1.5f);
        banners.ShowBanner("Default", results.Add);
        Assert.Empty(results);
        Run(Step);

        Assert.Equal([AdActionResultType.Success], results);
        BannerView view = AdvertisingEditorCanvas.Prefab.Instance.Banner!;
        Assert.True(view.IsShowing);
        Assert.Equal("BANNER: Default", view.ViewText!.Value);
        Assert.Equal(new Vector2(960f, 150f), view.ViewRect!.Rect.Size);
        Assert.Equal(new Vector2(0f, 119f), view.ViewRect.AnchoredPosition);

        banners.HideBanner(results.Add);
        Run(Step);
        Assert.False(view.IsShowing);
        Assert.Contains(events, e => e.EndsWith("hide Banner Success adIdentifier", StringComparison.Ordinal));
    }

    /// <summary>
    /// Hands the service to the controller before starting it, so the controller is in place when
    /// the first load answers arrive. The switch picks the matching Initialize overload by runtime
    /// type, and a type without a case would start the service unattached.
    /// </summary>
    private T Started<T>(T controller)
        where T : class
    {
        switch (controller)
        {
            case InterstitialController c:
                c.Initialize([service], tracker);
                break;
            case RewardedVideoController c:
                c.Initialize([service], tracker);
                break;
            case BannerController c:
                c.Initialize([service], tracker);
                break;
        }

        service.Initialize();
        return controller;
    }

    /// <summary>
    /// Invokes the click handler directly without moving time, so a test must step at least one
    /// frame before it looks at the result.
    /// </summary>
    private static void Close() => AdvertisingEditorCanvas.Prefab.Instance.CloseButton!.OnClick.Invoke();

    /// <summary>
    /// Converts seconds to whole frames, so 1.5 becomes 6 steps. Pass multiples of Step, as
    /// anything else is rounded to a nearby frame count.
    /// </summary>
    private void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Step); i++)
        {
            test.Host.Step(Step);
        }
    }
}
