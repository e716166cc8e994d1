using System.Runtime.CompilerServices;

namespace Anvilory.Framework.Ads.Mediation;

/// <summary>Drops the mediation service's process-wide state (cached settings, consent flag, version text) whenever the engine is reset.</summary>
internal static class MediationServiceResets
{
#pragma warning disable CA2255
    [ModuleInitializer]
    internal static void Register() => EngineRuntime.Resetting += ResetAll;
#pragma warning restore CA2255

    private static void ResetAll()
    {
        QoMaxSettings.ResetInstance();
        QoMaxManager.Reset();
        MaxUtils.Reset();
    }
}
