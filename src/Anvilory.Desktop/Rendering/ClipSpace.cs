namespace Anvilory.Desktop.Rendering;

/// <summary>
/// The one place the left-handed engine world meets raylib's right-handed space. The engine's view is mirrored in z
/// (so the camera looks along raylib's -z), and the engine camera's projection, seen through the same mirror, is a
/// right-handed OpenGL projection (depth -1..1 from near to far). Matrices are System.Numerics row-vector form.
/// </summary>
internal static class ClipSpace
{
    /// <summary>rlgl's cull-face modes.</summary>
    public const int CullFront = 0;
    public const int CullBack = 1;

    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>Engine view (left-handed, +z forward) to raylib view (right-handed, -z forward).</summary>
    public static Matrix4x4 RaylibView(in Matrix4x4 engineView) => engineView * MirrorZ;

    /// <summary>The engine camera's projection taking raylib view space, mirrored back, to the same clip space.</summary>
    public static Matrix4x4 RaylibProjection(in Matrix4x4 engineProjection) => MirrorZ * engineProjection;

    /// <summary>World to clip space for a camera's view and projection, through raylib's space.</summary>
    public static Matrix4x4 ViewProjection(in Matrix4x4 engineView, in Matrix4x4 engineProjection) =>
        RaylibView(engineView) * RaylibProjection(engineProjection);

    /// <summary>World to clip space for a camera's view and lens.</summary>
    public static Matrix4x4 ViewProjection(in Matrix4x4 engineView, in CameraLens lens) => ViewProjection(engineView, CameraMath.Projection(lens));

    /// <summary>
    /// The face rlgl must cull. Mirroring depth leaves what the eye sees unchanged, so the engine's fronts (clockwise
    /// seen from outside) reach OpenGL clockwise, which it calls back faces: the front is culled. An object whose matrix
    /// mirrors space (negative scale) reverses its winding and culls the back instead.
    /// </summary>
    public static int CulledFace(bool flipWinding) => flipWinding ? CullBack : CullFront;
}
