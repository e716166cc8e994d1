namespace Anvilory.Desktop.Rendering;

/// <summary>
/// The one place the left-handed engine world meets raylib's right-handed space. The engine's view is mirrored in z
/// (so the camera looks along raylib's -z) and projected by a right-handed OpenGL projection. Matrices are
/// System.Numerics row-vector form.
/// </summary>
internal static class ClipSpace
{
    /// <summary>rlgl's cull-face modes.</summary>
    public const int CullFront = 0;
    public const int CullBack = 1;

    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>Engine view (left-handed, +z forward) to raylib view (right-handed, -z forward).</summary>
    public static Matrix4x4 RaylibView(in Matrix4x4 engineView) => engineView * MirrorZ;

    /// <summary>A right-handed OpenGL projection (depth -1..1 from near to far) of the camera's lens.</summary>
    public static Matrix4x4 RaylibProjection(in CameraLens lens)
    {
        float n = lens.Near;
        float f = lens.Far;
        if (lens.Orthographic)
        {
            float h = lens.OrthographicSize;
            return new Matrix4x4(
                1f / (h * lens.Aspect), 0, 0, 0,
                0, 1f / h, 0, 0,
                0, 0, -2f / (f - n), 0,
                0, 0, -(f + n) / (f - n), 1);
        }

        float k = 1f / MathF.Tan(lens.FieldOfView * MathF.PI / 360f);
        return new Matrix4x4(
            k / lens.Aspect, 0, 0, 0,
            0, k, 0, 0,
            0, 0, (f + n) / (n - f), -1,
            0, 0, 2f * f * n / (n - f), 0);
    }

    /// <summary>World to clip space for a camera, through raylib's space.</summary>
    public static Matrix4x4 ViewProjection(in Matrix4x4 engineView, in CameraLens lens) => RaylibView(engineView) * RaylibProjection(lens);

    /// <summary>
    /// The face rlgl must cull. Mirroring depth leaves what the eye sees unchanged, so the engine's fronts (clockwise
    /// seen from outside) reach OpenGL clockwise, which it calls back faces: the front is culled. An object whose matrix
    /// mirrors space (negative scale) reverses its winding and culls the back instead.
    /// </summary>
    public static int CulledFace(bool flipWinding) => flipWinding ? CullBack : CullFront;
}
