/*
 * Plays the whole-level script in a HeadlessGame without a window. The first test plays it to the
 * end twice through Play, which reads the outcome back from the game and its stored values, and
 * compares the two. The second stops at the finish, where it checks the places of the sword and
 * the ideal blade and uses Covers to look for result screen graphics over them.
 */
using System.Text.Json;
using Anvilory.Engine.UI.Drawing;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Screens.Result;

namespace Anvilory.Desktop.Tests.Game;

/// <summary>
/// The whole-level script played headless: from one seed twice, the game is deterministic under a fixed step; and its
/// end, the finish show, in the clear of the result screen.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class WholeLevelHeadlessTests
{
    private const int Seed = 7;

    // Stored values taken from the wall clock or made fresh for each install, not from play.
    private static readonly string[] NotFromPlay = ["deviceIdKey", "adjustIdKey", "first_launch", "simple_lootbox_collector_last_date_open"];

    [Fact]
    public void TheSameLevelFromTheSameSeedEndsWithTheSameStarsMoneyAndStoredState()
    {
        LevelScript script = LevelScripts.WholeLevel(LevelGeometry.Measure());
        Outcome first = Play(script);
        Outcome second = Play(script);

        Assert.Equal(GameStateType.Menu, first.State);
        // A fresh player starts on level 0, so one finished level stores 1.
        Assert.Equal(1, first.Level);
        Assert.InRange(first.Stars, 1, 3);
        // Equality with the largest reward means the script has to earn every strike reward, not
        // just finish the level.
        Assert.Equal(StoredGame.FirstGroupMaxReward(), first.Money);
        Assert.Equal((first.Stars, first.Money, first.State), (second.Stars, second.Money, second.State));
        // Stored is compared by itself because a record's own equality would compare the two
        // dictionaries by reference.
        Assert.Equal(first.Stored, second.Stored);
    }

    [Fact]
    public void AfterTheLastStrikeTheIdealBladeStandsBesideTheSwordWhereTheResultScreenLeavesTheViewClear()
    {
        LevelScript script = LevelScripts.WholeLevel(LevelGeometry.Measure());
        using var game = new HeadlessGame(Seed);
        InputScript input = script.Parse();
        game.Run(input, script["Slice"]);
        int showFrames = 0;
        // Stepping one frame at a time from the slice to the finish lets the loop count the frames
        // in which the ideal blade exists. The same parsed input carries on from the run above.
        for (int frame = script["Slice"] + 1; frame <= script["Finish"]; frame++)
        {
            game.Run(input, frame);
            showFrames += game.IdealBlade == null ? 0 : 1;
        }

        Assert.Equal(GameStateType.Result, game.Manager.GameState);
        Assert.True(showFrames > 30, $"the ideal blade stood for {showFrames} frames");

        // Side by side, mirrored about the start and a blade's width or more apart, at one height.
        LevelController level = game.Level!;
        Transform sword = level.SwordRoot!.Transform;
        Transform ideal = game.IdealBlade!.Transform;
        Assert.True(sword.Position.X > 0f, $"the sword stands at {sword.Position}");
        Assert.Equal(-sword.Position.X, ideal.Position.X, 3);
        Assert.Equal(sword.Position.Y, ideal.Position.Y, 3);
        // As the two mirror each other about x = 0, the gap is twice the sword's x: at 0.5 and
        // -0.5 they stand 1 apart, which must be at least the blade's width.
        Assert.True(sword.Position.X - ideal.Position.X >= level.MeshGenerator!.MeshBoundingRect.Width);

        // No graphic of the result screen lies over either blade's middle.
        ResultScreen screen = EngineObject.FindObjectOfType<ResultScreen>() ?? throw new InvalidOperationException("no result screen");
        foreach (Transform blade in new[] { sword, ideal })
        {
            Vector2 middle = game.ToScreen(game.BladeMiddle(blade));
            // Fully transparent graphics don't count as cover, and only the blade's middle point
            // is tested, not its whole outline.
            Graphic? over = screen.GetComponentsInChildren<Graphic>().FirstOrDefault(g => g.Color.A > 0f && Covers(g, middle));
            Assert.True(over == null, $"{(over == null ? string.Empty : over.GameObject.Name)} covers the blade at {middle}");
        }
    }

    /// <summary>
    /// Corners 0 and 2 are taken as the lowest and highest of the graphic's rectangle on screen; a
    /// point on the edge counts as covered.
    /// </summary>
    private static bool Covers(Graphic graphic, Vector2 screen)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        graphic.RectTransform.GetWorldCorners(corners);
        Vector2 min = graphic.Canvas!.WorldToScreenPoint(corners[0]);
        Vector2 max = graphic.Canvas!.WorldToScreenPoint(corners[2]);
        return screen.X >= min.X && screen.X <= max.X && screen.Y >= min.Y && screen.Y <= max.Y;
    }

    private static Outcome Play(LevelScript script)
    {
        using var game = new HeadlessGame(Seed);
        game.Run(script.Parse(), script["End"]);
        Dictionary<string, JsonElement> prefs = StoredGame.Prefs(game.Host.DataFolder);
        // Single throws unless exactly one key has this ending, so the run must have stored the
        // stars of one level and no more.
        int stars = prefs.Single(p => p.Key.EndsWith("_result_stars_count", StringComparison.Ordinal)).Value.GetInt32();
        // Values are kept as raw JSON text, so numbers and strings compare alike, and the ordinal
        // key order is the same for both runs.
        SortedDictionary<string, string> stored = new(
            prefs.Where(p => !NotFromPlay.Contains(p.Key)).ToDictionary(p => p.Key, p => p.Value.GetRawText()), StringComparer.Ordinal);
        return new Outcome(game.Manager.GameState, prefs["current_level"].GetInt32(), stars, StoredGame.Money(game.Host.DataFolder), stored);
    }

    private sealed record Outcome(GameStateType State, int Level, int Stars, int Money, SortedDictionary<string, string> Stored);
}
