namespace Anvilory.Engine.Loop;

/// <summary>A timer of the frames' clock (<see cref="EngineClock"/>); changed and disposed from any thread, fired on the main thread.</summary>
internal sealed class FrameTimer : ITimer
{
    private readonly EngineClock clock;
    private readonly TimerCallback callback;
    private readonly object? state;
    private volatile bool disposed;

    public FrameTimer(EngineClock clock, TimerCallback callback, object? state)
    {
        this.clock = clock;
        this.callback = callback;
        this.state = state;
    }

    /// <summary>Clock time at which it fires next; guarded by the clock.</summary>
    public TimeSpan Due { get; set; }

    /// <summary>Repeat period, or <see cref="Timeout.InfiniteTimeSpan"/> for a one-shot; guarded by the clock.</summary>
    public TimeSpan Period { get; set; }

    public bool Change(TimeSpan dueTime, TimeSpan period)
    {
        if (disposed)
        {
            return false;
        }

        clock.Schedule(this, dueTime, period);
        return true;
    }

    public void Fire()
    {
        if (!disposed)
        {
            callback(state);
        }
    }

    public void Dispose()
    {
        disposed = true;
        clock.Remove(this);
    }

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }
}
