using System.Globalization;
using Anvilory.Desktop.Tests.Game;

namespace Anvilory.Desktop.Tests;

/// <summary>The cut stage in the window: a level taken straight to Cut and three drags across its row.</summary>
public sealed class CutDemoTests : IClassFixture<XvfbFixture>, IDisposable
{
    // Frames of the drags: the sword's entry spin is over by 200; each strike has a second and a half to land.
    /// <summary>Three drags through the row, from <paramref name="start"/> on.</summary>
    internal static string Script(int start) => string.Create(
        CultureInfo.InvariantCulture,
        $"{start + 200}-{start + 212} drag 40 340 500 340\n{start + 300}-{start + 312} drag 500 330 40 330\n{start + 400}-{start + 412} drag 40 350 500 350\n");

    private readonly XvfbFixture display;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "anvilory-cut-" + Guid.NewGuid().ToString("N"));

    public CutDemoTests(XvfbFixture display)
    {
        this.display = display;
        Directory.CreateDirectory(dataDir);
    }

    public void Dispose() => Directory.Delete(dataDir, true);

    [Fact]
    public void ThreeDragsThroughTheRowDrainItsBarReachTheResultAndPayTheWholeReward()
    {
        string script = Path.Combine(dataDir, "drags.txt");
        const int start = DesktopProgram.StartFrames;
        File.WriteAllText(script, Script(start));
        string before = Path.Combine(dataDir, "before.png");
        string after = Path.Combine(dataDir, "after.png");
        DesktopProgram.Result result = DesktopProgram.Run(
            display.Display, "--scene", "cut-demo", "--fixed-step", "--frames", Frame(start + 700), "--input-script", script,
            "--screenshot-at", Frame(start + 190), before, "--screenshot-at", Frame(start + 520), after, "--data-dir", dataDir);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        string log = File.ReadAllText(Path.Combine(dataDir, "log.txt"));
        Assert.Contains("Set state - Cut", log, StringComparison.Ordinal);
        Assert.True(log.Contains("Set state - Result", StringComparison.Ordinal) || log.Contains("Set state - MiniGameCut", StringComparison.Ordinal), log);
        Assert.DoesNotContain(" at Anvilory.", log, StringComparison.Ordinal);

        // The bar floats over the row at mid-height before the strikes, and is gone after.
        Assert.True(HasBarGreen(Texture2D.FromFile(before)!), "no health bar before the cuts");
        Assert.False(HasBarGreen(Texture2D.FromFile(after)!), "the health bar stayed after the row was cleared");

        Assert.Equal(StoredGame.FirstGroupMaxReward(), StoredGame.Money(dataDir));
    }

    // The bar's green fill anywhere in the centre column between a tenth and three fifths of the height.
    private static string Frame(int frame) => frame.ToString(CultureInfo.InvariantCulture);

    private static bool HasBarGreen(Texture2D image)
    {
        int x = image.Width / 2;
        for (int y = image.Height / 10; y < image.Height * 3 / 5; y++)
        {
            Color32 c = image.GetPixel(x, y);
            if (c.G > 160 && c.G > c.R + 60 && c.G > c.B + 30)
            {
                return true;
            }
        }

        return false;
    }
}
