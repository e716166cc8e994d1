/*
 * Checks what the chests give: money items, sword items and the draw that picks between them. An
 * item has to be given before it can describe its reward, and giving it changes the currency or
 * collections service of the hub. Where a test needs a certain amount or quality, it sets the
 * item's private field by reflection.
 */
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Collections;
using Anvilory.Game.Shell.Cut;
using Anvilory.Game.Shell.Rewards;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Tests.Core.Data;

namespace Anvilory.Game.Tests.Shell.Rewards;

public sealed class LootboxItemsTests
{
    /// <summary>
    /// Exact halves go to the even neighbour: 12.5 gives 12, 13.5 gives 14 and 4.5 gives 4.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 25, 12)]
    [InlineData(0.5f, 27, 14)]
    [InlineData(0.5f, 26, 13)]
    [InlineData(1.5f, 3, 4)]
    public void MoneyHalvesRoundToEven(float share, int levelMaxMoney, int expected) =>
        Assert.Equal(expected, MoneyItemDef.GetRewardMoney(share, levelMaxMoney));

    [Fact]
    public void MoneyPaysTheMultipliedShareOfTheLevelsMaximumAndDescribesIt()
    {
        using var host = HeadlessHost.Start();
        ServicesHub hub = ServicesHub.Instance;
        int max = hub.CutService.GetMaxRewardMoney();
        var item = new MoneyItemDef(1f);
        // Before Give there is no amount to show, so both the description and the card are refused
        // with the same message.
        Assert.Equal(MoneyItemDef.NotGivenMessage, Assert.Throws<InvalidOperationException>(item.GetDescription).Message);
        Assert.Equal(MoneyItemDef.NotGivenMessage, Assert.Throws<InvalidOperationException>(() => item.CreateRewardCard()).Message);

        item.Multiply(2f);
        item.Multiply(1.5f);
        item.Give();

        // The multiplier replaces, it does not compound; the product is truncated.
        Assert.Equal(max, item.RewardMoney);
        // The second multiplier stands alone, so the factor is 1.5 and not 3. With a maximum of
        // 25, for example, 37.5 would pay 37.
        Assert.Equal((int)(1.5f * max), item.MultipliedReward);
        Assert.Equal((int)(1.5f * max), hub.CurrencyService.GetMoney());
        Assert.Equal("money_" + (int)(1.5f * max), item.GetDescription());

        // A card outside the chest states is refused.
        Assert.Throws<InvalidOperationException>(() => item.CreateRewardCard());
    }

    [Fact]
    public void ThirteenTimesOneAndAHalfIsNineteen()
    {
        var item = new MoneyItemDef(1f);
        item.Multiply(1.5f);
        // Give would take the amount from the level, so 13 is put straight into the private field.
        // The field is found by name, and renaming it breaks this test only when it runs.
        typeof(MoneyItemDef).GetField("rewardMoney", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(item, 13);

        // 13 * 1.5 is 19.5, which truncates to 19; the rounding to even used for the share would
        // give 20.
        Assert.Equal(19, item.MultipliedReward);
    }

    [Fact]
    public void ASwordOfAFullyUnlockedQualityIsNeverDrawnAndAGivenSwordIsUnlockedForTheNextLevel()
    {
        using var host = HeadlessHost.Start();
        ServicesHub hub = ServicesHub.Instance;
        int collection = hub.CollectionsService.SelectedCollectionPlace.collectionIndex;
        int rare = DataHub.Instance.Collections.GetCollectionData(collection).GetSwordsCount(CollectionSwordQuality.Rare);
        // With no rare swords the steps below would have nothing to give.
        Assert.True(rare > 0);

        var sword = new SwordItemDef();
        // A fixed quality makes the expected place known: the first rare sword, index 0.
        typeof(SwordItemDef).GetField("swordQuality", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(sword, CollectionSwordQuality.Rare);
        Assert.Equal(SwordItemDef.NotGivenMessage, Assert.Throws<InvalidOperationException>(sword.GetDescription).Message);

        sword.Give();
        var place = new CollectionPlace(collection, CollectionSwordQuality.Rare, 0);
        Assert.Equal(place, sword.GivenPlace);
        // A new storage object reads the unlock back through the prefs service, so the check does
        // not depend on the item's own state.
        Assert.True(new SwordPrefsStorage(place, hub.PrefsService).IsSwordUnlocked);
        // Giving the sword also selects its place in the collection.
        Assert.Equal(place, hub.CollectionsService.SelectedCollectionPlace);
        Assert.Equal("sword_" + DataHub.Instance.Collections.GetCollectionData(collection).GetSwordData(CollectionSwordQuality.Rare, 0).Name, sword.GetDescription());

        // Unlocks the whole quality, index 0 included once more, so that no rare sword is left to
        // give.
        for (int i = 0; i < rare; i++)
        {
            new SwordPrefsStorage(new CollectionPlace(collection, CollectionSwordQuality.Rare, i), hub.PrefsService).UnlockSword();
        }

        Assert.False(sword.CanBeGiven());
    }

    [Fact]
    public void AChestsDrawCarriesItsMultiplierAndUnknownKindsAreRefused()
    {
        using var host = HeadlessHost.Start();
        using var tuning = new FakeTuning { AbTestData = new() };
        // The factor set in the tuning record must reach the drawn item without the test calling
        // Multiply.
        tuning.AbTestData.lootboxBigRewardSettings.RewardValue = 3f;
        LootboxBase big = AfterResultLootboxFactory.CreateLootbox(LootboxType.Big);
        Assert.IsType<AfterResultLootboxBig>(big);
        Assert.IsType<AfterResultLootboxSimple>(AfterResultLootboxFactory.CreateLootbox(LootboxType.Simple));
        Assert.Equal("lootboxType", Assert.Throws<ArgumentOutOfRangeException>(() => AfterResultLootboxFactory.CreateLootbox(LootboxType.None)).ParamName);

        // The kind of item is drawn, so the test tries until money comes up. The first money item
        // settles it, and 20 draws without one fail the test.
        for (int i = 0; i < 20; i++)
        {
            if (big.GenerateItem() is MoneyItemDef money)
            {
                money.Give();
                Assert.Equal((int)(3f * money.RewardMoney), money.MultipliedReward);
                return;
            }
        }

        Assert.Fail("No money was drawn in 20 tries.");
    }
}
