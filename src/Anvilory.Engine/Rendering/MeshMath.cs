namespace Anvilory.Engine.Rendering;

/// <summary>Geometry helpers over raw mesh arrays.</summary>
public static class MeshMath
{
    /// <summary>The box around the points; a zero box at the origin when there are none.</summary>
    public static Bounds BoundsOf(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            return default;
        }

        Vector3 min = points[0];
        Vector3 max = points[0];
        for (int i = 1; i < points.Length; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }

        return new Bounds((min + max) * 0.5f, max - min);
    }

    /// <summary>The front-face normal of a triangle wound clockwise as seen from its front (left-handed).</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    /// <summary>Adds each triangle's unnormalised face normal (twice its area) into the normals of its corners.</summary>
    public static void AccumulateFaceNormals(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, Span<Vector3> normals)
    {
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t];
            int b = indices[t + 1];
            int c = indices[t + 2];
            Vector3 n = FaceNormal(vertices[a], vertices[b], vertices[c]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
    }

    /// <summary>
    /// Signed volume enclosed by a closed triangle list (positive when the face normals point outward).
    /// </summary>
    public static float SignedVolume(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices)
    {
        double sum = 0;
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            Vector3 a = vertices[indices[t]];
            Vector3 b = vertices[indices[t + 1]];
            Vector3 c = vertices[indices[t + 2]];
            sum += Vector3.Dot(a, Vector3.Cross(b, c));
        }

        return (float)(sum / 6.0);
    }

    /// <summary>
    /// Whether a matrix flips handedness (negative determinant of its 3x3 part): the faces of a mesh drawn through it
    /// must be culled the other way round.
    /// </summary>
    public static bool FlipsWinding(in Matrix4x4 m)
    {
        float det = m.M11 * (m.M22 * m.M33 - m.M23 * m.M32)
            - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31)
            + m.M13 * (m.M21 * m.M32 - m.M22 * m.M31);
        return det < 0f;
    }
}
