/*
 * Checks the matrices that the renderer draws with against the engine's own camera maths, without
 * opening a window. One test sends world points through the clip matrix and compares them with the
 * camera's projection, for both kinds of lens. The other works out from a projected triangle which
 * face the camera sees and requires that the renderer does not cull it.
 */
using Anvilory.Desktop.Rendering;

namespace Anvilory.Desktop.Tests.Rendering;

/// <summary>
/// xUnit runs the classes of one collection one after another, never in parallel.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ClipSpaceTests
{
    private static readonly Vector3 Eye = new(0.5f, 1f, -6f);
    private static readonly Quaternion Turn = Quat.Euler(10f, -20f, 5f);

    public static TheoryData<bool> Lenses => new() { false, true };

    private static CameraLens Lens(bool orthographic) => new(orthographic, 50f, 3f, 0.3f, 100f, 540f / 960f);

    [Theory]
    [MemberData(nameof(Lenses))]
    public void DrawnPointsLandWhereTheCameraProjectsThem(bool orthographic)
    {
        CameraLens lens = Lens(orthographic);
        Matrix4x4 clip = ClipSpace.ViewProjection(CameraMath.View(Eye, Turn), lens);
        Vector3[] points = [new(0f, 0f, 0f), new(1.2f, -0.7f, 3f), new(-2f, 2.5f, 8f)];
        foreach (Vector3 world in points)
        {
            Vector4 c = Vector4.Transform(new Vector4(world, 1f), clip);
            // Dividing by W gives -1..1, which is moved to the viewport's 0..1: -1 becomes 0, 0
            // becomes 0.5 and 1 becomes 1.
            var drawn = new Vector2(c.X / c.W * 0.5f + 0.5f, c.Y / c.W * 0.5f + 0.5f);
            Vector3 expected = CameraMath.WorldToViewport(lens, Eye, Turn, world);
            Assert.Equal(expected.X, drawn.X, 4);
            Assert.Equal(expected.Y, drawn.Y, 4);
            // In front of the camera means inside the depth range.
            Assert.InRange(c.Z / c.W, -1f, 1f);
        }
    }

    // A quad's engine front faces the camera; mirroring it in x reverses its winding as drawn.
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void TheCulledFaceIsNeverTheOneFacingTheCamera(float scaleX)
    {
        using var host = HeadlessHost.Start();
        Mesh quad = PrimitiveMeshes.Quad();
        // Scaled first, then moved, so the mirrored quad still stands 5 units ahead of the camera.
        Matrix4x4 world = Matrix4x4.CreateScale(scaleX, 1f, 1f) * Matrix4x4.CreateTranslation(0f, 0f, 5f);
        Matrix4x4 clip = world * ClipSpace.ViewProjection(CameraMath.View(Vector3.Zero, Quaternion.Identity), Lens(false));
        ReadOnlySpan<Vector3> v = quad.VertexSpan;
        ReadOnlySpan<int> t = quad.GetIndexSpan(0);
        Vector2 a = Ndc(v[t[0]], clip);
        Vector2 b = Ndc(v[t[1]], clip);
        Vector2 c = Ndc(v[t[2]], clip);
        // Twice the signed area: (0,0), (1,0), (0,1) give 1, and swapping the last two gives -1.
        float area = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);

        // OpenGL calls counter-clockwise (positive area) fronts.
        int visibleGlFace = area > 0f ? ClipSpace.CullFront : ClipSpace.CullBack;
        Assert.NotEqual(visibleGlFace, ClipSpace.CulledFace(MeshMath.FlipsWinding(world)));
    }

    private static Vector2 Ndc(Vector3 p, in Matrix4x4 clip)
    {
        Vector4 c = Vector4.Transform(new Vector4(p, 1f), clip);
        return new Vector2(c.X / c.W, c.Y / c.W);
    }
}
