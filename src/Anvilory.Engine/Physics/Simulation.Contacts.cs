/*
 * Finds touching colliders and keeps their bodies from passing through each other. FindContacts
 * widens the bounds and sweeps them, and AddContactPair turns each real touch into point
 * constraints and one pair record. SolveVelocities then changes velocities through the points,
 * while CorrectPositions shifts positions through the pairs. All of it works on the shared solver
 * array and on Work shapes and bounds that must already match the current poses. The points and
 * pairs last for one pass, whereas touching gathers pairs until the next first substep.
 */
namespace Anvilory.Engine.Physics;

/// <summary>Broad phase, contact constraints, the velocity solver and positional correction.</summary>
internal sealed partial class Simulation
{
    /// <summary>
    /// Overlap that is left in place, so resting bodies stay in contact instead of parting and
    /// meeting again.
    /// </summary>
    private const float Slop = 0.005f;
    private const float CorrectionRate = 0.6f;
    private const float MaxCorrection = 0.2f;
    /// <summary>
    /// Closing speed up to which a contact does not bounce, so resting bodies settle.
    /// </summary>
    private const float BounceThreshold = 1f;
    private const float BroadphaseMargin = 0.01f;

    private readonly List<ContactPointConstraint> points = [];
    private readonly List<PairContact> pairs = [];
    /// <summary>
    /// One record per collider pair, kept across substeps. UpdateSleep reads it to link bodies into
    /// islands.
    /// </summary>
    private readonly Dictionary<long, PairContact> touching = [];
    private readonly List<PairContact> pairPool = [];
    /// <summary>
    /// Number of pool records handed out. It may return to zero only together with clearing
    /// touching, whose entries point into the pool.
    /// </summary>
    private int pooledPairs;
    private float[] sortKeys = new float[16];
    private int[] sortOrder = new int[16];

    /// <summary>
    /// A and B are solver indices, and RA and RB run from each body's centre to the contact point.
    /// Normal points from A to B, so a positive impulse pushes B along it and A against it.
    /// </summary>
    private struct ContactPointConstraint
    {
        public int A;
        public int B;
        public SimCollider ColliderA;
        public SimCollider ColliderB;
        public Vector3 RA;
        public Vector3 RB;
        public Vector3 Normal;
        public Vector3 Tangent1;
        public Vector3 Tangent2;
        public float MassN;
        public float MassT1;
        public float MassT2;
        /// <summary>
        /// Totals over all iterations, not the last change; the limits in SolveVelocities apply to
        /// these totals.
        /// </summary>
        public float Jn;
        public float Jt1;
        public float Jt2;
        public float Friction;
        /// <summary>
        /// Separating speed the solver aims for along the normal; zero means no bounce.
        /// </summary>
        public float Bias;
    }

    private sealed class PairContact
    {
        public SimCollider A = null!;
        public SimCollider B = null!;
        public Manifold Manifold;
        public Vector3 RelativeVelocity;
        public int SolverA;
        public int SolverB;
        public Vector3 Normal;
        public float Depth;
        public Vector3 Point;
    }

    /// <summary>Sorts colliders along x and calls visit for every pair whose bounds overlap.</summary>
    private void SweepAndPrune(Action<SimCollider, SimCollider> visit)
    {
        int n = Colliders.Count;
        if (sortKeys.Length < n)
        {
            sortKeys = new float[n * 2];
            sortOrder = new int[n * 2];
        }

        for (int i = 0; i < n; i++)
        {
            sortKeys[i] = Colliders[i].Bounds.Min.X;
            sortOrder[i] = i;
        }

        // Sorts the indices along with their keys, so position i in both arrays refers to the same
        // collider.
        Array.Sort(sortKeys, sortOrder, 0, n);
        for (int i = 0; i < n; i++)
        {
            SimCollider a = Colliders[sortOrder[i]];
            float maxX = a.Bounds.Max.X;
            // Keys ascend, so the first one beyond maxX ends the search for this collider. If a
            // spans 0 to 2 and the others start at 1, 3 and 5, only the one at 1 is tested.
            // Starting at i + 1 visits each pair once.
            for (int k = i + 1; k < n && sortKeys[k] <= maxX; k++)
            {
                SimCollider b = Colliders[sortOrder[k]];
                if (a.Bounds.Overlaps(b.Bounds))
                {
                    visit(a, b);
                }
            }
        }
    }

    private void FindContacts(bool firstSubstep)
    {
        if (firstSubstep)
        {
            touching.Clear();
            pooledPairs = 0;
        }

        foreach (SimCollider c in Colliders)
        {
            // Widened once, outside the loop, so a repeated pass does not add the margin again.
            c.Bounds = c.Bounds.Expanded(BroadphaseMargin);
        }

        // A sleeper met by a moving body wakes, and the pass runs again so its own contacts are in it too.
        do
        {
            // Lists are emptied on each pass because the sweep finds every contact afresh. Nothing
            // in the pass puts a body to sleep, so the repeats end once no touched sleeper is
            // left.
            wokeDuringContacts = false;
            points.Clear();
            pairs.Clear();
            SweepAndPrune(contactVisitor ??= AddContactPair);
        }
        while (wokeDuringContacts);
    }

    private Action<SimCollider, SimCollider>? contactVisitor;

    private void AddContactPair(SimCollider a, SimCollider b)
    {
        if (a.IsTrigger || b.IsTrigger)
        {
            return;
        }

        // Colliders without a body use the world slot.
        int ia = a.Body?.SolverIndex ?? 0;
        int ib = b.Body?.SolverIndex ?? 0;
        // Equal indices mean two parts of one welded group, or two colliders of the world. If
        // neither side is dynamic, no impulse could move anything.
        if (ia == ib || (!solver[ia].Dynamic && !solver[ib].Dynamic) || IgnoredPairs.Contains(PairKey(a, b)))
        {
            return;
        }

        var m = default(Manifold);
        if (!Narrowphase.Collide(a.Work, b.Work, ref m) || m.Count == 0)
        {
            return;
        }

        if (solver[ia].Sleeping || solver[ib].Sleeping)
        {
            // Reached only after a real touch, not just overlapping bounds. The contact is not
            // recorded now; the repeated pass does that with the whole island awake. The world
            // slot never sleeps, so the sleeping side has a body.
            WakeInStep(solver[ia].Sleeping ? a.Body! : b.Body!);
            wokeDuringContacts = true;
            return;
        }

        ref SolverBody ba = ref solver[ia];
        ref SolverBody bb = ref solver[ib];
        float friction = 0.5f * (a.Friction + b.Friction);
        float bounce = 0.5f * (a.Bounciness + b.Bounciness);
        if (pooledPairs == pairPool.Count)
        {
            pairPool.Add(new PairContact());
        }

        PairContact pair = pairPool[pooledPairs++];
        pair.A = a;
        pair.B = b;
        pair.Manifold = m;
        pair.SolverA = ia;
        pair.SolverB = ib;
        pair.Depth = 0f;
        for (int i = 0; i < m.Count; i++)
        {
            ContactData c = m.Points[i];
            var p = new ContactPointConstraint
            {
                A = ia,
                B = ib,
                ColliderA = a,
                ColliderB = b,
                RA = c.Point - ba.Position,
                RB = c.Point - bb.Position,
                Normal = c.Normal,
                Friction = friction,
            };
            // The two friction directions and the normal are at right angles, so each gets its own
            // effective mass.
            Tangents(c.Normal, out p.Tangent1, out p.Tangent2);
            p.MassN = EffectiveMass(ba, bb, p.RA, p.RB, p.Normal);
            p.MassT1 = EffectiveMass(ba, bb, p.RA, p.RB, p.Tangent1);
            p.MassT2 = EffectiveMass(ba, bb, p.RA, p.RB, p.Tangent2);
            float vn = Vector3.Dot(bb.PointVelocity(c.Point) - ba.PointVelocity(c.Point), c.Normal);
            // Measured before any impulse changes the speed. With bounce 0.5, closing at 4 m/s
            // gives a target of 2 m/s apart; closing at 0.8 m/s gives 0.
            p.Bias = vn < -BounceThreshold ? -bounce * vn : 0f;
            points.Add(p);
            // The first point is always taken, even at depth 0, because a pooled record still
            // holds the normal and point of its last use.
            if (c.Depth > pair.Depth || i == 0)
            {
                pair.Depth = c.Depth;
                pair.Normal = c.Normal;
                pair.Point = c.Point;
            }
        }

        pair.RelativeVelocity = bb.PointVelocity(pair.Point) - ba.PointVelocity(pair.Point);
        pairs.Add(pair);
        long key = PairKey(a, b);
        if (touching.TryGetValue(key, out PairContact? touched))
        {
            // A pair seen in an earlier substep keeps that first record with its impact velocity;
            // only the manifold is renewed.
            touched.Manifold = m;
        }
        else
        {
            touching[key] = pair;
        }
    }

    private static void Tangents(Vector3 n, out Vector3 t1, out Vector3 t2)
    {
        // Some component of a unit vector is at least 0.577 in size. So if x is at most 0.57, y or
        // z is not zero and the second form has length. n = (0, 1, 0) gives t1 = (0, 0, -1) and t2
        // = (-1, 0, 0).
        t1 = MathF.Abs(n.X) > 0.57f ? new Vector3(n.Y, -n.X, 0f) : new Vector3(0f, n.Z, -n.Y);
        t1 = Vector3.Normalize(t1);
        t2 = Vector3.Cross(n, t1);
    }

    /// <summary>
    /// The impulse along dir that changes the relative speed at the contact by one. Both bodies add
    /// their inverse mass and the part due to turning. Two bodies of mass 2 hit through their
    /// centres give k = 1 and mass 1; against the world it is 2.
    /// </summary>
    private static float EffectiveMass(in SolverBody a, in SolverBody b, Vector3 ra, Vector3 rb, Vector3 dir)
    {
        float k = 0f;
        if (a.Dynamic)
        {
            k += a.InvMass * Vector3.Dot(dir * a.LinearFactor, dir) + Vector3.Dot(Vector3.Cross(a.ApplyInvInertia(Vector3.Cross(ra, dir)), ra), dir);
        }

        if (b.Dynamic)
        {
            k += b.InvMass * Vector3.Dot(dir * b.LinearFactor, dir) + Vector3.Dot(Vector3.Cross(b.ApplyInvInertia(Vector3.Cross(rb, dir)), rb), dir);
        }

        // When neither body can respond along dir, 0 makes the impulse vanish instead of dividing
        // by zero.
        return k > 1e-12f ? 1f / k : 0f;
    }

    private void SolveVelocities()
    {
        // The span looks straight into the list's storage, so points must not grow while it is in
        // use.
        Span<ContactPointConstraint> span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points);
        for (int iteration = 0; iteration < VelocityIterations; iteration++)
        {
            for (int i = 0; i < span.Length; i++)
            {
                ref ContactPointConstraint p = ref span[i];
                ref SolverBody a = ref solver[p.A];
                ref SolverBody b = ref solver[p.B];

                Vector3 dv = b.Velocity + Vector3.Cross(b.AngularVelocity, p.RB) - a.Velocity - Vector3.Cross(a.AngularVelocity, p.RA);
                float vn = Vector3.Dot(dv, p.Normal);
                float jn = p.MassN * (p.Bias - vn);
                float old = p.Jn;
                // The total is held at zero or above, not the single change, so a later iteration
                // can take back too much push. With 3 so far and a change of -5, the total becomes
                // 0 and -3 is applied.
                p.Jn = MathF.Max(old + jn, 0f);
                jn = p.Jn - old;
                Vector3 impulse = p.Normal * jn;
                a.ApplyImpulse(-impulse, p.RA);
                b.ApplyImpulse(impulse, p.RB);

                // Friction is bounded by the current normal total: 0.5 times 4 allows -2 to 2
                // along each tangent.
                float limit = p.Friction * p.Jn;
                // Measured again because the normal impulse has just changed both velocities.
                dv = b.Velocity + Vector3.Cross(b.AngularVelocity, p.RB) - a.Velocity - Vector3.Cross(a.AngularVelocity, p.RA);
                float jt1 = -p.MassT1 * Vector3.Dot(dv, p.Tangent1);
                old = p.Jt1;
                p.Jt1 = Math.Clamp(old + jt1, -limit, limit);
                jt1 = p.Jt1 - old;
                float jt2 = -p.MassT2 * Vector3.Dot(dv, p.Tangent2);
                old = p.Jt2;
                p.Jt2 = Math.Clamp(old + jt2, -limit, limit);
                jt2 = p.Jt2 - old;
                Vector3 tangent = p.Tangent1 * jt1 + p.Tangent2 * jt2;
                a.ApplyImpulse(-tangent, p.RA);
                b.ApplyImpulse(tangent, p.RB);
            }
        }

        foreach (ref ContactPointConstraint p in span)
        {
            // The joint length of normal and friction impulse, so (3, 4, 0) counts as 5. Both
            // bodies receive it in full, and BreakJoints compares it with the break force.
            float total = new Vector3(p.Jn, p.Jt1, p.Jt2).Length();
            if (p.ColliderA.Body != null)
            {
                p.ColliderA.Body.StepImpulse += total;
            }

            if (p.ColliderB.Body != null)
            {
                p.ColliderB.Body.StepImpulse += total;
            }
        }
    }

    /// <summary>Pushes overlapping bodies apart along each pair's deepest normal, by inverse mass, without adding velocity.</summary>
    private void CorrectPositions(float h)
    {
        foreach (PairContact pair in pairs)
        {
            ref SolverBody a = ref solver[pair.SolverA];
            ref SolverBody b = ref solver[pair.SolverB];
            Vector3 n = pair.Normal;
            // Positive when the bodies are separating. Depth dates from contact finding, so the
            // motion that the solved velocity gives over h is taken off before correcting.
            float approach = Vector3.Dot(b.PointVelocity(pair.Point) - a.PointVelocity(pair.Point), n) * h;
            float depth = pair.Depth - approach;
            // Only part of the overlap goes at once, to avoid a jolt: 0.055 gives 0.05 · 0.6 =
            // 0.03, while a depth of 1 is capped at 0.2.
            float correction = MathF.Min((depth - Slop) * CorrectionRate, MaxCorrection);
            if (correction <= 0f)
            {
                continue;
            }

            // Axes locked by LinearFactor count as immovable, so the other body takes over their
            // share.
            float wa = a.Dynamic ? a.InvMass * Vector3.Dot(a.LinearFactor * n, n) : 0f;
            float wb = b.Dynamic ? b.InvMass * Vector3.Dot(b.LinearFactor * n, n) : 0f;
            float w = wa + wb;
            if (w <= 0f)
            {
                continue;
            }

            // The lighter body moves further. Inverse masses 1 and 0.5 split 0.03 into 0.02 and
            // 0.01.
            a.Position -= n * a.LinearFactor * (correction * wa / w);
            b.Position += n * b.LinearFactor * (correction * wb / w);
        }
    }
}
