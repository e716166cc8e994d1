/*
 * Checks that the engine's TimeProvider moves with frames and not with real time. Tests start a
 * headless host, create waits or timers on EngineClock.Current, run frames and count what has
 * fired. With no start time set, or after an engine reset, Current is the system clock.
 */
namespace Anvilory.Engine.Tests.Loop;

public sealed class EngineClockTests
{
    [Fact]
    public void The_frames_clock_reads_its_start_plus_the_frames_and_waits_finish_only_with_frames()
    {
        using var host = HeadlessHost.Start();
        TimeProvider clock = EngineClock.Current;
        Assert.IsType<EngineClock>(clock);
        Assert.Equal(EngineClock.DefaultStart, clock.GetUtcNow());

        Task wait = Task.Delay(TimeSpan.FromSeconds(1), clock);
        // Sleeps longer than the one-second wait, so a wait bound to real time would be finished
        // by now.
        Thread.Sleep(1100);
        Assert.False(wait.IsCompleted);

        // A frame is 1/60 s, so 59 frames fall just short of a second; two more make 61/60 s and
        // pass it.
        host.RunFrames(59);
        Assert.False(wait.IsCompleted);
        host.RunFrames(2);
        Assert.True(wait.IsCompleted);
        Assert.Equal(EngineClock.DefaultStart + TimeSpan.FromSeconds(61 / 60.0), clock.GetUtcNow(), TimeSpan.FromMilliseconds(1));
        Assert.Equal(TimeZoneInfo.Utc, clock.LocalTimeZone);
    }

    [Fact]
    public void Periodic_timers_fire_once_a_period_and_not_after_dispose_or_reset()
    {
        using var host = HeadlessHost.Start();
        int fired = 0;
        ITimer timer = EngineClock.Current.CreateTimer(_ => fired++, null, TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(0.5));

        host.RunFrames(60);
        // 60 frames are one second, with firings at 0.5 s and 1.0 s.
        Assert.Equal(2, fired);

        // A period shorter than a frame fires once a frame, not in a burst.
        timer.Change(TimeSpan.Zero, TimeSpan.FromMilliseconds(1));
        host.RunFrames(10);
        Assert.Equal(12, fired);

        timer.Dispose();
        host.RunFrames(60);
        Assert.Equal(12, fired);
        // Change reports false on a disposed timer and doesn't start it again.
        Assert.False(timer.Change(TimeSpan.Zero, TimeSpan.Zero));

        // Due after 0.1 s, but the reset comes before any frame runs, so the 30 frames below, half
        // a second, must not fire it.
        ITimer other = EngineClock.Current.CreateTimer(_ => fired++, null, TimeSpan.FromSeconds(0.1), Timeout.InfiniteTimeSpan);
        EngineRuntime.Reset();
        Assert.Same(TimeProvider.System, EngineClock.Current);
        host.RunFrames(30);
        Assert.Equal(12, fired);
        other.Dispose();
    }

    [Fact]
    public void Without_a_clock_start_the_system_clock_is_used()
    {
        using var host = HeadlessHost.Start(new HeadlessOptions { ClockStart = null });

        Assert.Same(TimeProvider.System, EngineClock.Current);
    }
}
