/*
 * Turns a C# delegate into an object that Java can call. A ProxyCallback overload passes its
 * delegate to Make, which builds a JavaCallbackProxy and stores the delegate and delay in a
 * QoAndroidCallback. When Java later calls an OnCallback overload, the arguments are packed into
 * an object array and QoAndroidCallback.DynamicInvoke runs the delegate at once or through the
 * scheduler. Delayed runs share one scheduler target, a dummy game object or a plain fallback
 * object. Each delegate shape here has an OnCallback overload with the same parameter list, and
 * the two sets must be kept in step.
 */
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Platform.Jni;

namespace Anvilory.Framework.Foundation.Native;

/// <summary>
/// Makes callback proxies of the plug-in set's callback interface from delegates of 19 shapes. With a negative delay
/// the delegate runs at once on the Java thread that calls the proxy; with 0 or more it runs on the main thread
/// through the scheduler after that many seconds of unscaled time.
/// </summary>
public static class QoAndroidJavaCallback
{
    /// <summary>
    /// The overloads differ only in delegate type, so a bare null argument is ambiguous and needs a
    /// cast or a typed variable. They exist to limit callers to shapes that some OnCallback can
    /// serve, since Make itself takes any delegate.
    /// </summary>
    public static QoAndroidJavaCallback.JavaCallbackProxy ProxyCallback(Action? callback, float time) => Make(callback, time);

    public static QoAndroidJavaCallback.JavaCallbackProxy ProxyCallback(Action<string?>? callback, float time) => Make(callback, time);

    public static QoAndroidJavaCallback.JavaCallbackProxy ProxyCallback(Action<string?, bool>? callback, float time) => Make(callback, time);

    public static QoAndroidJavaCallback.JavaCallbackProxy ProxyCallback(Action<string?, int>? callback, float time) => Make(callback, time);

    public static QoAndroidJavaCallback.JavaCallbackProxy ProxyCallback(Action<string?, string?>? callback, float time) => Make(callback, time);

    public static QoAndroidJavaCallback.JavaCallbackProxy ProxyCallback(Action<string?, string?, bool, bool>? callback, float time) => Make(callback, time);

    public static QoAndroidJavaCallback.JavaCallbackProxy ProxyCallback(Action<bool>? callback, float time) => Make(callback, time);

    public static QoAndroidJavaCallback.JavaCallbackProxy ProxyCallback(Action<int>? callback, float time) => Make(callback, time);

    public static QoAndroidJavaCallback.JavaCallbackProxy ProxyCallback(Action<string?, string?, string?, int>? callback, float time) => Make(callback, time);

    public static QoAndroidJavaCallback.JavaCallbackProxy ProxyCallback(Action<string?, string?, int>? callback, float time) => Make(callback, time);

    public static QoAndroidJavaCallback.JavaCallbackProxy ProxyCallback(Action<string?, string?, int, int>? callback, float time) => Make(callback, time);

    public static QoAndroidJavaCallback.JavaCallbackProxy ProxyCallback(Action<int, bool>? callback, float time) => Make(callback, time);

    public static QoAndroidJavaCallback.JavaCallbackProxy ProxyCallback(Action<string[]?>? callback, float time) => Make(callback, time);

    public static QoAndroidJavaCallback.JavaCallbackProxy ProxyCallback(Action<int, string?, string?>? callback, float time) => Make(callback, time);

    public static QoAndroidJavaCallback.JavaCallbackProxy ProxyCallback(Action<int, string?>? callback, float time) => Make(callback, time);

    public static QoAndroidJavaCallback.JavaCallbackProxy ProxyCallback(Action<int, int, string?>? callback, float time) => Make(callback, time);

    public static QoAndroidJavaCallback.JavaCallbackProxy ProxyCallback(Action<int, int, string?, string?>? callback, float time) => Make(callback, time);

    public static QoAndroidJavaCallback.JavaCallbackProxy ProxyCallback(Action<int, int, int, string?>? callback, float time) => Make(callback, time);

    public static QoAndroidJavaCallback.JavaCallbackProxy ProxyCallback(Action<int, int, int, string?, string?>? callback, float time) => Make(callback, time);

    /// <summary>
    /// A null delegate still yields a usable proxy, whose calls do nothing. Time is stored
    /// unchecked and judged when Java calls: -1 runs at once, 0 goes through the scheduler, and 0.5
    /// waits half a second.
    /// </summary>
    private static JavaCallbackProxy Make(Delegate? callback, float time)
    {
        JavaCallbackProxy proxy = null!;
        // Creating the proxy touches the Java runtime, which requires the current thread to be
        // attached to it. The lambda has to finish before CheckThreadAttach returns, because the
        // local it fills is returned right after.
        ThreadDispatcher.CheckThreadAttach(() =>
        {
            proxy = new JavaCallbackProxy();
            // Done when the proxy is made, since this may be the main thread, whereas the Java
            // thread that later fires the callback cannot create engine objects.
            JavaCallbackProxy.EnsureDummyObject();
            var androidCallback = new QoAndroidCallback();
            androidCallback.Setup(callback, time);
            // Assigned only after Setup, so the proxy never holds a half-filled callback.
            proxy.proxyCallback = androidCallback;
        });
        return proxy;
    }

    /// <summary>A proxy implementing "com.qokit.QoActivity.IQoKitCallback"; the Java side calls one of its OnCallback overloads on its own thread.</summary>
    public sealed class JavaCallbackProxy : AndroidJavaProxy
    {
        /// <summary>
        /// Passed to the base constructor to select the Java interface being implemented, so it
        /// must match the Java name exactly.
        /// </summary>
        public const string QOKIT_INTERFACE_CALLBACK = "com.qokit.QoActivity.IQoKitCallback";

        private const string DummyObjectName = "AndroidCallbacksDummy";

        /// <summary>
        /// Shared by all proxies and read when a delayed callback fires, not when its proxy is
        /// made; a proxy made before the dummy existed therefore uses it once it does.
        /// </summary>
        private static GameObject? dummyObject;

        // Target of delayed callbacks made before any dummy object could be created on the main thread.
        private static readonly object fallbackTarget = new();

        /// <summary>
        /// Null until Make assigns it; the OnCallback overloads use a null-conditional call, so a
        /// call before that does nothing.
        /// </summary>
        internal QoAndroidCallback? proxyCallback;

        internal JavaCallbackProxy()
            : base(QOKIT_INTERFACE_CALLBACK)
        {
        }

        /// <summary>Scheduler target of delayed callbacks, shared by all proxies; not kept across scene loads.</summary>
        internal static object SchedulerTarget => (object?)dummyObject ?? fallbackTarget;

        internal static GameObject? DummyObject => dummyObject;

        /// <summary>
        /// Java picks the overload by its arguments, and the delegate must take the same ones: an
        /// Action&lt;int&gt; reached through this empty call fails with a parameter count exception
        /// instead of being skipped.
        /// </summary>
        public void OnCallback() => proxyCallback?.DynamicInvoke([]);

        public void OnCallback(string? message) => proxyCallback?.DynamicInvoke([message]);

        public void OnCallback(string? messageString, bool messageBool) => proxyCallback?.DynamicInvoke([messageString, messageBool]);

        public void OnCallback(string? messageString, int messageInt) => proxyCallback?.DynamicInvoke([messageString, messageInt]);

        public void OnCallback(string? messageString1, string? messageString2) => proxyCallback?.DynamicInvoke([messageString1, messageString2]);

        public void OnCallback(string? messageString1, string? messageString2, bool messageBool1, bool messageBool2) => proxyCallback?.DynamicInvoke([messageString1, messageString2, messageBool1, messageBool2]);

        public void OnCallback(bool messageBool) => proxyCallback?.DynamicInvoke([messageBool]);

        /// <summary>
        /// With a delay of 0, a Java call with 5 boxes it into a one-element array and the delegate
        /// receives 5 on the main thread; with -1 it receives 5 before this method returns.
        /// </summary>
        public void OnCallback(int messageInt) => proxyCallback?.DynamicInvoke([messageInt]);

        public void OnCallback(string? messageString1, string? messageString2, string? messageString3, int messageInt) => proxyCallback?.DynamicInvoke([messageString1, messageString2, messageString3, messageInt]);

        public void OnCallback(string? messageString1, string? messageString2, int messageInt) => proxyCallback?.DynamicInvoke([messageString1, messageString2, messageInt]);

        /// <summary>
        /// Arguments are matched by position alone. Swapping the two strings or the two ints here
        /// would still compile and run, but hand the delegate the wrong values.
        /// </summary>
        public void OnCallback(string? messageString1, string? messageString2, int messageInt1, int messageInt2) => proxyCallback?.DynamicInvoke([messageString1, messageString2, messageInt1, messageInt2]);

        public void OnCallback(int messageInt, bool messageBool) => proxyCallback?.DynamicInvoke([messageInt, messageBool]);

        /// <summary>
        /// The string array is wrapped as the single element of the argument array. Passed on
        /// directly, array covariance would let it stand as the argument list itself, and three
        /// strings would become three arguments for a one-parameter delegate.
        /// </summary>
        public void OnCallback(string[]? messageStringArray) => proxyCallback?.DynamicInvoke([messageStringArray]);

        public void OnCallback(int messageInt, string? messageString1, string? messageString2) => proxyCallback?.DynamicInvoke([messageInt, messageString1, messageString2]);

        public void OnCallback(int messageInt, string? messageString) => proxyCallback?.DynamicInvoke([messageInt, messageString]);

        public void OnCallback(int messageInt1, int messageInt2, string? messageString) => proxyCallback?.DynamicInvoke([messageInt1, messageInt2, messageString]);

        public void OnCallback(int messageInt1, int messageInt2, string? messageString1, string? messageString2) => proxyCallback?.DynamicInvoke([messageInt1, messageInt2, messageString1, messageString2]);

        public void OnCallback(int messageInt1, int messageInt2, int messageInt3, string? messageString) => proxyCallback?.DynamicInvoke([messageInt1, messageInt2, messageInt3, messageString]);

        public void OnCallback(int messageInt1, int messageInt2, int messageInt3, string? messageString1, string? messageString2) => proxyCallback?.DynamicInvoke([messageInt1, messageInt2, messageInt3, messageString1, messageString2]);

        // Engine objects are made on the main thread only; elsewhere the previous dummy (or the fallback) serves.
        internal static void EnsureDummyObject()
        {
            // If the first proxy is made off the main thread, the dummy stays null and delayed
            // callbacks use the fallback target; the next proxy made on the main thread creates
            // the dummy, and later ones reuse it.
            if (dummyObject == null && MainThread.IsMainThread)
            {
                dummyObject = new GameObject(DummyObjectName);
            }
        }
    }
}
