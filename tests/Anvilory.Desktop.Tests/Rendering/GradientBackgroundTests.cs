/*
 * Renders each variant of the gradient demo scene in the real program and compares the screenshot
 * with colours computed here. For every probe, TimeAt turns the viewport point into a place on the
 * gradient, the demo's own keys give the expected colour, and the pixel there must be close to it.
 * Render runs the program and rejects a failed exit, a logged render error or a picture of another
 * size.
 */
using Anvilory.Desktop.Samples;
using Anvilory.Game.Core.Cameras;

namespace Anvilory.Desktop.Tests.Rendering;

public sealed class GradientBackgroundTests : IClassFixture<XvfbFixture>, IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    // Viewport points (0..1 from the bottom-left) spread over the picture, off the keys' exact boundaries.
    private static readonly Vector2[] Probes =
    [
        new(0.02f, 0.995f), new(0.5f, 0.995f), new(0.98f, 0.005f), new(0.5f, 0.005f),
        new(0.2f, 0.8f), new(0.7f, 0.65f), new(0.5f, 0.42f), new(0.35f, 0.3f), new(0.85f, 0.15f), new(0.1f, 0.5f),
    ];

    private readonly XvfbFixture display;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "anvilory-gradient-" + Guid.NewGuid().ToString("N"));

    public GradientBackgroundTests(XvfbFixture display)
    {
        this.display = display;
    }

    public static TheoryData<string> Variants => [.. GradientDemoScene.Variants.Select(v => v.Name)];

    public void Dispose()
    {
        // The constructor only names the folder, so a test that stops before the program runs may
        // leave none to delete.
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, true);
        }
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void EveryPixelShowsTheGradientAtItsPlace(string variant)
    {
        (_, GradientType type, _, bool inverted, _) = GradientDemoScene.Variants.Single(v => v.Name == variant);
        Texture2D shot = Render(GradientDemoScene.NamePrefix + variant);
        var gradient = new Gradient { ColorKeys = GradientDemoScene.Keys };
        foreach (Vector2 probe in Probes)
        {
            // Radial distances can pass the last key: 0.6 from the origin gives 1.2, which is held
            // at 1.
            float t = Math.Clamp(TimeAt(type, probe), 0f, 1f);
            // An inverted variant is read from the other end, so t 0.2 takes the colour at 0.8.
            Color32 expected = gradient.Evaluate(inverted ? 1f - t : t);
            // Probe (0.02, 0.995) reads pixel (10, 955), with rows counted from the bottom like
            // the probes.
            Color32 actual = shot.GetPixel((int)(probe.X * Width), (int)(probe.Y * Height));
            // The three channel differences are summed, so being off by 8 in each already fails.
            int error = Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B);
            Assert.True(error < 24, $"{variant} at {probe}: expected about {expected} (t {t:0.00}), got {actual}");
        }
    }

    // Where a viewport point lies on the gradient: key 0 at the top, the left or the origin.
    private static float TimeAt(GradientType type, Vector2 uv)
    {
        Vector2 d = uv - GradientDemoScene.RadialOrigin;
        // 540 / 960 = 0.5625. Fitting the width measures height in picture widths, so 0.28125
        // straight up counts as 0.5 and reaches t 1; fitting the height shrinks x instead, so 0.5
        // sideways gives t 0.5625.
        const float aspect = Width / (float)Height;
        return type switch
        {
            GradientType.Vertical => 1f - uv.Y,
            GradientType.Horizontal => uv.X,
            GradientType.Radial => d.Length() * 2f,
            GradientType.RadialAspectFitWidth => new Vector2(d.X, d.Y / aspect).Length() * 2f,
            GradientType.RadialAspectFitHeight => new Vector2(d.X * aspect, d.Y).Length() * 2f,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
    }

    private Texture2D Render(string scene)
    {
        string path = Path.Combine(dataDir, scene + ".png");
        // Every frame drawn, so that unmoving objects become a still picture before the screenshot.
        DesktopProgram.Result result = DesktopProgram.RunDrawingEveryFrame(display.Display, "--scene", scene, "--frames", "60",
            "--screenshot", path, "--data-dir", dataDir, "--size", $"{Width}x{Height}", "--seed", "7");
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.DoesNotContain("RENDER:", File.ReadAllText(Path.Combine(dataDir, "log.txt")), StringComparison.Ordinal);
        Texture2D? image = Texture2D.FromFile(path);
        Assert.NotNull(image);
        // The probes are scaled by Width and Height, so a picture of another size would be read at
        // the wrong places.
        Assert.Equal((Width, Height), (image.Width, image.Height));
        return image;
    }
}
