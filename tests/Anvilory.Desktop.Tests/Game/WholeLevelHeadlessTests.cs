using System.Text.Json;
using Anvilory.Game.Core.State;

namespace Anvilory.Desktop.Tests.Game;

/// <summary>The whole-level script played headless from one seed twice: the game is deterministic under a fixed step.</summary>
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
        Assert.Equal(1, first.Level);
        Assert.InRange(first.Stars, 1, 3);
        Assert.Equal(StoredGame.FirstGroupMaxReward(), first.Money);
        Assert.Equal((first.Stars, first.Money, first.State), (second.Stars, second.Money, second.State));
        Assert.Equal(first.Stored, second.Stored);
    }

    private static Outcome Play(LevelScript script)
    {
        using var game = new HeadlessGame(Seed);
        game.Run(script.Parse(), script["End"]);
        Dictionary<string, JsonElement> prefs = StoredGame.Prefs(game.Host.DataFolder);
        int stars = prefs.Single(p => p.Key.EndsWith("_result_stars_count", StringComparison.Ordinal)).Value.GetInt32();
        SortedDictionary<string, string> stored = new(
            prefs.Where(p => !NotFromPlay.Contains(p.Key)).ToDictionary(p => p.Key, p => p.Value.GetRawText()), StringComparer.Ordinal);
        return new Outcome(game.Manager.GameState, prefs["current_level"].GetInt32(), stars, StoredGame.Money(game.Host.DataFolder), stored);
    }

    private sealed record Outcome(GameStateType State, int Level, int Stars, int Money, SortedDictionary<string, string> Stored);
}
