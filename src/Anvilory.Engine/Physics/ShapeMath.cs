/*
 * Reduces the closest-point and ray questions on boxes, spheres and capsules to a few formulas,
 * with no state kept between calls. ClosestPoint and Raycast branch on the shape's kind, and a
 * kind that is neither box nor sphere is handled as a capsule. A capsule is treated as the set of
 * points within a radius of a segment, so its answers are built from the segment and ball helpers.
 * Ray directions must be unit length, because the sphere test relies on it and distances are
 * measured in multiples of the direction.
 */
namespace Anvilory.Engine.Physics;

/// <summary>Closest points and ray tests on the primitives, in world space.</summary>
internal static class ShapeMath
{
    /// <summary>
    /// One threshold for several quantities: squared lengths, the segment pair's determinant and a
    /// ray direction's component along a box axis. As a squared length it treats segments shorter
    /// than about 3e-5 as points.
    /// </summary>
    private const float Epsilon = 1e-9f;

    public static Vector3 ClosestPointOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        Vector3 ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < Epsilon)
        {
            return a;
        }

        // Projects p on the line as a fraction of ab; the clamp sends points beyond an end to that
        // end.
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points between segments p1q1 and p2q2.</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        Vector3 d1 = q1 - p1;
        Vector3 d2 = q2 - p2;
        Vector3 r = p1 - p2;
        float a = d1.LengthSquared();
        float e = d2.LengthSquared();
        float f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a <= Epsilon && e <= Epsilon)
        {
            c1 = p1;
            c2 = p2;
            return;
        }

        if (a <= Epsilon)
        {
            // The first segment is a point, so this is a plain projection of it onto the second.
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Parallel segments have no unique nearest pair, and the division would blow up,
                // so the middle of the first is tried. For (0,0,0)-(4,0,0) and (1,1,0)-(3,1,0),
                // denom is 0, s is 0.5 and t becomes 0.5, giving (2,0,0) and (2,1,0).
                s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0.5f;
                t = (b * s + f) / e;
                // When t leaves its segment it is pinned to that end, and s must be solved again
                // because the earlier s matched the unpinned t.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>The point of the solid shape nearest to p (p itself when inside).</summary>
    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        switch (s.Kind)
        {
            case ShapeKind.Box:
                Vector3 d = p - s.Center;
                Vector3 q = s.Center;
                for (int i = 0; i < 3; i++)
                {
                    Vector3 axis = s.Axis(i);
                    float h = s.HalfExtents[i];
                    // Clamps p's offset along each box axis separately. An offset of 3 with half
                    // extent 1 contributes 1, while offsets already within range pass through and
                    // rebuild p.
                    q += axis * Math.Clamp(Vector3.Dot(d, axis), -h, h);
                }

                return q;
            case ShapeKind.Sphere:
                return ClosestOnBall(s.Center, s.Radius, p);
            default:
                return ClosestOnBall(ClosestPointOnSegment(s.SegmentA, s.SegmentB, p), s.Radius, p);
        }
    }

    /// <summary>Where a ray first enters the shape. A ray starting inside reports no hit.</summary>
    public static bool Raycast(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        switch (s.Kind)
        {
            case ShapeKind.Box:
                return RayBox(s, origin, dir, maxDistance, out distance, out normal);
            case ShapeKind.Sphere:
                if (RaySphere(s.Center, s.Radius, origin, dir, out distance) && distance <= maxDistance)
                {
                    normal = Vector3.Normalize(origin + dir * distance - s.Center);
                    return true;
                }

                return false;
            default:
                return RayCapsule(s, origin, dir, maxDistance, out distance, out normal);
        }
    }

    /// <summary>
    /// The len &lt;= r test also covers p at the centre of a ball, where the division would be by
    /// zero.
    /// </summary>
    private static Vector3 ClosestOnBall(Vector3 c, float r, Vector3 p)
    {
        Vector3 d = p - c;
        float len = d.Length();
        return len <= r ? p : c + d * (r / len);
    }

    /// <summary>
    /// Intersects the ray with the three pairs of parallel faces: it is in the box from the latest
    /// entry to the earliest exit. With half extent 1, a start at -3 and direction +1 along an
    /// axis, it enters at 2 and exits at 4.
    /// </summary>
    private static bool RayBox(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        Vector3 rel = origin - s.Center;
        float tEnter = float.NegativeInfinity;
        float tExit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int i = 0; i < 3; i++)
        {
            Vector3 axis = s.Axis(i);
            float o = Vector3.Dot(rel, axis);
            float d = Vector3.Dot(dir, axis);
            float h = s.HalfExtents[i];
            // A ray parallel to these faces never crosses them, so it misses if it starts outside
            // them and is otherwise unrestricted by this axis.
            if (MathF.Abs(d) < Epsilon)
            {
                if (o < -h || o > h)
                {
                    return false;
                }

                continue;
            }

            float t1 = (-h - o) / d;
            float t2 = (h - o) / d;
            float sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                // The swap means the ray travels against the axis and enters by the positive face,
                // so the normal points along +axis.
                sign = 1f;
            }

            if (t1 > tEnter)
            {
                tEnter = t1;
                enterAxis = i;
                enterSign = sign;
            }

            tExit = MathF.Min(tExit, t2);
            if (tEnter > tExit)
            {
                return false;
            }
        }

        // A negative entry means the box is behind the ray or the ray starts inside it. A start
        // exactly on the face it enters by gives 0 and counts as a hit.
        if (enterAxis < 0 || tEnter < 0f || tEnter > maxDistance)
        {
            return false;
        }

        distance = tEnter;
        normal = s.Axis(enterAxis) * enterSign;
        return true;
    }

    /// <summary>
    /// Solves the quadratic with its leading coefficient taken as 1, hence the unit direction.
    /// Radius 1 at the origin, seen from (-3,0,0) along +X, gives b = -3, cc = 8, disc = 1 and t =
    /// 2.
    /// </summary>
    private static bool RaySphere(Vector3 c, float r, Vector3 origin, Vector3 dir, out float t)
    {
        t = 0f;
        Vector3 m = origin - c;
        float b = Vector3.Dot(m, dir);
        float cc = m.LengthSquared() - r * r;
        // Starting on the surface counts as inside here.
        if (cc <= 0f)
        {
            return false;
        }

        if (b > 0f)
        {
            return false;
        }

        float disc = b * b - cc;
        if (disc < 0f)
        {
            return false;
        }

        t = -b - MathF.Sqrt(disc);
        return true;
    }

    private static bool RayCapsule(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        // Infinity lets the candidates below compete by a plain less-than even when the first cap
        // is missed. It can remain after a miss, so the distance means something only when the
        // result is true.
        distance = float.PositiveInfinity;
        normal = Vector3.Zero;
        Vector3 a = s.SegmentA;
        Vector3 b = s.SegmentB;
        // Must come before the cap tests: a start in the capsule's middle can lie outside both end
        // balls and would otherwise report one of them from within.
        if ((ClosestPointOnSegment(a, b, origin) - origin).LengthSquared() <= s.Radius * s.Radius)
        {
            return false;
        }

        bool hit = false;
        if (RaySphere(a, s.Radius, origin, dir, out float ta))
        {
            distance = ta;
            hit = true;
        }

        if (RaySphere(b, s.Radius, origin, dir, out float tb) && tb < distance)
        {
            distance = tb;
            hit = true;
        }

        // The side: a ray against the infinite cylinder, kept when it lands between the caps.
        Vector3 axis = s.SegmentAxis;
        Vector3 m = origin - a;
        // Dropping the parts along the axis turns the cylinder into a circle test; dPerp is not
        // unit length, so qa stays in the formula.
        Vector3 dPerp = dir - axis * Vector3.Dot(dir, axis);
        Vector3 mPerp = m - axis * Vector3.Dot(m, axis);
        float qa = dPerp.LengthSquared();
        // A ray along the axis cannot enter through the side, leaving only the caps.
        if (qa > Epsilon)
        {
            float qb = Vector3.Dot(mPerp, dPerp);
            float qc = mPerp.LengthSquared() - s.Radius * s.Radius;
            float disc = qb * qb - qa * qc;
            if (disc >= 0f)
            {
                float t = (-qb - MathF.Sqrt(disc)) / qa;
                float along = Vector3.Dot(m + dir * t, axis);
                if (t >= 0f && along >= 0f && along <= 2f * s.HalfSegment && t < distance)
                {
                    distance = t;
                    hit = true;
                }
            }
        }

        if (!hit || distance > maxDistance)
        {
            return false;
        }

        Vector3 p = origin + dir * distance;
        // The nearest segment point is an end for a cap hit and lies level with the hit on the
        // side, so one formula serves both.
        normal = Vector3.Normalize(p - ClosestPointOnSegment(a, b, p));
        return true;
    }
}
