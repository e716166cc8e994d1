using Microsoft.Extensions.Time.Testing;

namespace Anvilory.TestSupport;

/// <summary>
/// A device clock for tests: the date it reads is set by the test and never moves on its own (it may go back, as a
/// player's clock can), while waits run on a <see cref="FakeTimeProvider"/> that only <see cref="Advance"/> moves.
/// </summary>
public sealed class TestClock : TimeProvider
{
    public TestClock(DateTimeOffset now)
    {
        Now = now;
    }

    public TestClock()
        : this(new DateTimeOffset(2025, 1, 1, 0, 0, 0, TimeSpan.Zero))
    {
    }

    /// <summary>What the clock reads.</summary>
    public DateTimeOffset Now { get; set; }

    public FakeTimeProvider Timers { get; } = new();

    public override long TimestampFrequency => Timers.TimestampFrequency;

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();

    public override long GetTimestamp() => Timers.GetTimestamp();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        Timers.CreateTimer(callback, state, dueTime, period);

    /// <summary>Runs the waits due within the span.</summary>
    public void Advance(TimeSpan span) => Timers.Advance(span);
}
