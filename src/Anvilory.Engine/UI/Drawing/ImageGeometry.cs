/*
 * Turns an image's rect, texture coordinates and fill settings into quads or triangles, which it
 * adds to the draw context that Image.Populate passes in. Sliced cuts the rect into a three by
 * three grid, and LinearFill crops it from one side. RadialFill builds a fan: it picks a centre
 * and sweep, collects the angles where the outline bends, projects them onto the rect's edge with
 * ToEdge and gives each point its texture coordinate with Vertex. Angles are in degrees,
 * counter-clockwise from the positive X axis, and no state is kept between calls.
 */
namespace Anvilory.Engine.UI.Drawing;

/// <summary>Quads and triangles for sliced and filled images.</summary>
internal static class ImageGeometry
{
    public static void Sliced(UiDrawContext context, Rect rect, Texture2D texture, Sprite sprite, Vector4 border, bool fillCenter, Color color)
    {
        // Borders shrink together when the rect is smaller than both of them.
        float sx = Math.Min(1f, border.X + border.Z > 0 ? rect.Width / (border.X + border.Z) : 1f);
        float sy = Math.Min(1f, border.Y + border.W > 0 ? rect.Height / (border.Y + border.W) : 1f);
        // For a width of 30 with borders of 20 and 40, sx is 0.5, so the cuts fall at 0, 10, 10
        // and 30 from the left and the middle column has no width.
        Span<float> xs = [rect.XMin, rect.XMin + border.X * sx, rect.XMax - border.Z * sx, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + border.Y * sy, rect.YMax - border.W * sy, rect.YMax];

        Rect sr = sprite.Rect;
        float tw = texture.Width, th = texture.Height;
        // Cuts in texture space, matched by index with xs. They use the sprite's own border in
        // pixels, unscaled, so a shrunken corner still shows its whole piece of the texture.
        Span<float> us = [sr.XMin / tw, (sr.XMin + sprite.Border.X) / tw, (sr.XMax - sprite.Border.Z) / tw, sr.XMax / tw];
        Span<float> vs = [sr.YMin / th, (sr.YMin + sprite.Border.Y) / th, (sr.YMax - sprite.Border.W) / th, sr.YMax / th];
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !fillCenter)
                {
                    continue;
                }

                context.AddQuad(
                    Rect.MinMaxRect(xs[i], ys[j], xs[i + 1], ys[j + 1]),
                    texture,
                    Rect.MinMaxRect(us[i], vs[j], us[i + 1], vs[j + 1]),
                    color);
            }
        }
    }

    public static void LinearFill(UiDrawContext context, Rect rect, Texture2D? texture, Rect uv, FillMethod method, int origin, float amount, Color color)
    {
        if (amount <= 0f)
        {
            return;
        }

        // Rect and texture coordinates are cut by the same share, so the picture is cropped, not
        // squeezed. At 0.25 from the right, a 200 wide rect keeps its last 50 units and the last
        // quarter of uv.
        Rect r = rect, u = uv;
        if (method == FillMethod.Horizontal)
        {
            r.Width *= amount;
            u.Width *= amount;
            if (origin == (int)OriginHorizontal.Right)
            {
                r.X = rect.XMax - r.Width;
                u.X = uv.XMax - u.Width;
            }
        }
        else
        {
            r.Height *= amount;
            u.Height *= amount;
            if (origin == (int)OriginVertical.Top)
            {
                r.Y = rect.YMax - r.Height;
                u.Y = uv.YMax - u.Height;
            }
        }

        context.AddQuad(r, texture, u, color);
    }

    /// <summary>A fan from a centre (a corner, an edge middle or the middle) sweeping the fill's share of 90, 180 or 360 degrees.</summary>
    public static void RadialFill(UiDrawContext context, Rect rect, Texture2D? texture, Rect uv, FillMethod method, int origin, float amount, bool clockwise, Color color)
    {
        // Empty rects must stop here, since Vertex divides by the width and height.
        if (amount <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        (Vector2 centre, float startDeg, float sweep) = method switch
        {
            FillMethod.Radial90 => Radial90(rect, origin, clockwise),
            FillMethod.Radial180 => Radial180(rect, origin, clockwise),
            _ => (rect.Center, origin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f }, 360f),
        };

        // The sign carries the direction: a quarter of 360 clockwise is -90.
        float total = sweep * Math.Clamp(amount, 0f, 1f) * (clockwise ? -1f : 1f);
        // At most the start, four corners and the end.
        Span<float> angles = stackalloc float[6];
        int angleCount = 0;
        angles[angleCount++] = startDeg;
        // Corners inside the sweep become fan points; without them a triangle would cut straight
        // across the corner.
        Span<Vector2> corners = stackalloc Vector2[] { rect.Min, new(rect.XMax, rect.YMin), rect.Max, new(rect.XMin, rect.YMax) };
        foreach (Vector2 corner in corners)
        {
            Vector2 d = corner - centre;
            // A Radial90 fan is centred on a corner, which then has no direction of its own.
            if (d.LengthSquared() < 1e-8f)
            {
                continue;
            }

            float a = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
            // Distance from the start in the direction of travel, with the sign of total. Corners
            // at the start or end are left out below, as those angles are added anyway.
            float rel = total >= 0f ? Wrap(a - startDeg) : -Wrap(startDeg - a);
            if (Math.Abs(rel) > 1e-3f && Math.Abs(rel) < Math.Abs(total) - 1e-3f)
            {
                angles[angleCount++] = startDeg + rel;
            }
        }

        angles[angleCount++] = startDeg + total;
        angles = angles[..angleCount];
        // Corners were visited in rect order, so they are sorted into sweep order. Half a
        // clockwise Radial360 from the bottom of a square gives 270, 225, 135, 90: three triangles
        // covering the left half.
        angles.Sort();
        if (total < 0f)
        {
            angles.Reverse();
        }

        Span<UiVertex> vertices = stackalloc UiVertex[3 * (angleCount - 1)];
        for (int i = 0; i + 1 < angleCount; i++)
        {
            vertices[3 * i] = Vertex(rect, uv, centre, color);
            vertices[3 * i + 1] = Vertex(rect, uv, ToEdge(rect, centre, angles[i]), color);
            vertices[3 * i + 2] = Vertex(rect, uv, ToEdge(rect, centre, angles[i + 1]), color);
        }

        context.AddTriangles(vertices, texture);
    }

    /// <summary>
    /// The start depends on the direction so that the sweep stays inside the rect: from the bottom
    /// left it runs 0 to 90, or 90 to 0 clockwise.
    /// </summary>
    private static (Vector2, float, float) Radial90(Rect r, int origin, bool clockwise) => origin switch
    {
        1 => (new Vector2(r.XMin, r.YMax), clockwise ? 0f : 270f, 90f),
        2 => (r.Max, clockwise ? 270f : 180f, 90f),
        3 => (new Vector2(r.XMax, r.YMin), clockwise ? 180f : 90f, 90f),
        _ => (r.Min, clockwise ? 90f : 0f, 90f),
    };

    private static (Vector2, float, float) Radial180(Rect r, int origin, bool clockwise) => origin switch
    {
        1 => (new Vector2(r.XMin, r.Center.Y), clockwise ? 90f : 270f, 180f),
        2 => (new Vector2(r.Center.X, r.YMax), clockwise ? 0f : 180f, 180f),
        3 => (new Vector2(r.XMax, r.Center.Y), clockwise ? 270f : 90f, 180f),
        _ => (new Vector2(r.Center.X, r.YMin), clockwise ? 180f : 0f, 180f),
    };

    private static float Wrap(float degrees)
    {
        // The remainder keeps the sign of its input, so -45 stays -45 and becomes 315 below.
        float d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }

    private static Vector2 ToEdge(Rect r, Vector2 c, float degrees)
    {
        float rad = degrees * (MathF.PI / 180f);
        Vector2 d = new(MathF.Cos(rad), MathF.Sin(rad));
        float t = float.MaxValue;
        // Near-zero components are ignored. At 90 degrees the float cosine is about -4e-8; for a
        // centre on the left edge, dividing by it would give a distance of 0 and collapse the
        // point onto the centre.
        if (d.X > 1e-6f)
        {
            t = Math.Min(t, (r.XMax - c.X) / d.X);
        }
        else if (d.X < -1e-6f)
        {
            t = Math.Min(t, (r.XMin - c.X) / d.X);
        }

        if (d.Y > 1e-6f)
        {
            // The nearer side wins: from the middle of a 200 by 100 rect at 45 degrees, X allows
            // 141.4 and Y 70.7, so the ray ends on the top edge.
            t = Math.Min(t, (r.YMax - c.Y) / d.Y);
        }
        else if (d.Y < -1e-6f)
        {
            t = Math.Min(t, (r.YMin - c.Y) / d.Y);
        }

        return c + d * Math.Max(0f, t);
    }

    private static UiVertex Vertex(Rect r, Rect uv, Vector2 p, Color color)
    {
        // Texture coordinates come from the point's place in the full rect, so the picture stays
        // still while the fill grows.
        Vector2 n = new((p.X - r.XMin) / r.Width, (p.Y - r.YMin) / r.Height);
        return new UiVertex(p, new Vector2(uv.X + n.X * uv.Width, uv.Y + n.Y * uv.Height), color);
    }
}
