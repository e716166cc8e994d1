namespace Anvilory.Engine.Physics;

/// <summary>
/// Moves its object by physics while the object is active: gravity, forces, contacts. A kinematic body is moved by its
/// transform or <see cref="MovePosition"/>/<see cref="MoveRotation"/> and pushes dynamic bodies without being pushed.
/// Poses are written to the transform after each fixed step; writing the transform between steps teleports the body.
/// Forces are in newtons, velocities in metres and radians per second. Main thread only.
/// </summary>
public sealed class Rigidbody : Component
{
    [SerializeField]
    private float mass = 1f;

    [SerializeField]
    private float drag;

    [SerializeField]
    private float angularDrag = 0.05f;

    [SerializeField]
    private bool useGravity = true;

    [SerializeField]
    private bool isKinematic;

    [SerializeField]
    private RigidbodyConstraints constraints;

    [SerializeField]
    private bool detectCollisions = true;

    public Rigidbody()
    {
        Sim.Owner = this;
        PhysicsWorld.Register(this);
    }

    /// <summary>Kilograms; must be positive.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be a positive finite number.");
            }

            mass = value;
        }
    }

    /// <summary>Linear damping per second (0 none).</summary>
    public float Drag
    {
        get => drag;
        set => drag = MathF.Max(0f, value);
    }

    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = MathF.Max(0f, value);
    }

    public bool UseGravity
    {
        get => useGravity;
        set => useGravity = value;
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set => isKinematic = value;
    }

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            if (constraints != value)
            {
                Sim.Wake();
            }

            constraints = Sim.Constraints = value;
        }
    }

    /// <summary>False takes the body's colliders out of contacts, triggers and queries.</summary>
    public bool DetectCollisions
    {
        get => detectCollisions;
        set => detectCollisions = value;
    }

    /// <summary>Setting it wakes the body.</summary>
    public Vector3 Velocity
    {
        get => Sim.Velocity;
        set
        {
            Sim.Wake();
            Sim.Velocity = value;
        }
    }

    /// <summary>Radians per second about world axes; setting it wakes the body.</summary>
    public Vector3 AngularVelocity
    {
        get => Sim.AngularVelocity;
        set
        {
            Sim.Wake();
            Sim.AngularVelocity = value;
        }
    }

    /// <summary>The body's pose as the physics sees it (the transform's, unless a move is pending).</summary>
    public Vector3 Position
    {
        get => pendingPosition ?? Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => pendingRotation ?? Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>World centre of mass, from the colliders as of the last step.</summary>
    public Vector3 WorldCenterOfMass => Transform.Position + Vector3.Transform(Sim.CenterOfMassLocal, Transform.Rotation);

    internal SimBody Sim { get; } = new();

    internal Vector3? pendingPosition;
    internal Quaternion? pendingRotation;
    internal int writtenPoseVersion = -1;
    internal bool inWorld;

    internal bool IsActive => !IsDestroyed && !PendingDestroy && GameObject.Live && !GameObject.PendingDestroy && GameObject.ActiveInHierarchy;

    /// <summary>
    /// True while the body rests and is left out of the step: after half a second within 2 cm and 0.02 rad of one pose, together
    /// with every body it touches. Contacts, forces, velocities, moves and changes to its colliders or joints wake it.
    /// </summary>
    public bool IsSleeping() => Sim.Sleeping;

    /// <summary>Wakes the body and the bodies resting with it.</summary>
    public void WakeUp() => Sim.Wake();

    /// <summary>Puts the body to sleep at once, at rest; the next contact or push wakes it.</summary>
    public void Sleep() => Sim.Sleep();

    /// <summary>Adds a force for the next step, or changes the velocity at once; either wakes the body.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        Sim.Wake();
        switch (mode)
        {
            case ForceMode.Force:
                Sim.Force += force;
                break;
            case ForceMode.Acceleration:
                Sim.Acceleration += force;
                break;
            case ForceMode.Impulse:
                Sim.Constraints = constraints;
                Sim.Velocity += force / mass * Sim.LinearFactor;
                break;
            default:
                Sim.Constraints = constraints;
                Sim.Velocity += force * Sim.LinearFactor;
                break;
        }
    }

    /// <summary>A force at a world point: the force plus the torque it makes about the centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>A torque about world axes (newton metres for Force and Impulse; radians per second squared or per second otherwise).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        Sim.Wake();
        switch (mode)
        {
            case ForceMode.Force:
                Sim.Torque += torque;
                break;
            case ForceMode.Acceleration:
                Sim.AngularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                Sim.Constraints = constraints;
                Quaternion inv = Quaternion.Conjugate(Transform.Rotation);
                Vector3 local = Vector3.Transform(torque, inv) / Sim.InertiaLocal;
                Sim.AngularVelocity += Vector3.Transform(local, Transform.Rotation) * Sim.AngularFactor;
                break;
            default:
                Sim.Constraints = constraints;
                Sim.AngularVelocity += torque * Sim.AngularFactor;
                break;
        }
    }

    /// <summary>Moves the body to a world position at the next step: a kinematic body sweeps there (pushing what it meets), a dynamic one is placed.</summary>
    public void MovePosition(Vector3 position)
    {
        Sim.Wake();
        pendingPosition = position;
    }

    public void MoveRotation(Quaternion rotation)
    {
        Sim.Wake();
        pendingRotation = Quaternion.Normalize(rotation);
    }
}
