using System.Globalization;
using Anvilory.Game.Shell.Screens.Templates;

namespace Anvilory.Desktop.Tests;

/// <summary>
/// From a won level (the UA cheat "Выиграть уровень" under --debug) through Next, a chest opened by the simulated
/// rewarded video and the card's reveal to the customer, in the real window with a fixed-step script.
/// </summary>
public sealed class ResultChainWindowTests : IClassFixture<XvfbFixture>, IDisposable
{
    // Reference pixels (1080 x 1920) to the default 540 x 960 window.
    private const float Scale = 0.5f;
    private const int Width = 540;
    private const int Height = 960;

    // The first UA tab's "Выиграть уровень" button and its close cross, from the bottom-left of the window.
    private static readonly Vector2 WinLevel = new(380f, 331f);
    private static readonly Vector2 CloseUa = new(507f, 928f);

    // The simulated ad's close cross sits 110 reference pixels in from the top-right corner.
    private static readonly Vector2 CloseAd = new(Width - (110f * Scale), Height - (110f * Scale));

    private readonly XvfbFixture display;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "anvilory-result-chain-" + Guid.NewGuid().ToString("N"));

    public ResultChainWindowTests(XvfbFixture display)
    {
        this.display = display;
        Directory.CreateDirectory(dataDir);
    }

    public void Dispose() => Directory.Delete(dataDir, true);

    /// <summary>
    /// The input script of the chain under <c>--debug</c>, for the default window scaled by <paramref name="size"/>:
    /// the menu's tap, the level won from the UA menu, Next, the chest's video and its close, the card's reveal. The
    /// customer takes the sword by <see cref="LastFrame"/>.
    /// </summary>
    internal static string[] Chain(float size = 1f)
    {
        Vector2 middle = new(270f, 480f);
        string[] Tap(int frame, Vector2 at) => [$"{At(frame)} down {Point(at.X * size, at.Y * size)}", $"{At(frame + 2)} up {Point(at.X * size, at.Y * size)}"];
        return
        [
            .. Tap(10, middle), $"{At(70)} key F1", .. Tap(80, WinLevel), .. Tap(90, CloseUa), .. Tap(180, new Vector2(270f, NextY)),
            .. Tap(220, new Vector2(270f, ChestButtonY)), .. Tap(560, CloseAd), .. Tap(700, middle),
        ];
    }

    /// <summary>The chain's frames, counted from the run's start-up allowance: the card's reveal and the last frame.</summary>
    internal static string CardFrame => At(650);

    internal static string LastFrame => At(760);

    private static float NextY => ResultScreenTemplate.NextPosition.Y * Scale;

    private static float ChestButtonY => RewardScreenTemplate.ButtonPosition.Y * Scale;

    private static float CardCentreY => (960f + RewardScreenTemplate.CardPosition.Y) * Scale;

    [Fact]
    public void NextOpensAChestByARewardedVideoAndTheCardRevealLeadsToTheCustomer()
    {
        string script = Path.Combine(dataDir, "chain.txt");
        File.WriteAllLines(script, Chain());
        string result = Shot("result.png");
        string ad = Shot("ad.png");
        string card = Shot("card.png");
        DesktopProgram.Result run = DesktopProgram.Run(
            display.Display, "--debug", "--fixed-step", "--frames", LastFrame, "--input-script", script,
            "--screenshot-at", At(130), result, "--screenshot-at", At(300), ad, "--screenshot-at", CardFrame, card, "--data-dir", dataDir);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        string log = File.ReadAllText(Path.Combine(dataDir, "log.txt"));
        int resultAt = log.IndexOf("Set state - Result", StringComparison.Ordinal);
        int chestAt = log.IndexOf("Set state - LootboxSimple", StringComparison.Ordinal);
        int customerAt = log.IndexOf("Set state - ClientGetSword", StringComparison.Ordinal);
        Assert.True(resultAt >= 0 && chestAt > resultAt && customerAt > chestAt, log);
        Assert.DoesNotContain(" at Anvilory.", log, StringComparison.Ordinal);

        // Next is the yellow button; the ad covers the screen in its near-black; the card has a white rim.
        Assert.True(IsPrimary(Pixel(result, 270, (int)NextY)));
        Color32 adBack = Pixel(ad, 30, 480);
        Assert.True(adBack.R < 40 && adBack.G < 40 && adBack.B < 50, adBack.ToString());
        float rimX = 270f - ((ChestTemplates.CardSize.X / 2f) - 7f) * Scale;
        Color32 rim = Pixel(card, (int)rimX, (int)CardCentreY);
        Assert.True(rim.R > 235 && rim.G > 235 && rim.B > 235, rim.ToString());
    }

    private static string At(int frame) => (DesktopProgram.StartFrames + frame).ToString(CultureInfo.InvariantCulture);

    internal static bool IsPrimary(Color32 c) => c.R > 230 && c.G > 170 && c.B < 110;

    internal static string Point(float x, float y) => string.Create(CultureInfo.InvariantCulture, $"{(int)x} {(int)y}");

    private string Shot(string name) => Path.Combine(dataDir, name);

    // Screenshot pixels are read from the bottom-left, as the script's.
    internal static Color32 Pixel(string file, int x, int y) => Texture2D.FromFile(file)!.GetPixel(x, y);
}
