/*
 * Draws a handful of small white icons from inside-or-outside tests. Each icon is a predicate on a
 * point in the unit square, built from boxes, rounded boxes, polygons and a ring joined with "or".
 * Draw samples the predicate over the pixel grid and turns the hits into alpha with smooth edges,
 * and Write hands the result to ContentFiles.AlphaPng, which expects the same bottom-up rows.
 */
using System.Numerics;

namespace Anvilory.ContentTool;

/// <summary>White UI icons (tinted in the screens): grinder shapes, retry, flip, collections and upgrade, drawn from simple geometry.</summary>
internal static class IconContent
{
    private const int Size = 128;
    /// <summary>
    /// Per axis, so a pixel takes 4 * 4 = 16 samples and has 17 possible alpha levels.
    /// </summary>
    private const int Samples = 4;

    public static void Write(ContentFiles files)
    {
        files.AlphaPng("UI/icon_triangle", Draw(p => InPolygon(p, Triangle(0.5f, 0.54f, 0.42f))), Size, Size);
        files.AlphaPng("UI/icon_square", Draw(p => RoundedBox(p, new Vector2(0.5f), new Vector2(0.34f), 0.06f)), Size, Size);
        files.AlphaPng("UI/icon_retry", Draw(Retry), Size, Size);
        files.AlphaPng("UI/icon_flip", Draw(Flip), Size, Size);
        files.AlphaPng("UI/icon_grid", Draw(Grid), Size, Size);
        files.AlphaPng("UI/icon_upgrade", Draw(Upgrade), Size, Size);
    }

    // Point coordinates run 0..1 from the bottom-left.
    private static float[] Draw(Func<Vector2, bool> inside)
    {
        var alpha = new float[Size * Size];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                int hits = 0;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        // The half offsets put samples at the centres of their sub-cells, which
                        // keeps the coverage symmetric within a pixel.
                        var p = new Vector2((x + (sx + 0.5f) / Samples) / Size, (y + (sy + 0.5f) / Samples) / Size);
                        hits += inside(p) ? 1 : 0;
                    }
                }

                // A pixel with 8 of its 16 samples inside gets alpha 0.5.
                alpha[x + y * Size] = hits / (float)(Samples * Samples);
            }
        }

        return alpha;
    }

    /// <summary>
    /// Equilateral, with radius measured from the centre to a corner; 0.866 is the cosine of 30
    /// degrees. For the icon, the tip is at 0.54 + 0.42 = 0.96 and the base at 0.54 - 0.21 = 0.33.
    /// </summary>
    private static Vector2[] Triangle(float cx, float cy, float radius) =>
    [
        new(cx, cy + radius),
        new(cx - radius * 0.866f, cy - radius * 0.5f),
        new(cx + radius * 0.866f, cy - radius * 0.5f),
    ];

    private static bool Retry(Vector2 p)
    {
        Vector2 d = p - new Vector2(0.5f);
        float r = d.Length();
        float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        // Atan2 gives -180 to 180 degrees, counted anticlockwise from the right, so the gap from
        // 50 to 110 lies at the top. The arrow below sits at 50 degrees on radius 0.31, the middle
        // of the ring's 0.25 to 0.37 band, and must move if either changes.
        bool ring = r is > 0.25f and < 0.37f && !(angle is > 50f and < 110f);
        // The arrow head sits at the ring's open end, pointing along the turn.
        Vector2 end = new Vector2(MathF.Cos(50f * MathF.PI / 180f), MathF.Sin(50f * MathF.PI / 180f)) * 0.31f + new Vector2(0.5f);
        Vector2[] head = [end + new Vector2(-0.17f, 0.05f), end + new Vector2(0.07f, 0.17f), end + new Vector2(0.06f, -0.13f)];
        return ring || InPolygon(p, head);
    }

    private static bool Flip(Vector2 p)
    {
        bool upper = Box(p, new Vector2(0.56f, 0.66f), new Vector2(0.24f, 0.055f)) || InPolygon(p, [new(0.14f, 0.66f), new(0.34f, 0.82f), new(0.34f, 0.50f)]);
        // The upper arrow turned by 180 degrees about the centre: each coordinate is 1 minus its
        // counterpart, so change both together.
        bool lower = Box(p, new Vector2(0.44f, 0.34f), new Vector2(0.24f, 0.055f)) || InPolygon(p, [new(0.86f, 0.34f), new(0.66f, 0.50f), new(0.66f, 0.18f)]);
        return upper || lower;
    }

    private static bool Grid(Vector2 p)
    {
        // Squares span 0.16 to 0.46 and 0.54 to 0.84, leaving a gap of 0.08.
        foreach (float x in new[] { 0.31f, 0.69f })
        {
            foreach (float y in new[] { 0.31f, 0.69f })
            {
                if (RoundedBox(p, new Vector2(x, y), new Vector2(0.15f), 0.05f))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool Upgrade(Vector2 p) =>
        Box(p, new Vector2(0.5f, 0.36f), new Vector2(0.1f, 0.2f)) || InPolygon(p, [new(0.5f, 0.88f), new(0.16f, 0.52f), new(0.84f, 0.52f)]);

    private static bool Box(Vector2 p, Vector2 centre, Vector2 half) => MathF.Abs(p.X - centre.X) <= half.X && MathF.Abs(p.Y - centre.Y) <= half.Y;

    private static bool RoundedBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        // Signed distance to the box shrunk by the radius. Near a corner both parts of q are
        // positive and their length rounds it off; elsewhere the larger part decides, as for a
        // plain box.
        Vector2 q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) <= radius;
    }

    private static bool InPolygon(Vector2 p, Vector2[] poly)
    {
        bool inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            // Even-odd rule: counts edges crossed by a ray running right from p. The strict
            // comparison on both ends counts a shared corner once and skips horizontal edges,
            // which would otherwise divide by zero.
            if ((poly[i].Y > p.Y) != (poly[j].Y > p.Y) && p.X < (poly[j].X - poly[i].X) * (p.Y - poly[i].Y) / (poly[j].Y - poly[i].Y) + poly[i].X)
            {
                inside = !inside;
            }
        }

        return inside;
    }
}
