using System.Text.Json;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Screens;
using Anvilory.Game.Shell.Screens.Result;
using Anvilory.Game.Shell.Screens.Reward;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Desktop.Tests.Game;

/// <summary>
/// A level's outcome survives a kill at any moment and a Retry: the whole level is played, the game is dropped
/// without a save at a moment of it, started again on the same data folder and played on to the menu; the stored
/// progress then equals that of one unbroken play.
/// </summary>
public sealed class LevelOutcomeKillTests
{
    private const int Seed = 7;

    // The stored values a level's outcome writes.
    private static readonly string[] ProgressKeys =
    [
        "current_level", "money_amount", "big_lootbox_collector_", "simple_lootbox_collector_lootbox_index",
        "collection_sword_pref_", "selected_collection_place_", "level_outcome_", "current_mini_game_cut",
    ];

    // Measured on a run of its own, before any game of a test starts: a host resets the engine.
    private static readonly Lazy<LevelGeometry> Geometry = new(LevelGeometry.Measure);

    private static readonly Lazy<LevelScript> Script = new(() => LevelScripts.WholeLevel(Geometry.Value));

    private static readonly Lazy<SortedDictionary<string, string>> Reference = new(() =>
    {
        LevelScript script = Script.Value;
        string data = NewDataFolder();
        using (var game = new HeadlessGame(Seed, dataFolder: data))
        {
            game.Run(script.Parse(), script["End"]);
            Assert.Equal(GameStateType.Menu, game.Manager.GameState);
        }

        return Progress(data);
    });

    public static TheoryData<string> KillPoints => ["Cut", "Strike", "Slice", "Finish", "Result", "Chest", "Ad", "Leaving", "Customer", "End"];

    [Theory]
    [MemberData(nameof(KillPoints))]
    public void AKillAtAnyMomentThenARestartNeitherDoublesNorLosesTheLevelsOutcome(string killAt)
    {
        SortedDictionary<string, string> reference = Reference.Value;
        Assert.Equal("1", reference["current_level"]);
        LevelScript script = Script.Value;
        string data = NewDataFolder();
        using (var killed = new HeadlessGame(Seed, dataFolder: data))
        {
            killed.Run(script.Parse(), script[killAt]);
        }

        using (var game = new HeadlessGame(Seed, dataFolder: data))
        {
            PlayOn(game);
        }

        Assert.Equal(reference, Progress(data));
    }

    [Fact]
    public void RetryOnTheResultThenWinningAgainStoresTheLevelOnce()
    {
        SortedDictionary<string, string> reference = Reference.Value;
        LevelScript script = Script.Value;
        string data = NewDataFolder();
        using (var game = new HeadlessGame(Seed, dataFolder: data))
        {
            game.Run(script.Parse(), script["Result"]);
            Shown<ResultScreen>().RetryButton!.OnClick.Invoke();
            Assert.Equal(GameStateType.InGame, game.Manager.GameState);
            LevelScript replay = LevelScripts.WholeLevelAfterRestart(Geometry.Value, Time.FrameCount + 1);
            game.Run(replay.Parse(), replay["End"]);
            Assert.Equal(GameStateType.Menu, game.Manager.GameState);
        }

        Assert.Equal(reference, Progress(data));
    }

    // After the restart: a chest left owed is declined; a level not yet won is played again.
    private static void PlayOn(HeadlessGame game)
    {
        if (game.Manager.GameState is GameStateType.LootboxSimple or GameStateType.LootboxBig)
        {
            game.Host.Step();
            RewardScreen reward = Shown<RewardScreen>();
            if (reward.OpenFreeButtonRoot!.ActiveSelf)
            {
                reward.OpenFreeButton!.OnClick.Invoke();
            }
            else
            {
                reward.NoThanks!.Button!.OnClick.Invoke();
            }

            game.Host.Step();
            return;
        }

        Assert.Equal(GameStateType.Menu, game.Manager.GameState);
        if (ServicesHub.Instance.PlayerDataService.CurrentLevel == 0)
        {
            game.Run(Script.Value.Parse(), Script.Value["End"]);
            Assert.Equal(GameStateType.Menu, game.Manager.GameState);
        }
    }

    private static T Shown<T>()
        where T : ScreenBase =>
        Assert.IsType<T>(Assert.Single(((ScreenServiceImpl)ServicesHub.Instance.ScreenService).ActiveScreens));

    private static SortedDictionary<string, string> Progress(string data)
    {
        Dictionary<string, JsonElement> prefs = StoredGame.Prefs(data);
        Directory.Delete(data, recursive: true);
        return new SortedDictionary<string, string>(
            prefs.Where(p => ProgressKeys.Any(k => p.Key.StartsWith(k, StringComparison.Ordinal))).ToDictionary(p => p.Key, p => p.Value.GetRawText()),
            StringComparer.Ordinal);
    }

    private static string NewDataFolder()
    {
        string data = Path.Combine(Path.GetTempPath(), "anvilory-kill-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        return data;
    }
}
