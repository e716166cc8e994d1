namespace Anvilory.Framework.Foundation.Util.Geometry;

/// <summary>Bezier points and sampled curves; a sampled curve leaves out the start and ends at the end point.</summary>
public static class Bezier
{
    public static Vector3 GetLinearPoint(Vector3 start, Vector3 end, float t) => start + ((end - start) * t);

    public static Vector3 GetQuadraticPoint(Vector3 start, Vector3 end, Vector3 pivot, float t)
    {
        float u = 1f - t;
        return (start * (u * u)) + (pivot * (2f * u * t)) + (end * (t * t));
    }

    public static Vector3 GetCubicPoint(Vector3 start, Vector3 end, Vector3 pivot1, Vector3 pivot2, float t)
    {
        float u = 1f - t;
        return (start * (u * u * u)) + (pivot1 * (3f * u * u * t)) + (pivot2 * (3f * u * t * t)) + (end * (t * t * t));
    }

    /// <summary>Points at t = (i + 1) / n for i = 0 .. n - 1.</summary>
    public static Vector3[] GetLinearCurve(Vector3 start, Vector3 end, int pointsCount) =>
        Sample(pointsCount, t => GetLinearPoint(start, end, t));

    public static Vector3[] GetQuadraticCurve(Vector3 start, Vector3 end, Vector3 pivot, int pointsCount) =>
        Sample(pointsCount, t => GetQuadraticPoint(start, end, pivot, t));

    /// <summary>
    /// A quadratic curve whose pivot is the chord's middle pushed sideways in the x-y plane by half the chord's length
    /// times <paramref name="curviness"/>; a straight line when curviness is 0.
    /// </summary>
    public static Vector3[] GetQuadraticCurve(Vector3 start, Vector3 end, float curviness, int pointsCount)
    {
        if (MathF.Abs(curviness) < float.Epsilon)
        {
            return GetLinearCurve(start, end, pointsCount);
        }

        Vector3 middle = start + ((end - start) * 0.5f);
        float push = (start - end).Length() * 0.5f * curviness;
        float chord = new Vector2(middle.X - end.X, middle.Y - end.Y).Length();
        var pivot = new Vector3(middle.X - ((middle.Y - end.Y) * push / chord), middle.Y + ((middle.X - end.X) * push / chord), 0f);
        return GetQuadraticCurve(start, end, pivot, pointsCount);
    }

    /// <summary>Equal pivots (squared distance below 1e-10) give the quadratic curve through that pivot.</summary>
    public static Vector3[] GetCubicCurve(Vector3 start, Vector3 end, Vector3 pivot1, Vector3 pivot2, int points)
    {
        if (Vector3.DistanceSquared(pivot1, pivot2) < 1e-10f)
        {
            return GetQuadraticCurve(start, end, pivot1, points);
        }

        return Sample(points, t => GetCubicPoint(start, end, pivot1, pivot2, t));
    }

    private static Vector3[] Sample(int count, Func<float, Vector3> point)
    {
        var result = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            result[i] = point((i + 1) / (float)count);
        }

        return result;
    }
}
