using System.Globalization;
using System.Text;

namespace Anvilory.Desktop.Tests;

/// <summary>
/// A level played on past grinding in the window: slow strokes along both edges to the first star, Complete, the
/// sharpener along both edges until its bar is full, on to the final polishing, a stroke with the polisher, and its
/// button, which brings the handle onto the blade and starts the cut stage. The screenshots are kept as artefacts.
/// </summary>
public sealed class FinishingWindowTests : IClassFixture<XvfbFixture>, IDisposable
{
    // A half-size window (270 x 480) keeps the long run quick under software rendering; positions below are given
    // for the default 540 x 960 window, from its bottom-left corner, and halved in the script.
    private const int Width = 270;
    private const int Height = 480;
    private const float Scale = 0.5f;

    // The menu's tap, the flip and the bottom-right button (Complete, then each stage's Next).
    private static readonly (int X, int Y) Tap = (270, 400);
    private static readonly (int X, int Y) FlipButton = (270, 85);
    private static readonly (int X, int Y) NextButton = (440, 88);

    // Grinding strokes, in window pixels at the grinder's depth (about 212 per world unit): into the blank by
    // 0.6 units and up and down 1.6 units, 90 frames a stroke, slow enough for the wheel to bite. The press starts in
    // the empty middle right of the screen, clear of every button.
    private static readonly (int X, int Y) GrindPress = (400, 480);
    private const int GrindInward = 127;
    private const int GrindStroke = 338;
    private const int GrindFrames = 90;

    // The sharpening camera centres the blade: its right and left edges and its height on screen, in pixels.
    private const int RightEdgeX = 323;
    private const int LeftEdgeX = 218;
    private const int BladeTopY = 690;
    private const int BladeBottomY = 270;
    private static readonly (int X, int Y) ToolStart = (335, 480);

    private readonly XvfbFixture display;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "anvilory-finishing-" + Guid.NewGuid().ToString("N"));

    public FinishingWindowTests(XvfbFixture display)
    {
        this.display = display;
        Directory.CreateDirectory(dataDir);
    }

    public void Dispose()
    {
        string artefacts = Path.Combine(AppContext.BaseDirectory, "artefacts", "finishing");
        Directory.CreateDirectory(artefacts);
        foreach (string png in Directory.GetFiles(dataDir, "*.png"))
        {
            File.Copy(png, Path.Combine(artefacts, Path.GetFileName(png)), true);
        }

        Directory.Delete(dataDir, true);
    }

    [Fact]
    public void GrindingLeadsThroughSharpeningAndPolishingToTheHandleAndTheCut()
    {
        var script = new Script();
        const int start = DesktopProgram.StartFrames;
        script.Press(start + 90, Tap);
        script.Frame = start + 170;
        int idleFrame = script.Frame - 2;
        script.GrindSide(-GrindInward);
        int midGrindFrame = start + 170 + 30 + GrindFrames * 2 + 20;
        script.Press(script.Frame + 5, FlipButton);
        script.Frame += 80;

        // The wheel follows the finger on both sides: on the left it goes in toward the right.
        script.GrindSide(GrindInward);
        script.Press(script.Frame + 20, NextButton);

        // The fade into sharpening, the camera's move and the sharpener's arrival.
        script.Frame += 110;
        script.StrokeEdge(RightEdgeX, ToolStart);
        script.Drag((RightEdgeX, ToolStart.Y), (LeftEdgeX, ToolStart.Y), 30);
        script.StrokeEdge(LeftEdgeX, (LeftEdgeX, ToolStart.Y));
        script.Press(script.Frame + 10, NextButton);
        script.Frame += 60;
        script.StrokeEdge(RightEdgeX, ToolStart);
        int beforeHandleFrame = script.Frame + 5;
        script.Press(script.Frame + 10, NextButton);
        int handleFrame = script.Frame + 40;
        int lastFrame = script.Frame + 120;

        string scriptFile = Path.Combine(dataDir, "finishing.txt");
        File.WriteAllText(scriptFile, script.ToString());
        string idle = Shot("1-grinder-idle", idleFrame, out string idleArg);
        string mid = Shot("2-mid-grind", midGrindFrame, out string midArg);
        string before = Shot("3-polished", beforeHandleFrame, out string beforeArg);
        string handle = Shot("4-handle", handleFrame, out string handleArg);
        // About 2900 frames: several times a normal window test's length.
        DesktopProgram.Result result = DesktopProgram.Run(
            display.Display, null, TimeSpan.FromSeconds(300), "--fixed-step", "--seed", "3", "--size", $"{Width}x{Height}", "--frames", lastFrame.ToString(CultureInfo.InvariantCulture), "--input-script", scriptFile,
            "--screenshot-at", idleArg, idle, "--screenshot-at", midArg, mid, "--screenshot-at", beforeArg, before, "--screenshot-at", handleArg, handle,
            "--data-dir", dataDir);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        string log = File.ReadAllText(Path.Combine(dataDir, "log.txt"));
        int sharpening = log.IndexOf("Set state - Sharpening", StringComparison.Ordinal);
        int polishing = log.IndexOf("Set state - FinalPolishing", StringComparison.Ordinal);
        int cut = log.IndexOf("Set state - Cut", StringComparison.Ordinal);
        Assert.True(sharpening >= 0 && polishing > sharpening && cut > polishing, "states out of order:\n" + log);
        Assert.DoesNotContain("Set state - Fail", log, StringComparison.Ordinal);

        // Every program the level drew with compiled, the per-vertex lit ones of the dense blade among them.
        Assert.DoesNotContain("could not be loaded", log, StringComparison.Ordinal);

        // Right of the blade's middle, where the wheel works: its rim glows orange and sparks stream off it, where the
        // idle frame showed neither (the backdrop is screen-fixed, so what changed is the wheel's own light).
        Color32[] idlePixels = Texture2D.FromFile(idle)!.GetPixels32();
        Color32[] midPixels = Texture2D.FromFile(mid)!.GetPixels32();
        int glowing = 0;
        int sparks = 0;
        for (int y = (int)(100 * Scale); y < (int)(800 * Scale); y++)
        {
            for (int x = Width / 2; x < Width; x++)
            {
                Color32 now = midPixels[x + y * Width];
                if (ScreenPixels.SumDistance(now, idlePixels[x + y * Width]) < 90)
                {
                    continue;
                }

                if (now.R >= 230 && now.G is >= 90 and <= 190 && now.B <= 90)
                {
                    glowing++;
                }
                else if (now.R >= 240 && now.G >= 215 && now.B >= 120)
                {
                    sparks++;
                }
            }
        }

        Assert.True(glowing > 300 * Scale * Scale, $"{glowing} glowing pixels");
        Assert.True(sparks > 40 * Scale * Scale, $"{sparks} spark pixels");

        // Under the blade's middle, where the background showed before, the handle now stands.
        var beforeImage = Texture2D.FromFile(before)!;
        var handleImage = Texture2D.FromFile(handle)!;
        int changed = 0;
        int rows = 0;
        for (int y = (int)(Height * 0.16f); y < (int)(Height * 0.28f); y++)
        {
            rows++;
            if (ScreenPixels.SumDistance(beforeImage.GetPixel(Width / 2, y), handleImage.GetPixel(Width / 2, y)) > 90)
            {
                changed++;
            }
        }

        Assert.True(changed > rows / 2, $"{changed} of {rows} pixels under the blade changed");
    }

    private string Shot(string name, int frame, out string frameArg)
    {
        frameArg = frame.ToString(CultureInfo.InvariantCulture);
        return Path.Combine(dataDir, name + ".png");
    }

    private sealed class Script
    {
        private readonly StringBuilder lines = new();
        private (float X, float Y) pointer;

        public int Frame { get; set; }

        public void Press(int frame, (int X, int Y) at)
        {
            Line(string.Create(CultureInfo.InvariantCulture, $"{frame} down {at.X * Scale:0.0} {at.Y * Scale:0.0}"));
            Line(string.Create(CultureInfo.InvariantCulture, $"{frame + 2} up {at.X * Scale:0.0} {at.Y * Scale:0.0}"));
            Frame = Math.Max(Frame, frame + 3);
        }

        public void Drag((int X, int Y) from, (int X, int Y) to, int frames)
        {
            Line(string.Create(CultureInfo.InvariantCulture, $"{Frame}-{Frame + frames} drag {from.X * Scale:0.0} {from.Y * Scale:0.0} {to.X * Scale:0.0} {to.Y * Scale:0.0}"));
            Frame += frames + 2;
        }

        // One held press: into the blank by the signed offset, then two slow strokes up, down and back to the middle.
        public void GrindSide(int inward)
        {
            (int X, int Y) pushed = (GrindPress.X + inward, GrindPress.Y);
            Line(string.Create(CultureInfo.InvariantCulture, $"{Frame++} down {GrindPress.X * Scale:0.0} {GrindPress.Y * Scale:0.0}"));
            pointer = GrindPress;
            MoveTo(pushed, 30);
            for (int k = 0; k < 2; k++)
            {
                MoveTo((pushed.X, pushed.Y + GrindStroke), GrindFrames);
                MoveTo((pushed.X, pushed.Y - GrindStroke), 2 * GrindFrames);
                MoveTo(pushed, GrindFrames);
            }

            Line(string.Create(CultureInfo.InvariantCulture, $"{Frame} up {pushed.X * Scale:0.0} {pushed.Y * Scale:0.0}"));
            Frame += 2;
        }

        // The tool from where it stands onto the edge, up to the blade's top, down to its bottom and back.
        public void StrokeEdge(int edgeX, (int X, int Y) from)
        {
            (int X, int Y) onEdge = (edgeX, ToolStart.Y);
            Drag(from, onEdge, 10);
            Drag(onEdge, (edgeX, BladeTopY), 40);
            Drag((edgeX, BladeTopY), (edgeX, BladeBottomY), 80);
            Drag((edgeX, BladeBottomY), onEdge, 40);
        }

        public override string ToString() => lines.ToString();

        private void MoveTo((int X, int Y) to, int frames)
        {
            (float X, float Y) start = pointer;
            for (int i = 1; i <= frames; i++)
            {
                float x = start.X + (to.X - start.X) * i / (float)frames;
                float y = start.Y + (to.Y - start.Y) * i / (float)frames;
                Line(string.Create(CultureInfo.InvariantCulture, $"{Frame++} move {x * Scale:0.0} {y * Scale:0.0}"));
            }

            pointer = to;
        }

        private void Line(string line) => lines.Append(line).Append('\n');
    }
}
