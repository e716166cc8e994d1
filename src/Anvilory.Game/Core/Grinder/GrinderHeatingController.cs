using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Core.Grinder;

/// <summary>
/// The wheel's heat: it rises by the frame time in every frame the wheel bit into the blade, up to the heat curve's
/// last key, and cools at the same rate otherwise. Read after the late phase. Main thread.
/// </summary>
public sealed class GrinderHeatingController : GrinderFeedback
{
    private ITimeService? timeService;
    private float heatingElapsed;
    private bool wasDeformedInThisFrame;

    /// <summary>Seconds of heating accumulated.</summary>
    public float HeatingElapsed => heatingElapsed;

    /// <summary>The heat curve at the accumulated time; not clamped here.</summary>
    public float Progress => DataHub.Instance.Grinder.HeatCurve.Evaluate(heatingElapsed);

    /// <summary>The grinder's successful-deform handler: this frame heats.</summary>
    public void NotifyDeformed() => wasDeformedInThisFrame = true;

    protected override void OnGrinderDeformed(int bottomVertexY, int topVertexY) => NotifyDeformed();

    protected override void Awake() => timeService = ServicesHub.Instance.TimeService;

    protected override void LateUpdate()
    {
        float deltaTime = timeService!.DeltaTime();
        if (wasDeformedInThisFrame)
        {
            AnimationCurve curve = DataHub.Instance.Grinder.HeatCurve;
            float lastKeyTime = curve.Length > 0 ? curve[curve.Length - 1].Time : 0f;
            heatingElapsed = MathF.Min(heatingElapsed + deltaTime, lastKeyTime);
        }
        else
        {
            heatingElapsed = MathF.Max(heatingElapsed - deltaTime, 0f);
        }

        wasDeformedInThisFrame = false;
    }
}
