/*
 * Update measures how far the object moved since the previous Update and divides by the frame's
 * scaled time, and GetPower evaluates the curve at that stored speed whenever it is asked.
 */
using Anvilory.Game.Contracts;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Core.Polishers;

/// <summary>Turns its object's speed (world units per scaled second) into a power 0..1 through a curve. Main thread.</summary>
public sealed class MoveSpeedPowerConverter : Behaviour
{
    private ITimeService? timeService;
    private AnimationCurve? moveSpeedToPowerCurve;
    private Vector3 previousFramePosition;
    private float speed;

    public float Speed => speed;

    public void Initialize(AnimationCurve curve) => moveSpeedToPowerCurve = curve ?? throw new ArgumentNullException(nameof(curve));

    /// <summary>
    /// Gives 0 until Initialize has supplied a curve.
    /// </summary>
    public float GetPower() => moveSpeedToPowerCurve == null ? 0f : Math.Clamp(moveSpeedToPowerCurve.Evaluate(speed), 0f, 1f);

    protected override void Awake()
    {
        timeService = ServicesHub.Instance.TimeService;
        speed = 0f;
        previousFramePosition = Transform.Position;
    }

    protected override void Update()
    {
        Vector3 position = Transform.Position;
        float deltaTime = timeService!.DeltaTime();
        // Moving 0.5 units in 0.02 s gives 25; a frame of zero length gives 0 instead of dividing
        // by zero.
        speed = deltaTime > 0f ? Vector3.Distance(position, previousFramePosition) / deltaTime : 0f;
        previousFramePosition = position;
    }
}
