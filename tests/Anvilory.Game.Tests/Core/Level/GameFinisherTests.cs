/*
 * Checks when the cut stage leads to the mini game and when it goes straight to the result. The
 * table test feeds the static rule plain values. The other test runs a real GameFinisher in a
 * scene without a level, so that only the forced setting can start the mini game.
 */
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Ua;
using Anvilory.Game.Tests.Content;

namespace Anvilory.Game.Tests.Core.Level;

/// <summary>What the end of the cut stage leads to: the mini game or the result.</summary>
public sealed class GameFinisherTests
{
    /// <summary>
    /// Rare and Exclusive swords need three stars and ignore progress and the counter. Simple and
    /// None ignore stars but need progress of 0.99 (0.98 is too little) and the counter's consent.
    /// Both kinds need exactly one winning cut: 0 and 2 are refused. A record that says false
    /// blocks a mini game that was due, while one that says true, or no record, leaves the rule as
    /// it is.
    /// </summary>
    [Theory]
    [InlineData(CollectionSwordQuality.Rare, 3, 0f, 1, false, null, true)]
    [InlineData(CollectionSwordQuality.Exclusive, 3, 0f, 1, false, null, true)]
    [InlineData(CollectionSwordQuality.Rare, 2, 1f, 1, true, null, false)]
    [InlineData(CollectionSwordQuality.Exclusive, 3, 1f, 2, true, null, false)]
    [InlineData(CollectionSwordQuality.Rare, 3, 1f, 1, true, false, false)]
    [InlineData(CollectionSwordQuality.Exclusive, 3, 0f, 1, false, true, true)]
    [InlineData(CollectionSwordQuality.Simple, 0, 0.99f, 1, true, null, true)]
    [InlineData(CollectionSwordQuality.Simple, 3, 0.98f, 1, true, null, false)]
    [InlineData(CollectionSwordQuality.Simple, 3, 1f, 0, true, null, false)]
    [InlineData(CollectionSwordQuality.Simple, 3, 1f, 1, false, null, false)]
    [InlineData(CollectionSwordQuality.Simple, 3, 1f, 1, true, true, true)]
    [InlineData(CollectionSwordQuality.Simple, 3, 1f, 1, true, false, false)]
    [InlineData(CollectionSwordQuality.None, 0, 1f, 1, true, null, true)]
    public void TheMiniGameIsDueByQualityStarsProgressOneWinningCutAndTheRecord(
        CollectionSwordQuality quality, int stars, float progress, int winCuts, bool counterAllows, bool? recordShows, bool due)
    {
        AbTestData? record = recordShows is bool shows ? new AbTestData { isShowMiniGame = shows } : null;
        Assert.Equal(due, GameFinisher.IsMiniGameDue(quality, stars, progress, winCuts, counterAllows, record));
    }

    [Theory]
    [InlineData(true, GameStateType.MiniGameCut)]
    [InlineData(false, GameStateType.Result)]
    public void TheUaForceStartsTheMiniGameEvenWhenItIsNotDue(bool forced, GameStateType next)
    {
        using var run = new GameSceneRun();
        GameManager manager = run.StartToMenu();
        ServicesHub hub = ServicesHub.Instance;
        ((MiscImpl)hub.UaService.Misc).SetAllTimeShowMiniGame(forced);
        var finisher = new GameFinisher(hub.LevelService, hub.CutService, hub.CurrencyService);
        int called = 0;

        // No level: nothing earns the mini game.
        Assert.False(finisher.IsMiniGameDue());
        finisher.Finish(_ => called++);

        Assert.Equal(next, manager.GameState);
        // The callback runs once on the way to the result. When the mini game starts, Finish
        // returns without having called it.
        Assert.Equal(forced ? 0 : 1, called);
    }
}
