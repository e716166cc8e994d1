using Anvilory.Desktop.Rendering;

namespace Anvilory.Desktop.Tests.Rendering;

public sealed class LightingRateTests
{
    private const int Width = 540;
    private const int Height = 960;

    // A 1 x 2 box ten units ahead of a 50-degree camera covers about 103 x 206 = 21,000 pixels of a 540x960 window.
    private static readonly Bounds Box = new(new Vector3(0f, 0f, 10f), new Vector3(1f, 2f, 0.1f));

    private static Matrix4x4 Clip => ClipSpace.ViewProjection(
        CameraMath.View(Vector3.Zero, Quaternion.Identity), new CameraLens(false, 50f, 5f, 0.3f, 100f, Width / (float)Height));

    [Theory]
    [InlineData(16384, true)] // the ground blade's grid: about 1 pixel a triangle
    [InlineData(2000, true)] // 11 pixels a triangle
    [InlineData(1000, false)] // 21 pixels a triangle
    [InlineData(96, false)] // a wheel's rim
    [InlineData(0, false)]
    public void OnlyTrianglesOfAFewPixelsEachAreLitPerVertex(int triangles, bool perVertex) =>
        Assert.Equal(perVertex, LightingRate.PerVertex(Box, Clip, Width, Height, triangles));

    [Fact]
    public void TheSameMeshNearerTheEyeGoesBackToPerPixelLighting()
    {
        Matrix4x4 near = Matrix4x4.CreateTranslation(0f, 0f, -8f) * Clip;
        Assert.True(LightingRate.PerVertex(Box, Clip, Width, Height, 2000));
        Assert.False(LightingRate.PerVertex(Box, near, Width, Height, 2000));
    }

    [Fact]
    public void ABoxReachingBehindTheEyeIsLitPerPixel()
    {
        var around = new Bounds(Vector3.Zero, new Vector3(1f, 1f, 4f));
        Assert.False(LightingRate.PerVertex(around, Clip, Width, Height, 1_000_000));
    }
}
