using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Screens.Templates;

namespace Anvilory.Desktop.Tests.Game;

/// <summary>
/// A level played in the window by the level scripts. Where to look follows from the level measured headless, the same
/// script replayed headless up to the frame of each screenshot, and the screens' layout constants. The screenshots stay
/// as artefacts.
/// </summary>
public sealed class LevelWindowTests : IClassFixture<XvfbFixture>, IDisposable
{
    // World units inside the blank's edge that every grind removes, and outside it where only the background shows.
    private const float GroundInset = 0.06f;
    private const float Outside = 0.5f;

    private readonly XvfbFixture display;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "anvilory-level-" + Guid.NewGuid().ToString("N"));

    public LevelWindowTests(XvfbFixture display)
    {
        this.display = display;
        Directory.CreateDirectory(dataDir);
        Directory.CreateDirectory(ArtefactsDir);
    }

    /// <summary>Where the screenshots stay after the run.</summary>
    public static string ArtefactsDir { get; } = Path.Combine(AppContext.BaseDirectory, "artefacts", "level");

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, true);
        }
    }

    [Fact]
    public void SlowSweepsWithAFlipGrindTheBlankToThreeLitStarsAndShowTheGroundOutline()
    {
        LevelScript script = LevelScripts.GrindToThreeStars(LevelGeometry.Measure());
        var at = new Dictionary<string, BladePoints>();
        float[] starsAt;
        using (var game = new HeadlessGame())
        {
            InputScript input = script.Parse();
            foreach (string mark in new[] { "InGame", "OneSide", "End" })
            {
                game.Run(input, script[mark]);
                at[mark] = BladePoints.Of(game);
            }

            starsAt = [.. DataHub.Instance.Shapes.BarStarProgresses];
        }

        string log = Run("grind", script, out Func<string, Texture2D> shot, "InGame", "OneSide", "End");
        Assert.Contains("Set state - InGame", log, StringComparison.Ordinal);
        Assert.DoesNotContain("Set state - Fail", log, StringComparison.Ordinal);

        // Before grinding the blank's edges are steel; once ground both show the background beside them, while the
        // blade's middle stays steel.
        Texture2D start = shot("InGame");
        Texture2D end = shot("End");
        Assert.False(at["InGame"].IsGround(start, left: false), "the blank was ground before the first drag");
        Assert.False(at["InGame"].IsGround(start, left: true), "the blank was ground before the first drag");
        Assert.True(at["End"].IsGround(end, left: false), "the right edge was not ground");
        Assert.True(at["End"].IsGround(end, left: true), "the left edge was not ground");
        Assert.False(IsNear(end.GetPixel((int)at["End"].Middle.X, (int)at["End"].Middle.Y), end.GetPixel((int)at["End"].RightOutside.X, (int)at["End"].RightOutside.Y)));

        // The star bar's marks sit at their shares of the bar: not all lit after one edge, all lit in gold at the end.
        Texture2D oneSide = shot("OneSide");
        Vector2[] stars = [.. starsAt.Select(b => new Vector2(540f - GameScreenTemplate.StarBarWidth / 2f + GameScreenTemplate.StarBarWidth * b, 1920f - UiLook.SafeMargin + GameScreenTemplate.StarBarY))];
        Assert.Equal(3, stars.Length);
        Assert.False(IsNear(UiLook.Money, Pixel(oneSide, stars[2])), "the third star was lit after one edge");
        foreach (Vector2 star in stars)
        {
            AssertNear(UiLook.Money, Pixel(end, star));
        }
    }

    [Fact]
    public void APushThroughTheMiddleBreaksTheBladeAndRetryOnTheFailScreenStartsAFreshLevel()
    {
        LevelScript script = LevelScripts.BreakAndRetry(LevelGeometry.Measure());
        string log = Run("break", script, out Func<string, Texture2D> shot, "Fail", "End");

        int fail = log.IndexOf("Set state - Fail", StringComparison.Ordinal);
        Assert.True(fail >= 0, "no Fail: " + log);
        int reset = log.IndexOf("Set state - Reset", fail, StringComparison.Ordinal);
        Assert.True(reset > fail, "no Reset after Fail: " + log);

        // The fail panel's red edge beside the panel, then the game screen's white top panel again.
        Vector2 edge = new Vector2(540f, 960f) + FailScreenTemplate.PanelPosition + new Vector2(FailScreenTemplate.PanelSize.X / 2f + FailScreenTemplate.EdgeWidth / 2f, 0f);
        Vector2 topPanel = new(100f, 1920f - UiLook.SafeMargin - 40f);
        AssertNear(UiLook.Danger, Pixel(shot("Fail"), edge));
        Assert.False(IsNear(UiLook.Danger, Pixel(shot("End"), edge)), "the fail screen stayed after Retry");
        AssertNear(Color.White, Pixel(shot("End"), topPanel));
    }

    [Fact]
    public void CompleteAfterTheFirstStarGoesToSharpening()
    {
        LevelScript script = LevelScripts.CompleteAfterFirstStar(LevelGeometry.Measure());
        string log = Run("complete", script, out _, "Ground", "End");

        int inGame = log.IndexOf("Set state - InGame", StringComparison.Ordinal);
        Assert.True(inGame >= 0, log);
        Assert.Contains("Set state - Sharpening", log[inGame..], StringComparison.Ordinal);
        Assert.DoesNotContain("Set state - Fail", log, StringComparison.Ordinal);
    }

    private string Run(string name, LevelScript script, out Func<string, Texture2D> shot, params string[] marks) =>
        LevelRun.Run(display.Display, dataDir, ArtefactsDir, name, script, DesktopProgram.DefaultTimeout, out shot, marks);

    private static Color32 Pixel(Texture2D image, Vector2 reference) => ScreenPixels.At(image, reference, LevelWindow.Scale);

    private static bool IsNear(Color expected, Color32 actual) => ScreenPixels.IsNear(expected, actual);

    private static void AssertNear(Color expected, Color32 actual) => Assert.True(IsNear(expected, actual), ScreenPixels.Describe(expected, actual));

    /// <summary>Window pixels of the blank at mid-height: just inside each original edge, beyond each edge, the middle.</summary>
    private sealed record BladePoints(Vector2 LeftInside, Vector2 LeftOutside, Vector2 RightInside, Vector2 RightOutside, Vector2 Middle)
    {
        public static BladePoints Of(HeadlessGame game)
        {
            var level = game.Level!;
            Rect blank = level.MeshGenerator!.MeshBoundingRect;
            float y = blank.Center.Y;
            Vector2 P(float x) => game.ToScreen(new Vector3(x, y, 0f));
            return new BladePoints(P(blank.XMin + GroundInset), P(blank.XMin - Outside), P(blank.XMax - GroundInset), P(blank.XMax + Outside), P(blank.Center.X));
        }

        // Ground where the edge shows what lies beyond the blank at the same height.
        public bool IsGround(Texture2D image, bool left)
        {
            Vector2 inside = left ? LeftInside : RightInside;
            Vector2 outside = left ? LeftOutside : RightOutside;
            return IsNear(image.GetPixel((int)inside.X, (int)inside.Y), image.GetPixel((int)outside.X, (int)outside.Y));
        }
    }
}
