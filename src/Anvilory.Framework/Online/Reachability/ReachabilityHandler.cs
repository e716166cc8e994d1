namespace Anvilory.Framework.Online.Reachability;

/// <summary>
/// The process-wide network status, learnt from the plug-in. Changes arrive on the plug-in's own thread and the event is
/// raised there: subscribers move main-thread work to the main thread themselves. The status is safe to read anywhere.
/// </summary>
public sealed class ReachabilityHandler
{
    private static readonly object instanceGate = new();
    private static ReachabilityHandler? instance;

    private readonly Reachability reachability;
    private int networkStatus;
    private Action<NetworkStatus>? networkReachabilityStatusChanged;

    private ReachabilityHandler()
    {
        reachability = new ReachabilityAndroid(SetNetworkStatus);
        Volatile.Write(ref networkStatus, (int)reachability.GetNetworkStatus());
    }

    /// <summary>Raised with the new status after it is stored, on the thread that reported the change.</summary>
    public event Action<NetworkStatus>? NetworkReachabilityStatusChanged
    {
        add
        {
            Action<NetworkStatus>? seen = networkReachabilityStatusChanged;
            while (true)
            {
                var combined = (Action<NetworkStatus>?)Delegate.Combine(seen, value);
                Action<NetworkStatus>? found = Interlocked.CompareExchange(ref networkReachabilityStatusChanged, combined, seen);
                if (ReferenceEquals(found, seen))
                {
                    return;
                }

                seen = found;
            }
        }

        remove
        {
            Action<NetworkStatus>? seen = networkReachabilityStatusChanged;
            while (true)
            {
                var reduced = (Action<NetworkStatus>?)Delegate.Remove(seen, value);
                Action<NetworkStatus>? found = Interlocked.CompareExchange(ref networkReachabilityStatusChanged, reduced, seen);
                if (ReferenceEquals(found, seen))
                {
                    return;
                }

                seen = found;
            }
        }
    }

    /// <summary>The handler; the first read makes it and reads the plug-in's current status (raising nothing).</summary>
    public static ReachabilityHandler Instance
    {
        get
        {
            ReachabilityHandler? handler = Volatile.Read(ref instance);
            if (handler != null)
            {
                return handler;
            }

            lock (instanceGate)
            {
                return instance ??= new ReachabilityHandler();
            }
        }
    }

    public NetworkStatus NetworkStatus
    {
        get => (NetworkStatus)Volatile.Read(ref networkStatus);
        set => SetNetworkStatus(value);
    }

    /// <summary>Stores a different status and then raises the event; the status already held changes nothing.</summary>
    public void SetNetworkStatus(NetworkStatus status)
    {
        // Exchange rather than compare-then-write, so two racing reports of one change raise one event.
        if (Interlocked.Exchange(ref networkStatus, (int)status) == (int)status)
        {
            return;
        }

        Volatile.Read(ref networkReachabilityStatusChanged)?.Invoke(status);
    }

    internal static void Reset()
    {
        lock (instanceGate)
        {
            instance = null;
        }
    }
}
