namespace Anvilory.Platform.Mediation;

/// <summary>Returns the mediation stand-in to its start state whenever the engine is reset (test hosts reset between tests).</summary>
internal static class MediationResets
{
    internal static void Register() => EngineRuntime.Resetting += MediationSdk.Reset;
}
