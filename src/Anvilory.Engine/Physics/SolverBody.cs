namespace Anvilory.Engine.Physics;

/// <summary>What the solver moves: one body, or several welded bodies as one; the pose is that of the centre of mass.</summary>
internal struct SolverBody
{
    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 Velocity;
    public Vector3 AngularVelocity;
    public float InvMass;
    public Vector3 InvInertia;
    public Vector3 LinearFactor;
    public Vector3 AngularFactor;
    public bool Kinematic;
    public bool UseGravity;
    public float Drag;
    public float AngularDrag;
    public Vector3 Force;
    public Vector3 Torque;
    public Vector3 StartPosition;
    public Quaternion StartRotation;
    public Vector3 TargetPosition;
    public Quaternion TargetRotation;

    public readonly bool Dynamic => !Kinematic && InvMass > 0f;

    /// <summary>Inverse inertia (world frame, frozen axes removed) applied to v.</summary>
    public readonly Vector3 ApplyInvInertia(Vector3 v)
    {
        if (Kinematic)
        {
            return Vector3.Zero;
        }

        v *= AngularFactor;
        Vector3 local = Vector3.Transform(v, Quaternion.Conjugate(Rotation)) * InvInertia;
        return Vector3.Transform(local, Rotation) * AngularFactor;
    }

    public readonly Vector3 PointVelocity(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - Position);

    public void ApplyImpulse(Vector3 impulse, Vector3 r)
    {
        if (!Dynamic)
        {
            return;
        }

        Velocity += impulse * InvMass * LinearFactor;
        AngularVelocity += ApplyInvInertia(Vector3.Cross(r, impulse));
    }
}
