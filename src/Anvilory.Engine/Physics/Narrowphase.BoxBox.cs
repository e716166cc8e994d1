/*
 * Computes the contact points between two oriented boxes and reports whether they touch. BoxBox
 * measures the overlap along up to 15 axes and takes the shallowest, with a handicap for edge
 * axes. A winning face goes to FaceContact, which cuts the other box's face with Clip and thins
 * the result with Reduce; a winning edge pair goes to EdgeContact, which yields a single point.
 * The points land in the caller's manifold with normals from a to b.
 */
namespace Anvilory.Engine.Physics;

/// <summary>Box against box: separating axes for the normal, face clipping or an edge pair for the points.</summary>
internal static partial class Narrowphase
{
    // Face contacts are preferred over edge contacts of nearly the same depth: they give steadier stacks.
    private const float EdgeBias = 1.05f;
    /// <summary>
    /// Margin an edge axis needs on top of the factor. Against a best depth of 0.1, an edge depth
    /// of 0.094 wins (0.0997) and 0.095 loses (0.10075).
    /// </summary>
    private const float EdgeSlack = 0.001f;

    private static bool BoxBox(in WorldShape a, in WorldShape b, ref Manifold m)
    {
        Vector3 d = b.Center - a.Center;
        float bestDepth = float.PositiveInfinity;
        Vector3 bestAxis = Vector3.UnitY;
        int bestKind = -1; // 0..2 face of a, 3..5 face of b, 6.. edge pair
        float bestFaceDepth = float.PositiveInfinity;

        for (int i = 0; i < 15; i++)
        {
            Vector3 axis;
            if (i < 3)
            {
                axis = a.Axis(i);
            }
            else if (i < 6)
            {
                axis = b.Axis(i - 3);
            }
            else
            {
                // Pairs the edge directions of both boxes: i = 10 gives 4, so axis 4 / 3 = 1 of a
                // with axis 4 % 3 = 1 of b.
                axis = Vector3.Cross(a.Axis((i - 6) / 3), b.Axis((i - 6) % 3));
                float len2 = axis.LengthSquared();
                // Nearly parallel edges give a cross product too short to normalise, and the face
                // axes already cover that direction.
                if (len2 < 1e-8f)
                {
                    continue;
                }

                axis /= MathF.Sqrt(len2);
            }

            float dist = Vector3.Dot(d, axis);
            // Overlap is the sum of both half-widths minus the centre distance along the axis: two
            // cubes with half size 0.5 whose centres are 0.9 apart overlap by 0.1. A depth of
            // exactly 0 still counts as contact, while one negative depth proves a gap and ends
            // the test.
            float depth = Project(a, axis) + Project(b, axis) - MathF.Abs(dist);
            if (depth < 0f)
            {
                return false;
            }

            if (i < 6)
            {
                if (depth < bestFaceDepth)
                {
                    bestFaceDepth = depth;
                }

                // The strict comparison keeps the earlier axis on a tie, so equal faces resolve to
                // box a, which keeps the choice of reference steady.
                if (depth < bestDepth)
                {
                    bestDepth = depth;
                    // Turned to point from a to b, as the manifold expects.
                    bestAxis = dist < 0f ? -axis : axis;
                    bestKind = i;
                }
            }
            else if (depth * EdgeBias + EdgeSlack < MathF.Min(bestDepth, bestFaceDepth))
            {
                bestDepth = depth;
                bestAxis = dist < 0f ? -axis : axis;
                bestKind = i;
            }
        }

        if (bestKind >= 6)
        {
            EdgeContact(a, b, (bestKind - 6) / 3, (bestKind - 6) % 3, bestAxis, bestDepth, ref m);
            return true;
        }

        if (bestKind < 3)
        {
            FaceContact(a, bestKind, b, bestAxis, ref m);
        }
        else
        {
            // Here b is the reference, so the normal is negated to point from b to a, and Flip
            // turns the finished points back.
            FaceContact(b, bestKind - 3, a, -bestAxis, ref m);
            m.Flip();
        }

        if (m.Count == 0)
        {
            // Clipping can lose every point on grazing contact; keep one so the pair still responds.
            Vector3 p = (ShapeMath.ClosestPoint(a, b.Center) + ShapeMath.ClosestPoint(b, a.Center)) * 0.5f;
            m.Add(p, bestAxis, bestDepth);
        }

        return true;
    }

    /// <summary>
    /// Half the width of the box's shadow on the axis. The axis must have unit length for the
    /// result to be in world units.
    /// </summary>
    private static float Project(in WorldShape box, Vector3 axis) =>
        MathF.Abs(Vector3.Dot(box.AxisX, axis)) * box.HalfExtents.X +
        MathF.Abs(Vector3.Dot(box.AxisY, axis)) * box.HalfExtents.Y +
        MathF.Abs(Vector3.Dot(box.AxisZ, axis)) * box.HalfExtents.Z;

    /// <summary>Points of the incident box's face clipped by the reference face; n points from reference to incident.</summary>
    private static void FaceContact(in WorldShape reference, int refAxis, in WorldShape incident, Vector3 n, ref Manifold m)
    {
        float refH = reference.HalfExtents[refAxis];
        // A point on the plane of the reference face; n lies along the reference's own axis
        // refAxis, with either sign.
        Vector3 refFace = reference.Center + n * refH;
        int u = (refAxis + 1) % 3;
        int v = (refAxis + 2) % 3;
        Vector3 uAxis = reference.Axis(u);
        Vector3 vAxis = reference.Axis(v);
        float uH = reference.HalfExtents[u];
        float vH = reference.HalfExtents[v];

        // The incident face is the one whose normal is most against n.
        int incAxis = 0;
        float most = -1f;
        float sign = 1f;
        for (int i = 0; i < 3; i++)
        {
            float dot = Vector3.Dot(incident.Axis(i), n);
            if (MathF.Abs(dot) > most)
            {
                most = MathF.Abs(dot);
                incAxis = i;
                // An axis that runs along n has its opposing face on the negative side, hence the
                // -1.
                sign = dot > 0f ? -1f : 1f;
            }
        }

        Vector3 incCenter = incident.Center + incident.Axis(incAxis) * (sign * incident.HalfExtents[incAxis]);
        int iu = (incAxis + 1) % 3;
        int iv = (incAxis + 2) % 3;
        Vector3 eu = incident.Axis(iu) * incident.HalfExtents[iu];
        Vector3 ev = incident.Axis(iv) * incident.HalfExtents[iv];

        // Eight slots suffice: the face starts with 4 corners, and cutting a convex polygon by
        // each of the 4 side planes adds at most one.
        Span<Vector3> poly = stackalloc Vector3[8];
        Span<Vector3> tmp = stackalloc Vector3[8];
        poly[0] = incCenter + eu + ev;
        poly[1] = incCenter - eu + ev;
        poly[2] = incCenter - eu - ev;
        poly[3] = incCenter + eu - ev;
        int count = 4;

        float uc = Vector3.Dot(uAxis, reference.Center);
        float vc = Vector3.Dot(vAxis, reference.Center);
        // Each pass reads what the last one wrote, so the two buffers alternate and the fourth
        // pass ends in poly. The negated planes express the lower bounds: dot(-u, x) <= -uc + uH
        // means dot(u, x) >= uc - uH.
        count = Clip(poly, count, tmp, uAxis, uc + uH);
        count = Clip(tmp, count, poly, -uAxis, -uc + uH);
        count = Clip(poly, count, tmp, vAxis, vc + vH);
        count = Clip(tmp, count, poly, -vAxis, -vc + vH);

        Span<ContactData> found = stackalloc ContactData[8];
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            // Signed height above the reference face; corners above it are not touching. For s =
            // -0.2 the depth is 0.2 and the point moves 0.1 along n, halfway between the two
            // surfaces.
            float s = Vector3.Dot(n, poly[i] - refFace);
            if (s <= 0f)
            {
                found[kept++] = new ContactData { Point = poly[i] - n * (s * 0.5f), Normal = n, Depth = -s };
            }
        }

        Reduce(found[..kept], n, ref m);
    }

    /// <summary>Sutherland-Hodgman against the half space dot(plane, x) &lt;= offset.</summary>
    private static int Clip(Span<Vector3> input, int count, Span<Vector3> output, Vector3 plane, float offset)
    {
        int outCount = 0;
        if (count == 0)
        {
            return 0;
        }

        // Starting from the last corner includes the closing edge of the polygon.
        Vector3 prev = input[count - 1];
        float prevDist = Vector3.Dot(plane, prev) - offset;
        for (int i = 0; i < count; i++)
        {
            Vector3 cur = input[i];
            float curDist = Vector3.Dot(plane, cur) - offset;
            if ((prevDist <= 0f) != (curDist <= 0f) && outCount < output.Length)
            {
                // Fraction of the edge at which it crosses the plane: distances 1 and -3 give
                // 0.25. Only one of the two is above zero, so the divisor cannot be zero. The
                // crossing is written before the current corner to keep the corners in order.
                float t = prevDist / (prevDist - curDist);
                output[outCount++] = prev + (cur - prev) * t;
            }

            if (curDist <= 0f && outCount < output.Length)
            {
                output[outCount++] = cur;
            }

            prev = cur;
            prevDist = curDist;
        }

        return outCount;
    }

    /// <summary>Keeps at most four points: the deepest, the farthest from it, and the two widest on either side of their line.</summary>
    private static void Reduce(Span<ContactData> points, Vector3 n, ref Manifold m)
    {
        if (points.Length <= Manifold.Capacity)
        {
            foreach (ContactData c in points)
            {
                m.Add(c.Point, c.Normal, c.Depth);
            }

            return;
        }

        int first = 0;
        for (int i = 1; i < points.Length; i++)
        {
            if (points[i].Depth > points[first].Depth)
            {
                first = i;
            }
        }

        int second = first;
        // Starting at -1 lets even a distance of 0 count, so second stays valid; it equals first
        // when the points coincide, and is then not added twice.
        float far = -1f;
        for (int i = 0; i < points.Length; i++)
        {
            float dist = (points[i].Point - points[first].Point).LengthSquared();
            if (dist > far)
            {
                far = dist;
                second = i;
            }
        }

        Vector3 line = points[second].Point - points[first].Point;
        int third = -1;
        int fourth = -1;
        float maxSide = 0f;
        float minSide = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            // The sign tells on which side of the line the point lies as seen along n, and the
            // size grows with its distance from the line. The two points already chosen score
            // zero, so they are not picked again.
            float side = Vector3.Dot(Vector3.Cross(line, points[i].Point - points[first].Point), n);
            if (side > maxSide)
            {
                maxSide = side;
                third = i;
            }
            else if (side < minSide)
            {
                minSide = side;
                fourth = i;
            }
        }

        m.Add(points[first].Point, points[first].Normal, points[first].Depth);
        if (second != first)
        {
            m.Add(points[second].Point, points[second].Normal, points[second].Depth);
        }

        if (third >= 0)
        {
            m.Add(points[third].Point, points[third].Normal, points[third].Depth);
        }

        if (fourth >= 0)
        {
            m.Add(points[fourth].Point, points[fourth].Normal, points[fourth].Depth);
        }
    }

    private static void EdgeContact(in WorldShape a, in WorldShape b, int ai, int bj, Vector3 n, float depth, ref Manifold m)
    {
        // The edge of a farthest along n and the edge of b farthest against it.
        Vector3 pa = a.Center;
        for (int k = 0; k < 3; k++)
        {
            // Moving from the centre along the two axes other than the edge's own reaches the
            // middle of the edge that faces the other box.
            if (k != ai)
            {
                Vector3 axis = a.Axis(k);
                pa += axis * (Vector3.Dot(axis, n) > 0f ? a.HalfExtents[k] : -a.HalfExtents[k]);
            }
        }

        Vector3 pb = b.Center;
        for (int k = 0; k < 3; k++)
        {
            if (k != bj)
            {
                Vector3 axis = b.Axis(k);
                pb += axis * (Vector3.Dot(axis, n) < 0f ? b.HalfExtents[k] : -b.HalfExtents[k]);
            }
        }

        // Half-edge vectors give the segment ends; the contact sits midway between the closest
        // points of the two edges.
        Vector3 ea = a.Axis(ai) * a.HalfExtents[ai];
        Vector3 eb = b.Axis(bj) * b.HalfExtents[bj];
        ShapeMath.ClosestSegmentSegment(pa - ea, pa + ea, pb - eb, pb + eb, out Vector3 ca, out Vector3 cb);
        m.Add((ca + cb) * 0.5f, n, depth);
    }
}
