using System.Globalization;
using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Shell.Screens.Templates;

namespace Anvilory.Desktop.Tests;

/// <summary>
/// The mini game's start panel in the window (the cut demo under --debug with the UA switch that always shows the mini
/// game): Skip is a sky-blue button with a navy caption inside the white panel, under Play, and a tap on it skips.
/// </summary>
public sealed class MiniGameSkipWindowTests : IClassFixture<XvfbFixture>, IDisposable
{
    // Reference pixels (1080 x 1920) to the default 540 x 960 window; script and screenshot points are from the bottom-left.
    private const float Scale = 0.5f;
    private const float HalfHeight = 960f;

    // The start panel is up and its skip faded in by then.
    private const int Start = DesktopProgram.StartFrames;
    private const int ShotFrame = Start + 690;
    private const int SkipFrame = Start + 700;
    private const int Frames = Start + 760;

    // The first UA tab's mini-game switch and the menu's close cross, then the cut demo's drags.
    private static string OpenUa => string.Create(
        CultureInfo.InvariantCulture,
        $"{Start + 70} key F1\n{Start + 80} down 460 508\n{Start + 82} up 460 508\n{Start + 90} down 507 928\n{Start + 92} up 507 928\n");

    private const float Tolerance = 24f;
    private const int MinCaptionPixels = 30;

    private readonly XvfbFixture display;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "anvilory-skip-" + Guid.NewGuid().ToString("N"));

    public MiniGameSkipWindowTests(XvfbFixture display)
    {
        this.display = display;
        Directory.CreateDirectory(dataDir);
    }

    public void Dispose() => Directory.Delete(dataDir, true);

    private static Vector2 SkipCentre => new(270f, (HalfHeight + MiniGameScreenTemplate.PanelPosition.Y + MiniGameScreenTemplate.SkipPosition.Y) * Scale);

    private static Vector2 SkipHalf => MiniGameScreenTemplate.SkipSize * (Scale / 2f);

    [Fact]
    public void SkipIsAReadablePanelButtonUnderPlayAndATapOnItSkipsTheMiniGame()
    {
        string script = Path.Combine(dataDir, "skip.txt");
        string tap = string.Create(CultureInfo.InvariantCulture, $"{SkipCentre.X:0} {SkipCentre.Y:0}");
        File.WriteAllText(script, OpenUa + CutDemoTests.Script(Start) + $"{SkipFrame} down {tap}\n{SkipFrame + 2} up {tap}\n");
        string shot = Path.Combine(dataDir, "start.png");
        DesktopProgram.Result run = DesktopProgram.Run(
            display.Display, null, TimeSpan.FromSeconds(180),
            "--scene", "cut-demo", "--debug", "--fixed-step", "--frames", Frames.ToString(CultureInfo.InvariantCulture),
            "--input-script", script, "--screenshot-at", ShotFrame.ToString(CultureInfo.InvariantCulture), shot, "--data-dir", dataDir);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");

        Texture2D image = Texture2D.FromFile(shot)!;
        Color32 face = image.GetPixel((int)(SkipCentre.X - SkipHalf.X * 0.8f), (int)SkipCentre.Y);
        Assert.True(Distance(face, UiLook.Secondary) < Tolerance, $"the skip button's face is {face}");
        Color32 below = image.GetPixel((int)SkipCentre.X, (int)(SkipCentre.Y - SkipHalf.Y - 12f));
        Assert.True(below.R > 240 && below.G > 240 && below.B > 240, $"under the skip button {below}, not the white panel");
        int caption = 0;
        for (int y = (int)(SkipCentre.Y - SkipHalf.Y / 2f); y <= SkipCentre.Y + SkipHalf.Y / 2f; y++)
        {
            for (int x = (int)(SkipCentre.X - SkipHalf.X / 2f); x <= SkipCentre.X + SkipHalf.X / 2f; x++)
            {
                caption += Distance(image.GetPixel(x, y), UiLook.Navy) < Tolerance ? 1 : 0;
            }
        }

        Assert.True(caption >= MinCaptionPixels, $"only {caption} navy caption pixels on the skip button");

        string log = File.ReadAllText(Path.Combine(dataDir, "log.txt"));
        int miniAt = log.IndexOf("Set state - MiniGameCut", StringComparison.Ordinal);
        Assert.True(miniAt >= 0 && log.IndexOf("Set state - Result", miniAt, StringComparison.Ordinal) > miniAt, log);
        Assert.DoesNotContain("Mini game result", log, StringComparison.Ordinal);
    }

    private static float Distance(Color32 a, Color32 b) => Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
}
