namespace Anvilory.Engine.Loop;

/// <summary>
/// The clock that the framework's dates, cool-downs and waits read through <see cref="Current"/>: the system clock in a
/// paced run; in a fixed-step or headless run the frames' own, so that a scripted run sees the same times on every
/// replay. The frames' clock reads its start instant plus <see cref="Time.RealtimeSinceStartupAsDouble"/>, and its
/// timers fire on the main thread at the start of the first frame that reaches them.
/// </summary>
public sealed class EngineClock : TimeProvider
{
    /// <summary>Where the frames' clock starts unless the host names an instant.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly object gate = new();
    private readonly List<FrameTimer> timers = [];
    private readonly DateTimeOffset start;

    private EngineClock(DateTimeOffset start)
    {
        this.start = start;
    }

    /// <summary>The clock of this run: <see cref="TimeProvider.System"/> unless the engine started on the frames' clock. Any thread.</summary>
    public static TimeProvider Current { get; private set; } = System;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    private static TimeSpan Elapsed => TimeSpan.FromSeconds(Time.RealtimeSinceStartupAsDouble);

    public override DateTimeOffset GetUtcNow() => start + Elapsed;

    public override long GetTimestamp() => Elapsed.Ticks;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var timer = new FrameTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Puts the framework on the frames' clock from <paramref name="at"/>, or back on the system clock (null).</summary>
    internal static void Use(DateTimeOffset? at) => Current = at is { } instant ? new EngineClock(instant) : System;

    /// <summary>Fires the timers that the frame's time has reached, in the order they fall due. Main thread, once per frame.</summary>
    internal static void Tick()
    {
        if (Current is EngineClock clock)
        {
            clock.FireDue();
        }
    }

    internal void Schedule(FrameTimer timer, TimeSpan dueTime, TimeSpan period)
    {
        lock (gate)
        {
            timers.Remove(timer);
            if (dueTime == Timeout.InfiniteTimeSpan)
            {
                return;
            }

            timer.Due = Elapsed + (dueTime < TimeSpan.Zero ? TimeSpan.Zero : dueTime);
            timer.Period = period <= TimeSpan.Zero ? Timeout.InfiniteTimeSpan : period;
            timers.Add(timer);
        }
    }

    internal void Remove(FrameTimer timer)
    {
        lock (gate)
        {
            timers.Remove(timer);
        }
    }

    private void FireDue()
    {
        TimeSpan now = Elapsed;
        while (true)
        {
            FrameTimer? next = null;
            lock (gate)
            {
                foreach (FrameTimer t in timers)
                {
                    if (t.Due <= now && (next == null || t.Due < next.Due))
                    {
                        next = t;
                    }
                }

                if (next == null)
                {
                    return;
                }

                timers.Remove(next);
                if (next.Period != Timeout.InfiniteTimeSpan)
                {
                    // A period shorter than a frame fires once a frame, not in a burst.
                    next.Due = Max(next.Due + next.Period, now + TimeSpan.FromTicks(1));
                    timers.Add(next);
                }
            }

            next.Fire();
        }
    }

    private static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;
}
