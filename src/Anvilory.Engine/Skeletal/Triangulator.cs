/*
 * Splits a polygon outline into triangles by repeatedly cutting off a convex corner that holds no
 * other remaining vertex. Triangulate works on a shrinking list of indices, turned
 * counter-clockwise first, so either input winding works and the results refer to the caller's
 * points. Each cut removes one index and a closing fan covers the rest, so n points give n - 2
 * triangles, or none below three.
 */
namespace Anvilory.Engine.Skeletal;

/// <summary>Ear-clipping triangulation of a simple polygon; returns counter-clockwise triangles as vertex indices.</summary>
internal static class Triangulator
{
    public static List<int> Triangulate(IReadOnlyList<Vector2> points)
    {
        var result = new List<int>();
        int n = points.Count;
        if (n < 3)
        {
            return result;
        }

        var order = Enumerable.Range(0, n).ToList();
        if (SignedArea(points) < 0)
        {
            order.Reverse();
        }

        int guard = n * n;
        while (order.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < order.Count; i++)
            {
                int a = order[(i + order.Count - 1) % order.Count];
                int b = order[i];
                int c = order[(i + 1) % order.Count];
                // Reflex and collinear corners fail the first test; they stay in the list until
                // cuts beside them change their neighbours.
                if (Cross(points[a], points[b], points[c]) <= 1e-9f || ContainsOther(points, order, a, b, c))
                {
                    continue;
                }

                result.Add(a);
                result.Add(b);
                result.Add(c);
                order.RemoveAt(i);
                clipped = true;
                break;
            }

            // A degenerate (self-touching or collinear) rest: close it as a fan rather than loop forever.
            if (!clipped)
            {
                break;
            }
        }

        // After a full run three indices remain, and this adds the final triangle.
        for (int i = 1; i + 1 < order.Count; i++)
        {
            result.Add(order[0]);
            result.Add(order[i]);
            result.Add(order[i + 1]);
        }

        return result;
    }

    /// <summary>
    /// Shoelace formula, positive for counter-clockwise points: (0,0), (1,0), (1,1), (0,1) sums to
    /// 2 and returns 1.
    /// </summary>
    private static float SignedArea(IReadOnlyList<Vector2> p)
    {
        float area = 0;
        for (int i = 0; i < p.Count; i++)
        {
            Vector2 a = p[i];
            Vector2 b = p[(i + 1) % p.Count];
            area += (a.X * b.Y) - (b.X * a.Y);
        }

        return area / 2f;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));

    private static bool ContainsOther(IReadOnlyList<Vector2> p, List<int> order, int a, int b, int c)
    {
        foreach (int i in order)
        {
            if (i == a || i == b || i == c)
            {
                continue;
            }

            // Relies on a, b, c being counter-clockwise; a point on an edge counts as inside and
            // blocks the ear.
            if (Cross(p[a], p[b], p[i]) >= 0 && Cross(p[b], p[c], p[i]) >= 0 && Cross(p[c], p[a], p[i]) >= 0)
            {
                return true;
            }
        }

        return false;
    }
}
