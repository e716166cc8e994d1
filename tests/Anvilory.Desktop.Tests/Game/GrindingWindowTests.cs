using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Shell.Screens.Templates;

namespace Anvilory.Desktop.Tests.Game;

/// <summary>
/// A level played in the window with scripted drags on a fixed step: slow sweeps along both edges with a flip grind
/// the first blank to three stars and Complete leads on to sharpening; a push held through the blade's middle breaks
/// it, the fail screen shows and Retry builds a fresh level. The drags are relative, so only their lengths (about 80
/// window pixels a world unit at the game camera's framing in this window) and the buttons' layout constants matter. Screenshots stay
/// as artefacts.
/// </summary>
public sealed class GrindingWindowTests : IClassFixture<XvfbFixture>, IDisposable
{
    // A small window draws fast enough under a software renderer for a whole level in one run.
    private const int Width = 270;
    private const int Height = 480;
    private const int TapFrame = 30;
    private const int PressFrame = 150;

    // Window pixels for the drags: a press beside the wheel, 0.6 units inward, sweeps of 1.6 units up and down.
    private const float PressY = 241f;
    private const float Inward = 47f;
    private const float Sweep = 128.5f;
    private const float RightPressX = 200f;
    private const float LeftPressX = 50f;
    private const int SweepFrames = 90;

    // Reference pixels (1080 x 1920) per window pixel.
    private const float Scale = Width / 1080f;

    private readonly XvfbFixture display;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "anvilory-grinding-" + Guid.NewGuid().ToString("N"));

    public GrindingWindowTests(XvfbFixture display)
    {
        this.display = display;
        Directory.CreateDirectory(dataDir);
    }

    public static string ArtefactsDir { get; } = Path.Combine(AppContext.BaseDirectory, "artefacts", "grinding");

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, true);
        }
    }

    [Fact]
    public void SlowSweepsOfBothEdgesGrindThreeStarsAndCompleteLeadsToSharpening()
    {
        var script = new Script();
        script.Tap(TapFrame, Width / 2f, Height * 0.3f);
        int frame = script.SweepEdge(PressFrame, RightPressX, -Inward);
        script.Tap(frame + 20, Width / 2f, ToWindow(GameScreenTemplate.BottomRowY));
        frame = script.SweepEdge(frame + 100, LeftPressX, Inward);
        int groundFrame = frame + 20;
        Vector2 complete = new Vector2(1080f, 0f) + GameScreenTemplate.CompletePosition;
        script.Tap(groundFrame + 10, complete.X * Scale, complete.Y * Scale);

        string groundShot = Path.Combine(ArtefactsDir, "ground.png");
        string log = Run(script, groundFrame + 130, (groundFrame, groundShot), (PressFrame + 200, Path.Combine(ArtefactsDir, "mid-grind.png")));

        Assert.Contains("Set state - InGame", log, StringComparison.Ordinal);
        Assert.DoesNotContain("Set state - Fail", log, StringComparison.Ordinal);
        Assert.Contains("Set state - Sharpening", log, StringComparison.Ordinal);

        // Along the star bar's line, three separate runs of lit gold.
        Texture2D ground = Texture2D.FromFile(groundShot)!;
        float barY = 1920f - UiLook.SafeMargin + GameScreenTemplate.StarBarY;
        Assert.Equal(3, GoldRuns(ground, (int)(barY * Scale)));
    }

    [Fact]
    public void APushThroughTheMiddleBreaksTheBladeAndRetryStartsAFreshLevel()
    {
        var script = new Script();
        script.Tap(TapFrame, Width / 2f, Height * 0.3f);
        script.Press(PressFrame, RightPressX, PressY, RightPressX - 3f * Inward, 20);

        // The wheel needs about 22 s to cut through; the level fails 2 s later and the fail screen slides in.
        const int FailShotFrame = 1740;
        Vector2 retry = new Vector2(540f, 960f) + FailScreenTemplate.PanelPosition + FailScreenTemplate.RetryPosition;
        script.Up(FailShotFrame - 200, RightPressX - 3f * Inward, PressY);
        script.Tap(FailShotFrame + 10, retry.X * Scale, retry.Y * Scale);

        string failShot = Path.Combine(ArtefactsDir, "fail.png");
        string log = Run(script, FailShotFrame + 100, (FailShotFrame, failShot));

        int fail = log.IndexOf("Set state - Fail", StringComparison.Ordinal);
        Assert.True(fail > 0, "the blade never broke");
        int reset = log.IndexOf("Set state - Reset", fail, StringComparison.Ordinal);
        Assert.True(reset > fail, "Retry did not reset the level");

        // Coming in from the left at the panel's middle height, the red edge is the first thing over the background;
        // Retry's face is yellow.
        Texture2D shot = Texture2D.FromFile(failShot)!;
        Vector2 panel = new Vector2(540f, 960f) + FailScreenTemplate.PanelPosition;
        Assert.True(IsNear(UiLook.Danger, FirstOverBackground(shot, (int)(panel.Y * Scale)), 40), "no red edge left of the fail panel");
        AssertNear(UiLook.Primary, Pixel(shot, retry + new Vector2(FailScreenTemplate.RetrySize.X / 2f - 40f, 0f)));
    }

    private static float ToWindow(float reference) => reference * Scale;

    private string Run(Script script, int frames, params (int Frame, string Path)[] shots)
    {
        Directory.CreateDirectory(ArtefactsDir);
        string path = Path.Combine(dataDir, "input.txt");
        File.WriteAllLines(path, script.Lines);
        var args = new List<string> { "--fixed-step", "--frames", frames.ToString(), "--size", $"{Width}x{Height}", "--data-dir", dataDir, "--input-script", path };
        foreach ((int frame, string shot) in shots)
        {
            args.AddRange(["--screenshot-at", frame.ToString(), shot]);
        }

        DesktopProgram.Result result = DesktopProgram.Run(display.Display, [.. args]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        return File.ReadAllText(Path.Combine(dataDir, "log.txt"));
    }

    private static int GoldRuns(Texture2D image, int y)
    {
        int runs = 0;
        bool inside = false;
        for (int x = 0; x < image.Width; x++)
        {
            bool gold = IsNear(UiLook.Money, image.GetPixel(x, y), 40);
            runs += gold && !inside ? 1 : 0;
            inside = gold;
        }

        return runs;
    }

    // The first pixel of the row, from the left, that stands out from the background at the row's start.
    private static Color32 FirstOverBackground(Texture2D image, int y)
    {
        Color32 background = image.GetPixel(0, y);
        for (int x = 1; x < image.Width; x++)
        {
            Color32 p = image.GetPixel(x, y);
            if (Math.Abs(p.R - background.R) + Math.Abs(p.G - background.G) + Math.Abs(p.B - background.B) > 90)
            {
                // One pixel further in, past the anti-aliased border.
                return image.GetPixel(Math.Min(x + 1, image.Width - 1), y);
            }
        }

        return background;
    }

    private static Color32 Pixel(Texture2D image, Vector2 reference) => image.GetPixel((int)(reference.X * Scale), (int)(reference.Y * Scale));

    private static bool IsNear(Color expected, Color32 actual, int tolerance = 14) =>
        Math.Abs(expected.R * 255f - actual.R) < tolerance && Math.Abs(expected.G * 255f - actual.G) < tolerance && Math.Abs(expected.B * 255f - actual.B) < tolerance;

    private static void AssertNear(Color expected, Color32 actual) =>
        Assert.True(IsNear(expected, actual), $"expected about {(Color32)expected}, got {actual}");

    // Input script lines: touches in window pixels from the bottom-left, moves one a frame.
    private sealed class Script
    {
        public List<string> Lines { get; } = [];

        public void Tap(int frame, float x, float y)
        {
            Lines.Add(FormattableString.Invariant($"{frame} down {x:0.#} {y:0.#}"));
            Lines.Add(FormattableString.Invariant($"{frame + 2} up {x:0.#} {y:0.#}"));
        }

        public void Up(int frame, float x, float y) => Lines.Add(FormattableString.Invariant($"{frame} up {x:0.#} {y:0.#}"));

        // Presses at (x, y) and moves to (toX, y) over the frames; returns the last frame.
        public int Press(int frame, float x, float y, float toX, int frames)
        {
            Lines.Add(FormattableString.Invariant($"{frame} down {x:0.#} {y:0.#}"));
            return Move(frame, x, y, toX, y, frames);
        }

        // Pushes the wheel in from a press at x and sweeps it twice along the whole edge; returns the release frame.
        public int SweepEdge(int frame, float x, float inward)
        {
            float ix = x + inward;
            int f = Press(frame, x, PressY, ix, 30);
            for (int k = 0; k < 2; k++)
            {
                f = Move(f, ix, PressY, ix, PressY + Sweep, SweepFrames);
                f = Move(f, ix, PressY + Sweep, ix, PressY - Sweep, 2 * SweepFrames);
                f = Move(f, ix, PressY - Sweep, ix, PressY, SweepFrames);
            }

            Up(f + 1, ix, PressY);
            return f + 1;
        }

        private int Move(int frame, float x0, float y0, float x1, float y1, int frames)
        {
            for (int i = 1; i <= frames; i++)
            {
                float t = i / (float)frames;
                Lines.Add(FormattableString.Invariant($"{frame + i} move {x0 + (x1 - x0) * t:0.#} {y0 + (y1 - y0) * t:0.#}"));
            }

            return frame + frames;
        }
    }
}
