using System.Globalization;
using System.Text.RegularExpressions;

namespace Anvilory.Desktop.Tests.Game;

/// <summary>
/// A fixed-step run is repeatable: the whole level's script, an interstitial after the declined chest included, played
/// twice in the window on one seed. Every timer the player sees (the ads' cool-downs, A/B and server waits) follows the
/// frames, not the wall clock, so both runs show the same frames and store the same values. Only the identifiers a
/// fresh install makes (GUIDs) differ, and the first-launch stamp, whose frame follows the start-up thread.
/// </summary>
public sealed partial class ReplayWindowTests : IClassFixture<XvfbFixture>, IDisposable
{
    private const string Seed = "11";
    private const string StatePrefix = "Set state - ";
    // The analytics' first-launch stamp is taken when the services' start-up, on a worker thread, reports back: the
    // frame that sees it follows the thread's timing, so on a busy machine it may fall some frames later in one run; on
    // the wall clock the two runs' stamps lay tens of seconds apart.
    private const string FirstLaunchKey = "first_launch";
    private const string InterstitialPaid = "---> Inter1 revenue paid";
    private static readonly string[] Marks = ["Ground", "Result", "Chest", "Ad", "Leaving", "End"];

    private readonly XvfbFixture display;
    private readonly string root = Path.Combine(Path.GetTempPath(), "anvilory-replay-" + Guid.NewGuid().ToString("N"));

    public ReplayWindowTests(XvfbFixture display)
    {
        this.display = display;
        Directory.CreateDirectory(root);
    }

    public void Dispose() => Directory.Delete(root, true);

    [Fact]
    public void One_script_played_twice_reaches_the_same_states_at_the_same_frames_and_stores_the_same_values()
    {
        LevelScript script = LevelScripts.WholeLevel(LevelGeometry.Measure());

        Played first = Play(script, "first");
        Played second = Play(script, "second");

        // The interstitial placement after the chest showed its ad in both runs.
        Assert.Contains(first.Log, l => l.Contains(InterstitialPaid, StringComparison.Ordinal));
        Assert.Contains(first.States, s => s == "ClientGetSword");
        Assert.Equal(first.States, second.States);
        Assert.Equal(first.Log.Count(l => l.Contains(InterstitialPaid, StringComparison.Ordinal)), second.Log.Count(l => l.Contains(InterstitialPaid, StringComparison.Ordinal)));
        foreach (string mark in Marks)
        {
            Assert.True(first.Shots[mark].SequenceEqual(second.Shots[mark]), $"the runs differ at the {mark} mark (frame {script[mark]})");
        }

        Assert.InRange(Math.Abs(first.FirstLaunchTicks - second.FirstLaunchTicks), 0, TimeSpan.TicksPerSecond / 2);
        string[] differing = [.. first.Prefs.Keys.Union(second.Prefs.Keys).Where(k => first.Prefs.GetValueOrDefault(k) != second.Prefs.GetValueOrDefault(k))];
        Assert.True(differing.Length == 0, "stored values that differ: " + string.Join("; ", differing.Select(k => $"{k}: {first.Prefs.GetValueOrDefault(k)} / {second.Prefs.GetValueOrDefault(k)}")));
    }

    private Played Play(LevelScript script, string name)
    {
        string dataDir = Path.Combine(root, name);
        Directory.CreateDirectory(dataDir);
        string scriptFile = Path.Combine(root, "script.txt");
        File.WriteAllText(scriptFile, script.ToString());
        var args = new List<string>
        {
            "--fixed-step", "--seed", Seed, "--frames", (script["End"] + 1).ToString(CultureInfo.InvariantCulture),
            "--size", $"{LevelWindow.Width}x{LevelWindow.Height}", "--data-dir", dataDir, "--input-script", scriptFile,
        };
        foreach (string mark in Marks)
        {
            args.AddRange(["--screenshot-at", script[mark].ToString(CultureInfo.InvariantCulture), Path.Combine(root, $"{name}-{mark}.png")]);
        }

        DesktopProgram.Result result = DesktopProgram.Run(display.Display, null, TimeSpan.FromMinutes(4), [.. args]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        string[] log = File.ReadAllLines(Path.Combine(dataDir, "log.txt"));
        return new Played(
            [.. log.Select(l => l.IndexOf(StatePrefix, StringComparison.Ordinal) is int i and >= 0 ? l[(i + StatePrefix.Length)..] : null).OfType<string>()],
            log,
            Marks.ToDictionary(m => m, m => Texture2D.FromFile(Path.Combine(root, $"{name}-{m}.png"))!.GetPixels32()),
            StoredGame.Prefs(dataDir).Where(p => p.Key != FirstLaunchKey).ToDictionary(p => p.Key, p => Identifier().Replace(p.Value.GetRawText(), "<id>")),
            long.Parse(StoredGame.Prefs(dataDir)[FirstLaunchKey].GetString()!, CultureInfo.InvariantCulture));
    }

    [GeneratedRegex("[0-9a-fA-F]{8}-?[0-9a-fA-F]{4}-?[0-9a-fA-F]{4}-?[0-9a-fA-F]{4}-?[0-9a-fA-F]{12}[0-9a-fA-F]*")]
    private static partial Regex Identifier();

    private sealed record Played(string[] States, string[] Log, Dictionary<string, Color32[]> Shots, Dictionary<string, string> Prefs, long FirstLaunchTicks);
}
