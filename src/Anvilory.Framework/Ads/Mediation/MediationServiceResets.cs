namespace Anvilory.Framework.Ads.Mediation;

/// <summary>Drops the mediation service's process-wide state (cached settings, consent flag, version text) whenever the engine is reset.</summary>
internal static class MediationServiceResets
{
    internal static void Register() => EngineRuntime.Resetting += ResetAll;

    private static void ResetAll()
    {
        QoMaxSettings.ResetInstance();
        QoMaxManager.Reset();
        MaxUtils.Reset();
    }
}
