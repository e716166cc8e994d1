/*
 * Checks how the dispatcher tells the main thread from workers and how it attaches a worker to the
 * Java VM around a callback. Initialize records the calling thread as the main one, so tests call
 * it from the test thread before they rely on the difference. Worker code runs through the test
 * host, and its results come back in captured locals.
 */
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Tests.Foundation.Native;
using Anvilory.Platform.Jni;

namespace Anvilory.Framework.Tests.Foundation.Scheduling;

public sealed class ThreadDispatcherTests : IDisposable
{
    private readonly BridgeTestHost test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void EveryThreadIsTheMainThreadUntilTheHookHasRun()
    {
        Thread main = Thread.CurrentThread;
        Thread? worker = null;
        BridgeTestHost.OnWorker(() => worker = Thread.CurrentThread);
        // Before Initialize there is no recorded main thread, so even a worker passes the check.
        Assert.True(ThreadDispatcher.IsMainThread(worker!));

        ThreadDispatcher.Initialize();
        // The second call must not add another dispatcher object; Assert.Single below would fail
        // if it did.
        ThreadDispatcher.Initialize();

        GameObject dispatcher = Assert.Single(SceneManager.PersistentScene.GetRootGameObjects(), g => g.Name == "ThreadDispatcher");
        Assert.NotNull(dispatcher.GetComponent<ThreadDispatcher>());
        Assert.True(ThreadDispatcher.IsMainThread(main));
        Assert.False(ThreadDispatcher.IsMainThread(worker!));
    }

    [Fact]
    public void WorkerIsAttachedOnlyWhileItsCallbackRunsEvenWhenItThrows()
    {
        ThreadDispatcher.Initialize();
        bool attachedInside = false, attachedAfter = true;
        Exception? error = null;

        BridgeTestHost.OnWorker(() =>
        {
            // The exception is recorded inside the worker so that the attachment can still be
            // checked on that same thread after the callback has failed.
            error = Record.Exception(() => ThreadDispatcher.CheckThreadAttach(() =>
            {
                attachedInside = JavaVm.IsCurrentThreadAttached;
                throw new InvalidOperationException("java failed");
            }));
            attachedAfter = JavaVm.IsCurrentThreadAttached;
        });

        Assert.IsType<InvalidOperationException>(error);
        Assert.True(attachedInside);
        Assert.False(attachedAfter);
        Assert.Equal((1, 1), (JavaVm.AttachCount, JavaVm.DetachCount));

        // The main thread runs the callback without attaching, so the count stays at the worker's
        // one.
        ThreadDispatcher.CheckThreadAttach(() => { });
        Assert.Equal(1, JavaVm.AttachCount);
    }
}
