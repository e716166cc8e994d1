/*
 * Runs the program from input scripts and fixed steps, and compares what it leaves in files. One
 * test repeats a seeded demo run and expects identical pixels; another plays the result chain with
 * and without drawing every frame and expects the same stored game, state sequence and screenshot;
 * the last opens the UA menu under debug. Runs that are compared get separate data folders, so
 * nothing saved by the first reaches the second.
 */
using Anvilory.Desktop.Tests.Game;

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
            // Screenshots go beside each other in the test's folder, told apart by the run's name;
            // the run's own data goes into a subfolder of that name.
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
        // Guards against a still picture: if nothing moved between frames 20 and 45, the
        // equalities above would prove little.
        Assert.NotEqual(first.At20, first.At45);
    }

    [Fact]
    public void Drawing_only_the_screenshot_frames_stores_the_same_game_and_draws_the_same_screenshot()
    {
        string script = Path.Combine(dataDir, "chain.txt");
        // At half the default size: every frame of one run is drawn.
        File.WriteAllLines(script, ResultChainWindowTests.Chain(0.5f));
        (Dictionary<string, string> Prefs, string[] States, Color32[] Card) Run(string name, bool everyFrame)
        {
            string folder = Path.Combine(dataDir, name);
            // The size is half the default 540 x 960 on each side and must agree with the 0.5
            // given to the script: the tap at (270, 480) is sent to (135, 240).
            string[] args = ["--debug", "--fixed-step", "--size", "270x480", "--seed", "7", "--frames", ResultChainWindowTests.LastFrame, "--input-script", script, "--screenshot-at", ResultChainWindowTests.CardFrame, Path.Combine(dataDir, $"{name}.png"), "--data-dir", folder];
            DesktopProgram.Result result = everyFrame ? DesktopProgram.RunDrawingEveryFrame(display.Display, args) : DesktopProgram.Run(display.Display, args);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

            // Each start makes its own install: its ids and the first start's time differ from run to run.
            string[] ownToTheInstall = ["deviceIdKey", "adjustIdKey", "first_launch"];
            // Values are kept as their raw JSON text, so they compare without knowing each key's
            // type.
            Dictionary<string, string> prefs = StoredGame.Prefs(folder).Where(p => !ownToTheInstall.Contains(p.Key)).ToDictionary(p => p.Key, p => p.Value.GetRawText());
            // Cuts off what stands before the marker in each line, so only the states and their
            // order are compared.
            string[] states = [.. File.ReadAllLines(Path.Combine(folder, "log.txt")).Where(l => l.Contains("Set state - ", StringComparison.Ordinal)).Select(l => l[l.IndexOf("Set state - ", StringComparison.Ordinal)..])];
            return (prefs, states, Pixels($"{name}.png"));
        }

        var drawn = Run("every-frame", everyFrame: true);
        var skipped = Run("screenshots-only", everyFrame: false);

        // Without this check, two runs that stored nothing would also count as equal.
        Assert.Contains("current_level", drawn.Prefs.Keys);
        // A dictionary promises no order, so both sides are sorted by key before they are compared
        // as sequences.
        Assert.Equal(drawn.Prefs.OrderBy(p => p.Key), skipped.Prefs.OrderBy(p => p.Key));
        // Likewise, two chains that stopped early at the same state would match; this one must
        // have reached the customer.
        Assert.Contains("Set state - ClientGetSword", drawn.States);
        Assert.Equal(drawn.States, skipped.States);
        Assert.Equal(drawn.Card, skipped.Card);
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
        // F1 is pressed at frame 5, between the shots at frames 3 and 25, so the tab may show only
        // in the second.
        Assert.False(IsSelectedTab(Texture2D.FromFile(before)!.GetPixel(15, 915)));
        Assert.True(IsSelectedTab(Texture2D.FromFile(after)!.GetPixel(15, 915)));
        string log = File.ReadAllText(Path.Combine(dataDir, "log.txt"));
        // Stack trace lines of the program's own code contain this text, so an exception logged
        // with its trace fails the test.
        Assert.DoesNotContain(" at Anvilory.", log, StringComparison.Ordinal);
    }

    private Color32[] Pixels(string file) => Texture2D.FromFile(Path.Combine(dataDir, file))!.GetPixels32();
}
