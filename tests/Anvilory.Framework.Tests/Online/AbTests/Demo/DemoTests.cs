/*
 * Pins two exact text formats: the multi-line text of a settings record, and the log line that the
 * event sink writes at Info level for an event.
 */
using Anvilory.Framework.Online.AbTests.Demo;
using Anvilory.Framework.Tests.Foundation.Util;

namespace Anvilory.Framework.Tests.Online.AbTests.Demo;

public sealed class DemoTests
{
    [Fact]
    public void TheRecordPrintsOneLinePerValueAndTheSinkOneLinePerEvent()
    {
        var data = new GameTestData { AllowsInactivityInterstitial = true };

        Assert.Equal(
            "MinLevelForInterstitialShowing = 4\nMatchesBetweenInterstitials = 3\nDelayBetweenInterstitials = 60\nMinLevelForBannerShowing = 2\n"
            + "AllowsInterstitialAfterResult = False\nAllowsInterstitialAfterBackground = False\nAllowsInactivityInterstitial = True",
            data.ToString());

        using var log = new LogCapture();
        var sink = new AnalyticsService();
        // An empty value is still printed, as b = '', while an event without parameters gets no
        // parentheses at all.
        sink.SendEvent("ab_test_join", new() { ["a"] = "1", ["b"] = "" });
        sink.SendEvent("ab_test_exit", []);
        Assert.Equal(["log event 'ab_test_join' (a = '1', b = '')", "log event 'ab_test_exit'"], log.Messages(LogLevel.Info));
    }
}
