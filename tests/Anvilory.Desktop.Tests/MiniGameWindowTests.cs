using System.Globalization;
using System.Text.RegularExpressions;
using Anvilory.Desktop.Tests.Game;
using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Shell.Screens.MiniGame;
using Anvilory.Game.Shell.Screens.Templates;
using static Anvilory.Desktop.Tests.ResultChainWindowTests;

namespace Anvilory.Desktop.Tests;

/// <summary>
/// The cut demo under --debug with the UA switch "Всегда показывать мини игру разрезание" on: the won cut leads to
/// the mini game, which is started, swiped through until its time runs out, and paid by a double-tapped Get.
/// </summary>
public sealed partial class MiniGameWindowTests : IClassFixture<XvfbFixture>, IDisposable
{
    // Reference pixels (1080 x 1920) to the default 540 x 960 window; script and screenshot points are from the bottom-left.
    private const float Scale = 0.5f;
    private const float HalfHeight = 960f;

    // The first UA tab's mini-game switch and the menu's close cross.
    private const string MiniGameSwitch = "460 508";
    private const string CloseUa = "507 928";

    // Start a few frames after the start panel is up; swipes for the whole round; Get after the time-out's pause.
    private const int Start = DesktopProgram.StartFrames;
    private const int PlayFrame = Start + 700;
    private const int LastSwipeFrame = Start + 1400;
    private const int GetFrame = Start + 1500;
    private const int Frames = Start + 1600;

    private static readonly int[] SwipeHeights = [300, 450, 600, 750, 380, 520, 680];

    private readonly XvfbFixture display;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "anvilory-minigame-" + Guid.NewGuid().ToString("N"));

    public MiniGameWindowTests(XvfbFixture display)
    {
        this.display = display;
        Directory.CreateDirectory(dataDir);
    }

    public void Dispose() => Directory.Delete(dataDir, true);

    // Play on the start panel and Get on the result panel share a place.
    private static float ButtonY => (HalfHeight + MiniGameScreenTemplate.PanelPosition.Y + MiniGameScreenTemplate.PlayPosition.Y) * Scale;

    // Get's upper rim, tapped twice: the second tap must not pay again.
    private static float GetRimY => ButtonY + ((MiniGameScreenTemplate.PlaySize.Y / 2f) - 4f) * Scale;

    private static float NextY => ResultScreenTemplate.NextPosition.Y * Scale;

    // Left of the buttons' captions.
    private static int ButtonX => (int)(270f - (MiniGameScreenTemplate.PlaySize.X / 3f * Scale));

    private static float ClockY => (2f * HalfHeight) * Scale - (UiLook.SafeMargin + 170f) * Scale;

    [Fact]
    public void TheForcedMiniGameIsPlayedToItsTimeOutAndADoubleTappedGetPaysItsRewardOnce()
    {
        string script = Path.Combine(dataDir, "minigame.txt");
        File.WriteAllText(script, Script());
        string start = Shot("start.png");
        string play = Shot("play.png");
        string result = Shot("result.png");
        string after = Shot("after.png");
        DesktopProgram.Result run = DesktopProgram.Run(
            display.Display, null, TimeSpan.FromSeconds(240),
            "--scene", "cut-demo", "--debug", "--fixed-step", "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--input-script", script,
            "--screenshot-at", At(690), start, "--screenshot-at", At(1100), play, "--screenshot-at", At(1495), result,
            "--screenshot-at", At(1590), after, "--data-dir", dataDir);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");

        string log = File.ReadAllText(Path.Combine(dataDir, "log.txt"));
        int cutAt = log.IndexOf("Set state - Cut", StringComparison.Ordinal);
        int miniAt = log.IndexOf("Set state - MiniGameCut", StringComparison.Ordinal);
        int resultAt = log.IndexOf("Set state - Result", StringComparison.Ordinal);
        Assert.True(cutAt >= 0 && miniAt > cutAt && resultAt > miniAt, log);
        Assert.DoesNotContain("Set state - Lootbox", log, StringComparison.Ordinal);
        Assert.DoesNotContain(" at Anvilory.", log, StringComparison.Ordinal);

        // The shown reward is hits x (max / 20), and the stored money rose by it once over the cut's own reward.
        Match line = ResultLine().Match(log);
        Assert.True(line.Success, log);
        int hits = int.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture);
        int reward = int.Parse(line.Groups[2].Value, CultureInfo.InvariantCulture);
        int max = StoredGame.FirstGroupMaxReward();
        Assert.True(hits > 0, "no fruit was hit");
        Assert.Equal(hits * (max / MiniGameCutScreen.HitShareDivisor), reward);
        Assert.Equal(max + reward, StoredGame.Money(dataDir));

        // Play on the white start panel; the clock's face while playing; Get on the result panel; then the result's Next.
        Assert.True(IsPrimary(Pixel(start, ButtonX, (int)ButtonY)), "no Play button on the start panel");
        Assert.True(IsWhite(Pixel(start, 80, (int)ButtonY)), "no start panel");
        Color32 face = Pixel(play, 270 - 30, (int)ClockY);
        Assert.True(IsPrimary(face) || IsNavy(face), $"no clock while playing: {face}");
        Assert.False(IsWhite(Pixel(play, 80, (int)ButtonY)), "the start panel stayed while playing");
        Assert.True(IsPrimary(Pixel(result, ButtonX, (int)ButtonY)), "no Get button on the result panel");
        Assert.True(IsWhite(Pixel(result, 80, (int)ButtonY)), "no result panel");
        Assert.True(IsPrimary(Pixel(after, ButtonX, (int)NextY)), "no Next on the result screen");
    }

    private static string Script()
    {
        var lines = new List<string>
        {
            $"{At(70)} key F1",
            $"{At(80)} down {MiniGameSwitch}", $"{At(82)} up {MiniGameSwitch}",
            $"{At(90)} down {CloseUa}", $"{At(92)} up {CloseUa}",
        };
        lines.AddRange(CutDemoTests.Script(Start).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        lines.Add($"{PlayFrame} down {Point(270f, ButtonY)}");
        lines.Add($"{PlayFrame + 2} up {Point(270f, ButtonY)}");

        // Alternating full-width swipes, one every 16 frames, at heights spread over where the fruit flies.
        for (int frame = PlayFrame + 20, i = 0; frame < LastSwipeFrame; frame += 16, i++)
        {
            int y = SwipeHeights[i % SwipeHeights.Length];
            (int from, int to) = i % 2 == 0 ? (20, 520) : (520, 20);
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{frame}-{frame + 8} drag {from} {y} {to} {y}"));
        }

        string get = Point(270f, GetRimY);
        lines.AddRange([$"{GetFrame} down {get}", $"{GetFrame + 1} up {get}", $"{GetFrame + 3} down {get}", $"{GetFrame + 4} up {get}"]);
        return string.Join('\n', lines) + "\n";
    }

    // A frame of the run counted from its start-up allowance.
    private static string At(int frame) => (Start + frame).ToString(CultureInfo.InvariantCulture);

    private static bool IsNavy(Color32 c) => c.R < 70 && c.G < 80 && c.B > 50 && c.B < 130;

    private static bool IsWhite(Color32 c) => c.R > 240 && c.G > 240 && c.B > 240;

    private string Shot(string name) => Path.Combine(dataDir, name);

    [GeneratedRegex(@"Mini game result - hits (\d+), reward (\d+)")]
    private static partial Regex ResultLine();
}
