/*
 * Tests the handle-based callback wrappers, which pair a static callback with a pointer value that
 * leads back to the managed wrapper. Each test obtains such a pair, by conversion or GetCallback,
 * and invokes it as native code would. The options decide lifetime: by default a wrapper is
 * released by its first call, while CallbackWrapperOptions.None keeps it reachable until Dispose.
 */
using Anvilory.Framework.Velk.Native.Handles;

namespace Anvilory.Framework.Tests.Velk.Native;

public sealed class CallbackWrapperTests
{
    public sealed class Payload
    {
        public int a;
        public string? b;
    }

    [Fact]
    public void ATransientWrapperIsReachedOnce()
    {
        var heard = new List<bool>();
        BooleanCallback pair = new BooleanCallbackWrapper(heard.Add);

        // The first call delivers true and gives up the handle, so the second call with the same
        // pointer finds nothing and false is not recorded.
        pair.Callback(pair.Pointer, true);
        pair.Callback(pair.Pointer, false);

        Assert.Equal([true], heard);
    }

    [Fact]
    public void AKeptWrapperAnswersUntilDisposedAndItsOldValueIsThenIgnored()
    {
        var heard = new List<int>();
        var wrapper = new Int32CallbackWrapper(heard.Add, CallbackWrapperOptions.None);
        Int32Callback pair = wrapper.GetCallback();
        Assert.Equal(pair.Pointer, wrapper.ToIntPtr());

        pair.Callback(pair.Pointer, 1);
        pair.Callback(pair.Pointer, 2);
        // After disposal the old pointer is ignored, so 3 is not heard, and a second Dispose is
        // harmless.
        wrapper.Dispose();
        pair.Callback(pair.Pointer, 3);
        wrapper.Dispose();

        Assert.Equal([1, 2], heard);
        Assert.False(wrapper.IsHandleHeld);
        // Asking a disposed wrapper for a pointer yields a different value, so the old one does
        // not come back to life.
        Assert.NotEqual(pair.Pointer, wrapper.ToIntPtr());
    }

    [Fact]
    public void ZeroAndValuesOfAnotherKindAreIgnored()
    {
        int calls = 0;
        // A callback for a static method needs no wrapper and carries a zero pointer; its delegate
        // still runs, taking calls to 1.
        VoidCallback plain = VoidCallback.ForStaticMethod(_ => calls++);
        Assert.Equal(IntPtr.Zero, plain.Pointer);
        VoidCallbackWrapperBase.Invoke(IntPtr.Zero);
        plain.Callback(plain.Pointer);
        Assert.Equal(1, calls);

        var wrapper = new VoidCallbackWrapper(() => calls++, CallbackWrapperOptions.None);
        IntPtr value = wrapper.ToIntPtr();
        // A call of the wrong kind runs no action but does release the handle. The correct call
        // that follows therefore finds nothing, and calls stays at 1 even though the wrapper was
        // created to be kept.
        StringCallbackWrapperBase.Invoke(value, "wrong kind");
        VoidCallbackWrapperBase.Invoke(value);

        Assert.Equal(1, calls);
        Assert.False(wrapper.IsHandleHeld);
        Assert.Equal("wrapper", Assert.Throws<ArgumentNullException>(() => (VoidCallback)(VoidCallbackWrapperBase?)null).ParamName);
    }

    [Fact]
    public void AJsonWrapperReadsItsPayloadOnlyWhenItHasAnAction()
    {
        Payload? received = null;
        StringCallback pair = new JsonCallbackWrapper<Payload>(p => received = p);
        pair.Callback(pair.Pointer, """{"a":4,"b":"edge"}""");
        Assert.Equal((4, "edge"), (received!.a, received.b));

        StringCallback silent = new JsonCallbackWrapper<Payload>(null);
        // With no action the payload is not read, so malformed text causes no error; the wrapper
        // below has an action and lets the reader's exception out.
        silent.Callback(silent.Pointer, "{not json");

        StringCallback strict = new JsonCallbackWrapper<Payload>(_ => { });
        Assert.Throws<Newtonsoft.Json.JsonReaderException>(() => strict.Callback(strict.Pointer, "{not json"));
    }

    [Fact]
    public void CallsFromOtherThreadsReachTheActionOnThatThread()
    {
        var threads = new System.Collections.Concurrent.ConcurrentBag<int>();
        // Kept alive with None because one pointer serves all 32 calls. The bag is concurrent
        // since the action runs on whichever thread makes the call.
        var wrapper = new StringCallbackWrapper(_ => threads.Add(Environment.CurrentManagedThreadId), CallbackWrapperOptions.None);
        StringCallback pair = wrapper;

        Parallel.For(0, 32, i => pair.Callback(pair.Pointer, i.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        Assert.Equal(32, threads.Count);
        wrapper.Dispose();
    }
}
