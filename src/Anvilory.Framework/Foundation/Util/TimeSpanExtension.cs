using System.Globalization;

namespace Anvilory.Framework.Foundation.Util;

/// <summary>Clock texts of time spans; the components are negative for a negative span.</summary>
public static class TimeSpanExtension
{
    /// <summary>"hh:mm:ss" with whole days dropped; "00:00:00" unless the span is positive.</summary>
    public static string ToHHMMSS(this TimeSpan span) =>
        span.TotalSeconds > 0 ? Format("{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds) : "00:00:00";

    /// <summary>"hh:mm" with days and seconds dropped; "00:00" unless the span is positive.</summary>
    public static string ToHHMM(this TimeSpan span) =>
        span.TotalSeconds > 0 ? Format("{0:D2}:{1:D2}", span.Hours, span.Minutes) : "00:00";

    /// <summary>"mm:ss" with days and hours dropped; "00:00" unless the span is positive.</summary>
    public static string ToMMSS(this TimeSpan span) =>
        span.TotalSeconds > 0 ? Format("{0:D2}:{1:D2}", span.Minutes, span.Seconds) : "00:00";

    /// <summary>Total minutes of the hours component and minutes, then seconds; days dropped; no guard for non-positive spans.</summary>
    public static string ToTimerString(this TimeSpan span) =>
        Format("{0:D2}:{1:D2}", (span.Hours * 60) + span.Minutes, span.Seconds);

    /// <summary>Total hours (days kept) unpadded, then minutes and seconds.</summary>
    public static string ToShortTimeString(this TimeSpan span) =>
        Format("{0}:{1:D2}:{2:D2}", (span.Days * 24) + span.Hours, span.Minutes, span.Seconds);

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
