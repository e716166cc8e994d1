/*
 * Checks where AdsNecessaryInfoServiceImplementation gets the player level: from the
 * IStatisticsManager registered in Services, looked up when the level is read. That read also
 * connects the relay of later level changes to OnPlayerLevelUpdate.
 */
using Anvilory.Framework.Ads.Defaults;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Foundation.FrameworkServices;
using Anvilory.Framework.Tests.Foundation.Native;

namespace Anvilory.Framework.Tests.Ads.Defaults;

public sealed class AdsNecessaryInfoServiceImplementationTests : IDisposable
{
    private readonly BridgeTestHost test = new();
    private readonly AdsNecessaryInfoServiceImplementation info = new();
    private readonly List<int> updates = [];

    public AdsNecessaryInfoServiceImplementationTests()
    {
        info.OnPlayerLevelUpdate += updates.Add;
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void LevelIsMinusOneUntilAStatisticsManagerIsRegistered()
    {
        Assert.Equal(-1, info.CurrentPlayerLevel);
        Assert.False(info.IsPersonalDataDeleted);

        var statistics = new StatisticsManager { CurrentLevelNumber = 4 };
        // Registered after a read that gave -1, so the test also shows that a missing manager is
        // not remembered.
        Services.CreateServiceSingleton<IStatisticsManager, StatisticsManager>(statistics);

        Assert.Equal(4, info.CurrentPlayerLevel);
    }

    [Fact]
    public void LevelChangesAreRelayedOnlyAfterTheFirstRead()
    {
        var statistics = new StatisticsManager();
        Services.CreateServiceSingleton<IStatisticsManager, StatisticsManager>(statistics);

        // Nobody has read the level yet, so this change goes unheard. After the read below, the
        // change to 3 is relayed, and 2 is not sent late.
        statistics.CurrentLevelNumber = 2;
        Assert.Empty(updates);

        Assert.Equal(2, info.CurrentPlayerLevel);
        statistics.CurrentLevelNumber = 3;
        Assert.Equal([3], updates);
    }
}
