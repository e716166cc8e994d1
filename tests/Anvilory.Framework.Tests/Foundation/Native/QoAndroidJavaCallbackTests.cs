/*
 * Tests the proxies that let Java call back into C# delegates, and how the delay given to
 * ProxyCallback picks the thread. A negative delay runs the delegate inside Invoke on the calling
 * thread, while zero defers it to a main thread tick. Further tests cover argument order, a null
 * delegate, and the dummy scene object that comes with the proxies.
 */
using Anvilory.Framework.Foundation.Native;
using Anvilory.Platform.Jni;

namespace Anvilory.Framework.Tests.Foundation.Native;

public sealed class QoAndroidJavaCallbackTests : IDisposable
{
    private readonly BridgeTestHost test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void NegativeDelayRunsInsideTheJavaCallOnTheJavaThread()
    {
        var ranOn = new List<int>();
        QoAndroidJavaCallback.JavaCallbackProxy proxy = QoAndroidJavaCallback.ProxyCallback(() => ranOn.Add(Environment.CurrentManagedThreadId), -1f);
        int javaThread = 0;

        JavaThread.Post(() =>
        {
            javaThread = Environment.CurrentManagedThreadId;
            proxy.Invoke("OnCallback");
            // Checked inside the posted action, right after Invoke, to show that the delegate had
            // finished before the Java call returned.
            Assert.Single(ranOn);
        });
        BridgeTestHost.WaitForJavaThread();

        Assert.Equal([javaThread], ranOn);
        Assert.Equal(QoAndroidJavaCallback.JavaCallbackProxy.QOKIT_INTERFACE_CALLBACK, proxy.JavaInterface);
    }

    [Fact]
    public void ZeroDelayRunsOnTheMainThreadAtTheNextTickEvenWithTimeStopped()
    {
        var received = new List<(int Value, int Thread)>();
        QoAndroidJavaCallback.JavaCallbackProxy proxy = QoAndroidJavaCallback.ProxyCallback((int value) => received.Add((value, Environment.CurrentManagedThreadId)), 0f);
        // With the time scale at 0 scaled time stands still, so a delay counted in scaled time
        // might not run out. The callback must still arrive on the next step.
        Time.TimeScale = 0f;

        JavaThread.Post(() => proxy.Invoke("OnCallback", 7));
        BridgeTestHost.WaitForJavaThread();
        // The Java thread is done with the call, but the delegate has not run yet because no tick
        // has passed.
        Assert.Empty(received);

        test.Host.Step();
        Assert.Equal([(7, Environment.CurrentManagedThreadId)], received);
    }

    [Fact]
    public void ArgumentsArriveInParameterOrder()
    {
        object?[]? got = null;
        // The delay of -1 makes the delegate run within Invoke, so got is filled when the next
        // line reads it.
        QoAndroidJavaCallback.ProxyCallback((string? s1, string? s2, bool b1, bool b2) => got = [s1, s2, b1, b2], -1f)
            .Invoke("OnCallback", "first", "second", true, false);
        Assert.Equal(["first", "second", true, false], got);

        QoAndroidJavaCallback.ProxyCallback((int i1, int i2, int i3, string? s1, string? s2) => got = [i1, i2, i3, s1, s2], -1f)
            .Invoke("OnCallback", 1, 2, 3, "x", null);
        Assert.Equal([1, 2, 3, "x", null], got);

        // The cast to object passes the array as one argument. A string array converts to an
        // object array, so without the cast "a" and "b" would go in as two separate arguments.
        QoAndroidJavaCallback.ProxyCallback((string[]? items) => got = items, -1f).Invoke("OnCallback", (object)new[] { "a", "b" });
        Assert.Equal(["a", "b"], got);
    }

    [Fact]
    public void ProxyWithoutDelegateDoesNothing()
    {
        using var log = new LogCapture();
        int calls = 0;
        // The cast names the delegate type, since a bare null would not tell the compiler which
        // ProxyCallback overload is meant.
        QoAndroidJavaCallback.JavaCallbackProxy empty = QoAndroidJavaCallback.ProxyCallback((Action?)null, 0f);
        QoAndroidJavaCallback.JavaCallbackProxy counted = QoAndroidJavaCallback.ProxyCallback(() => calls++, 0f);

        Exception? thrown = Record.Exception(() => empty.Invoke("OnCallback"));
        counted.Invoke("OnCallback");
        test.Host.RunFrames(2);

        // The frames were enough for a callback to run, and the empty one left no trace.
        Assert.Null(thrown);
        Assert.Equal(1, calls);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void DummyObjectIsMadeAgainAfterASceneChangeAndOldProxiesKeepWorking()
    {
        int calls = 0;
        QoAndroidJavaCallback.JavaCallbackProxy old = QoAndroidJavaCallback.ProxyCallback(() => calls++, -1f);
        GameObject? first = QoAndroidJavaCallback.JavaCallbackProxy.DummyObject;
        Assert.NotNull(first);
        Assert.Equal("AndroidCallbacksDummy", first.Name);

        SceneManager.RegisterScene("callbacks-next", _ => { });
        SceneManager.LoadScene("callbacks-next");
        // Engine objects compare equal to null once destroyed, although the variable still holds
        // the reference. NotSame below relies on that reference.
        Assert.True(first == null);

        // Called for its side effect: making a proxy creates the dummy object again after the
        // scene change destroyed the first.
        QoAndroidJavaCallback.ProxyCallback(() => { }, -1f);
        GameObject? second = QoAndroidJavaCallback.JavaCallbackProxy.DummyObject;
        Assert.True(second.IsAlive());
        Assert.NotSame(first, second);

        // The old proxy was made while the destroyed dummy was current, and with a negative delay
        // it still reaches its delegate.
        old.Invoke("OnCallback");
        Assert.Equal(1, calls);
    }
}
