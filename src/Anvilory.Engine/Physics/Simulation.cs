/*
 * Holds the registered bodies, colliders and joints and advances them together. Step links
 * colliders to their bodies and builds the solver bodies, then runs substeps that place kinematic
 * bodies, integrate, find contacts and solve; afterwards it writes poses back, refreshes shapes,
 * finds triggers and raises events. The order matters: SubstepCount reads the solver bodies, and
 * the trigger search reads the final shapes.
 */
namespace Anvilory.Engine.Physics;

/// <summary>
/// The rigid-body simulation over plain records: bodies, colliders and welds are registered by the component layer,
/// which also sets their poses before <see cref="Step"/> and reads poses and events after it. Main thread only.
/// </summary>
internal sealed partial class Simulation
{
    public const int MaxSubsteps = 8;
    public const int VelocityIterations = 10;
    public const float MaxAngularSpeed = 50f;

    private static int nextColliderId;

    public readonly List<SimBody> Bodies = [];
    public readonly List<SimCollider> Colliders = [];
    public readonly List<SimJoint> Joints = [];
    public readonly List<SimEvent> Events = [];
    public readonly HashSet<long> IgnoredPairs = [];

    public Vector3 Gravity = new(0f, -9.81f, 0f);

    public static int NewColliderId() => Interlocked.Increment(ref nextColliderId);

    /// <summary>
    /// The smaller id fills the high half, so both argument orders give one key: ids 3 and 7 give 3
    /// * 2^32 + 7. The uint cast keeps a negative id from sign-extending over the high half.
    /// </summary>
    public static long PairKey(SimCollider a, SimCollider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    public void Add(SimCollider c)
    {
        if (!c.Registered)
        {
            c.Registered = true;
            Colliders.Add(c);
        }
    }

    public void Remove(SimCollider c)
    {
        if (c.Registered)
        {
            c.Registered = false;
            Colliders.Remove(c);
            if (!c.IsTrigger)
            {
                Vacated.Add(c.Shape.Bounds());
            }
        }
    }

    /// <summary>
    /// Advances dt seconds. Before the call every collider's <see cref="SimCollider.Shape"/> and <see cref="SimCollider.StartShape"/>,
    /// and every body's pose (kinematic: the target) and start pose, must be current.
    /// </summary>
    public void Step(float dt)
    {
        // Cleared even when dt is zero or less, so a skipped step leaves no old events to be read
        // again.
        Events.Clear();
        if (dt <= 0f)
        {
            return;
        }

        for (int i = 0; i < Bodies.Count; i++)
        {
            Bodies[i].Index = i;
            Bodies[i].StepImpulse = 0f;
        }

        foreach (SimBody body in Bodies)
        {
            foreach (SimCollider c in body.Colliders)
            {
                c.Body = body;
            }
        }

        BuildSolverBodies(dt);
        foreach (SimCollider c in Colliders)
        {
            // Colliders without a body keep the StartShape set by the caller.
            if (c.Body != null)
            {
                c.StartShape = c.ShapeAt(c.Body.StartPosition, c.Body.StartRotation);
            }
        }

        WakeTouched(dt);
        int substeps = SubstepCount(dt);
        float h = dt / substeps;
        for (int s = 0; s < substeps; s++)
        {
            // Fraction of the step reached when this substep ends: 0.25, 0.5, 0.75 and 1 for four
            // substeps.
            float f = (s + 1) / (float)substeps;
            PlaceKinematic(f, dt);
            IntegrateVelocities(h);
            UpdateWorkShapes(f);
            FindContacts(s == 0);
            SolveVelocities();
            IntegratePositions(h);
            CorrectPositions(h);
        }

        WriteBack(dt);
        UpdateSleep(dt);
        BreakJoints(dt);
        foreach (SimCollider c in Colliders)
        {
            if (c.Body != null && !c.Body.Sleeping)
            {
                c.Shape = c.ShapeAt(c.Body.Position, c.Body.Rotation);
            }

            c.Work = c.Shape;
        }

        FindTriggers();
        RaiseEvents();
    }

    /// <summary>
    /// The non-trigger collider that moves farthest for its thickness sets the count for all. A
    /// sphere of radius 0.25 moving 0.6 needs 0.6 / 0.25 = 2.4, so 3 substeps; at the cap, motion
    /// per substep may exceed half the thickness.
    /// </summary>
    private int SubstepCount(float dt)
    {
        float need = 1f;
        foreach (SimCollider c in Colliders)
        {
            if (c.IsTrigger)
            {
                continue;
            }

            float motion;
            if (c.Body == null)
            {
                motion = (c.Shape.Center - c.StartShape.Center).Length();
            }
            else
            {
                ref SolverBody sb = ref solver[c.Body.SolverIndex];
                motion = sb.Kinematic
                    ? (sb.TargetPosition - sb.StartPosition).Length() + AngleBetween(sb.StartRotation, sb.TargetRotation) * c.Shape.BoundingRadius
                    : (sb.Velocity.Length() + sb.AngularVelocity.Length() * c.Shape.BoundingRadius) * dt;
            }

            // The floor keeps a flat shape from causing a division by zero.
            float thickness = MathF.Max(c.Shape.MinThickness, 0.01f);
            need = MathF.Max(need, motion / (0.5f * thickness));
        }

        return Math.Clamp((int)MathF.Ceiling(need), 1, MaxSubsteps);
    }

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        // q and -q are the same rotation, so Abs yields the shorter angle; Min stops a dot rounded
        // above 1 from turning Acos into NaN.
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)));
        return 2f * MathF.Acos(dot);
    }

    /// <summary>
    /// Blends only centre and rotation; the dimensions come from the end shape.
    /// </summary>
    private static WorldShape Interpolate(in WorldShape from, in WorldShape to, float f)
    {
        if (f >= 1f)
        {
            return to;
        }

        return to.Moved(Vector3.Lerp(from.Center, to.Center, f), Quaternion.Slerp(from.Rotation, to.Rotation, f));
    }
}
