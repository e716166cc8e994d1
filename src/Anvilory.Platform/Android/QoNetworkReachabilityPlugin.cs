using Anvilory.Platform.Jni;

namespace Anvilory.Platform.Android;

/// <summary>
/// Stand-in of the plug-in set's reachability class. It answers the status from the engine's internet reachability
/// (0 none, 1 carrier data, 2 local network) and calls the registered callback with the new int on the Java callback
/// thread when the status changes: at once through <see cref="SetInternetReachability"/>, and within a second when the
/// engine's value is changed directly. Any thread.
/// </summary>
public static class QoNetworkReachabilityPlugin
{
    public const string ClassName = "com.qokit.QoNetworkReachability.QoNetworkReachability";
    public const string CallbackInterface = "com.qokit.QoActivity.IQoKitCallback";

    private const string CallbackMethod = "OnCallback";
    private static readonly TimeSpan watchPeriod = TimeSpan.FromSeconds(1);

    private static readonly object gate = new();
    private static AndroidJavaProxy? callback;
    private static ITimer? watch;
    private static int reported;

    public static bool HasCallback
    {
        get
        {
            lock (gate)
            {
                return callback != null;
            }
        }
    }

    /// <summary>Changes the device's connectivity: sets the engine's value and posts the callback when the status changed.</summary>
    public static void SetInternetReachability(NetworkReachability value)
    {
        Application.InternetReachability = value;
        Check();
    }

    internal static void Register()
    {
        lock (gate)
        {
            callback = null;
            watch?.Dispose();
            watch = null;
        }

        JavaRuntime.RegisterClass(new JavaClassDefinition(ClassName)
            .Method("QoNetworkReachabilityInit", [JavaType.Proxy], Init)
            .Method("QoNetworkReachabilityNetworkStatus", JavaType.Int, [], _ => CurrentStatus()));
    }

    private static int CurrentStatus() => (int)Application.InternetReachability;

    private static void Init(JavaCall call)
    {
        AndroidJavaProxy? proxy = call.GetProxy(0);
        if (proxy != null && proxy.JavaInterface != CallbackInterface)
        {
            throw new JavaException("java.lang.ClassCastException", proxy.JavaInterface + " is not " + CallbackInterface);
        }

        lock (gate)
        {
            callback = proxy;
            reported = CurrentStatus();
            watch ??= EngineClock.Current.CreateTimer(_ => Check(), null, watchPeriod, watchPeriod);
        }
    }

    private static void Check()
    {
        AndroidJavaProxy? target;
        int status = CurrentStatus();
        lock (gate)
        {
            if (callback == null || status == reported)
            {
                return;
            }

            reported = status;
            target = callback;
        }

        JavaThread.Post(() => target.Invoke(CallbackMethod, status));
    }
}
