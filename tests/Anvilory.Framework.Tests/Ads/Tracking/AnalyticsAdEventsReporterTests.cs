using Anvilory.Framework.Ads.Tracking;
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Foundation.State;

namespace Anvilory.Framework.Tests.Ads.Tracking;

public sealed class AnalyticsAdEventsReporterTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly FakeAnalyticsManager analytics = new();
    private readonly AnalyticsAdEventsReporter reporter;

    public AnalyticsAdEventsReporterTests()
    {
        reporter = new AnalyticsAdEventsReporter(() => analytics, () => "session-7", () => DataStateService.Instance);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AdEventsCarryTheirNamesAndParametersInOrder()
    {
        reporter.SendAdRequest("max", "interstitial", "unit", 3);
        reporter.SendAdRespond("max", "video", 250, "Error", "no fill", "unit", 2);
        reporter.SendAdShow("max", "interstitial", "Success", 0, string.Empty, "unit", "Default", 3);
        reporter.SendAdClick("max", "banner", "unit", "Default");
        reporter.SendAdExpire("max", "video", 9, "unit");
        reporter.SendAdAvailabilityCheck("max", "interstitial", false, "Default", "BlockedBy_NoInternet", 4);

        Assert.Equal(
            [
                "max_interstitial_request: unit_id=unit session_id=session-7 ad_counter=3 eventId",
                "max_video_answer: delay=250 unit_id=unit status=Error error_description=no fill session_id=session-7 ad_counter=2 eventId",
                "max_interstitial_show: delay=0 placement=Default unit_id=unit status=Success error_description= send_time session_id=session-7 ad_counter=3 eventId",
                "max_banner_click: placement=Default unit_id=unit session_id=session-7",
                "max_video_expire: unit_id=unit delay=9 session_id=session-7",
                "max_interstitial_availability_check: ad_availability_status=False session_id=session-7 placement=Default error_description=BlockedBy_NoInternet send_time ad_counter=4 eventId",
            ],
            analytics.Events.Select(Describe));
        Assert.All(analytics.Events.Where(e => e.Parameters.ContainsKey("eventId")), e => Assert.InRange(int.Parse(e.Parameters["eventId"], System.Globalization.CultureInfo.InvariantCulture), 0, 999));
    }

    [Theory]
    [InlineData(0.5f, """{"network_name":"net","max_ad_unit_id":"u1","ad_format":"INTER","placement":"Default"}""", "net", "u1")]
    [InlineData(1f, "not json", "", "")]
    [InlineData(1.5f, "{}", null, null)]
    [InlineData(-0.1f, "{}", null, null)]
    public void ImpressionAlwaysGoesOutAndTheConversionOnlyForARevenueUpToOne(float revenue, string json, string? source, string? unit)
    {
        reporter.SendImpressionData("max", json, "ad-1", revenue);

        Assert.Equal("af_max_ilrd_revenue|" + json + "|ad-1|" + revenue.ToString(System.Globalization.CultureInfo.InvariantCulture) + "|session-7", Assert.Single(analytics.Impressions));
        if (source == null)
        {
            Assert.Empty(analytics.Conversions);
            return;
        }

        (string name, Dictionary<string, object> parameters) = Assert.Single(analytics.Conversions);
        Assert.Equal("ad_impression", name);
        Assert.Equal(
            ["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency", "placement", "network_placement", "waterfall_info_name", "waterfall_info_test_name"],
            parameters.Keys);
        Assert.Equal((source, unit, revenue, "USD", string.Empty), ((string)parameters["ad_source"], (string)parameters["ad_unit_name"], (float)parameters["value"], (string)parameters["currency"], (string)parameters["network_placement"]));
    }

    [Fact]
    public void ShownAdCountersReportAtOneAndEveryFifth()
    {
        for (int i = 0; i < 5; i++)
        {
            reporter.SendAdShowOptimizationEvent(AdModule.Interstitial);
        }

        reporter.SendAdShowOptimizationEvent(AdModule.RewardedVideo);
        reporter.SendAdShowOptimizationEvent(AdModule.Banner);

        Assert.Equal(
            ["interstitials_shown 1", "interstitials_and_rewarded_shown 1", "interstitials_shown 5", "interstitials_and_rewarded_shown 5", "rewarded_shown 1"],
            analytics.Events.Select(e => e.Name + " " + e.Parameters["count"]));
        Assert.Equal(6, PlayerPrefs.GetInt(AnalyticsAdEventsReporter.ShownBothPath));
    }

    [Fact]
    public void WithoutAnAnalyticsManagerNothingIsSentOrThrown()
    {
        var detached = new AnalyticsAdEventsReporter(() => null, () => string.Empty, () => DataStateService.Instance);

        detached.SendAdShow("max", "interstitial", "Success", 0, string.Empty, "unit", "Default", 1);
        detached.SendImpressionData("max", "{}", "ad", 0.1f);
    }

    // Values that change per call (time, millisecond id) are shown by name only.
    private static string Describe((string Name, Dictionary<string, string> Parameters) e) =>
        e.Name + ": " + string.Join(" ", e.Parameters.Select(p => p.Key is "eventId" or "send_time" ? p.Key : p.Key + "=" + p.Value));
}
