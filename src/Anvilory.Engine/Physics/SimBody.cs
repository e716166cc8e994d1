namespace Anvilory.Engine.Physics;

/// <summary>The simulation's record of one rigid body: its pivot pose, mass properties, velocities and pending forces.</summary>
internal sealed class SimBody
{
    public object? Owner;

    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;

    /// <summary>Pose at the start of the step (kinematic bodies move from here to the target).</summary>
    public Vector3 StartPosition;
    public Quaternion StartRotation = Quaternion.Identity;

    public Vector3 Velocity;
    public Vector3 AngularVelocity;
    /// <summary>Pending for the next step: force and torque (scaled by mass and inertia) and accelerations (not).</summary>
    public Vector3 Force;
    public Vector3 Torque;
    public Vector3 Acceleration;
    public Vector3 AngularAcceleration;

    public float Mass = 1f;
    public float Drag;
    public float AngularDrag = 0.05f;
    public bool UseGravity = true;
    public bool IsKinematic;
    public RigidbodyConstraints Constraints;

    /// <summary>Centre of mass and the diagonal of the inertia tensor about it, in the body's local frame (from its colliders).</summary>
    public Vector3 CenterOfMassLocal;
    public Vector3 InertiaLocal = new(1f / 6f);

    public readonly List<SimCollider> Colliders = [];

    /// <summary>True while the body rests: the step leaves it where it is until something wakes it.</summary>
    public bool Sleeping;

    /// <summary>Seconds the body has stayed near <see cref="RestPosition"/> and <see cref="RestRotation"/>.</summary>
    public float SleepTime;

    /// <summary>The pose where the body's current rest began.</summary>
    public Vector3 RestPosition;
    public Quaternion RestRotation = Quaternion.Identity;

    /// <summary>The bodies that fell asleep together with this one (touching it directly or through others); they wake together.</summary>
    public List<SimBody>? Island;

    // Filled by the step.
    public int Index;
    public int SolverIndex = -1;
    public Vector3 OffsetPosition;
    public Quaternion OffsetRotation = Quaternion.Identity;
    public float StepImpulse;

    public Vector3 WorldCenterOfMass => Position + Vector3.Transform(CenterOfMassLocal, Rotation);

    public Vector3 LinearFactor => new(
        (Constraints & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : 1f,
        (Constraints & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : 1f,
        (Constraints & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : 1f);

    public Vector3 AngularFactor => new(
        (Constraints & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : 1f,
        (Constraints & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : 1f,
        (Constraints & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : 1f);

    /// <summary>Wakes the body and every body it fell asleep with.</summary>
    public void Wake()
    {
        List<SimBody>? island = Island;
        if (island != null)
        {
            foreach (SimBody b in island)
            {
                b.Island = null;
                b.Sleeping = false;
                b.SleepTime = 0f;
            }
        }

        Sleeping = false;
        SleepTime = 0f;
    }

    /// <summary>Puts the body to sleep on its own, at rest.</summary>
    public void Sleep()
    {
        if (!Sleeping)
        {
            Island = null;
        }

        Sleeping = true;
        Velocity = AngularVelocity = Vector3.Zero;
    }

    /// <summary>Velocity of a world point carried by the body.</summary>
    public Vector3 PointVelocity(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - WorldCenterOfMass);

    /// <summary>Recomputes the centre of mass and inertia from the colliders' local shapes (mass spread by volume).</summary>
    public void RecomputeMassProperties()
    {
        float total = 0f;
        Vector3 com = Vector3.Zero;
        foreach (SimCollider c in Colliders)
        {
            if (c.IsTrigger)
            {
                continue;
            }

            float v = MathF.Max(c.LocalVolume, 1e-6f);
            total += v;
            com += c.LocalCenter * v;
        }

        if (total <= 0f)
        {
            CenterOfMassLocal = Vector3.Zero;
            InertiaLocal = new Vector3(Mass / 6f);
            return;
        }

        com /= total;
        Vector3 inertia = Vector3.Zero;
        foreach (SimCollider c in Colliders)
        {
            if (c.IsTrigger)
            {
                continue;
            }

            float m = Mass * MathF.Max(c.LocalVolume, 1e-6f) / total;
            Vector3 own = c.LocalInertiaPerMass * m;
            Vector3 r = c.LocalCenter - com;
            inertia += own + m * new Vector3(r.Y * r.Y + r.Z * r.Z, r.X * r.X + r.Z * r.Z, r.X * r.X + r.Y * r.Y);
        }

        CenterOfMassLocal = com;
        InertiaLocal = Vector3.Max(inertia, new Vector3(1e-6f));
    }
}
