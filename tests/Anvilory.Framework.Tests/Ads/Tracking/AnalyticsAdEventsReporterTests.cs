/*
 * Checks the ad tracker both with an analytics manager in the service container and without one.
 * The first test registers a recording manager, starts a session, sends one call of several ad
 * kinds and compares the recorded names and session ids. The second leaves the container empty, so
 * the same calls must pass quietly, and only then registers a manager to show that nothing was
 * held back for it.
 */
using Anvilory.Framework.Ads.Tracking;
using Anvilory.Framework.Analytics.Tracking;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Tests.Analytics;
using Anvilory.Framework.Tests.Foundation.Native;

namespace Anvilory.Framework.Tests.Ads.Tracking;

/// <summary>The tracker as the advertising manager builds it by default, against the registered analytics manager.</summary>
public sealed class AnalyticsAdEventsReporterTests : IDisposable
{
    private readonly BridgeTestHost test = new();
    private readonly FakeAdService service = new("max");

    public void Dispose() => test.Dispose();

    [Fact]
    public void EveryAdEventCarriesTheCurrentSessionId()
    {
        var manager = new RecordingAnalyticsManager();
        Services.CreateServiceSingleton<IAnalyticsManager, RecordingAnalyticsManager>(manager);
        var tracker = new AdAnalyticsTracker();
        CommonEvents.SendSessionStart();
        string session = CommonEvents.SessionId;
        // The session start was recorded too. Clearing it leaves just the ad calls, so the exact
        // name list below can match.
        manager.Clear();

        tracker.SendAdRequested(service, AdModule.Interstitial, "unit");
        tracker.SendAdRespond(service, AdModule.Interstitial, 120, AdActionResultType.Success, string.Empty, "unit");
        tracker.SendAdAvailabilityCheck(service, AdModule.Interstitial, true, "Default", string.Empty);
        tracker.SendAdShow(service, AdModule.Interstitial, AdActionResultType.Success, 0, string.Empty, "unit", "Default");
        tracker.SendAdClick(service, AdModule.Interstitial, "unit", "Default");
        tracker.SendAdExpire(service, AdModule.RewardedVideo, 30, "unit");
        tracker.SendImpressionDataReceive(service, AdModule.Interstitial, "{}", "unit", 0.5f);

        // Names join the service name, a word for the module and the action: "max" and
        // RewardedVideo give "max_video_expire", and a respond call is named "answer". The
        // impression data call is missing here because it is not recorded with the kind "event".
        Assert.Equal(
            ["max_interstitial_request", "max_interstitial_answer", "max_interstitial_availability_check", "max_interstitial_show", "max_interstitial_click", "max_video_expire"],
            manager.All.Where(s => s.Kind == "event").Select(s => s.Name));
        Assert.All(manager.All.Where(s => s.Kind == "event"), s => Assert.Equal(session, s["session_id"]));
        Assert.Equal(session, manager.Only("af_max_ilrd_revenue")["session"]);
        Assert.Equal("1", manager.Only("max_interstitial_show")["ad_counter"]);
    }

    [Fact]
    public void WithoutAnAnalyticsManagerNothingIsSentOrThrown()
    {
        var tracker = new AdAnalyticsTracker();
        using var log = new LogCapture();

        tracker.SendAdShow(service, AdModule.Interstitial, AdActionResultType.Success, 0, string.Empty, "unit", "Default");
        tracker.SendImpressionDataReceive(service, AdModule.Interstitial, "{}", "ad", 0.1f);

        // The counter reads 2 although no manager took the calls, while the first show in the test
        // above carried "1".
        Assert.Equal(2, tracker.GetAdCounterByModule(AdModule.Interstitial));
        Assert.Empty(log.Warnings);

        // The events are dropped, not held back for a manager that arrives later.
        var late = new RecordingAnalyticsManager();
        Services.CreateServiceSingleton<IAnalyticsManager, RecordingAnalyticsManager>(late);
        // A few frames give deferred work the chance to run; checked at once, an empty recording
        // would prove little.
        test.Host.RunFrames(3);
        Assert.Empty(late.All);
    }
}
