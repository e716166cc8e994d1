using System.Globalization;
using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Shell.Screens.Templates;

namespace Anvilory.Desktop.Tests.Game;

/// <summary>
/// The game scene in the window: the menu, then a tap into the game screen. Pixels are looked up where the screens'
/// own layout constants put their controls, at the reference-to-window scale. The screenshots are kept as artefacts.
/// </summary>
public sealed class GameScreensWindowTests : IClassFixture<XvfbFixture>, IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private const int MenuFrame = DesktopProgram.StartFrames - 10;
    private const int TapFrame = DesktopProgram.StartFrames;
    private const int GameFrame = TapFrame + 160;

    // Reference pixels (1080 x 1920) per window pixel: both axes scale by the same half.
    private const float Scale = Width / 1080f;

    private static readonly Color Grey = new(0.78f, 0.80f, 0.86f);

    private readonly XvfbFixture display;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "anvilory-screens-" + Guid.NewGuid().ToString("N"));

    public GameScreensWindowTests(XvfbFixture display)
    {
        this.display = display;
        Directory.CreateDirectory(dataDir);
    }

    /// <summary>Where the screenshots stay after the run.</summary>
    public static string ArtefactsDir { get; } = Path.Combine(AppContext.BaseDirectory, "artefacts", "game-screens");

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, true);
        }
    }

    [Fact]
    public void TheMenuShowsItsControlsAndATapOpensTheGameScreen()
    {
        Directory.CreateDirectory(ArtefactsDir);
        string menuShot = Path.Combine(ArtefactsDir, "menu.png");
        string gameShot = Path.Combine(ArtefactsDir, "game.png");
        string script = Path.Combine(dataDir, "tap.txt");
        File.WriteAllLines(script, [$"{TapFrame} down {Width / 2} {Height / 2}", $"{TapFrame + 2} up {Width / 2} {Height / 2}"]);

        DesktopProgram.Result result = DesktopProgram.Run(
            display.Display, "--fixed-step", "--frames", (GameFrame + 1).ToString(CultureInfo.InvariantCulture), "--size", $"{Width}x{Height}", "--data-dir", dataDir,
            "--input-script", script, "--screenshot-at", MenuFrame.ToString(CultureInfo.InvariantCulture), menuShot, "--screenshot-at", GameFrame.ToString(CultureInfo.InvariantCulture), gameShot);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        string log = File.ReadAllText(Path.Combine(dataDir, "log.txt"));
        Assert.Contains("Set state - Menu", log, StringComparison.Ordinal);
        Assert.Contains("Set state - InGame", log, StringComparison.Ordinal);

        Texture2D menu = Texture2D.FromFile(menuShot)!;
        float topY = 1920f;

        // Settings: the blue ring between the gear and the rim; money: the white pill's right end.
        AssertNear(UiLook.Secondary, Pixel(menu, MenuScreenTemplate.SettingsPosition + new Vector2(0f, topY + 60f)));
        AssertNear(Color.White, Pixel(menu, new Vector2(1080f, topY) + MenuScreenTemplate.MoneyCounterPosition + new Vector2(150f, 0f)));

        // Bottom row: the blue collections button above its icon, the upgrade face (too dear with no money) beside its
        // arrow, the white damage badge below its number.
        AssertNear(UiLook.Secondary, Pixel(menu, MenuScreenTemplate.CollectionsPosition + new Vector2(0f, 85f)));
        AssertNear(Grey, Pixel(menu, new Vector2(540f, 0f) + MenuScreenTemplate.UpgradePosition + new Vector2(-180f, 80f)));
        AssertNear(Color.White, Pixel(menu, new Vector2(1080f, 0f) + MenuScreenTemplate.DamagePosition + new Vector2(-80f, -80f)));

        Texture2D game = Texture2D.FromFile(gameShot)!;

        // The white top panel left of the level title, and the empty bar track at its left end.
        AssertNear(Color.White, Pixel(game, new Vector2(100f, topY - UiLook.SafeMargin - 40f)));
        Color track = Blend(GameScreenTemplate.TrackColor, Color.White);
        AssertNear(track, Pixel(game, new Vector2(540f - GameScreenTemplate.StarBarWidth / 2f + 40f, topY - UiLook.SafeMargin + GameScreenTemplate.StarBarY)));

        // The large blue flip button above its icon, and one grinder button lit yellow for the level's grinder.
        AssertNear(UiLook.Secondary, Pixel(game, new Vector2(540f, GameScreenTemplate.BottomRowY + 100f)));
        int yellow = 0;
        for (int i = 0; i < 3; i++)
        {
            Vector2 centre = new Vector2(1080f, topY) + GameScreenTemplate.GetGrinderButtonPosition(i);
            yellow += IsNear(UiLook.Primary, Pixel(game, centre + new Vector2(0f, GameScreenTemplate.GrinderButtonSize * 0.38f))) ? 1 : 0;
        }

        Assert.Equal(1, yellow);
    }

    // A reference position from the bottom-left to the screenshot's pixel there.
    private static Color32 Pixel(Texture2D image, Vector2 reference) => ScreenPixels.At(image, reference, Scale);

    private static Color Blend(Color over, Color under) => new(
        over.R * over.A + under.R * (1f - over.A), over.G * over.A + under.G * (1f - over.A), over.B * over.A + under.B * (1f - over.A));

    private static bool IsNear(Color expected, Color32 actual) => ScreenPixels.IsNear(expected, actual);

    private static void AssertNear(Color expected, Color32 actual) => Assert.True(IsNear(expected, actual), ScreenPixels.Describe(expected, actual));
}
