namespace Anvilory.Engine.Physics;

/// <summary>
/// Sleeping: an island of touching bodies that has rested long enough stops being solved, and wakes as a whole when
/// something moves into it, leaves from under it, or pushes it.
/// </summary>
internal sealed partial class Simulation
{
    /// <summary>Metres a resting body may stray from where its rest began (jitter under a stack stays well within).</summary>
    public const float RestDrift = 0.02f;

    /// <summary>Radians a resting body may turn from how its rest began.</summary>
    public const float RestTurn = 0.02f;

    /// <summary>Seconds every body of an island must rest before the island sleeps.</summary>
    public const float TimeToSleep = 0.5f;

    /// <summary>Space that colliders gave up since the last step (removed, made triggers); bodies sleeping there wake.</summary>
    public readonly List<Aabb> Vacated = [];

    private int[] islandParent = new int[16];
    private float[] islandRest = new float[16];
    private List<SimBody>?[] islandMembers = new List<SimBody>?[16];
    private readonly List<(long Key, (SimCollider A, SimCollider B) Pair)> restingContacts = [];
    private Action<SimCollider, SimCollider>? wakeVisitor;
    private bool wokeDuringContacts;

    /// <summary>Wakes every body (after a change that concerns them all, such as gravity).</summary>
    public void WakeAll()
    {
        foreach (SimBody b in Bodies)
        {
            b.Wake();
        }
    }

    /// <summary>Wakes a body's island and lets the solver move its members from now on.</summary>
    private void WakeInStep(SimBody body)
    {
        List<SimBody>? island = body.Island;
        body.Wake();
        if (island == null)
        {
            solver[body.SolverIndex].Sleeping = false;
            return;
        }

        foreach (SimBody b in island)
        {
            if (b.Index < Bodies.Count && Bodies[b.Index] == b)
            {
                solver[b.SolverIndex].Sleeping = false;
            }
        }
    }

    private bool IsAsleep(SimCollider c) => c.Body != null && solver[c.Body.SolverIndex].Sleeping;

    /// <summary>
    /// Before the step moves anything: wakes sleeping bodies that a moving collider may reach during the step, and those
    /// lying where a collider was removed.
    /// </summary>
    private void WakeTouched(float dt)
    {
        bool anyAsleep = false;
        for (int i = 1; i < solverCount && !anyAsleep; i++)
        {
            anyAsleep = solver[i].Sleeping;
        }

        if (!anyAsleep)
        {
            Vacated.Clear();
            return;
        }

        bool anyMoving = false;
        float fall = Gravity.Length() * dt * dt;
        foreach (SimCollider c in Colliders)
        {
            c.Moving = false;
            if (c.IsTrigger)
            {
                c.Bounds = c.Shape.Bounds();
                continue;
            }

            if (c.Body == null)
            {
                c.Moving = !SameShape(c.StartShape, c.Shape);
                c.Bounds = c.Moving ? c.StartShape.Bounds().Union(c.Shape.Bounds()) : c.Shape.Bounds();
            }
            else
            {
                ref SolverBody sb = ref solver[c.Body.SolverIndex];
                if (sb.Sleeping)
                {
                    c.Bounds = c.Shape.Bounds();
                    foreach (Aabb gone in Vacated)
                    {
                        if (gone.Overlaps(c.Bounds.Expanded(BroadphaseMargin)))
                        {
                            WakeInStep(c.Body);
                            break;
                        }
                    }
                }
                else if (sb.Kinematic)
                {
                    c.Moving = sb.StartPosition != sb.TargetPosition || sb.StartRotation != sb.TargetRotation;
                    c.Bounds = c.StartShape.Bounds().Union(c.Shape.Bounds());
                }
                else
                {
                    c.Moving = true;
                    float reach = (sb.Velocity.Length() + sb.AngularVelocity.Length() * c.Shape.BoundingRadius) * dt +
                        fall + sb.Force.Length() * sb.InvMass * dt * dt;
                    c.Bounds = c.StartShape.Bounds().Expanded(reach);
                }
            }

            anyMoving |= c.Moving;
            c.Bounds = c.Bounds.Expanded(BroadphaseMargin);
        }

        Vacated.Clear();
        if (anyMoving)
        {
            SweepAndPrune(wakeVisitor ??= WakePair);
        }
    }

    private void WakePair(SimCollider a, SimCollider b)
    {
        if (a.IsTrigger || b.IsTrigger || a.Moving == b.Moving || IgnoredPairs.Contains(PairKey(a, b)))
        {
            return;
        }

        SimCollider still = a.Moving ? b : a;
        if (IsAsleep(still))
        {
            WakeInStep(still.Body!);
        }
    }

    public static bool SameShape(in WorldShape a, in WorldShape b) =>
        a.Center == b.Center && a.Rotation == b.Rotation && a.HalfExtents == b.HalfExtents && a.Radius == b.Radius &&
        a.HalfSegment == b.HalfSegment;

    /// <summary>After the step: counts how long each body has rested and puts to sleep the islands that all rested long enough.</summary>
    private void UpdateSleep(float dt)
    {
        if (islandParent.Length < solverCount)
        {
            islandParent = new int[solverCount * 2];
            islandRest = new float[solverCount * 2];
            islandMembers = new List<SimBody>?[solverCount * 2];
        }

        for (int i = 0; i < solverCount; i++)
        {
            islandParent[i] = i;
            islandRest[i] = float.PositiveInfinity;
            islandMembers[i] = null;
        }

        foreach (PairContact pair in touching.Values)
        {
            if (solver[pair.SolverA].Dynamic && solver[pair.SolverB].Dynamic)
            {
                int a = FindIsland(pair.SolverA);
                int b = FindIsland(pair.SolverB);
                if (a != b)
                {
                    islandParent[a] = b;
                }
            }
        }

        // Rest is judged by how far a body strays over time, not by its velocity: under a resting stack the solver
        // leaves some velocity that the position correction takes back, so bodies jitter in place.
        bool anyReady = false;
        foreach (SimBody b in Bodies)
        {
            ref SolverBody sb = ref solver[b.SolverIndex];
            if (!sb.Dynamic)
            {
                if (!sb.Sleeping)
                {
                    b.SleepTime = 0f;
                }

                continue;
            }

            if (Vector3.Distance(b.Position, b.RestPosition) < RestDrift && TurnBetween(b.RestRotation, b.Rotation) < RestTurn)
            {
                b.SleepTime += dt;
            }
            else
            {
                b.RestPosition = b.Position;
                b.RestRotation = b.Rotation;
                b.SleepTime = 0f;
            }

            int root = FindIsland(b.SolverIndex);
            islandRest[root] = MathF.Min(islandRest[root], b.SleepTime);
            anyReady |= b.SleepTime >= TimeToSleep;
        }

        if (!anyReady)
        {
            return;
        }

        foreach (SimBody b in Bodies)
        {
            if (!solver[b.SolverIndex].Dynamic)
            {
                continue;
            }

            int root = FindIsland(b.SolverIndex);
            if (islandRest[root] >= TimeToSleep)
            {
                List<SimBody> island = islandMembers[root] ??= [];
                island.Add(b);
                b.Sleep();
                b.Island = island;
            }
        }

        foreach (SimBody b in Bodies)
        {
            if (b.Sleeping)
            {
                solver[b.SolverIndex].Sleeping = true;
            }
        }
    }

    /// <summary>The angle between two rotations, precise for small angles (unlike the arc cosine of their dot product).</summary>
    private static float TurnBetween(Quaternion a, Quaternion b)
    {
        Quaternion d = b * Quaternion.Conjugate(a);
        float sin = MathF.Min(1f, new Vector3(d.X, d.Y, d.Z).Length());
        return 2f * MathF.Asin(sin);
    }

    private int FindIsland(int i)
    {
        while (islandParent[i] != i)
        {
            islandParent[i] = islandParent[islandParent[i]];
            i = islandParent[i];
        }

        return i;
    }

    /// <summary>A contact that went unseen because a body on it sleeps and nothing on it moves: it still holds, silently.</summary>
    private bool HeldBySleep(SimCollider a, SimCollider b)
    {
        int sa = Stillness(a);
        int sb = Stillness(b);
        return sa >= 0 && sb >= 0 && sa + sb > 0;
    }

    /// <summary>1 asleep, 0 still (no body, or a kinematic body that did not move), -1 moving.</summary>
    private int Stillness(SimCollider c)
    {
        if (c.Body == null)
        {
            return 0;
        }

        ref SolverBody sb = ref solver[c.Body.SolverIndex];
        if (sb.Sleeping)
        {
            return 1;
        }

        return sb.Kinematic && sb.StartPosition == sb.TargetPosition && sb.StartRotation == sb.TargetRotation ? 0 : -1;
    }
}
