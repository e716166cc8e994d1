/*
 * Checks the event names, parameter order and sending rules of the CommonEvents senders. These are
 * called on the type itself and find their manager through the container, so the constructor
 * registers a recording one before a test sends anything. The session id and the counters live
 * outside the test class, so within a test each call builds on the ones before it. Assertions read
 * the recorded sends, and in places the saved counters.
 */
using System.Globalization;
using Anvilory.Framework.Analytics.Tracking;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Tests.Foundation.Native;

namespace Anvilory.Framework.Tests.Analytics.Tracking;

public sealed class CommonEventsTests : IDisposable
{
    private readonly BridgeTestHost test = new();
    private readonly RecordingAnalyticsManager manager = new();

    public CommonEventsTests() => Services.CreateServiceSingleton<IAnalyticsManager, RecordingAnalyticsManager>(manager);

    public void Dispose() => test.Dispose();

    [Fact]
    public void SessionAndLevelEventsCarryTheirParametersInOrder()
    {
        // Sent before any session has started: the session_id key is still present, with an empty
        // value.
        CommonEvents.SendLevelStart(1, string.Empty);
        Assert.Equal(string.Empty, manager.Only("level_start")["session_id"]);

        CommonEvents.SendSessionStart();
        string session = CommonEvents.SessionId;
        // The id is the local time in milliseconds since year 1, written with 17 decimals. The
        // check below parses it back and allows it to be up to a minute older than the clock.
        Assert.Matches(@"^\d+\.\d{17}$", session);
        double milliseconds = double.Parse(session, CultureInfo.InvariantCulture);
        Assert.InRange(TimeSpan.FromTicks(EngineClock.Current.GetLocalNow().DateTime.Ticks).TotalMilliseconds - milliseconds, 0, 60_000);

        // Needed because Only fails on two matches, and a level_start was already sent above.
        manager.Clear();
        CommonEvents.SendLevelStart(4, "lvl4", new Dictionary<string, string> { ["blade"] = "katana", ["mode"] = "x" });
        // The empty last argument adds no level_id key, whereas "lvl4" above puts one third, ahead
        // of the caller's own parameters.
        CommonEvents.SendLevelFinish(4, 37, LevelResult.Fail, string.Empty);
        CommonEvents.SendSessionFinish(12);

        Assert.Equal(["level_number", "session_id", "level_id", "blade", "mode"], manager.Only("level_start").Keys);
        RecordingAnalyticsManager.Sent finish = manager.Only("level_finish");
        Assert.Equal(["level_number", "time", "status", "session_id"], finish.Keys);
        Assert.Equal("Fail", finish["status"]);
        Assert.Equal("37", finish["time"]);
        // Finishing the session still sends the id created at its start.
        Assert.Equal(session, manager.Only("session_finish")["session_id"]);
        Assert.Equal("12", manager.Only("session_finish")["time"]);
    }

    [Fact]
    public void AdSendersNameTheirEventAfterServiceAndModule()
    {
        // Names are built as service, module and action, so "max" and "video" give
        // max_video_request; the response is sent as "answer". Service and module therefore do not
        // appear among the parameters.
        CommonEvents.SendAdRequest("max", "video", "unit1", 2);
        CommonEvents.SendAdRespond("max", "video", 150, "Success", string.Empty, "unit1", 2);
        CommonEvents.SendAdShow("max", "interstitial", "Error", 3, "boom", "unit2", "Default", 7);
        CommonEvents.SendAdClick("max", "banner", "unit3", "menu");
        CommonEvents.SendAdExpire("max", "video", 60, "unit1");
        CommonEvents.SendAdAvailabilityCheck("max", "interstitial", false, "flip", "cool-down", 1);

        Assert.Equal(["unit_id", "session_id", "ad_counter", "eventId"], manager.Only("max_video_request").Keys);
        Assert.Equal(["delay", "unit_id", "status", "error_description", "session_id", "ad_counter", "eventId"], manager.Only("max_video_answer").Keys);
        RecordingAnalyticsManager.Sent show = manager.Only("max_interstitial_show");
        Assert.Equal(["delay", "placement", "unit_id", "status", "error_description", "send_time", "session_id", "ad_counter", "eventId"], show.Keys);
        Assert.Equal("Error", show["status"]);
        // The eventId is a whole number from 0 to 999 sent as text. Click and expire events carry
        // neither it nor the ad counter.
        Assert.InRange(int.Parse((string)show["eventId"]!, CultureInfo.InvariantCulture), 0, 999);
        Assert.Equal(["placement", "unit_id", "session_id"], manager.Only("max_banner_click").Keys);
        Assert.Equal(["unit_id", "delay", "session_id"], manager.Only("max_video_expire").Keys);
        RecordingAnalyticsManager.Sent check = manager.Only("max_interstitial_availability_check");
        // Values travel as text, so a bool arrives as "False" with a capital.
        Assert.Equal("False", check["ad_availability_status"]);
        Assert.Equal("1", check["ad_counter"]);
    }

    /// <summary>
    /// The first case takes source and unit from the JSON, so "u1" wins over the "unit" argument,
    /// and the number 7 becomes "7". An array or unreadable text leaves those fields empty but
    /// still sends both events. The revenues 0 and 1 show that both ends of the range are accepted.
    /// </summary>
    [Theory]
    [InlineData("{\"network_name\":\"net\",\"max_ad_unit_id\":\"u1\",\"ad_format\":\"INTER\",\"placement\":\"p\",\"waterfall_info_name\":7}", 0.5f, "net", "u1", "7")]
    [InlineData("[1,2]", 1f, "", "", "")]
    [InlineData("not json", 0f, "", "", "")]
    public void ImpressionDataSendsTheRevenueEventAndTheAdImpression(string json, float revenue, string source, string unit, string waterfall)
    {
        CommonEvents.SendImpressionData("max", json, "unit", revenue);

        RecordingAnalyticsManager.Sent impression = manager.Only("af_max_ilrd_revenue");
        // The JSON is passed on as received, even when it could not be parsed.
        Assert.Equal(json, impression["json"]);
        Assert.Equal(revenue, impression["revenue"]);
        RecordingAnalyticsManager.Sent conversion = manager.Only("ad_impression");
        Assert.Equal(
            ["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency", "placement", "network_placement", "waterfall_info_name", "waterfall_info_test_name"],
            conversion.Keys);
        Assert.Equal(source, conversion["ad_source"]);
        Assert.Equal(unit, conversion["ad_unit_name"]);
        Assert.Equal(waterfall, conversion["waterfall_info_name"]);
        // The conversion value must stay a float; turning it into text would fail here.
        Assert.Equal(revenue, Assert.IsType<float>(conversion["value"]));
        Assert.Equal("USD", conversion["currency"]);
    }

    /// <summary>
    /// Only the conversion is held back outside 0 to 1; the revenue event goes out whatever the
    /// amount.
    /// </summary>
    [Theory]
    [InlineData(-0.01f)]
    [InlineData(1.5f)]
    public void RevenueOutsideZeroToOneSendsNoAdImpression(float revenue)
    {
        CommonEvents.SendImpressionData("max", "{}", "unit", revenue);

        Assert.Equal(["af_max_ilrd_revenue"], manager.All.Select(s => s.Name));
    }

    [Fact]
    public void ShownAdCountersReportAtOneAndEveryFifth()
    {
        // Ten interstitials are reported at counts 1, 5 and 10 both on their own counter and on
        // the combined one.
        for (int i = 0; i < 10; i++)
        {
            CommonEvents.SendAdShowOptimizationEvent(AdModule.Interstitial);
        }

        // This is the first rewarded video, so its own counter reports 1, while the combined
        // counter moves to 11 and stays silent.
        CommonEvents.SendAdShowOptimizationEvent(AdModule.RewardedVideo);
        // A banner moves no counter: the combined total is still 11 at the end.
        CommonEvents.SendAdShowOptimizationEvent(AdModule.Banner);

        Assert.Equal(["1", "5", "10"], manager.All.Where(s => s.Name == "interstitials_shown").Select(s => s["count"]));
        Assert.Equal(["1"], manager.All.Where(s => s.Name == "rewarded_shown").Select(s => s["count"]));
        Assert.Equal(["1", "5", "10"], manager.All.Where(s => s.Name == "interstitials_and_rewarded_shown").Select(s => s["count"]));
        // The saved total includes the shows that were not reported.
        Assert.Equal(11, DataState(CommonEvents.ShownAllAdsKey));
    }

    [Fact]
    public void SoftCurrencyReportsWholeThousandsOnceEach()
    {
        // The running total goes 600, 1100, 1200, 2000. It passes 1000 at the second call and 2000
        // at the fourth; the third stays within a thousand already reported.
        CommonEvents.SendEarnedSoftCurrency(600);
        CommonEvents.SendEarnedSoftCurrency(500);
        CommonEvents.SendEarnedSoftCurrency(100);
        CommonEvents.SendEarnedSoftCurrency(800);
        // One short of a thousand, and kept apart from what was earned, so no spent event goes
        // out.
        CommonEvents.SendSpentSoftCurrency(999);

        Assert.Equal(["1000", "2000"], manager.All.Where(s => s.Name == "earned_soft_currency").Select(s => s["amount"]));
        Assert.DoesNotContain(manager.All, s => s.Name == "spent_soft_currency");
        Assert.Equal("2000", PlayerPrefs.GetInt(CommonEvents.EarnedSoftCurrencyKey, 0).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The samples mark where the answer flips: 7 is sent and 8 is not, 25 is not but 30 is, 200 is
    /// and 210 is not.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(7, true)]
    [InlineData(8, false)]
    [InlineData(25, false)]
    [InlineData(30, true)]
    [InlineData(200, true)]
    [InlineData(210, false)]
    public void MatchCountGoesOutOnlyForChosenLevels(int level, bool sent)
    {
        CommonEvents.SendMatchesCount(level);

        Assert.Equal(sent, manager.All.Any(s => s.Name == "matches_count"));
    }

    [Fact]
    public void UnlockCountersCountAcrossCalls()
    {
        // Unlike the ad counters, these report on each call, and skins and mini games are counted
        // separately.
        CommonEvents.SendSkinUnlocking();
        CommonEvents.SendSkinUnlocking();
        CommonEvents.SendMiniGameUnlock();

        Assert.Equal(["1", "2"], manager.All.Where(s => s.Name == "skins_unlocked").Select(s => s["count"]));
        Assert.Equal("1", manager.Only("mini_games_unlocked")["count"]);
    }

    /// <summary>
    /// The default of -1 tells a path that was never written from a stored zero.
    /// </summary>
    private static int DataState(string path) => Anvilory.Framework.Foundation.State.DataStateService.Instance.Get(path, -1);
}
