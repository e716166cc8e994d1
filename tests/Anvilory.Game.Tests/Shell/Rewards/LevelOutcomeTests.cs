/*
 * Follows one level's outcome through its whole life in a running game scene: Store, a replay with
 * a second Store, Complete, and ClearOwed for the chest. The order matters, because each step is
 * checked against the state the one before it left in the hub's services.
 */
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Rewards;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Storage;
using Anvilory.Game.Tests.Content;

namespace Anvilory.Game.Tests.Shell.Rewards;

/// <summary>A level's outcome is stored once, counted once and its chest owed until collected.</summary>
public sealed class LevelOutcomeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a scene run is never shared
    /// between tests.
    /// </summary>
    private readonly GameSceneRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void AReplayOfAStoredLevelAddsNoStarsOrMoneyButGivesItsSwordTheNewResult()
    {
        run.StartToMenu();
        ServicesHub hub = ServicesHub.Instance;
        var outcome = new LevelOutcome(hub);

        hub.CurrencyService.HoldMoney(40);
        Assert.True(outcome.Store(1));
        hub.CurrencyService.HoldMoney(40);
        // Held money already counts in the balance: 40 stored plus 40 newly held.
        Assert.Equal(80, hub.CurrencyService.GetMoney());
        // False means the level was stored before. The second 40 is dropped and the big chest
        // keeps its 1 star, but the stored star result becomes 3.
        Assert.False(outcome.Store(3));

        Assert.Equal(40, hub.CurrencyService.GetMoney());
        Assert.Equal(1, hub.Reward.BigLootboxCollector.GetStars());
        Assert.Equal(3, hub.PrefsService.GetCounter(PrefsKeys.LevelOutcome.Stars, 0));
        Assert.Equal(GameStateType.LootboxSimple, outcome.NextState);

        outcome.Complete();
        // The second call must change nothing: the level goes up by one only, and the chest stays
        // owed until ClearOwed.
        outcome.Complete();
        Assert.Equal(1, hub.PlayerDataService.CurrentLevel);
        Assert.False(outcome.IsStored);
        Assert.Equal(LootboxType.Simple, outcome.Owed);

        outcome.ClearOwed();
        Assert.Equal(LootboxType.None, outcome.Owed);
        Assert.False(PlayerPrefs.HasUnsavedChanges);
    }
}
