/*
 * Computes outlines as ordered point lists for SkeletonWriter.Polygon. No method repeats the first
 * point at the end; the closing edge is implied. With the arguments used by the chest and heads,
 * Crescent and Wave run clockwise and the others counter-clockwise, so don't rely on one winding.
 */
namespace Anvilory.ContentTool.Synthesized;

/// <summary>Outline point lists for the generated faces and props (y up, centred on the origin).</summary>
internal static class Shapes
{
    /// <summary>A band between two arcs y = top·sin and y = bottom·sin across [-halfWidth, halfWidth] (negative values bow downwards).</summary>
    public static List<(float, float)> Crescent(float halfWidth, float top, float bottom, int steps = 14)
    {
        var points = new List<(float, float)>();
        // Steps must be at least 1, because t divides by it.
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            points.Add((-halfWidth + (2 * halfWidth * t), top * MathF.Sin(t * MathF.PI)));
        }

        // Goes back along the other arc without its two ends, since both arcs meet at y 0 there;
        // 14 steps give 15 + 13 = 28 points.
        for (int i = steps - 1; i >= 1; i--)
        {
            float t = i / (float)steps;
            points.Add((-halfWidth + (2 * halfWidth * t), bottom * MathF.Sin(t * MathF.PI)));
        }

        return points;
    }

    /// <summary>
    /// Joins two half-circle caps of nine points each; the jumps between them form the straight
    /// edges. Width must be at least height, or the caps cross. For 58 by 13 the cap centres lie at
    /// x ±22.5.
    /// </summary>
    public static List<(float, float)> RoundedBar(float width, float height)
    {
        float w = width / 2;
        float h = height / 2;
        var points = new List<(float, float)>();
        for (int i = 0; i <= 8; i++)
        {
            float a = (-MathF.PI / 2) + (i * MathF.PI / 8);
            points.Add((w - h + (h * MathF.Cos(a)), h * MathF.Sin(a)));
        }

        for (int i = 0; i <= 8; i++)
        {
            float a = (MathF.PI / 2) + (i * MathF.PI / 8);
            points.Add((-w + h + (h * MathF.Cos(a)), h * MathF.Sin(a)));
        }

        return points;
    }

    /// <summary>A wavy band: a sine line thickened by <paramref name="thickness"/>.</summary>
    public static List<(float, float)> Wave(float halfWidth, float amplitude, float thickness, int waves = 2, int steps = 20)
    {
        var top = new List<(float, float)>();
        var bottom = new List<(float, float)>();
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            float x = -halfWidth + (2 * halfWidth * t);
            // With 2 waves in 20 steps the samples are 36 degrees apart, so an amplitude of 6
            // peaks at about 5.7.
            float y = amplitude * MathF.Sin(t * waves * 2 * MathF.PI);
            top.Add((x, y + (thickness / 2)));
            bottom.Add((x, y - (thickness / 2)));
        }

        // Without the reversal the outline would jump back to the left end and cross itself.
        bottom.Reverse();
        return top.Concat(bottom).ToList();
    }

    /// <summary>An arc of a circle from <paramref name="fromDeg"/> to <paramref name="toDeg"/> with a straight chord.</summary>
    public static List<(float, float)> Arc(float rx, float ry, float fromDeg, float toDeg, float cx = 0, float cy = 0, int steps = 24)
    {
        var points = new List<(float, float)>();
        for (int i = 0; i <= steps; i++)
        {
            // Multiplying by i before dividing is done in float, so no step is truncated. An arc
            // from 8 to 172 degrees with ry 120 and cy 40 has its chord at about y 56.7.
            float a = (fromDeg + ((toDeg - fromDeg) * i / steps)) * MathF.PI / 180f;
            points.Add((cx + (rx * MathF.Cos(a)), cy + (ry * MathF.Sin(a))));
        }

        return points;
    }

    public static List<(float, float)> Rect(float x0, float y0, float x1, float y1) => new() { (x0, y0), (x1, y0), (x1, y1), (x0, y1) };

    public static List<(float, float)> Spikes(float radius, float inner, int count, float fromDeg, float toDeg)
    {
        var points = new List<(float, float)>();
        // Odd points are tips and even ones valleys, so the outline starts and ends in a valley.
        // Seven spikes over 15 to 165 degrees give 15 points about 10.7 degrees apart.
        for (int i = 0; i <= count * 2; i++)
        {
            float a = (fromDeg + ((toDeg - fromDeg) * i / (count * 2))) * MathF.PI / 180f;
            float r = i % 2 == 1 ? radius : inner;
            points.Add((r * MathF.Cos(a), r * MathF.Sin(a)));
        }

        return points;
    }
}
