using System.Collections.Concurrent;
using Anvilory.Framework.Online.Reachability;
using Anvilory.Platform.Android;
using Anvilory.Platform.Jni;
using Microsoft.Extensions.Time.Testing;

namespace Anvilory.Framework.Tests.Online.Reachability;

public sealed class ReachabilityHandlerTests : IDisposable
{
    private readonly HeadlessHost host;
    /// <summary>
    /// Concurrent because plugin changes are raised on the Java thread while the test reads from
    /// its own; the thread id is kept to prove where an event was raised.
    /// </summary>
    private readonly ConcurrentQueue<(NetworkStatus Status, int Thread)> events = new();

    public ReachabilityHandlerTests()
    {
        host = HeadlessHost.Start();
        JavaRuntime.Reset();
    }

    public void Dispose()
    {
        JavaRuntime.Reset();
        host.Dispose();
    }

    /// <summary>
    /// The thread id is taken inside the callback, so it names the raising thread and not the
    /// subscribing one.
    /// </summary>
    private ReachabilityHandler Subscribe()
    {
        ReachabilityHandler handler = ReachabilityHandler.Instance;
        handler.NetworkReachabilityStatusChanged += s => events.Enqueue((s, Environment.CurrentManagedThreadId));
        return handler;
    }

    /// <summary>
    /// Waits until the Java thread has no work left, so later asserts see its effects; the test
    /// fails if that takes more than five seconds.
    /// </summary>
    private static void Settle() => Assert.True(JavaThread.WaitIdle(TimeSpan.FromSeconds(5)));

    [Fact]
    public void FirstReadTakesThePluginsStatusAndRegistersItsCallback()
    {
        // Must be set before Instance is first read, because that read fetches the starting
        // status: a carrier network becomes ReachableViaWwan.
        Application.InternetReachability = NetworkReachability.ReachableViaCarrierDataNetwork;

        ReachabilityHandler handler = Subscribe();

        Assert.Same(handler, ReachabilityHandler.Instance);
        Assert.Equal(NetworkStatus.ReachableViaWwan, handler.NetworkStatus);
        Assert.True(QoNetworkReachabilityPlugin.HasCallback);
        // Instance has been read twice by now, yet the plugin was initialised and queried once.
        Assert.Single(JavaRuntime.CallsOf(QoNetworkReachabilityPlugin.ClassName, ReachabilityAndroid.MethodInit));
        Assert.Single(JavaRuntime.CallsOf(QoNetworkReachabilityPlugin.ClassName, ReachabilityAndroid.MethodGetNetworkStatus));
        Assert.Empty(events);
    }

    [Fact]
    public void PluginChangesArriveOnItsThreadAndRepeatsRaiseNothing()
    {
        ReachabilityHandler handler = Subscribe();
        Assert.Equal(NetworkStatus.ReachableViaWiFi, handler.NetworkStatus);

        QoNetworkReachabilityPlugin.SetInternetReachability(NetworkReachability.NotReachable);
        // Without this wait the direct call below could win the race and raise NotReachable on the
        // test thread, which would break the thread check at the end.
        Settle();
        // Repeats the current status, so it must add no event; otherwise the list below would hold
        // three entries.
        handler.SetNetworkStatus(NetworkStatus.NotReachable);
        QoNetworkReachabilityPlugin.SetInternetReachability(NetworkReachability.ReachableViaCarrierDataNetwork);
        Settle();

        Assert.Equal(NetworkStatus.ReachableViaWwan, handler.NetworkStatus);
        Assert.Equal([NetworkStatus.NotReachable, NetworkStatus.ReachableViaWwan], events.Select(e => e.Status));
        Assert.All(events, e => Assert.Equal(JavaThread.ManagedThreadId, e.Thread));
    }

    [Fact]
    public void DirectChangeOfTheEngineValueIsSeenWithinAboutASecondOfGameTime()
    {
        ReachabilityHandler handler = Subscribe();

        // The watch runs on the frames' clock: without frames nothing is seen, however long the wait.
        Application.InternetReachability = NetworkReachability.NotReachable;
        // Longer than a second of real time but with no frames, so a watch driven by the wall
        // clock would be caught here.
        Thread.Sleep(1200);
        Settle();
        Assert.Equal(NetworkStatus.ReachableViaWiFi, handler.NetworkStatus);

        host.RunFrames(65);
        Settle();
        Assert.Equal(NetworkStatus.NotReachable, handler.NetworkStatus);
        Settle();
        Assert.Equal([NetworkStatus.NotReachable], events.Select(e => e.Status));
    }

    [Fact]
    public void SubscribingFromTwoThreadsAtOnceLosesNoHandler()
    {
        ReachabilityHandler handler = ReachabilityHandler.Instance;
        int calls = 0;
        // The handlers share one counter, so a single raise adds 2000 when every subscription
        // survived.
        var handlers = Enumerable.Range(0, 2000).Select(_ => (Action<NetworkStatus>)(_ => Interlocked.Increment(ref calls))).ToArray();

        // One pass takes the even indexes and the other the odd ones, so the two can add at the
        // same moment. An unguarded read-modify-write of the event would drop some handlers and
        // leave the count below 2000.
        Parallel.For(0, 2, new ParallelOptions { MaxDegreeOfParallelism = 2 }, half =>
        {
            for (int i = half; i < handlers.Length; i += 2)
            {
                handler.NetworkReachabilityStatusChanged += handlers[i];
            }
        });
        // The starting status is ReachableViaWiFi, so this is a real change; the handlers run
        // inside the setter, which is why the count can be read at once.
        handler.NetworkStatus = NetworkStatus.NotReachable;
        Assert.Equal(handlers.Length, calls);

        Parallel.For(0, 2, new ParallelOptions { MaxDegreeOfParallelism = 2 }, half =>
        {
            for (int i = half; i < handlers.Length; i += 2)
            {
                handler.NetworkReachabilityStatusChanged -= handlers[i];
            }
        });
        // Has to differ from NotReachable, or nothing would be raised and the test would pass
        // without proving the removals. The count staying at 2000 shows that no handler was left.
        handler.NetworkStatus = NetworkStatus.ReachableViaWiFi;
        Assert.Equal(handlers.Length, calls);
    }

    [Fact]
    public void EditorSourceReportsOnlyChangesOfTheEngineValue()
    {
        var reported = new List<NetworkStatus>();
        // Set before the editor source is built, so it is the baseline against which changes are
        // measured.
        Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        var time = new FakeTimeProvider();
        var editor = new ReachabilityEditor(reported.Add, time);

        Assert.Equal(NetworkStatus.ReachableViaWiFi, editor.GetNetworkStatus());
        time.Advance(TimeSpan.FromSeconds(ReachabilityEditorHandler.NetworkReachabilityCheckFrequency));
        host.RunFrames(2);
        Assert.Empty(reported);

        Application.InternetReachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        // Half an interval after the change nothing is due yet; the second half below completes it
        // and the change is reported once.
        time.Advance(TimeSpan.FromSeconds(ReachabilityEditorHandler.NetworkReachabilityCheckFrequency) / 2);
        host.RunFrames(2);
        Assert.Empty(reported);
        time.Advance(TimeSpan.FromSeconds(ReachabilityEditorHandler.NetworkReachabilityCheckFrequency) / 2);
        host.RunFrames(2);

        editor.Handler.StopChecking();
        Assert.Equal([NetworkStatus.ReachableViaWwan], reported);
    }

    [Fact]
    public void ADisposedEditorSourceReportsNothingMore()
    {
        var reported = new List<NetworkStatus>();
        Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        var time = new FakeTimeProvider();
        var editor = new ReachabilityEditor(reported.Add, time);

        editor.Dispose();
        Application.InternetReachability = NetworkReachability.NotReachable;
        time.Advance(TimeSpan.FromSeconds(ReachabilityEditorHandler.NetworkReachabilityCheckFrequency * 2));
        host.RunFrames(2);

        Assert.Empty(reported);
        // A second Dispose must not throw.
        editor.Dispose();
    }
}
