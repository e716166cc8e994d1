namespace Anvilory.Framework.Online.Reachability;

/// <summary>The source for runs inside the editor: polls the engine's reachability every second on the caller's context.</summary>
public sealed class ReachabilityEditor : Reachability, IDisposable
{
    private readonly ReachabilityEditorHandler handler;

    /// <param name="setter">Receives each reported status.</param>
    /// <param name="time">The clock the polling waits on; the system's by default.</param>
    public ReachabilityEditor(Action<NetworkStatus> setter, TimeProvider? time = null)
        : base(setter)
    {
        handler = new ReachabilityEditorHandler(time);
        handler.Initialize(this);
    }

    public static IReadOnlyDictionary<NetworkReachability, NetworkStatus> NetworkStatusByType { get; } = new Dictionary<NetworkReachability, NetworkStatus>
    {
        [NetworkReachability.NotReachable] = NetworkStatus.NotReachable,
        [NetworkReachability.ReachableViaCarrierDataNetwork] = NetworkStatus.ReachableViaWwan,
        [NetworkReachability.ReachableViaLocalAreaNetwork] = NetworkStatus.ReachableViaWiFi,
    };

    public ReachabilityEditorHandler Handler => handler;

    public override NetworkStatus GetNetworkStatus() => NetworkStatusByType[Application.InternetReachability];

    public void InternetReachabilityChanged(NetworkReachability value) => ReportNetworkStatus(NetworkStatusByType[value]);

    /// <summary>Stops the polling.</summary>
    public void Dispose() => handler.Dispose();
}
