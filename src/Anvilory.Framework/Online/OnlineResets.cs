using Anvilory.Framework.Online.Reachability;
using Anvilory.Framework.Online.Utils;

namespace Anvilory.Framework.Online;

/// <summary>Drops the online modules' process-wide caches whenever the engine is reset, so a test host starts clean.</summary>
internal static class OnlineResets
{
    internal static void Register() => EngineRuntime.Resetting += ResetAll;

    private static void ResetAll()
    {
        DeviceInfo.Reset();
        StorageUtility.Reset();
        ReachabilityHandler.Reset();
    }
}
