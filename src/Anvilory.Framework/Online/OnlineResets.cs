using System.Runtime.CompilerServices;
using Anvilory.Framework.Online.Reachability;
using Anvilory.Framework.Online.Utils;

namespace Anvilory.Framework.Online;

/// <summary>Drops the online modules' process-wide caches whenever the engine is reset, so a test host starts clean.</summary>
internal static class OnlineResets
{
#pragma warning disable CA2255
    [ModuleInitializer]
    internal static void Register() => EngineRuntime.Resetting += ResetAll;
#pragma warning restore CA2255

    private static void ResetAll()
    {
        DeviceInfo.Reset();
        StorageUtility.Reset();
        ReachabilityHandler.Reset();
    }
}
