namespace Anvilory.Game.Shell.Helpers;

/// <summary>Unix seconds to and from date-times.</summary>
public static class DateTimeExtension
{
    public static readonly DateTime EpochTime = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Whole seconds since the epoch, the fraction cut toward zero; the date's kind is not converted.</summary>
    public static long ToUnixTimestamp(this DateTime dateTime) => (dateTime.Ticks - EpochTime.Ticks) / TimeSpan.TicksPerSecond;

    /// <summary>The epoch plus the seconds, kind UTC.</summary>
    public static DateTime FromUnixTimestamp(long seconds) => EpochTime.AddSeconds(seconds);
}
