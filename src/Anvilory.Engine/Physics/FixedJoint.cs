namespace Anvilory.Engine.Physics;

/// <summary>
/// Welds the <see cref="Rigidbody"/> on its object to <see cref="ConnectedBody"/> (or to its place in the world when none),
/// keeping the relative pose they had when the weld was made or reconnected: the two move as one body. Destroying the
/// joint frees them. A finite <see cref="BreakForce"/> breaks (destroys) the joint when the contact force on its own body exceeds it.
/// </summary>
public sealed class FixedJoint : Component
{
    [SerializeField]
    private Rigidbody? connectedBody;

    [SerializeField]
    private float breakForce = float.PositiveInfinity;

    [SerializeField]
    private float breakTorque = float.PositiveInfinity;

    public FixedJoint()
    {
        Sim.Owner = this;
        PhysicsWorld.Register(this);
    }

    /// <summary>The other body; setting it re-welds at the current relative pose.</summary>
    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            connectedBody = value;
            captured = false;
        }
    }

    /// <summary>Newtons; infinite by default.</summary>
    public float BreakForce
    {
        get => breakForce;
        set => breakForce = value;
    }

    /// <summary>Stored for callers; the weld does not measure torque.</summary>
    public float BreakTorque
    {
        get => breakTorque;
        set => breakTorque = value;
    }

    internal SimJoint Sim { get; } = new();

    internal bool captured;
    internal Rigidbody? capturedWith;

    internal bool IsActive => !IsDestroyed && !PendingDestroy && GameObject.Live && !GameObject.PendingDestroy && GameObject.ActiveInHierarchy;
}
