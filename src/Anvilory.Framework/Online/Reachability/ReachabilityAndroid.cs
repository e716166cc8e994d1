using Anvilory.Framework.Foundation.Native;

namespace Anvilory.Framework.Online.Reachability;

/// <summary>
/// The plug-in class "com.qokit.QoNetworkReachability.QoNetworkReachability": registers a callback that reports each
/// change on the plug-in's thread and answers the current status. The plug-in's int is taken as the status unchecked.
/// </summary>
public sealed class ReachabilityAndroid : Reachability
{
    public const string ClassName = "QoNetworkReachability";
    public const string MethodInit = "QoNetworkReachabilityInit";
    public const string MethodGetNetworkStatus = "QoNetworkReachabilityNetworkStatus";

    // Negative: the callback runs at once on the plug-in's thread.
    private const float CallbackDelay = -1f;

    public ReachabilityAndroid(Action<NetworkStatus> setter)
        : base(setter)
    {
        QoAndroidJavaSingletone<ReachabilityAndroid>.RegisterClassName(ClassName);
        QoAndroidJavaCallback.JavaCallbackProxy proxy = QoAndroidJavaCallback.ProxyCallback((Action<int>)OnNetworkStatusChanged, CallbackDelay);
        QoAndroidJavaSingletone<ReachabilityAndroid>.CallStatic(MethodInit, proxy);
    }

    public override NetworkStatus GetNetworkStatus() =>
        (NetworkStatus)QoAndroidJavaSingletone<ReachabilityAndroid>.CallStatic<int>(MethodGetNetworkStatus);

    private static void OnNetworkStatusChanged(int status) => ReportNetworkStatus((NetworkStatus)status);
}
