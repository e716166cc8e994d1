/*
 * Tests the scheduler by stepping a simulated engine host frame by frame and counting how often
 * callbacks have run. Each test hands work to the scheduler through its interface, moves time on
 * with Step, RunSeconds or RunFrames, and then compares the counters or the list of running tasks.
 * Calls that schedule or unschedule take effect in a later step, so the assertions come after the
 * frame that applies them. Time scale and the debug flag are engine-wide settings that tests
 * change; the host is disposed after each test.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Tests.Foundation.Native;

namespace Anvilory.Framework.Tests.Foundation.Scheduling;

public sealed class SchedulerTests : IDisposable
{
    /// <summary>
    /// Must stay above the scheduler field: initialisers run in textual order, so the host exists
    /// by the time Scheduler.Instance is read.
    /// </summary>
    private readonly BridgeTestHost test = new();
    private readonly object owner = new();
    private readonly IScheduler scheduler = Scheduler.Instance;
    private int calls;

    public void Dispose() => test.Dispose();

    [Fact]
    public void InstanceIsOnePersistentObjectUnlessTheContainerHasOne()
    {
        var scheduler = (Scheduler)this.scheduler;
        Assert.Equal("Scheduler", scheduler.GameObject.Name);
        Assert.Same(SceneManager.PersistentScene, scheduler.GameObject.Scene);
        Assert.Same(scheduler, Scheduler.Instance);
        Assert.Same(scheduler, Scheduler.InstanceIfExist);

        // After the reset, InstanceIfExist gives null instead of creating an object, while
        // Instance takes the component that was registered in the container.
        Scheduler.ResetInstance();
        Assert.Null(Scheduler.InstanceIfExist);
        var registered = new GameObject("registered").AddComponent<Scheduler>();
        Services.CreateEngineService<IScheduler, Scheduler>(registered).AsSingleton();
        Assert.Same(registered, Scheduler.Instance);
    }

    [Fact]
    public void DelaysRunInScaledOrUnscaledTime()
    {
        int scaled = 0, unscaled = 0, immediate = 0;
        // With a time scale of zero, scaled time stands still while unscaled time goes on, which
        // separates the two 2-second delays. A delay of zero needs no time, so it fires in the
        // first frame.
        Time.TimeScale = 0f;
        scheduler.CallMethodWithDelay(owner, () => scaled++, 2f, false);
        scheduler.CallMethodWithDelay(owner, () => unscaled++, 2f, true);
        scheduler.CallMethodWithDelay(owner, () => immediate++, 0f, false);

        test.Host.Step(0.25f);
        Assert.Equal((0, 0, 1), (scaled, unscaled, immediate));

        // Unscaled time is now 0.25 + 1.9 = 2.15 s, past the 2 s delay. The first step has to
        // count for this, since 1.9 s alone would fall short.
        test.Host.RunSeconds(1.9f);
        Assert.Equal((0, 1, 1), (scaled, unscaled, immediate));

        test.Host.RunSeconds(5f);
        Assert.Equal((0, 1, 1), (scaled, unscaled, immediate));

        // The scaled delay has gathered nothing so far, so it needs its whole 2 s from here; 2.1 s
        // is enough.
        Time.TimeScale = 1f;
        test.Host.RunSeconds(2.1f);
        Assert.Equal((1, 1, 1), (scaled, unscaled, immediate));
    }

    [Fact]
    public void RepeatingTaskFiresOncePerFrameAndCatchesUpAfterALongFrame()
    {
        scheduler.ScheduleMethod(owner, Count, 0.1f, false);

        var fired = new List<int>();
        // The 0.25 s frame fires once and leaves 0.15 s. The next frame adds no time but fires
        // from the remainder, leaving 0.05 s, which is below the interval, so two frames pass
        // without a call. The last 0.1 s brings it to 0.15 s and the third call.
        foreach (float delta in new[] { 0.25f, 0f, 0f, 0f, 0.1f })
        {
            test.Host.Step(delta);
            fired.Add(calls);
        }

        Assert.Equal([1, 2, 2, 2, 3], fired);
    }

    [Fact]
    public void IntervalZeroFiresEveryFrameEvenWithoutTime()
    {
        // Without an interval argument the task is due in each frame, even when the time scale
        // stops scaled time.
        scheduler.ScheduleMethod(owner, Count);
        Time.TimeScale = 0f;
        test.Host.RunFrames(3);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void SchedulingTheSameCallbackAgainRetimesTheOneTask()
    {
        scheduler.ScheduleMethod(owner, Count, 1f, false);
        test.Host.Step(0.5f);
        // The same target and callback match the existing task, so no second one is added. The
        // interval becomes 2 and the elapsed 0.5 s is dropped, but the task keeps its scaled clock
        // although this call asks for unscaled time. The empty step applies the change without
        // adding time.
        scheduler.ScheduleMethod(owner, Count, 2f, true);
        test.Host.Step(0f);

        SchedulerTask task = Assert.Single(((Scheduler)scheduler).RunningTasks);
        Assert.Equal(2f, task.Interval);
        Assert.Equal(0f, task.Elapsed);
        Assert.False(task.IsNeedUnscaledDeltaTime);
        Assert.Contains(test.Log.Messages(LogLevel.Info), m => m == "Scheduler: update interval for method SchedulerTests.Count from: 1 to: 2");
    }

    [Fact]
    public void ScheduleThenUnscheduleInOneFrameNeverRuns()
    {
        scheduler.ScheduleMethod(owner, Count);
        // Both calls come before any frame, so the removal has to cancel a schedule that has not
        // yet started to run.
        scheduler.UnscheduleMethod(owner, Count);
        test.Host.RunFrames(3);

        Assert.Equal(0, calls);
        Assert.Empty(((Scheduler)scheduler).RunningTasks);
    }

    [Fact]
    public void UnscheduleThenScheduleInOneFrameKeepsTheNewSchedule()
    {
        scheduler.ScheduleMethod(owner, Count, 1f, false);
        test.Host.Step(0.5f);

        // The old task had 0.5 s elapsed. Had that carried over, the 0.1 s step would fire at once
        // with the 0.2 s interval; starting from zero, the task fires only at 0.1 + 0.15 = 0.25 s.
        scheduler.UnscheduleMethod(owner, Count);
        scheduler.ScheduleMethod(owner, Count, 0.2f, false);
        test.Host.Step(0.1f);
        Assert.Equal(0, calls);

        test.Host.Step(0.15f);
        Assert.Equal(1, calls);
        SchedulerTask task = Assert.Single(((Scheduler)scheduler).RunningTasks);
        Assert.Equal(0.2f, task.Interval);
    }

    [Fact]
    public void UnscheduleByTargetOrTaskTakesEffectAtTheNextStep()
    {
        var other = new object();
        int otherCalls = 0;
        scheduler.ScheduleMethod(owner, Count);
        scheduler.ScheduleMethod(owner, () => otherCalls++);
        SchedulerTask keep = scheduler.CallMethodWithDelay(other, () => otherCalls += 10, 0.5f, false);
        SchedulerTask drop = scheduler.CallMethodWithDelay(other, () => otherCalls += 100, 0.5f, false);
        test.Host.Step(0.1f);

        // The first step has already run both of the owner's tasks, giving 1 and 1. After the
        // removals just the kept delay fires, so otherCalls ends at 1 + 10 = 11; the dropped task
        // would have added 100.
        scheduler.UnscheduleAllMethodForTarget(owner);
        scheduler.UnscheduleTask(drop);
        test.Host.RunSeconds(1f);

        Assert.Equal(1, calls);
        Assert.Equal(11, otherCalls);
        Assert.DoesNotContain(keep, ((Scheduler)scheduler).RunningTasks);
    }

    [Fact]
    public void PausedOneShotNeverFiresAndStaysListedUntilUnpaused()
    {
        SchedulerTask task = scheduler.CallMethodWithDelay(owner, Count, 0.1f, false);
        // Pausing finds the one-shot by target and callback. While paused its elapsed time does
        // not grow, so it is not overdue when it is released.
        scheduler.PauseMethod(owner, Count);
        test.Host.RunSeconds(1f);

        Assert.Equal(0, calls);
        Assert.Contains(task, ((Scheduler)scheduler).RunningTasks);
        Assert.Equal(0f, task.Elapsed);

        // Unpausing by target also releases a task that was paused by method. The 0.2 s then cover
        // the whole 0.1 s delay, and the finished one-shot leaves the list.
        scheduler.UnpauseAllMethodForTarget(owner);
        test.Host.RunSeconds(0.2f);
        Assert.Equal(1, calls);
        Assert.DoesNotContain(task, ((Scheduler)scheduler).RunningTasks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThrowingCallbackIsLoggedInEveryBuildAndLaterTasksStillRun(bool debugBuild)
    {
        Application.IsDebugBuild = debugBuild;
        int throws = 0;
        scheduler.ScheduleMethod(owner, () =>
        {
            throws++;
            throw new InvalidOperationException("broken task");
        });
        // Scheduled after the throwing task, so three calls in three frames show that the walk
        // goes on past the exception. The throwing task stays scheduled too, and logs one error
        // per frame.
        scheduler.ScheduleMethod(owner, Count);

        test.Host.RunFrames(3);

        Assert.Equal(3, throws);
        Assert.Equal(3, calls);
        Assert.Equal(3, test.Log.Messages(LogLevel.Error).Count(m => m.Contains("broken task", StringComparison.Ordinal)));
    }

    [Fact]
    public void TaskWithoutTargetNeverRunsButADestroyedTargetDoes()
    {
        var destroyed = new GameObject("gone");
        // A destroyed target is still a non-null reference, so its task runs. The orphan has a
        // null target: its update neither calls back nor adds time, so the single call comes from
        // the destroyed target's task.
        scheduler.ScheduleMethod(destroyed, Count);
        EngineObject.DestroyImmediate(destroyed);
        var orphan = new SchedulerTask(null, Count, 0f, false);

        test.Host.Step();
        orphan.CustomUpdate(1f);

        Assert.Equal(1, calls);
        Assert.Equal(0f, orphan.Elapsed);
    }

    [Fact]
    public void PostFromAWorkerRunsOnTheMainThreadAtTheNextFrame()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();
        BridgeTestHost.OnWorker(() => scheduler.CallMethodFromMainThread(owner, () => ranOn.Add(Environment.CurrentManagedThreadId)));
        Assert.Empty(ranOn);

        // A stopped time scale must not hold back a posted call. The second step shows that the
        // call runs once and not again.
        Time.TimeScale = 0f;
        test.Host.Step();
        test.Host.Step();

        Assert.Equal([mainThread], ranOn);
    }

    [Fact]
    public void PostsMadeDuringTheWalkWaitForTheNextFrame()
    {
        // The inner delay is zero, so it would fire in the same frame if it joined the walk that
        // is already running. It is held until the next step, which keeps the task list stable
        // during the walk.
        scheduler.CallMethodWithDelay(owner, () => scheduler.CallMethodWithDelay(owner, Count, 0f, false), 0f, false);

        test.Host.Step();
        Assert.Equal(0, calls);
        test.Host.Step();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void RemainingTimeStaysWithinTheInterval()
    {
        // The remaining time is the interval minus the elapsed time, held between 0 and the
        // interval: 1 - 0.25 = 0.75, an overrun of 3 gives 0, and an elapsed -1 gives 1 rather
        // than 2.
        var task = new SchedulerTask(owner, Count, 1f, false) { Elapsed = 0.25f };
        Assert.Equal(0.75f, task.GetRemainingTime());
        task.Elapsed = 3f;
        Assert.Equal(0f, task.GetRemainingTime());
        task.Elapsed = -1f;
        Assert.Equal(1f, task.GetRemainingTime());
    }

    /// <summary>
    /// A named method gives equal delegates at each use, which is how scheduling again,
    /// unscheduling and pausing find the same task. Two separate lambdas would not match.
    /// </summary>
    private void Count() => calls++;
}
