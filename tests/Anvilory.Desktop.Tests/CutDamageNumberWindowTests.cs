using System.Globalization;
using Anvilory.Engine.UI.Typography;
using Anvilory.Framework.UiKit.Look;
using Anvilory.Desktop.Tests.Game;
using Anvilory.Game.Core.State;

namespace Anvilory.Desktop.Tests;

/// <summary>
/// The cut stage's damage numbers at 540 x 960: a level taken to its cut as the level scripts do, then quick swipes
/// higher across the row, which give a rebound (red) and then a slice (white); the same run replayed headless says
/// where each number stands a few frames after it appears.
/// </summary>
public sealed class CutDamageNumberWindowTests : IClassFixture<XvfbFixture>, IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    // The level scripts are written for the half-size window; the swipes cross the row above the scripts' own.
    private const float WindowScale = Width / (float)LevelWindow.Width;
    private const float SwipeY = 140f;
    private const int SwipeFrames = 6;
    private const int StrikeFrames = 100;
    private const int Swipes = 3;

    // Frames after a number appears when it is looked for: it has risen a little and is still opaque.
    private const int FramesAfterHit = 6;

    // A number's box at 540 x 960 around its middle, the pixels of each colour it must hold and how near they must be.
    private const int NumberHalfWidth = 24;
    private const int NumberHalfHeight = 16;
    private const int MinTextPixels = 20;
    private const float Tolerance = 14f;

    private const string NegativeName = "FlyingTextNegative";
    private const string PositiveName = "FlyingTextPositive";

    private readonly XvfbFixture display;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "anvilory-numbers-" + Guid.NewGuid().ToString("N"));

    public CutDamageNumberWindowTests(XvfbFixture display)
    {
        this.display = display;
        Directory.CreateDirectory(dataDir);
    }

    public void Dispose() => Directory.Delete(dataDir, true);

    [Fact]
    public void ARebound_sNumberShowsInRedAndASlice_sInWhiteBothOutlinedWhereTheReplayPutsThem()
    {
        (string text, int lastFrame) = Script();
        Dictionary<string, (int Frame, Vector2 At)> numbers = Replay(text, lastFrame);
        Assert.True(numbers.ContainsKey(NegativeName) && numbers.ContainsKey(PositiveName), "the swipes gave no rebound or no slice");

        string script = Path.Combine(dataDir, "swipes.txt");
        File.WriteAllText(script, text);
        var args = new List<string>
        {
            "--fixed-step", "--size", $"{Width}x{Height}", "--frames", lastFrame.ToString(CultureInfo.InvariantCulture),
            "--input-script", script, "--data-dir", dataDir,
        };
        foreach ((string name, (int frame, _)) in numbers)
        {
            args.AddRange(["--screenshot-at", frame.ToString(CultureInfo.InvariantCulture), Shot(name)]);
        }

        DesktopProgram.Result result = DesktopProgram.Run(display.Display, null, TimeSpan.FromMinutes(4), [.. args]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        foreach ((string name, Color fill) in new[] { (NegativeName, UiLook.Danger), (PositiveName, Color.White) })
        {
            (int frame, Vector2 at) = numbers[name];
            Texture2D image = Texture2D.FromFile(Shot(name))!;
            Assert.True(CountNear(image, at, fill) >= MinTextPixels, $"no {(Color32)fill} number at {at} in frame {frame}");
            Assert.True(CountNear(image, at, UiLook.Navy) >= MinTextPixels, $"no navy outline at {at} in frame {frame}");
        }
    }

    private string Shot(string name) => Path.Combine(dataDir, name + ".png");

    // The whole level's way to the cut, then the swipes, alternating across the row; in window pixels of 540 x 960.
    private static (string Text, int LastFrame) Script()
    {
        LevelScript whole = LevelScripts.WholeLevel(LevelGeometry.Measure());
        var swipes = new LevelScript(whole["Cut"]);
        for (int i = 0; i < Swipes; i++)
        {
            Vector2 left = new(LevelWindow.SwipeLeft.X, SwipeY), right = new(LevelWindow.SwipeRight.X, SwipeY);
            swipes.Drag(SwipeFrames, i % 2 == 0 ? left : right, i % 2 == 0 ? right : left).Wait(StrikeFrames);
        }

        IEnumerable<string> toCut = whole.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(line => FirstFrame(line) < whole["Cut"]);
        IEnumerable<string> lines = toCut.Concat(swipes.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)).Select(ScaleLine);
        return (string.Join('\n', lines) + "\n", swipes.Frame);
    }

    private static int FirstFrame(string line) => int.Parse(line.Split(' ')[0].Split('-')[0], CultureInfo.InvariantCulture);

    // "FRAME verb X Y..." with every coordinate scaled to the full-size window.
    private static string ScaleLine(string line)
    {
        string[] parts = line.Split(' ');
        for (int i = 2; i < parts.Length; i++)
        {
            parts[i] = (float.Parse(parts[i], CultureInfo.InvariantCulture) * WindowScale).ToString("0.#", CultureInfo.InvariantCulture);
        }

        return string.Join(' ', parts);
    }

    // The first number of each kind: the frame to look at and where the window shows its middle then.
    private static Dictionary<string, (int Frame, Vector2 At)> Replay(string script, int lastFrame)
    {
        using var game = new HeadlessGame(width: Width, height: Height);
        Assert.Equal(GameStateType.Menu, game.Manager.GameState);
        InputScript input = InputScript.Parse(script);
        var seen = new Dictionary<string, int>();
        var found = new Dictionary<string, (int Frame, Vector2 At)>();
        while (Time.FrameCount < lastFrame && found.Count < 2)
        {
            game.Host.RunScript(input, 1);
            foreach (Text text in EngineObject.FindObjectsOfType<Text>())
            {
                string? kind = new[] { NegativeName, PositiveName }.FirstOrDefault(k => text.GameObject.Name.StartsWith(k, StringComparison.Ordinal));
                if (kind == null || text.Canvas == null || found.ContainsKey(kind))
                {
                    continue;
                }

                seen.TryAdd(kind, Time.FrameCount);
                if (Time.FrameCount - seen[kind] >= FramesAfterHit)
                {
                    found[kind] = (Time.FrameCount, text.Canvas.WorldToScreenPoint(text.Transform.Position));
                }
            }
        }

        return found;
    }

    // Pixels of a colour within a number's box around its middle (window pixels from the bottom-left).
    private static int CountNear(Texture2D image, Vector2 middle, Color colour)
    {
        int count = 0;
        for (int y = (int)middle.Y - NumberHalfHeight; y <= (int)middle.Y + NumberHalfHeight; y++)
        {
            for (int x = (int)middle.X - NumberHalfWidth; x <= (int)middle.X + NumberHalfWidth; x++)
            {
                count += Distance(colour, image.GetPixel(x, y)) < Tolerance ? 1 : 0;
            }
        }

        return count;
    }

    private static float Distance(Color32 a, Color32 b) => Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
}
