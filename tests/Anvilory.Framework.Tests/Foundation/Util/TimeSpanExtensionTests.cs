/*
 * Runs one duration through five clock formats to show where each wraps, clamps or keeps a sign.
 */
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Tests.Foundation.Util;

public class TimeSpanExtensionTests
{
    /// <summary>
    /// For 25 hours the timer shows 60:00 because the whole day is dropped, while the short time
    /// keeps 25 hours. At -65 seconds three formats clamp to zero and two print signed parts.
    /// </summary>
    [Theory]
    [InlineData(25 * 3600, "01:00:00", "01:00", "00:00", "60:00", "25:00:00")]
    [InlineData(65 * 60, "01:05:00", "01:05", "05:00", "65:00", "1:05:00")]
    [InlineData(30, "00:00:30", "00:00", "00:30", "00:30", "0:00:30")]
    [InlineData(0, "00:00:00", "00:00", "00:00", "00:00", "0:00:00")]
    [InlineData(-65, "00:00:00", "00:00", "00:00", "-01:-05", "0:-01:-05")]
    public void ClockTexts(int seconds, string hhmmss, string hhmm, string mmss, string timer, string shortTime)
    {
        TimeSpan span = TimeSpan.FromSeconds(seconds);

        Assert.Equal(hhmmss, span.ToHHMMSS());
        Assert.Equal(hhmm, span.ToHHMM());
        Assert.Equal(mmss, span.ToMMSS());
        Assert.Equal(timer, span.ToTimerString());
        Assert.Equal(shortTime, span.ToShortTimeString());
    }
}
