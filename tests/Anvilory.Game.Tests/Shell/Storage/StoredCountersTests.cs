/*
 * Runs the game scene on counters planted straight into PlayerPrefs, bypassing the services that
 * normally write them. The theory takes a bad counter from the menu through play and result to the
 * next state, then searches the log messages gathered by the scene run. The other test pushes the
 * level and the stars past the top of the int range.
 */
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Screens;
using Anvilory.Game.Shell.Screens.Result;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Storage;
using Anvilory.Game.Tests.Content;

namespace Anvilory.Game.Tests.Shell.Storage;

/// <summary>A stored count that is negative reads as its default with one warning, and a count at the top stays there.</summary>
public sealed class StoredCountersTests : IDisposable
{
    private readonly GameSceneRun run = new();

    public void Dispose() => run.Dispose();

    public static TheoryData<string, int> BadCounts => new()
    {
        { PrefsKeys.CurrentLevel, -5 },
        { PrefsKeys.MiniGame.CurrentCut, -1 },
        { PrefsKeys.BigLootboxCollector.StarsCollected, -1 },
        { PrefsKeys.BigLootboxCollector.LootboxesGiven, -1 },
        { PrefsKeys.SimpleLootboxCollector.LootboxIndex, -1 },
        { PrefsKeys.Analytics.LevelAttemptsPrefix + "0", -1 },
    };

    [Theory]
    [MemberData(nameof(BadCounts))]
    public void ANegativeCountReadsAsZeroWithOneWarningAndTheLevelPlaysThroughItsResult(string key, int stored)
    {
        // Planted before the scene starts, so the startup code already meets the bad value.
        PlayerPrefs.SetInt(key, stored);
        GameManager manager = run.StartToMenu();
        Assert.Equal(0, ServicesHub.Instance.PrefsService.GetCounter(key, 0));

        manager.SetGameState(GameStateType.InGame);
        run.Host.Step();
        manager.SetGameState(GameStateType.Result);
        run.Host.RunSeconds(2f);
        ResultScreen result = Assert.IsType<ResultScreen>(Assert.Single(((ScreenServiceImpl)ServicesHub.Instance.ScreenService).ActiveScreens));
        result.NextLevelButton!.OnClick.Invoke();
        run.Host.Step();

        Assert.NotEqual(GameStateType.Result, manager.GameState);
        // The bad level counts as 0, so completing it gives 1; adding one to the raw -5 would give
        // -4.
        Assert.Equal(1, ServicesHub.Instance.PlayerDataService.CurrentLevel);
        // The brackets stop a key from matching a longer key that contains it. Several reads must
        // still leave a single warning.
        Assert.Single(run.Messages, m => m.Level == LogLevel.Warning && m.Message.Contains('[' + key + ']', StringComparison.Ordinal));
    }

    [Fact]
    public void CountsStopAtTheTopInsteadOfTurningNegative()
    {
        run.StartToMenu();
        PlayerPrefs.SetInt(PrefsKeys.CurrentLevel, int.MaxValue);
        ServicesHub.Instance.PlayerDataService.CompleteLevel();
        Assert.Equal(int.MaxValue, ServicesHub.Instance.PlayerDataService.CurrentLevel);

        var big = ServicesHub.Instance.Reward.BigLootboxCollector;
        big.AddStars(int.MaxValue);
        // Plain int addition would wrap here: int.MaxValue + 3 becomes -2147483646.
        big.AddStars(3);
        Assert.Equal(int.MaxValue, big.GetStars());
    }
}
