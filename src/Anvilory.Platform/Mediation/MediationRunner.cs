namespace Anvilory.Platform.Mediation;

/// <summary>Drives the mediation stand-in's timed answers from the frame loop, in unscaled time.</summary>
internal sealed class MediationRunner : Behaviour
{
    protected override void Update() => MediationSdk.Tick(Time.UnscaledDeltaTime);
}
