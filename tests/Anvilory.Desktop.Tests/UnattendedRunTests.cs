namespace Anvilory.Desktop.Tests;

public sealed class UnattendedRunTests : IClassFixture<XvfbFixture>, IDisposable
{
    private readonly XvfbFixture display;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "anvilory-unattended-" + Guid.NewGuid().ToString("N"));

    public UnattendedRunTests(XvfbFixture display)
    {
        this.display = display;
        Directory.CreateDirectory(dataDir);
    }

    public void Dispose() => Directory.Delete(dataDir, true);

    [Fact]
    public void Fixed_step_runs_of_one_seed_draw_the_same_frames()
    {
        (Color32[] At20, Color32[] At45) Run(string name)
        {
            DesktopProgram.Result result = DesktopProgram.Run(
                display.Display, "--scene", "engine-demo", "--seed", "7", "--fixed-step", "--frames", "50",
                "--screenshot-at", "20", Path.Combine(dataDir, $"{name}-20.png"), "--screenshot-at", "45", Path.Combine(dataDir, $"{name}-45.png"),
                "--data-dir", Path.Combine(dataDir, name));
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
            return (Pixels($"{name}-20.png"), Pixels($"{name}-45.png"));
        }

        var first = Run("first");
        var second = Run("second");

        Assert.Equal(first.At20, second.At20);
        Assert.Equal(first.At45, second.At45);
        Assert.NotEqual(first.At20, first.At45);
    }

    [Fact]
    public void Under_debug_the_game_scene_has_the_filled_UA_menu_behind_F1()
    {
        string script = Path.Combine(dataDir, "keys.txt");
        File.WriteAllText(script, "5 key F1\n");
        string before = Path.Combine(dataDir, "before.png");
        string after = Path.Combine(dataDir, "after.png");
        DesktopProgram.Result result = DesktopProgram.Run(
            display.Display, "--debug", "--fixed-step", "--frames", "30", "--input-script", script,
            "--screenshot-at", "3", before, "--screenshot-at", "25", after, "--data-dir", dataDir);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        // The selected first tab's header, from the bottom-left of the 540 x 960 window.
        static bool IsSelectedTab(Color32 c) => c.R > 220 && c.G > 150 && c.B < 100;
        Assert.False(IsSelectedTab(Texture2D.FromFile(before)!.GetPixel(15, 915)));
        Assert.True(IsSelectedTab(Texture2D.FromFile(after)!.GetPixel(15, 915)));
        string log = File.ReadAllText(Path.Combine(dataDir, "log.txt"));
        Assert.DoesNotContain(" at Anvilory.", log, StringComparison.Ordinal);
    }

    private Color32[] Pixels(string file) => Texture2D.FromFile(Path.Combine(dataDir, file))!.GetPixels32();
}
