namespace Anvilory.Framework.Online.Reachability;

/// <summary>A source of the network status. The most recently made source's setter is the one its reports reach.</summary>
public abstract class Reachability
{
    private static Action<NetworkStatus>? networkStatusSetter;

    protected Reachability(Action<NetworkStatus> setter)
    {
        ArgumentNullException.ThrowIfNull(setter);
        Volatile.Write(ref networkStatusSetter, setter);
    }

    /// <summary>The source's current status.</summary>
    public abstract NetworkStatus GetNetworkStatus();

    /// <summary>Reports a status through the class-wide setter; any thread.</summary>
    protected static void ReportNetworkStatus(NetworkStatus status) => Volatile.Read(ref networkStatusSetter)?.Invoke(status);
}
