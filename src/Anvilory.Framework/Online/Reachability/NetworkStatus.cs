namespace Anvilory.Framework.Online.Reachability;

/// <summary>How the device reaches the network; the values are the plug-in's ints.</summary>
public enum NetworkStatus
{
    NotReachable = 0,
    ReachableViaWwan = 1,
    ReachableViaWiFi = 2,
}
