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

    /// <summary>A sleeping body holds still and is pushed by nothing until something wakes it.</summary>
    public bool Sleeping;
    public bool UseGravity;
    public float Drag;
    public float AngularDrag;
    public Vector3 Force;
    public Vector3 Torque;
    public Vector3 StartPosition;
    public Quaternion StartRotation;
    public Vector3 TargetPosition;
    public Quaternion TargetRotation;

    public readonly bool Dynamic => !Kinematic && !Sleeping && InvMass > 0f;

    /// <summary>World inverse inertia with frozen axes removed; rebuilt by <see cref="UpdateInertia"/> when the rotation changes.</summary>
    public Matrix4x4 InvInertiaWorld;

    public void UpdateInertia()
    {
        if (Kinematic)
        {
            InvInertiaWorld = default;
            return;
        }

        // R * diag(InvInertia) * R^T, masked by the angular factor on both sides; symmetric, so row or column use agrees.
        var r = Matrix4x4.CreateFromQuaternion(Rotation);
        Vector3 c0 = new(r.M11, r.M12, r.M13);
        Vector3 c1 = new(r.M21, r.M22, r.M23);
        Vector3 c2 = new(r.M31, r.M32, r.M33);
        Vector3 d = InvInertia;
        Vector3 a = AngularFactor;
        Vector3 row0 = (c0 * (c0.X * d.X) + c1 * (c1.X * d.Y) + c2 * (c2.X * d.Z)) * a * a.X;
        Vector3 row1 = (c0 * (c0.Y * d.X) + c1 * (c1.Y * d.Y) + c2 * (c2.Y * d.Z)) * a * a.Y;
        Vector3 row2 = (c0 * (c0.Z * d.X) + c1 * (c1.Z * d.Y) + c2 * (c2.Z * d.Z)) * a * a.Z;
        InvInertiaWorld = new Matrix4x4(
            row0.X, row0.Y, row0.Z, 0f,
            row1.X, row1.Y, row1.Z, 0f,
            row2.X, row2.Y, row2.Z, 0f,
            0f, 0f, 0f, 1f);
    }

    /// <summary>Inverse inertia (world frame, frozen axes removed) applied to v.</summary>
    public readonly Vector3 ApplyInvInertia(Vector3 v) => Vector3.TransformNormal(v, InvInertiaWorld);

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
