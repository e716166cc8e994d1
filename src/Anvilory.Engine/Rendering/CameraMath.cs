namespace Anvilory.Engine.Rendering;

/// <summary>
/// Projection maths of a left-handed camera looking along its +z, with System.Numerics row-vector matrices
/// (<c>clip = v * View * Projection</c>). Viewport points run 0..1 from the bottom-left; their z is the depth along
/// the camera's forward axis in world units.
/// </summary>
public static class CameraMath
{
    private const float Deg2Rad = MathF.PI / 180f;

    // Depth used in place of 0 so that a point in the camera's own plane does not divide by zero.
    private const float MinimumDepth = 1e-6f;

    /// <summary>World to camera space: the inverse of the camera's pose (scale is ignored).</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.Normalize(rotation)));

    /// <summary>Camera space to clip space; depth near..far maps to normalised z -1..1 (w = depth for perspective).</summary>
    public static Matrix4x4 Projection(in CameraLens lens)
    {
        float n = lens.Near;
        float f = lens.Far;
        if (lens.Orthographic)
        {
            float h = lens.OrthographicSize;
            return new Matrix4x4(
                1f / (h * lens.Aspect), 0, 0, 0,
                0, 1f / h, 0, 0,
                0, 0, 2f / (f - n), 0,
                0, 0, -(f + n) / (f - n), 1);
        }

        float k = 1f / MathF.Tan(lens.FieldOfView * Deg2Rad * 0.5f);
        return new Matrix4x4(
            k / lens.Aspect, 0, 0, 0,
            0, k, 0, 0,
            0, 0, (f + n) / (f - n), 1,
            0, 0, -2f * f * n / (f - n), 0);
    }

    /// <summary>A camera-space point as a viewport point (z = its depth).</summary>
    public static Vector3 ViewToViewport(in CameraLens lens, Vector3 p)
    {
        (float halfWidth, float halfHeight) = HalfExtents(lens, p.Z);
        return new Vector3(0.5f + 0.5f * p.X / halfWidth, 0.5f + 0.5f * p.Y / halfHeight, p.Z);
    }

    /// <summary>The camera-space point of a viewport point at depth z.</summary>
    public static Vector3 ViewportToView(in CameraLens lens, Vector3 viewport)
    {
        (float halfWidth, float halfHeight) = HalfExtents(lens, viewport.Z);
        return new Vector3((viewport.X * 2f - 1f) * halfWidth, (viewport.Y * 2f - 1f) * halfHeight, viewport.Z);
    }

    public static Vector3 WorldToViewport(in CameraLens lens, Vector3 position, Quaternion rotation, Vector3 world) =>
        ViewToViewport(lens, Vector3.Transform(world - position, Quaternion.Conjugate(Quaternion.Normalize(rotation))));

    public static Vector3 ViewportToWorld(in CameraLens lens, Vector3 position, Quaternion rotation, Vector3 viewport) =>
        position + Vector3.Transform(ViewportToView(lens, viewport), Quaternion.Normalize(rotation));

    /// <summary>
    /// The ray through a viewport point: from the near plane, away from the eye (perspective) or along the forward
    /// axis (orthographic).
    /// </summary>
    public static Ray ViewportToRay(in CameraLens lens, Vector3 position, Quaternion rotation, Vector2 viewport)
    {
        Vector3 origin = ViewportToWorld(lens, position, rotation, new Vector3(viewport, lens.Near));
        Vector3 direction = lens.Orthographic
            ? Vector3.Transform(Vector3.UnitZ, rotation)
            : origin - position;
        return new Ray(origin, direction);
    }

    /// <summary>Whether a world box is at least partly inside the clip volume of a view-projection matrix.</summary>
    public static bool Intersects(in Matrix4x4 viewProjection, Bounds box)
    {
        Matrix4x4 m = viewProjection;
        Span<Vector4> planes =
        [
            new(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41),
            new(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41),
            new(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42),
            new(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42),
            new(m.M14 + m.M13, m.M24 + m.M23, m.M34 + m.M33, m.M44 + m.M43),
            new(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43),
        ];
        Vector3 min = box.Min;
        Vector3 max = box.Max;
        foreach (Vector4 p in planes)
        {
            // The box corner furthest along the plane's normal.
            Vector3 corner = new(p.X >= 0 ? max.X : min.X, p.Y >= 0 ? max.Y : min.Y, p.Z >= 0 ? max.Z : min.Z);
            if (p.X * corner.X + p.Y * corner.Y + p.Z * corner.Z + p.W < 0)
            {
                return false;
            }
        }

        return true;
    }

    // Half the visible width and height at a depth.
    private static (float HalfWidth, float HalfHeight) HalfExtents(in CameraLens lens, float depth)
    {
        float halfHeight;
        if (lens.Orthographic)
        {
            halfHeight = lens.OrthographicSize;
        }
        else
        {
            if (MathF.Abs(depth) < MinimumDepth)
            {
                depth = depth < 0 ? -MinimumDepth : MinimumDepth;
            }

            halfHeight = depth * MathF.Tan(lens.FieldOfView * Deg2Rad * 0.5f);
        }

        return (halfHeight * lens.Aspect, halfHeight);
    }
}
