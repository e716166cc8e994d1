namespace Anvilory.Game.Core.Grinder;

/// <summary>Turns the grinder's wheel about its own axis (local z) at a steady speed, in scaled time.</summary>
public sealed class GrinderWheelSpin : Behaviour
{
    [SerializeField] private float degreesPerSecond = 540f;

    /// <summary>Degrees per second; positive turns the wheel's rim toward the blade's heel on the Right side.</summary>
    public float DegreesPerSecond
    {
        get => degreesPerSecond;
        set => degreesPerSecond = value;
    }

    protected override void Update() => Transform.Rotate(Vector3.UnitZ, degreesPerSecond * Time.DeltaTime, Space.Self);
}
