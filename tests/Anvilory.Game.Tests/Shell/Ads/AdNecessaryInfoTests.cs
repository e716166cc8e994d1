/*
 * Completes a level before and after subscribing to player data, and subscribes twice: only the
 * second completion may be relayed, once, with level 2, so an earlier level is not replayed and a
 * repeated subscription adds no second relay.
 */
using Anvilory.Game.Contracts;
using Anvilory.Game.Shell.Ads;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Tests.Shell.Ads;

public sealed class AdNecessaryInfoTests
{
    [Fact]
    public void AfterSubscribingEachLevelUpdateIsRelayedOnceWithTheNewLevel()
    {
        using var host = HeadlessHost.Start();
        IPlayerDataService playerData = ServicesHub.Instance.PlayerDataService;
        var info = new AdNecessaryInfo(() => playerData);
        var levels = new List<int>();
        info.OnPlayerLevelUpdate += levels.Add;

        playerData.CompleteLevel();
        info.SubscribeEvents();
        info.SubscribeEvents();
        playerData.CompleteLevel();

        Assert.Equal([2], levels);
        Assert.Equal(2, info.CurrentPlayerLevel);
        Assert.False(info.IsPersonalDataDeleted);
    }
}
