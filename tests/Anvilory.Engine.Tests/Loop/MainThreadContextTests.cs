/*
 * Checks how other threads and awaits get back to the main thread, and how fixed steps follow
 * scaled time. Each test drives its own headless host by hand: work queued for the main thread
 * stays pending until a frame is stepped.
 */
namespace Anvilory.Engine.Tests.Loop;

public sealed class MainThreadContextTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AwaitResumesOnTheMainThreadInsideTheFrameLoop()
    {
        Assert.True(MainThread.IsMainThread);
        int resumedThread = 0;
        int resumedFrame = -1;
        bool wasInFrame = false;

        // Keeps SetResult from running continuations inline on the worker thread.
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

        async Task Work()
        {
            await gate.Task;
            resumedThread = Environment.CurrentManagedThreadId;
            resumedFrame = Time.FrameCount;
            wasInFrame = EngineLoop.InFrame;
        }

        // The first frame puts the engine's context back on this thread (the test runner installs its own).
        host.Step();
        Assert.IsType<MainThreadContext>(SynchronizationContext.Current);
        // Work runs synchronously up to its await and captures the current context there, so the
        // step above has to come first.
        Task task = Work();
        var worker = new Thread(() => gate.SetResult());
        worker.Start();
        worker.Join();
        // The worker has finished, but the continuation needs a frame on this thread, and none has
        // run since.
        Assert.False(task.IsCompleted);
        Assert.True(host.RunUntil(() => task.IsCompleted, 2), "task did not complete");
        Assert.Equal(MainThread.ManagedThreadId, resumedThread);
        Assert.True(resumedFrame > 0);
        Assert.True(wasInFrame);
    }

    [Fact]
    public void PostFromWorkerRunsNextFrameOnMainThread()
    {
        int ranOn = 0;
        bool workerSawMain = true;
        var worker = new Thread(() =>
        {
            workerSawMain = MainThread.IsMainThread;
            MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId);
        });
        worker.Start();
        worker.Join();
        Assert.False(workerSawMain);
        Assert.Equal(0, ranOn);
        host.Step();
        Assert.Equal(MainThread.ManagedThreadId, ranOn);
    }

    [Fact]
    public void FixedStepsFollowScaledTimeAndStopAtTimeScaleZero()
    {
        int steps = 0;
        using IDisposable hook = EngineLoop.Subscribe(FramePhase.Physics, () => steps++);
        host.RunFrames(60);
        // Sixty frames make about one second of scaled time, so this is roughly one step per 0.02
        // s, with one step of slack for rounding.
        Assert.InRange(steps, 49, 51);
        Time.TimeScale = 0f;
        steps = 0;
        host.RunFrames(60);
        Assert.Equal(0, steps);
        float unscaled = Time.UnscaledTime;
        // Unscaled time covers all 120 frames, about 2 s, while scaled time stays at the 1 s
        // reached before the freeze.
        Assert.True(unscaled > 1.9f);
        Assert.Equal(1f, Time.ScaledTime, 2);
    }
}
