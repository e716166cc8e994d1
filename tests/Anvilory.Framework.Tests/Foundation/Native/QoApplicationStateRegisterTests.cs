/*
 * Tests QoApplicationStateRegister, which turns the activity's visibility events into a background
 * flag for its handlers. Hidden arrives as true, straight on the Java thread. Visible arrives as
 * false, on the main thread at the next tick. Handlers built by Handler write to one shared list,
 * which tests read after waiting for the Java thread and stepping the host.
 */
using Anvilory.Framework.Foundation.Native;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Platform.Android;
using Anvilory.Platform.Jni;

namespace Anvilory.Framework.Tests.Foundation.Native;

public sealed class QoApplicationStateRegisterTests : IDisposable
{
    private readonly BridgeTestHost test = new();
    private readonly List<(string Handler, bool Background, int Thread)> received = [];

    public QoApplicationStateRegisterTests()
    {
        ThreadDispatcher.Initialize();

        // Made on the main thread before the Java thread posts to it.
        _ = Scheduler.Instance;
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void BackgroundArrivesOnTheJavaThreadAndForegroundOnTheMainThreadNextTick()
    {
        QoApplicationStateRegister.OnApplicationEnteredBackground += Handler("a");
        QoApplicationStateRegister.OnApplicationEnteredBackground += Handler("b");

        QoActivityPlugin.PostVisibilityChanged(false);
        QoActivityPlugin.PostVisibilityChanged(true);
        BridgeTestHost.WaitForJavaThread();
        Assert.Equal([("a", true, JavaThread.ManagedThreadId), ("b", true, JavaThread.ManagedThreadId)], received);

        test.Host.Step();
        Assert.Equal(
            [("a", true, JavaThread.ManagedThreadId), ("b", true, JavaThread.ManagedThreadId), ("a", false, MainThread.ManagedThreadId), ("b", false, MainThread.ManagedThreadId)],
            received);
        // Two handlers share one registration on the Java side.
        Assert.Equal(1, VisibilityHooks());
    }

    [Fact]
    public void TheHookStaysAfterTheLastHandlerLeavesAndServesTheNextOne()
    {
        Action<bool> first = Handler("first");
        QoApplicationStateRegister.OnApplicationEnteredBackground += first;
        QoApplicationStateRegister.OnApplicationEnteredBackground -= first;

        // With no handler left the event is still posted, and it must pass without reaching the
        // removed one.
        QoActivityPlugin.PostVisibilityChanged(false);
        BridgeTestHost.WaitForJavaThread();
        Assert.Empty(received);

        QoApplicationStateRegister.OnApplicationEnteredBackground += Handler("second");
        // Visible is posted first but expected last: it waits for the step, while the hidden event
        // that follows is delivered at once on the Java thread.
        QoActivityPlugin.PostVisibilityChanged(true);
        QoActivityPlugin.PostVisibilityChanged(false);
        BridgeTestHost.WaitForJavaThread();
        test.Host.Step();

        // The handler list was empty when "second" joined, yet the count stays at 1 because the
        // first registration is kept and reused.
        Assert.Equal(1, VisibilityHooks());
        Assert.Equal([("second", true, JavaThread.ManagedThreadId), ("second", false, MainThread.ManagedThreadId)], received);
    }

    private static int VisibilityHooks() => JavaRuntime.CallsOf(QoActivityPlugin.ClassName, QoActivity.METHOD_CALLBACK_CHANGE_VISIBLE_STATE).Count;

    /// <summary>
    /// Builds a handler that records its name, the flag and the thread it ran on. The lock is there
    /// because handlers run on both the Java thread and the main thread.
    /// </summary>
    private Action<bool> Handler(string name) => background =>
    {
        lock (received)
        {
            received.Add((name, background, Environment.CurrentManagedThreadId));
        }
    };
}
