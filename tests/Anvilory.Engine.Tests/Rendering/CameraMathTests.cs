/*
 * Checks the camera mathematics without a scene: conversions between world, viewport and clip
 * space are compared with one another and with values worked out by hand. Viewport X and Y run
 * from 0 to 1 across the picture, and Z is the distance ahead of the camera in world units. Tests
 * fed by Kinds run for both perspective and orthographic lenses.
 */
namespace Anvilory.Engine.Tests.Rendering;

public class CameraMathTests
{
    private static readonly Vector3 Eye = new(1, 2, -10);
    /// <summary>
    /// Turning about three axes makes a mixed-up axis or rotation order show in the results.
    /// </summary>
    private static readonly Quaternion Turn = Quat.Euler(10, 30, 5);

    public static TheoryData<bool> Kinds => new() { false, true };

    /// <summary>
    /// The vertical field of view is 60 degrees, the orthographic half height is 5, and the clip
    /// planes are at 0.3 and 100.
    /// </summary>
    private static CameraLens Lens(bool orthographic) => new(orthographic, 60f, 5f, 0.3f, 100f, 9f / 16f);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void WorldToViewportAndBackIsTheSamePoint(bool orthographic)
    {
        CameraLens lens = Lens(orthographic);
        Vector3 world = new(3, -1, 4);
        Vector3 viewport = CameraMath.WorldToViewport(lens, Eye, Turn, world);
        Vector3 back = CameraMath.ViewportToWorld(lens, Eye, Turn, viewport);
        Assert.True(Vector3.Distance(world, back) < 1e-4f, $"{world} -> {viewport} -> {back}");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void MatricesAgreeWithTheViewportMaths(bool orthographic)
    {
        CameraLens lens = Lens(orthographic);
        // System.Numerics multiplies row vectors from the left, so the view comes first and the
        // projection second.
        Matrix4x4 viewProjection = CameraMath.View(Eye, Turn) * CameraMath.Projection(lens);
        Vector3 world = new(-2, 3, 12);

        Vector4 clip = Vector4.Transform(new Vector4(world, 1), viewProjection);
        Vector3 ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        Vector3 viewport = CameraMath.WorldToViewport(lens, Eye, Turn, world);

        // Clip coordinates run from -1 to 1 after the division by W; halving and adding 0.5 maps
        // them to the viewport's 0 to 1.
        Assert.Equal(viewport.X, ndc.X * 0.5f + 0.5f, 1e-4f);
        Assert.Equal(viewport.Y, ndc.Y * 0.5f + 0.5f, 1e-4f);
        Assert.InRange(ndc.Z, -1f, 1f);
    }

    [Theory]
    [InlineData(false, 0.3f, -1f)]
    [InlineData(false, 100f, 1f)]
    [InlineData(true, 0.3f, -1f)]
    [InlineData(true, 100f, 1f)]
    public void ClipPlanesMapToTheEndsOfTheDepthRange(bool orthographic, float depth, float ndcZ)
    {
        // The point is given in view space, where +Z is ahead, so no view matrix is needed.
        Vector4 clip = Vector4.Transform(new Vector4(0, 0, depth, 1), CameraMath.Projection(Lens(orthographic)));
        Assert.Equal(ndcZ, clip.Z / clip.W, 4);
    }

    [Fact]
    public void TheCameraLooksAlongItsForwardAxis()
    {
        CameraLens lens = Lens(false);
        Vector3 ahead = CameraMath.WorldToViewport(lens, Vector3.Zero, Quaternion.Identity, new Vector3(0, 0, 5));
        Assert.Equal(new Vector3(0.5f, 0.5f, 5f), ahead);

        // Half the vertical field of view up at depth 1 is the top edge.
        float top = MathF.Tan(30f * MathF.PI / 180f);
        Assert.Equal(1f, CameraMath.WorldToViewport(lens, Vector3.Zero, Quaternion.Identity, new Vector3(0, top, 1)).Y, 5);
        // The orthographic edge is at the half height of 5, whatever the depth.
        Assert.Equal(1f, CameraMath.WorldToViewport(Lens(true), Vector3.Zero, Quaternion.Identity, new Vector3(0, 5, 1)).Y, 5);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AViewportRayPassesThroughThePointsItProjectsFrom(bool orthographic)
    {
        CameraLens lens = Lens(orthographic);
        Vector2 v = new(0.2f, 0.7f);
        Ray ray = CameraMath.ViewportToRay(lens, Eye, Turn, v);
        Vector3 far = CameraMath.ViewportToWorld(lens, Eye, Turn, new Vector3(v, 20f));
        Vector3 toFar = Vector3.Normalize(far - ray.Origin);
        // A dot product above 0.9999 keeps the two directions within about 0.8 degrees.
        Assert.True(Vector3.Dot(toFar, ray.Direction) > 0.9999f);
        // The ray starts on the near plane, not at the eye, so its origin has depth 0.3.
        Assert.Equal(lens.Near, CameraMath.WorldToViewport(lens, Eye, Turn, ray.Origin).Z, 4);
    }
}
