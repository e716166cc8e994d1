using System.Text.Json;
using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Desktop.Tests.Game;

/// <summary>
/// One whole level in the window on one script: from the menu through the three finishing stages and the cut to the
/// result, the chest declined, the customer's change and the menu of the next level. Where to look in the screenshots
/// follows from the same script replayed headless; they stay as artefacts.
/// </summary>
public sealed class WholeLevelWindowTests : IClassFixture<XvfbFixture>, IDisposable
{
    private static readonly string[] States =
    [
        "Menu", "InGame", "Sharpening", "FinalPolishing", "Cut", "Result", "LootboxSimple", "ClientGetSword", "Menu",
    ];

    // A damage number's box at 270 x 480 (its digits shrink in flight), the pixels of each colour it must hold, and how
    // near a pixel must be: the text is drawn unlit, the blades lit.
    private const int NumberHalfWidth = 12;
    private const int NumberHalfHeight = 8;
    private const int MinTextPixels = 8;
    private const float TextTolerance = 14f;
    private const float SteelTolerance = 40f;

    private readonly XvfbFixture display;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "anvilory-whole-" + Guid.NewGuid().ToString("N"));

    public WholeLevelWindowTests(XvfbFixture display)
    {
        this.display = display;
        Directory.CreateDirectory(dataDir);
        Directory.CreateDirectory(ArtefactsDir);
    }

    public static string ArtefactsDir { get; } = Path.Combine(AppContext.BaseDirectory, "artefacts", "whole-level");

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, true);
        }
    }

    [Fact]
    public void AWholeLevelPlaysFromTheMenuToTheNextCustomerAndStoresTheLevelTheStarsAndTheReward()
    {
        LevelScript script = LevelScripts.WholeLevel(LevelGeometry.Measure());
        Replay replay = Replay.Of(script);
        string log = LevelRun.Run(
            display.Display, dataDir, ArtefactsDir, "level", script, TimeSpan.FromMinutes(4), out Func<string, Texture2D> shot,
            "Ground", "Sharpening", "Polishing", "Cut", "Strike", "Slice", "Finish", "Result", "Chest", "Ad", "Leaving", "Customer", "End");

        int at = 0;
        foreach (string state in States)
        {
            int next = log.IndexOf("Set state - " + state, at, StringComparison.Ordinal);
            Assert.True(next >= at, $"no {state} after position {at}:\n{log}");
            at = next + 1;
        }

        Assert.DoesNotContain("Set state - Fail", log, StringComparison.Ordinal);
        Assert.DoesNotContain(" at Anvilory.", log, StringComparison.Ordinal);

        Dictionary<string, JsonElement> prefs = StoredGame.Prefs(dataDir);
        Assert.Equal(1, prefs["current_level"].GetInt32());
        Assert.Contains(prefs, p => p.Key.EndsWith("_result_stars_count", StringComparison.Ordinal) && p.Value.GetInt32() is >= 1 and <= 3);
        Assert.Equal(StoredGame.FirstGroupMaxReward(), StoredGame.Money(dataDir));

        // The damage numbers where the headless replay has them: a rebound's in red, a slice's in white, both outlined
        // in navy; the finish show's blades in their own steel where they stand, the background between them.
        foreach ((string mark, Color fill) in new[] { ("Strike", UiLook.Danger), ("Slice", Color.White) })
        {
            Vector2 number = Assert.Single(replay.Numbers, n => n.Mark == mark).At;
            Texture2D image = shot(mark);
            Assert.True(CountNear(image, number, fill) >= MinTextPixels, $"no {(Color32)fill} number at {number} in the {mark} shot");
            Assert.True(CountNear(image, number, UiLook.Navy) >= MinTextPixels, $"no navy outline at {number} in the {mark} shot");
        }

        Texture2D finish = shot("Finish");
        Color32 between = finish.GetPixel((int)replay.Between.X, (int)replay.Between.Y);
        foreach ((string name, Vector2 middle, Color[] steels) in replay.Blades)
        {
            Color32 pixel = finish.GetPixel((int)middle.X, (int)middle.Y);
            Assert.True(steels.Any(s => ScreenPixels.Distance(s, pixel) < SteelTolerance), $"the {name} at {middle} shows {pixel}, not its steel");
            Assert.True(ScreenPixels.Distance(between, pixel) > SteelTolerance, $"the {name} at {middle} looks like the background {between}");
        }
    }

    // Pixels of a colour within a damage number's box around its middle.
    private static int CountNear(Texture2D image, Vector2 middle, Color colour) =>
        ScreenPixels.CountNear(image, middle, NumberHalfWidth, NumberHalfHeight, colour, TextTolerance);

    // What the window should show, read from the same script replayed headless up to each screenshot.
    private sealed record Replay(List<(string Mark, Vector2 At)> Numbers, List<(string Name, Vector2 At, Color[] Steels)> Blades)
    {
        /// <summary>The background at the blades' mid-height, halfway between them.</summary>
        public Vector2 Between { get; private set; }

        public static Replay Of(LevelScript script)
        {
            var replay = new Replay([], []);
            using var game = new HeadlessGame();
            InputScript input = script.Parse();
            foreach (string mark in new[] { "Strike", "Slice" })
            {
                game.Run(input, script[mark]);
                replay.Numbers.AddRange(game.DamageNumbers().Select(at => (mark, at)));
            }

            game.Run(input, script["Finish"]);
            LevelController level = game.Level!;
            Transform sword = level.SwordRoot!.Transform;
            replay.Blades.Add(("sword", game.ToScreen(game.BladeMiddle(sword)), [sword.GetComponentInChildren<MeshRenderer>()!.SharedMaterials[0]!.Color]));

            // The ideal blade takes the ideal steel of the level's background, which each run picks at random.
            Color[] ideals = [.. level.SelectedSwordData!.GetMaterialAssetData(ServicesHub.Instance.PlayerDataService.SelectedSwordMaterial)
                .CameraBackgroundInfos.Select(b => b.PerfectSwordMaterial!.Color)];
            replay.Blades.Add(("ideal blade", game.ToScreen(game.BladeMiddle(game.IdealBlade!.Transform)), ideals));
            replay.Between = game.ToScreen(new Vector3(0f, game.BladeMiddle(sword).Y, 0f));
            return replay;
        }
    }
}
