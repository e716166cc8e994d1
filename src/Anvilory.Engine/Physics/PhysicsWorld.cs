namespace Anvilory.Engine.Physics;

/// <summary>
/// Runs the simulation once per fixed step, in the frame's physics phase after FixedUpdate, then raises the trigger and
/// collision callbacks. Colliders, bodies and joints join it when created and leave it when destroyed, disabled or
/// deactivated. Main thread only.
/// </summary>
public static partial class PhysicsWorld
{
    private static readonly Simulation sim = new();
    private static readonly List<Collider> colliders = [];
    private static readonly List<Rigidbody> bodies = [];
    private static readonly List<FixedJoint> joints = [];
    private static readonly List<SimJoint> previousJoints = [];
    private static IDisposable? loopHook;
    private static bool stepping;

    /// <summary>World gravity in metres per second squared; (0, -9.81, 0) by default.</summary>
    public static Vector3 Gravity
    {
        get => sim.Gravity;
        set
        {
            if (sim.Gravity != value)
            {
                sim.Gravity = value;
                sim.WakeAll();
            }
        }
    }

    /// <summary>Whether the frame loop steps the world in its physics phase (on by default).</summary>
    public static bool AutoSimulation { get; set; } = true;

    internal static Simulation Simulation => sim;

    /// <summary>Advances the world by dt seconds: reads every transform, simulates, writes the moved bodies back, raises callbacks.</summary>
    public static void Step(float dt)
    {
        if (stepping)
        {
            throw new InvalidOperationException("The physics world cannot be stepped from inside a physics callback.");
        }

        stepping = true;
        try
        {
            SyncForStep();
            sim.Step(dt);
            WriteBack();
            RaiseCallbacks();
        }
        finally
        {
            stepping = false;
        }
    }

    /// <summary>Forgets every collider, body, joint and ignored pair and restores the default gravity.</summary>
    public static void Reset()
    {
        foreach (Collider c in colliders)
        {
            sim.Remove(c.Sim);
        }

        colliders.Clear();
        bodies.Clear();
        joints.Clear();
        sim.Bodies.Clear();
        sim.Joints.Clear();
        sim.IgnoredPairs.Clear();
        sim.Events.Clear();
        sim.Vacated.Clear();
        sim.Gravity = new Vector3(0f, -9.81f, 0f);
        Physics.QueriesHitTriggers = true;
        AutoSimulation = true;
    }

    internal static void Register(Collider c)
    {
        EnsureHooked();
        colliders.Add(c);
    }

    internal static void Register(Rigidbody b)
    {
        EnsureHooked();
        bodies.Add(b);
    }

    internal static void Register(FixedJoint j)
    {
        EnsureHooked();
        joints.Add(j);
    }

    private static void EnsureHooked()
    {
        loopHook ??= EngineLoop.Subscribe(FramePhase.Physics, () =>
        {
            if (AutoSimulation)
            {
                Step(Time.FixedDeltaTime);
            }
        });
    }

    /// <summary>Brings every collider's current shape up to date with its transform, for queries between steps.</summary>
    internal static void SyncForQuery()
    {
        DropDestroyedColliders();
        foreach (Collider c in colliders)
        {
            if (c.IsActive && BodyAllowsCollisions(c))
            {
                c.SyncMaterial();
                c.Sim.Shape = c.CurrentShape();
                sim.Add(c.Sim);
            }
            else
            {
                sim.Remove(c.Sim);
                c.HasLastStepShape = false;
            }
        }
    }

    // A destroyed collider leaves the simulation too; left there it would be stepped and paired for ever.
    private static void DropDestroyedColliders() => colliders.RemoveAll(c =>
    {
        if (c.IsDestroyed)
        {
            sim.Remove(c.Sim);
            return true;
        }

        return false;
    });

    private static bool BodyAllowsCollisions(Collider c)
    {
        Rigidbody? body = c.AttachedRigidbody;
        return body is null || body.IsDestroyed || body.DetectCollisions;
    }

    private static void SyncForStep()
    {
        bodies.RemoveAll(b => b.IsDestroyed);
        joints.RemoveAll(j => j.IsDestroyed);
        sim.Bodies.Clear();
        foreach (Rigidbody rb in bodies)
        {
            SimBody body = rb.Sim;
            body.Colliders.Clear();
            if (!rb.IsActive)
            {
                rb.inWorld = false;
                continue;
            }

            bool changed = body.Mass != rb.Mass || body.UseGravity != rb.UseGravity || body.IsKinematic != rb.IsKinematic ||
                body.Constraints != rb.Constraints;
            body.Mass = rb.Mass;
            body.Drag = rb.Drag;
            body.AngularDrag = rb.AngularDrag;
            body.UseGravity = rb.UseGravity;
            body.IsKinematic = rb.IsKinematic;
            body.Constraints = rb.Constraints;

            Transform t = rb.Transform;
            bool moved = !rb.inWorld || t.PoseVersion != rb.writtenPoseVersion;
            Vector3 previous = body.Position;
            Quaternion previousRotation = body.Rotation;
            if (moved)
            {
                body.Position = t.Position;
                body.Rotation = t.Rotation;
            }

            bool placed = rb.pendingPosition != null || rb.pendingRotation != null;
            if (rb.pendingPosition is Vector3 p)
            {
                body.Position = p;
            }

            if (rb.pendingRotation is Quaternion q)
            {
                body.Rotation = q;
            }

            rb.pendingPosition = null;
            rb.pendingRotation = null;
            if (changed || moved || placed)
            {
                body.Wake();
            }

            // A kinematic body sweeps from where it was to where it has been put; a dynamic one starts where it stands.
            if (body.IsKinematic && rb.inWorld)
            {
                body.StartPosition = previous;
                body.StartRotation = previousRotation;
            }
            else
            {
                body.StartPosition = body.Position;
                body.StartRotation = body.Rotation;
            }

            if (placed)
            {
                // Colliders read their pose from the transform, so a requested move goes there first.
                t.SetPositionAndRotation(body.Position, body.Rotation);
            }

            rb.inWorld = true;
            sim.Bodies.Add(body);
        }

        DropDestroyedColliders();
        foreach (Collider c in colliders)
        {
            Rigidbody? rb = c.AttachedRigidbody;
            bool active = c.IsActive && (rb is null || rb.IsDestroyed || !rb.inWorld || rb.DetectCollisions);
            if (!active)
            {
                sim.Remove(c.Sim);
                c.HasLastStepShape = false;
                continue;
            }

            SimCollider sc = c.Sim;
            bool wasTrigger = sc.IsTrigger;
            c.SyncMaterial();
            if (sc.Registered && !wasTrigger && sc.IsTrigger)
            {
                // What rested on it loses its support.
                sim.Vacated.Add(sc.Shape.Bounds());
            }

            sc.Shape = c.CurrentShape();
            if (rb is not null && !rb.IsDestroyed && rb.inWorld)
            {
                // A body sleeps only while its colliders stay as they were.
                if (rb.Sim.Sleeping && (!c.HasLastStepShape || wasTrigger != sc.IsTrigger || !Simulation.SameShape(c.LastStepShape, sc.Shape)))
                {
                    rb.Sim.Wake();
                }

                sc.Body = rb.Sim;
                sc.CaptureLocalPose();
                rb.Sim.Colliders.Add(sc);
            }
            else
            {
                sc.Body = null;
                sc.StartShape = c.HasLastStepShape ? c.LastStepShape : sc.Shape;
            }

            sim.Add(sc);
        }

        foreach (Rigidbody rb in bodies)
        {
            if (rb.inWorld)
            {
                rb.Sim.RecomputeMassProperties();
            }
        }

        // A weld made, remade or gone changes how its bodies move.
        foreach (SimJoint sj in sim.Joints)
        {
            sj.InStep = false;
        }

        previousJoints.Clear();
        previousJoints.AddRange(sim.Joints);
        sim.Joints.Clear();
        foreach (FixedJoint j in joints)
        {
            Rigidbody? own = j.GetComponent<Rigidbody>();
            Rigidbody? other = j.ConnectedBody;
            bool otherLive = other is null || (!other.IsDestroyed && other.inWorld);
            if (!j.IsActive || own is null || own.IsDestroyed || !own.inWorld || !otherLive || j.Sim.Broken)
            {
                continue;
            }

            SimJoint sj = j.Sim;
            sj.Body = own.Sim;
            sj.Connected = other?.Sim;
            sj.BreakForce = j.BreakForce;
            if (!j.captured || !ReferenceEquals(j.capturedWith, other))
            {
                sj.Capture();
                j.captured = true;
                j.capturedWith = other;
                WakeJoined(sj);
            }

            sj.InStep = true;
            sim.Joints.Add(sj);
        }

        foreach (SimJoint sj in previousJoints)
        {
            if (!sj.InStep)
            {
                WakeJoined(sj);
            }
        }

        previousJoints.Clear();
    }

    private static void WakeJoined(SimJoint sj)
    {
        sj.Body.Wake();
        sj.Connected?.Wake();
    }

    private static void WriteBack()
    {
        foreach (Rigidbody rb in bodies)
        {
            if (!rb.inWorld || rb.IsDestroyed)
            {
                continue;
            }

            Transform t = rb.Transform;
            if (!rb.Sim.IsKinematic && !rb.Sim.Sleeping)
            {
                t.SetPositionAndRotation(rb.Sim.Position, rb.Sim.Rotation);
            }

            rb.writtenPoseVersion = t.PoseVersion;
        }

        foreach (Collider c in colliders)
        {
            if (c.Sim.Registered)
            {
                c.LastStepShape = c.Sim.Shape;
                c.HasLastStepShape = true;
            }
        }

        foreach (FixedJoint j in joints)
        {
            if (j.Sim.Broken && !j.IsDestroyed && !j.PendingDestroy)
            {
                EngineObject.Destroy(j);
            }
        }
    }
}
