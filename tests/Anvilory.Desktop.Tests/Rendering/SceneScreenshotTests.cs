using Anvilory.Desktop.Samples;

namespace Anvilory.Desktop.Tests.Rendering;

public sealed class SceneScreenshotTests : IClassFixture<XvfbFixture>, IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    private readonly XvfbFixture display;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "anvilory-render-" + Guid.NewGuid().ToString("N"));

    public SceneScreenshotTests(XvfbFixture display)
    {
        this.display = display;
    }

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, true);
        }
    }

    [Fact]
    public void EngineDemoDrawsBackgroundLitObjectsAndSparks()
    {
        Texture2D shot = Render(EngineDemoScene.Name, 180);

        // The gradient background pass, at the top and bottom edges where nothing stands in front.
        AssertNear(EngineDemoScene.BackgroundTop, Pixel(shot, 8, 4));
        AssertNear(EngineDemoScene.BackgroundBottom, Pixel(shot, 8, Height - 5));

        // The pommel is lit from the upper left: that side is clearly brighter than its lower right.
        float r = EngineDemoScene.PommelDiameter * 0.3f;
        Color32 lit = PixelAt(shot, EngineDemoScene.PommelCentre + new Vector3(-r, r, -r));
        Color32 shadowed = PixelAt(shot, EngineDemoScene.PommelCentre + new Vector3(r, -r, -r));
        Assert.True(Brightness(lit) > Brightness(shadowed) + 40, $"lit {lit} vs shadowed {shadowed}");

        // Sparks: warm pixels over the cool background below and right of the contact point, off the wheel.
        Vector2 origin = ScreenOf(EngineDemoScene.SparkOrigin);
        Vector2 wheel = ScreenOf(EngineDemoScene.WheelCentre);
        float wheelRadius = Vector2.Distance(wheel, ScreenOf(EngineDemoScene.WheelCentre + new Vector3(EngineDemoScene.WheelRadius, 0f, 0f)));
        int warm = 0;
        for (int y = (int)origin.Y; y < Math.Min(Height, (int)origin.Y + 400); y += 2)
        {
            for (int x = (int)origin.X; x < Width; x += 2)
            {
                Color32 c = Pixel(shot, x, y);
                if (Vector2.Distance(new Vector2(x, y), wheel) > wheelRadius + 4 && c.R > 190 && c.R > c.B + 50)
                {
                    warm++;
                }
            }
        }

        Assert.True(warm > 40, $"only {warm} spark pixels");
        Assert.True(shot.GetPixels32().Distinct().Count() > 500, "the picture is nearly flat");
    }

    [Fact]
    public void PlaceholderShowsItsGradientAndALitCube()
    {
        Texture2D shot = Render("placeholder", 30);
        Color32 top = Pixel(shot, 8, 4);
        Color32 bottom = Pixel(shot, 8, Height - 5);
        Assert.True(top.B > top.R + 80, $"top {top} is not sky blue");
        Assert.True(bottom.R > bottom.B + 50, $"bottom {bottom} is not peach");

        // The cube shows faces of clearly different shading around the centre, unlike the smooth background.
        var around = new List<int>();
        for (int y = Height / 2 - 60; y <= Height / 2 + 100; y += 8)
        {
            for (int x = Width / 2 - 80; x <= Width / 2 + 80; x += 8)
            {
                around.Add(Brightness(Pixel(shot, x, y)));
            }
        }

        Assert.True(around.Max() - around.Min() > 90, $"brightness {around.Min()}..{around.Max()}: no lit cube");
    }

    [Fact]
    public void StillObjectsHideWhatTurnsBehindThemAndNotWhatTurnsInFront()
    {
        // Every frame drawn, so that the cubes have long been the still picture when the screenshot is taken.
        Texture2D shot = Render(StillDemoScene.Name, 90, everyFrame: true);
        Vector3 eye = StillDemoScene.CameraPosition;
        float fov = StillDemoScene.FieldOfView;
        foreach (int cube in new[] { 0, StillDemoScene.CubeCount - 1 })
        {
            Vector3 face = StillDemoScene.CubeCentre(cube) - new Vector3(0f, 0f, StillDemoScene.CubeSize / 2f);
            AssertNear(StillDemoScene.CubeColour, PixelAt(shot, face, eye, fov));
        }

        // Beside the row the slab shows, and the bar stays over the gap in the row's middle whatever its turn.
        AssertNear(StillDemoScene.SlabColour, PixelAt(shot, new Vector3(0f, StillDemoScene.SlabSide / 4f, StillDemoScene.SlabDepth - 0.1f), eye, fov));
        AssertNear(StillDemoScene.BarColour, PixelAt(shot, new Vector3(0f, 0f, StillDemoScene.BarDepth - 0.1f), eye, fov));
    }

    private Texture2D Render(string scene, int frames, bool everyFrame = false)
    {
        string path = Path.Combine(dataDir, scene + ".png");
        string[] args = ["--scene", scene, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--screenshot", path, "--data-dir", dataDir, "--size", $"{Width}x{Height}", "--seed", "7"];
        DesktopProgram.Result result = everyFrame ? DesktopProgram.RunDrawingEveryFrame(display.Display, args) : DesktopProgram.Run(display.Display, args);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        string log = File.ReadAllText(Path.Combine(dataDir, "log.txt"));
        Assert.DoesNotContain("RENDER:", log, StringComparison.Ordinal);
        Texture2D? image = Texture2D.FromFile(path);
        Assert.NotNull(image);
        Assert.Equal(Width, image.Width);
        return image;
    }

    // x from the left, y from the top, as the picture is seen.
    private static Color32 Pixel(Texture2D image, int x, int y) => image.GetPixel(x, image.Height - 1 - y);

    private static Vector2 ScreenOf(Vector3 world) => ScreenOf(world, EngineDemoScene.CameraPosition, EngineDemoScene.FieldOfView);

    // Where a world point shows through an unturned camera at eye with the field of view fov.
    private static Vector2 ScreenOf(Vector3 world, Vector3 eye, float fov)
    {
        var lens = new CameraLens(false, fov, 5f, 0.3f, 1000f, Width / (float)Height);
        Vector3 v = CameraMath.WorldToViewport(lens, eye, Quaternion.Identity, world);
        return new Vector2(v.X * Width, (1f - v.Y) * Height);
    }

    private static Color32 PixelAt(Texture2D image, Vector3 world) => PixelAt(image, world, EngineDemoScene.CameraPosition, EngineDemoScene.FieldOfView);

    private static Color32 PixelAt(Texture2D image, Vector3 world, Vector3 eye, float fov)
    {
        Vector2 p = ScreenOf(world, eye, fov);
        return Pixel(image, (int)p.X, (int)p.Y);
    }

    private static int Brightness(Color32 c) => c.R + c.G + c.B;

    private static void AssertNear(Color expected, Color32 actual) =>
        Assert.True(ScreenPixels.SumDistance(expected, actual) < 30, ScreenPixels.Describe(expected, actual));
}
