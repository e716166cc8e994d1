using System.Runtime.CompilerServices;

namespace Anvilory.Framework.Consent;

/// <summary>Drops the consent flow's process-wide state whenever the engine is reset (test hosts reset between tests).</summary>
internal static class ConsentResets
{
#pragma warning disable CA2255
    [ModuleInitializer]
    internal static void Register() => EngineRuntime.Resetting += ResetAll;
#pragma warning restore CA2255

    private static void ResetAll()
    {
        EngineAnalyticsSwitch.Reset();
        AtTrackingManager.ResetStatics();
    }
}
