using System.Runtime.CompilerServices;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework;

/// <summary>Drops the framework's process-wide state (the service container, singletons, cached settings) whenever the engine is reset.</summary>
internal static class FrameworkResets
{
    // Runs when the assembly loads, so no caller has to remember to connect the reset.
#pragma warning disable CA2255
    [ModuleInitializer]
    internal static void Register() => EngineRuntime.Resetting += ResetAll;
#pragma warning restore CA2255

    private static void ResetAll()
    {
        Services.Reset();
        EngineSingletonRegistry.ResetAll();
        BuildInfo.Reset();
    }
}
