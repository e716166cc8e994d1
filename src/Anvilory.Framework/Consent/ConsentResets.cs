namespace Anvilory.Framework.Consent;

/// <summary>Drops the consent flow's process-wide state whenever the engine is reset (test hosts reset between tests).</summary>
internal static class ConsentResets
{
    internal static void Register() => EngineRuntime.Resetting += ResetAll;

    private static void ResetAll()
    {
        EngineAnalyticsSwitch.Reset();
        AtTrackingManager.ResetStatics();
    }
}
