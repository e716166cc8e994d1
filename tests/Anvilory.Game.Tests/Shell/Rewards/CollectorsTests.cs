/*
 * Checks when the big and the simple chest can be collected and what collecting stores. The big
 * collector counts stars against targets from the lootbox data; the simple one works from a clock
 * the test sets and an index that grows with each chest taken or skipped. FakeTuning supplies the
 * A/B record, whose modes take the place of the simple chest's daily rule while it is present.
 */
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Rewards;
using Anvilory.Game.Shell.Storage;
using Anvilory.Game.Tests.Core.Data;

namespace Anvilory.Game.Tests.Shell.Rewards;

public sealed class CollectorsTests
{
    [Fact]
    public void StarsPastTheBigChestsTargetCarryOverAndTheNextTargetComesFromTheNextEntry()
    {
        using var host = HeadlessHost.Start();
        var big = new BigLootboxCollector(new CustomPlayerPrefsService());
        LootboxesData data = DataHub.Instance.Lootboxes;
        int first = data.GetTargetBigLootboxStars(0);

        big.AddStars(first + 2);
        // Passing the target does not move it; only Collect takes the stars off and goes on to the
        // next entry. With first + 2 stars, 2 are left.
        Assert.Equal(first, big.GetTarget());
        big.Collect();

        Assert.Equal(2, big.GetStars());
        Assert.Equal(1, big.GetCollectionsCount());
        Assert.Equal(data.GetTargetBigLootboxStars(1), big.GetTarget());

        // Short of the target: refused, nothing stored.
        Assert.Throws<InvalidOperationException>(big.Collect);
        Assert.Equal(2, big.GetStars());
        Assert.Equal(1, big.GetCollectionsCount());
    }

    /// <summary>
    /// The calendar day decides, not the hours passed: one minute across midnight frees the chest,
    /// almost 24 hours within one day do not. A clock set back a day does not free it either.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10T23:59:00", "2026-03-11T00:00:00", true)]
    [InlineData("2026-03-10T00:01:00", "2026-03-10T23:59:59", false)]
    [InlineData("2026-03-10T12:00:00", "2026-03-09T12:00:00", false)]
    [InlineData("2026-03-10T12:00:00", "2026-03-12T00:00:00", true)]
    public void WithoutARecordTheSimpleChestIsFreeAgainFromTheNextUtcMidnight(string collectedAt, string checkedAt, bool free)
    {
        using var host = HeadlessHost.Start();
        var clock = new FakeTimeService { UtcNow = Utc(collectedAt) };
        var simple = new SimpleLootboxCollector(new CustomPlayerPrefsService(), clock);
        // A chest that was never opened is free.
        Assert.True(simple.IsFree());

        simple.Collect();
        // Only the date is kept, without the time of day.
        Assert.Equal(Utc(collectedAt).Date, simple.LastDataOpen);
        Assert.Equal(1, simple.LootboxIndex);
        clock.UtcNow = Utc(checkedAt);

        Assert.Equal(free, simple.IsFree());
        // Not being free does not make the chest unavailable.
        Assert.True(simple.IsAvailable());
    }

    [Fact]
    public void TheRecordsModesDecideFreenessAvailabilityAndTheMultiplier()
    {
        using var host = HeadlessHost.Start();
        using var tuning = new FakeTuning { AbTestData = new AbTestData() };
        var prefs = new CustomPlayerPrefsService();
        var simple = new SimpleLootboxCollector(prefs, new FakeTimeService());
        var big = new BigLootboxCollector(prefs);

        // The defaults: a simple chest always needs a video, a big one is always free.
        Assert.False(simple.IsFree());
        Assert.True(simple.IsAvailable());
        Assert.True(big.IsFree());

        // The chest index selects the entry of RewardedMain: index 0 is free, and after the skip
        // index 1 holds None, which makes the chest unavailable.
        tuning.AbTestData.lootboxSimpleRewardSettings = new AbTestRewardSettingsDef
        {
            RewardedMain = [RewardedVideoShowingAdsState.FreeReward, RewardedVideoShowingAdsState.None],
            RewardedLoop = [RewardedVideoShowingAdsState.Rewarded],
            RewardValue = 2.5f,
        };
        Assert.True(simple.IsFree());
        Assert.Equal(2.5f, simple.GetRewardMultiplier());
        simple.Skip();
        Assert.False(simple.IsAvailable());
        Assert.Equal(1, simple.LootboxIndex);
        // Skip moves the index on but stores no opening date, so the daily rule is not touched by
        // it.
        Assert.False(prefs.HasKey(PrefsKeys.SimpleLootboxCollector.LastDateOpen));

        // Without a record the multiplier falls back to 1 and the big chest stays free.
        tuning.AbTestData = null;
        Assert.Equal(1f, simple.GetRewardMultiplier());
        Assert.True(big.IsFree());
    }

    /// <summary>
    /// The parsed text carries no zone, so the kind is set to UTC without shifting the hours.
    /// </summary>
    private static DateTime Utc(string text) => DateTime.SpecifyKind(DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
}
