/*
 * Runs MaxAdvertisingServiceImplementor and its banner, interstitial and rewarded modules against
 * a simulated mediation SDK in a headless host. Each test starts the host first, adjusts the
 * simulation where needed, builds the service and then advances frames or seconds, since simulated
 * loads and callbacks need host time. Checks rest on two records: the events list, filled by the
 * handlers that Service attaches, and the call log of MediationSdk. Show delays come from the fake
 * clock, which the host does not move.
 */
using System.Globalization;
using Anvilory.Framework.Ads.Mediation;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Tests.Foundation.Util;
using Anvilory.Platform.Mediation;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Tests.Ads.Mediation;

public sealed class MaxAdvertisingServiceTests
{
    private const string BannerUnit = "banner-unit";
    private const string InterUnit = "inter-unit";
    private const string RewardedUnit = "rewarded-unit";

    private readonly FakeClock clock = new();
    private readonly List<string> events = [];

    /// <summary>
    /// Passing an empty unit id leaves that format out of the service, which is how tests isolate a
    /// single module.
    /// </summary>
    private static QoMaxSettings Settings(string banner = BannerUnit, string inter = InterUnit, string rewarded = RewardedUnit)
    {
        var settings = ScriptableAsset.CreateInstance<QoMaxSettings>();
        settings.SdkKey = "key";
        settings.BannerId = banner;
        settings.InterstitialId = inter;
        settings.RewardedId = rewarded;
        return settings;
    }

    /// <summary>
    /// Handlers are attached after construction and only to modules that exist, so the list holds
    /// nothing raised inside the constructor. The settings go in as a function, which lets a null
    /// stand for a missing asset.
    /// </summary>
    private MaxAdvertisingServiceImplementor Service(QoMaxSettings? settings)
    {
        var service = new MaxAdvertisingServiceImplementor(() => settings, clock);
        service.OnServiceInitialized += (_, status) => events.Add("init " + status);
        foreach (IEventAds module in service.SupportedAdsModules)
        {
            module.OnAdRequested += (_, m, id) => events.Add($"{m} requested {id}");
            module.OnAdRespond += (_, m, delay, result, error, id, network) => events.Add($"{m} respond {result} {error}|{network}");
            module.OnAdShow += (_, m, result, delay, error, id) => events.Add($"{m} show {result} {delay} {error}");
            module.OnAdHide += (_, m, result, error, id) => events.Add($"{m} hide {result}");
            module.OnAdClick += (_, m, id) => events.Add($"{m} click {id}");
            // Revenue is written with the invariant culture, so 0.0015 reads the same on every
            // machine.
            module.OnImpressionDataReceive += (_, m, json, id, revenue) => events.Add($"{m} impression {id} {revenue.ToString(CultureInfo.InvariantCulture)}");
        }

        return service;
    }

    /// <summary>
    /// A format needs both its switch and a unit id: the second row drops the banner for an empty
    /// id, the third drops banner and rewarded for their switches. The joined string also fixes the
    /// module order.
    /// </summary>
    [Theory]
    [InlineData(true, BannerUnit, true, true, "Banner,Interstitial,RewardedVideo")]
    [InlineData(true, "", true, true, "Interstitial,RewardedVideo")]
    [InlineData(false, BannerUnit, true, false, "Interstitial")]
    [InlineData(true, BannerUnit, false, true, "Banner,RewardedVideo")]
    public void BuildsOneModulePerEnabledFormatWithAUnit(bool bannerEnabled, string bannerId, bool interEnabled, bool rewardedEnabled, string expected)
    {
        using var host = HeadlessHost.Start();
        QoMaxSettings settings = Settings(banner: bannerId);
        settings.IsBannerEnabled = bannerEnabled;
        settings.IsInterstitialEnabled = interEnabled;
        settings.IsRewardedEnabled = rewardedEnabled;

        var service = Service(settings);

        Assert.Equal(expected, string.Join(",", service.SupportedAdsModules.Select(m => ((Anvilory.Framework.Ads.Implementors.EventAdsImplementor)m).AdModule)));
        Assert.Equal("max", service.ServiceName);
        Assert.False(service.IsAsyncInitializationEnabled);
    }

    [Fact]
    public void WithoutSettingsOrKeyNothingLoadsAndTheStartFails()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();

        var bare = Service(null);
        bare.Initialize();
        QoMaxSettings keyless = Settings();
        keyless.SdkKey = string.Empty;
        Service(keyless).Initialize();

        Assert.Empty(bare.SupportedAdsModules);
        Assert.Equal(["init Failed", "init Failed"], events);
        // Three errors come from two services: the one without settings logs in its constructor
        // and again in Initialize, the one without a key only in Initialize.
        Assert.Equal(
            [
                "[MaxAdvertisingServiceImplementor] Need QoMaxSettings to init Max",
                "[MaxAdvertisingServiceImplementor - Initialize] Need QoMaxSettings asset to init Max",
                "[MaxAdvertisingServiceImplementor - Initialize] no SdkKey specified in QoMaxSettings",
            ],
            log.Messages(LogLevel.Error));
        Assert.DoesNotContain(MediationSdk.Calls, c => c.Method.StartsWith("Load", StringComparison.Ordinal) || c.Method == "CreateBanner");
    }

    [Theory]
    [InlineData(false, 320)]
    [InlineData(true, 728)]
    public void InitializeLoadsInterstitialRewardedThenBannerAndReportsSuccess(bool isTablet, int width)
    {
        using var host = HeadlessHost.Start();
        // Set before Initialize, because the banner width is sent to the SDK there: 728 for a
        // tablet, 320 otherwise.
        MediationSdk.Simulation.IsTablet = isTablet;
        QoMaxSettings settings = Settings();
        settings.ForceBanners = true;
        settings.BannerPosition = MediationBannerPosition.TopCenter;
        var service = Service(settings);

        service.Initialize();

        // Width and the three extra parameters have to precede CreateBanner, and the banner comes
        // after both full-screen loads.
        Assert.Equal(["LoadInterstitial", "LoadRewardedAd", "SetBannerWidth", "SetBannerExtraParameter", "SetBannerExtraParameter", "SetBannerExtraParameter", "CreateBanner"], MediationSdk.Calls.Select(c => c.Method));
        // The banner raises no requested event. Success is reported before any frame has run, so
        // it does not wait for an ad to load.
        Assert.Equal(["Interstitial requested inter-unit", "RewardedVideo requested rewarded-unit", "init Success"], events);
        Assert.Equal(width, MediationSdk.BannerWidthOf(BannerUnit));
        Assert.Equal("false", MediationSdk.BannerExtraParameter(BannerUnit, "adaptive_banner"));
        Assert.Equal("true", MediationSdk.BannerExtraParameter(BannerUnit, "force_banner"));
        Assert.Equal("true", MediationSdk.BannerExtraParameter(BannerUnit, "should_stop_auto_refresh_on_ad_expand"));
        Assert.Equal(MediationBannerPosition.TopCenter, MediationSdk.BannerPositionOf(BannerUnit));

        host.RunSeconds(1f);

        Assert.True(service.InterstitialModule!.IsInterstitialAvailable);
        Assert.True(service.RewardedModule!.IsVideoAvailable);
        Assert.True(service.BannerModule!.IsBannerAvailable);
        Assert.Contains("Banner respond Success |Simulated Network", events);
    }

    [Fact]
    public void FailedLoadsBackOffTwoToSixtyFourSecondsAndASuccessRestartsTheSequence()
    {
        using var host = HeadlessHost.Start(new HeadlessOptions { FrameTime = 0.25f });
        // Without load latency, the gap between a failure and the next load is the retry wait
        // alone.
        MediationSdk.Simulation.LoadLatencySeconds = 0f;
        MediationSdk.Simulation.FailNextLoads(InterUnit, 7, "No Fill");
        var service = Service(Settings(banner: "", rewarded: ""));
        var failures = new List<double>();
        service.InterstitialModule!.OnAdRespond += (_, _, _, result, _, _, _) =>
        {
            if (result == AdActionResultType.Error)
            {
                // Failure times use scaled time and the load log unscaled time, so the subtraction
                // below holds only while both clocks run alike.
                failures.Add(Time.ScaledTimeAsDouble);
            }
        };

        service.Initialize();
        // The seven waits add up to 190 simulated seconds, or 760 frames of 0.25, so the limit has
        // to leave room for them.
        Assert.True(host.RunUntil(() => service.InterstitialModule.IsInterstitialAvailable, 2000));
        service.InterstitialModule.LoadInterstitial();
        // The failure is set after the load was requested and still applies to it, because its
        // outcome comes on a later frame.
        MediationSdk.Simulation.FailNextLoads(InterUnit, 1);
        host.RunSeconds(1f);
        // Clears failures that are still pending, so the retry of the manual load can succeed.
        MediationSdk.Simulation.FailNextLoads(InterUnit, 0);
        Assert.True(host.RunUntil(() => service.InterstitialModule.IsInterstitialAvailable, 100));

        double[] loads = MediationSdk.CallsOf("LoadInterstitial").Select(c => c.UnscaledTime).ToArray();
        Assert.Equal(10, loads.Length);
        // Loads 0 to 7 are the first one and its seven retries, so failure i is followed by load i
        // + 1. Load 8 was requested by hand and failed as the eighth failure, whose retry is load
        // 9.
        double[] waits = failures.Select((failedAt, i) => loads[i < 7 ? i + 1 : 9] - failedAt).ToArray();
        // The wait doubles up to 64 and stays there for the seventh failure. The success in
        // between brings the eighth back to 2.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64, 2], waits.Select(w => Math.Round(w)));
        Assert.Contains("Interstitial respond Error No Fill Info: Waterfall: no network filled|", events);
        Assert.Equal(0, service.InterstitialModule.RetryAttempt);
    }

    [Theory]
    [InlineData(true, "Success")]
    [InlineData(false, "Skip")]
    public void ARewardedAdReportsItsHideOnceAsSuccessWhenWatchedAndSkipWhenLeft(bool watch, string expected)
    {
        using var host = HeadlessHost.Start();
        MediationSdk.Simulation.RewardedDurationSeconds = 1f;
        var service = Service(Settings(banner: "", inter: ""));
        service.Initialize();
        host.RunSeconds(1f);

        service.RewardedModule!.ShowVideo("lootboxBig");
        MediationAdOverlay overlay = MediationSdk.CurrentFullScreenAd!;
        // Closing right after the show has no effect, as the ad must run for its full second
        // first; the overlay is still there two frames later.
        overlay.PressClose();
        host.RunFrames(2);
        Assert.NotNull(MediationSdk.CurrentFullScreenAd);
        if (watch)
        {
            // 1.1 seconds pass the one-second duration, so this close counts as watched, whereas
            // Leave ends the ad early and gives Skip.
            host.RunSeconds(1.1f);
            overlay.PressClose();
        }
        else
        {
            overlay.Leave();
        }

        host.RunFrames(2);

        // The whole list is compared, so a second hide would fail the test. The third word of
        // "RewardedVideo hide Success" is the result.
        Assert.Equal([expected], events.Where(e => e.Contains(" hide ", StringComparison.Ordinal)).Select(e => e.Split(' ')[2]));
        Assert.Contains("RewardedVideo show Success", events.Select(e => string.Join(' ', e.Split(' ').Take(3))));
        Assert.Contains("RewardedVideo impression rewarded-unit 0.0015", events);
        // One load comes from the start and one from the reload after the ad closed.
        Assert.Equal(2, MediationSdk.CallsOf("LoadRewardedAd").Count);
        Assert.Equal("lootboxBig", MediationSdk.CallsOf("ShowRewardedAd")[0].Arguments[1]);
    }

    [Fact]
    public void AnInterstitialCloseIsASkipAndAFailedShowIsAnErrorThatReloads()
    {
        using var host = HeadlessHost.Start();
        MediationSdk.Simulation.InterstitialCloseDelaySeconds = 0.5f;
        var service = Service(Settings(banner: "", rewarded: ""));
        service.Initialize();

        // No frame has run since Initialize, so the ad is not loaded yet and this show fails.
        service.InterstitialModule!.ShowInterstitial("Default");
        host.RunFrames(2);
        host.RunSeconds(1f);
        service.InterstitialModule.ShowInterstitial("Default");
        // 0.6 seconds exceed the close delay of 0.5, so the close button works by then.
        host.RunSeconds(0.6f);
        MediationSdk.CurrentFullScreenAd!.PressClose();
        host.RunFrames(2);

        Assert.Contains("Interstitial show Error", events.Select(e => string.Join(' ', e.Split(' ').Take(3))));
        Assert.Contains(events, e => e.EndsWith("Ad not ready Info: No ad has been loaded for this unit", StringComparison.Ordinal));
        Assert.Equal(["Interstitial hide Skip"], events.Where(e => e.Contains(" hide ", StringComparison.Ordinal)));
        // The three loads are the initial one, the reload after the failed show and the reload
        // after the close.
        Assert.Equal(3, MediationSdk.CallsOf("LoadInterstitial").Count);
    }

    [Fact]
    public void TheBannerShowsAndHidesAtOnceWithTheShowDelayFromTheLastResponse()
    {
        using var host = HeadlessHost.Start();
        var service = Service(Settings(inter: "", rewarded: ""));
        service.Initialize();
        host.RunSeconds(1f);

        // The response was stamped with the fake clock, so moving it by 1500.5 milliseconds sets
        // the show delay, which is reported as 1500.
        clock.Advance(1500.5);
        service.BannerModule!.ShowBanner("Default");
        service.BannerModule.HideBanner();

        // The space after 1500 belongs to the empty error text. No frame runs between the calls
        // and this check, so both events are raised synchronously.
        Assert.Equal(["Banner show Success 1500 ", "Banner hide Success"], events.Where(e => e.Contains(" show ", StringComparison.Ordinal) || e.Contains(" hide ", StringComparison.Ordinal)));
        Assert.False(MediationSdk.IsBannerShown(BannerUnit));
    }

    [Fact]
    public void WithoutAnAssetTheUnitIdsAreEmptyAndTheBannerSitsAtTheBottomCentre()
    {
        using var host = HeadlessHost.Start();
        QoMaxSettings? settings = Settings();
        var service = new MaxAdvertisingServiceImplementor(() => settings, clock);
        // The lambda captures the variable, so from here the service gets null. The modules
        // already exist, and their ids and position must therefore be read from the settings on
        // each access.
        settings = null;

        Assert.Equal(string.Empty, service.BannerModule!.BannerId);
        Assert.Equal(string.Empty, service.InterstitialModule!.InterstitialId);
        Assert.Equal(MediationBannerPosition.BottomCenter, service.BannerModule.BannerPosition);
    }

    [Fact]
    public void ConsentReachesTheHolderAndTheMediationService()
    {
        using var host = HeadlessHost.Start();
        Application.IsDebugBuild = true;
        using var log = new LogCapture();

        // Consent is passed on without Initialize having been called, so it does not depend on a
        // started service.
        Service(Settings()).SetUserConsent(true);

        Assert.True(QoMaxManager.HasUserConsent);
        Assert.True(MediationSdk.HasUserConsent);
        Assert.Equal(
            ["[SetUserConsent] MaxAdvertisingServiceImplementor isConsentAvailable: True", "[SetUserConsent] QoMaxManager isConsentAvailable: True"],
            log.Messages(LogLevel.Info));
    }

    [Theory]
    [InlineData(0.0015, "0.0015")]
    [InlineData(0.0, "0")]
    [InlineData(1234.5, "1234.5")]
    public void TheImpressionRecordKeepsItsKeyOrderAndAnInvariantRevenue(double revenue, string expected)
    {
        using var host = HeadlessHost.Start();
        CultureInfo culture = CultureInfo.CurrentCulture;
        // German formatting would turn 1234.5 into "1234,5", which exposes any number written with
        // the current culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            MaxUtils.Initialize();
            var ad = new MediationAdInfo("unit", "net", null, "Default", "c1", revenue, new MediationWaterfallInfo("wf", null));

            string json = MaxUtils.GetRevenueInfo(AdModule.RewardedVideo, ad);

            // Holds only while no value contains a space, and shows that the JSON is written
            // without indentation.
            Assert.DoesNotContain(' ', json);
            var record = JObject.Parse(json);
            Assert.Equal(
                ["ad_format", "country_code", "id", "max_ad_unit_id", "network_name", "revenue", "placement", "network_placement", "app_version", "user_segment", "waterfall_info_name", "waterfall_info_test_name"],
                record.Properties().Select(p => p.Name));
            Assert.Equal("RewardedVideo", (string?)record["ad_format"]);
            Assert.Equal(expected, (string?)record["revenue"]);
            Assert.Equal(Application.Version, (string?)record["app_version"]);
            // Missing values stay in the record as explicit nulls, so the set of keys is the same
            // for every ad.
            Assert.Equal(JTokenType.Null, record["network_placement"]!.Type);
            Assert.Equal(JTokenType.Null, record["country_code"]!.Type);
        }
        finally
        {
            // Restored even when an assertion throws, so that code running later on this thread
            // does not inherit the German culture.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
