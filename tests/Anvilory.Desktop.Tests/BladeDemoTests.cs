namespace Anvilory.Desktop.Tests;

public sealed class BladeDemoTests : IClassFixture<XvfbFixture>, IDisposable
{
    private readonly XvfbFixture display;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "anvilory-blade-" + Guid.NewGuid().ToString("N"));

    public BladeDemoTests(XvfbFixture display)
    {
        this.display = display;
        Directory.CreateDirectory(dataDir);
    }

    public void Dispose() => Directory.Delete(dataDir, true);

    [Fact]
    public void HalfGroundBlankShowsSteelOnTheLeftEdgeAndBackgroundWhereTheRightEdgeWas()
    {
        string shot = Path.Combine(dataDir, "blade.png");
        DesktopProgram.Result result = DesktopProgram.Run(display.Display, "--scene", "blade-demo", "--frames", "20", "--screenshot", shot, "--data-dir", dataDir);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        var image = Texture2D.FromFile(shot)!;
        int mid = image.Height / 2;
        int centre = image.Width / 2;

        // The blank is 1 unit wide around the centre; its outline (the target silhouette) is drawn over it.
        // Left edge, outside the outline: cool steel is left.
        Color32 left = image.GetPixel(centre - 75, mid);
        Assert.True(left.B > left.R + 20, $"left edge pixel {left}");

        // The same place mirrored on the right: the steel is ground away and the warm background shows.
        Color32 right = image.GetPixel(centre + 75, mid);
        Assert.True(right.R > right.B + 40, $"right edge pixel {right}");
    }
}
