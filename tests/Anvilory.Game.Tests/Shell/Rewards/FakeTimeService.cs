/*
 * Gives tests a clock they can move by hand: Timestamp follows UtcNow, while the frame times are
 * constant and GameTime stays at zero.
 */
using Anvilory.Game.Contracts;

namespace Anvilory.Game.Tests.Shell.Rewards;

/// <summary>A clock whose UTC time the test sets.</summary>
internal sealed class FakeTimeService : ITimeService
{
    public DateTime UtcNow { get; set; } = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    public float TimeScale { get; set; } = 1f;

    public float FixedDeltaTime() => 0.02f;

    public float DeltaTime() => 1f / 60f;

    public float GameTime() => 0f;

    public long Timestamp() => new DateTimeOffset(UtcNow).ToUnixTimeSeconds();
}
