/*
 * Gives tests a settable time, independent of the machine's zone.
 */
namespace Anvilory.Framework.Tests.Ads.Mediation;

/// <summary>A local clock that moves only when told.</summary>
internal sealed class FakeClock : TimeProvider
{
    private DateTimeOffset now = new(2024, 5, 1, 12, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => now;

    /// <summary>
    /// Ticks keep fractions: 1500.5 milliseconds become 15,005,000 ticks.
    /// </summary>
    public void Advance(double milliseconds) => now = now.AddTicks((long)(milliseconds * TimeSpan.TicksPerMillisecond));
}
