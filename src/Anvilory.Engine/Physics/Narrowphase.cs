/*
 * Collide picks a routine by the pair of shape kinds and reduces capsules to spheres placed at
 * chosen points of their segment. Sphere pairs end in SphereSphere, box against sphere in
 * BoxSphere, and BoxCapsule runs BoxSphere on up to three points and merges the contacts. Collide
 * empties the manifold and the helpers append to it, so a helper called directly needs a manifold
 * whose Count was reset first.
 */
namespace Anvilory.Engine.Physics;

/// <summary>Contact generation between pairs of primitives. Normals point from a to b.</summary>
internal static partial class Narrowphase
{
    private const float Epsilon = 1e-9f;

    /// <summary>Fills m (cleared first) and returns true when the shapes touch or overlap.</summary>
    public static bool Collide(in WorldShape a, in WorldShape b, ref Manifold m)
    {
        m.Count = 0;
        switch (a.Kind, b.Kind)
        {
            case (ShapeKind.Sphere, ShapeKind.Sphere):
                return SphereSphere(a.Center, a.Radius, b.Center, b.Radius, ref m);
            case (ShapeKind.Box, ShapeKind.Sphere):
                return BoxSphere(a, b.Center, b.Radius, ref m);
            case (ShapeKind.Capsule, ShapeKind.Sphere):
                // The capsule acts as a sphere of its own radius centred on the segment point
                // nearest the other sphere.
                return SphereSphere(ShapeMath.ClosestPointOnSegment(a.SegmentA, a.SegmentB, b.Center), a.Radius, b.Center, b.Radius, ref m);
            case (ShapeKind.Capsule, ShapeKind.Capsule):
                ShapeMath.ClosestSegmentSegment(a.SegmentA, a.SegmentB, b.SegmentA, b.SegmentB, out Vector3 ca, out Vector3 cb);
                return SphereSphere(ca, a.Radius, cb, b.Radius, ref m);
            case (ShapeKind.Box, ShapeKind.Capsule):
                return BoxCapsule(a, b, ref m);
            case (ShapeKind.Box, ShapeKind.Box):
                return BoxBox(a, b, ref m);
            default:
                // Pairs listed only in the other order, such as sphere against box, are solved
                // swapped and then flipped so normals again run from a to b. A new shape kind
                // needs a case in one order for each pairing, or this call would swap forever.
                bool hit = Collide(b, a, ref m);
                m.Flip();
                return hit;
        }
    }

    /// <summary>True when the solids share any point.</summary>
    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        var m = default(Manifold);
        return Collide(a, b, ref m);
    }

    private static bool SphereSphere(Vector3 ca, float ra, Vector3 cb, float rb, ref Manifold m)
    {
        Vector3 d = cb - ca;
        float dist2 = d.LengthSquared();
        float r = ra + rb;
        // Exact touching passes this test and yields a contact of depth 0.
        if (dist2 > r * r)
        {
            return false;
        }

        float dist = MathF.Sqrt(dist2);
        // Coincident centres give no direction, so up is used instead of dividing by zero.
        Vector3 n = dist > 1e-6f ? d / dist : Vector3.UnitY;
        float depth = r - dist;
        // The point lies midway through the overlap: radii 1 and 1 with centres 1.5 apart give
        // depth 0.5 and a point 0.75 from ca.
        m.Add(ca + n * (ra - depth * 0.5f), n, depth);
        return true;
    }

    private static bool BoxSphere(in WorldShape box, Vector3 c, float r, ref Manifold m)
    {
        Vector3 q = ShapeMath.ClosestPoint(box, c);
        Vector3 d = c - q;
        float dist2 = d.LengthSquared();
        if (dist2 > 1e-12f)
        {
            if (dist2 > r * r)
            {
                return false;
            }

            float dist = MathF.Sqrt(dist2);
            Vector3 n = d / dist;
            float depth = r - dist;
            // Half the depth below the box surface: radius 1 with the centre 0.8 away gives depth
            // 0.2 and a point 0.1 inside.
            m.Add(q - n * (depth * 0.5f), n, depth);
            return true;
        }

        // Centre inside the box: leave through the nearest face.
        Vector3 local = c - box.Center;
        int best = 0;
        float bestGap = float.PositiveInfinity;
        float bestSign = 1f;
        for (int i = 0; i < 3; i++)
        {
            float x = Vector3.Dot(local, box.Axis(i));
            // Distance to the nearer face on this axis: half extent 2 and x = -1.5 give a gap of
            // 0.5 with sign -1.
            float gap = box.HalfExtents[i] - MathF.Abs(x);
            if (gap < bestGap)
            {
                bestGap = gap;
                best = i;
                bestSign = x >= 0f ? 1f : -1f;
            }
        }

        Vector3 normal = box.Axis(best) * bestSign;
        // To separate, the sphere must first bring its centre to the face and then clear its
        // radius, so radius 1 and gap 0.5 make depth 1.5.
        m.Add(c, normal, r + bestGap);
        return true;
    }

    private static bool BoxCapsule(in WorldShape box, in WorldShape cap, ref Manifold m)
    {
        Vector3 a = cap.SegmentA;
        Vector3 b = cap.SegmentB;

        // The segment point nearest the box, found by alternating projections.
        Vector3 p = ShapeMath.ClosestPointOnSegment(a, b, box.Center);
        for (int i = 0; i < 3; i++)
        {
            p = ShapeMath.ClosestPointOnSegment(a, b, ShapeMath.ClosestPoint(box, p));
        }

        var one = default(Manifold);
        bool hit = false;
        Span<Vector3> candidates = [a, b, p];
        // A capsule with almost no segment has coinciding ends, so the loop starts at index 2 and
        // tests p alone.
        int count = cap.HalfSegment > 1e-6f ? 3 : 1;
        for (int i = count == 1 ? 2 : 0; i < 3; i++)
        {
            // BoxSphere appends, so without this reset Points[0] would still hold an earlier
            // candidate's contact.
            one.Count = 0;
            if (!BoxSphere(box, candidates[i], cap.Radius, ref one))
            {
                continue;
            }

            ContactData c = one.Points[0];

            // With both ends touching, the middle point only matters when it reaches deeper.
            bool duplicate = i == 2 && m.Count == 2 && c.Depth <= MathF.Max(m.Points[0].Depth, m.Points[1].Depth) + 1e-4f;
            for (int k = 0; k < m.Count; k++)
            {
                // The limit is squared, so contacts less than 0.001 apart count as one.
                if ((m.Points[k].Point - c.Point).LengthSquared() < 1e-6f)
                {
                    duplicate = true;
                    break;
                }
            }

            if (!duplicate)
            {
                m.Add(c.Point, c.Normal, c.Depth);
            }

            hit = true;
        }

        return hit;
    }
}
