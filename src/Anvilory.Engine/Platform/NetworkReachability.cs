namespace Anvilory.Engine.Platform;

/// <summary>How the device can reach the internet, as last reported by the platform layer.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}
