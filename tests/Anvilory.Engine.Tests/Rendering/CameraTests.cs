/*
 * Checks a camera's conversions between world, viewport and screen space, its aspect rules, and
 * how the main camera is picked. Each test gets a fresh headless host, since xUnit builds the
 * class anew for every test and disposes it afterwards. The 540 by 960 screen set there is the
 * source of the pixel figures in the expectations. MakeCamera gives the tilted pose that the tests
 * start from, with the projection and rect left to the caller.
 */
namespace Anvilory.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start(new HeadlessOptions { ScreenWidth = 540, ScreenHeight = 960 });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Position and rotation are off every axis, so a swapped axis or a wrong sign in the matrices
    /// shows up in the results.
    /// </summary>
    private static Camera MakeCamera(bool orthographic, Rect rect)
    {
        var go = new GameObject("Camera");
        go.Transform.SetPositionAndRotation(new Vector3(0.5f, 3f, -8f), Quat.Euler(12f, -20f, 3f));
        Camera camera = go.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.Rect = rect;
        return camera;
    }

    /// <summary>
    /// Both projections run with a full rect and with an offset one, so the rect's origin and size
    /// take part in the round trip.
    /// </summary>
    public static TheoryData<bool, float, float, float, float> Setups => new()
    {
        { false, 0f, 0f, 1f, 1f },
        { true, 0f, 0f, 1f, 1f },
        { false, 0.25f, 0.5f, 0.5f, 0.5f },
        { true, 0.1f, 0.2f, 0.6f, 0.3f },
    };

    [Theory]
    [MemberData(nameof(Setups))]
    public void WorldToScreenToWorldReturnsThePointAtItsDepth(bool orthographic, float x, float y, float w, float h)
    {
        Camera camera = MakeCamera(orthographic, new Rect(x, y, w, h));
        Vector3 world = new(1.5f, 2f, 4f);

        Vector3 screen = camera.WorldToScreenPoint(world);
        // The Z of screen carries the depth, which is what lets a pixel be turned back into a
        // single world point.
        Vector3 back = camera.ScreenToWorldPoint(screen);

        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} -> {screen} -> {back}");
        Vector3 viewport = camera.ScreenToViewportPoint(screen);
        Assert.Equal(camera.WorldToViewportPoint(world).X, viewport.X, 1e-4f);
        Assert.Equal(screen.X, camera.ViewportToScreenPoint(viewport).X, 1e-2f);
    }

    [Fact]
    public void AViewportRectMapsItsCornersToPixelsFromTheBottomLeft()
    {
        Camera camera = MakeCamera(false, new Rect(0.25f, 0.5f, 0.5f, 0.5f));
        // The rect starts at 0.25 * 540 = 135 and 0.5 * 960 = 480 and is 270 by 480 pixels, so the
        // opposite corner is (405, 960). Z passes through as depth.
        Assert.Equal(new Vector3(135f, 480f, 2f), camera.ViewportToScreenPoint(new Vector3(0f, 0f, 2f)));
        Assert.Equal(new Vector3(405f, 960f, 2f), camera.ViewportToScreenPoint(new Vector3(1f, 1f, 2f)));
        Assert.Equal(270f / 480f, camera.Aspect, 1e-5f);
        camera.Aspect = 2f;
        Assert.Equal(2f, camera.Aspect);
        // An assigned aspect holds until this call, which goes back to the rect's pixel ratio.
        camera.ResetAspect();
        Assert.Equal(270f / 480f, camera.Aspect, 1e-5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AViewportNarrowerThanTheWidthFitAspectShowsItsWidthAndMoreHeight(bool orthographic)
    {
        Camera camera = MakeCamera(orthographic, new Rect(0f, 0f, 1f, 1f));
        camera.WidthFitAspect = 9f / 16f;
        // The screen's own aspect is 540 / 960 = 9 / 16, equal to the fit aspect, so this corner
        // is taken with the lens unchanged.
        Vector3 corner = camera.ViewportToWorldPoint(new Vector3(1f, 1f, 6f));
        Assert.Equal((camera.FieldOfView, camera.OrthographicSize), (camera.Lens.FieldOfView, camera.Lens.OrthographicSize));

        foreach (float aspect in new[] { 0.4f, 0.5f })
        {
            camera.Aspect = aspect;
            Vector3 seen = camera.WorldToViewportPoint(corner);
            Assert.Equal(1f, seen.X, 1e-4f);
            // Width stays put while the visible height grows: at aspect 0.4 the old top corner
            // falls to 0.5 + 0.5 * 0.4 / 0.5625, about 0.856.
            Assert.Equal(0.5f + (0.5f * aspect / (9f / 16f)), seen.Y, 1e-4f);
        }

        camera.Aspect = 0.8f;
        Assert.Equal((camera.FieldOfView, camera.OrthographicSize), (camera.Lens.FieldOfView, camera.Lens.OrthographicSize));
        // Zero turns the fit off, so the height is kept instead and the corner leaves the right
        // edge at about 1.203.
        camera.WidthFitAspect = 0f;
        camera.Aspect = 0.4f;
        Assert.Equal(0.5f + (0.5f * (9f / 16f) / 0.4f), camera.WorldToViewportPoint(corner).X, 1e-4f);
    }

    [Fact]
    public void ATargetTextureSetsThePixelSize()
    {
        Camera camera = MakeCamera(false, new Rect(0f, 0f, 1f, 1f));
        camera.TargetTexture = new RenderTexture(200, 100);
        Assert.Equal(2f, camera.Aspect);
        Assert.Equal(new Vector3(200f, 100f, 1f), camera.ViewportToScreenPoint(new Vector3(1f, 1f, 1f)));
    }

    [Fact]
    public void ProjectionsFollowTheTransformAtEachCall()
    {
        Camera camera = MakeCamera(false, new Rect(0f, 0f, 1f, 1f));
        Quaternion turned = camera.Transform.Rotation;
        Vector3 world = new(0.5f, 3f, 2f);
        Vector3 before = camera.WorldToViewportPoint(world);

        camera.Transform.Rotation = Quaternion.Identity;
        // The camera stands at (0.5, 3, -8), so without rotation this point is dead ahead at depth
        // 2 - (-8) = 10.
        Assert.Equal(new Vector3(0.5f, 0.5f, 10f), camera.WorldToViewportPoint(world));
        camera.Transform.Rotation = turned;

        Assert.Equal(before, camera.WorldToViewportPoint(world));
    }

    [Fact]
    public void ScreenRayStartsOnTheNearPlaneAndHitsTheUnprojectedPoint()
    {
        Camera camera = MakeCamera(false, new Rect(0f, 0f, 1f, 1f));
        var screen = new Vector3(100f, 700f, 0f);
        Ray ray = camera.ScreenPointToRay(screen);
        Vector3 far = camera.ScreenToWorldPoint(screen with { Z = 12f });
        Assert.Equal(camera.NearClipPlane, camera.WorldToViewportPoint(ray.Origin).Z, 1e-4f);
        // Walking the ray by the straight distance lands on the point only if the point lies on
        // the ray and the direction has unit length.
        Assert.True(Vector3.Distance(ray.GetPoint(Vector3.Distance(ray.Origin, far)), far) < 1e-3f);
    }

    [Fact]
    public void MainIsTheFirstEnabledCameraTaggedMain()
    {
        Camera other = MakeCamera(false, new Rect(0, 0, 1, 1));
        Camera first = MakeCamera(false, new Rect(0, 0, 1, 1));
        first.GameObject.Tag = Camera.MainCameraTag;
        Camera second = MakeCamera(false, new Rect(0, 0, 1, 1));
        second.GameObject.Tag = Camera.MainCameraTag;

        Assert.Same(first, Camera.Main);
        first.Enabled = false;
        Assert.Same(second, Camera.Main);
        // A disabled camera leaves the list, so other and second remain.
        Assert.Equal(2, Camera.AllCameras.Length);
        Assert.Contains(other, Camera.AllCameras);
        EngineObject.DestroyImmediate(second.GameObject);
        // Neither remaining camera qualifies: other is enabled but untagged, first is tagged but
        // disabled.
        Assert.Null(Camera.Main);
    }
}
