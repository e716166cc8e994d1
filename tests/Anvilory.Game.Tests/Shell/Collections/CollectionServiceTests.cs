/*
 * Checks which sword is selected after a level, what is stored for the one just played, and which
 * swords can be looked up or given. Places are written as text, such as 0 Rare 1 for collection,
 * quality and index, and Place parses them. Unlock and MakeUnlockedPerfect write the starting
 * state, in that order, into the same prefs instance that the tested service uses. Results are
 * then read back through a SwordPrefsStorage for the place in question. The sword item test works
 * on the hub's prefs instead.
 */
using System.Globalization;
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Collections;
using Anvilory.Game.Shell.Rewards;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Storage;

namespace Anvilory.Game.Tests.Shell.Collections;

// Over the shipped collections: ten of 5 Simple, 2 Rare and 1 Exclusive (with its own material) swords.
public sealed class CollectionServiceTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly IPrefsService prefs = new CustomPlayerPrefsService();

    public void Dispose() => host.Dispose();

    // unlocks: "R"/"E" unlock collection 0's Rare/Exclusive swords, "1" unlocks collection 1 and its Simple swords.
    // perfect: every unlocked sword already has 3 stars, and the level gives 3 more.
    [Theory]
    [InlineData("0 Simple 0", "", false, "0 Simple 1")] // next in the quality
    [InlineData("0 Simple 4", "R", false, "0 Rare 0")] // end of a quality, next quality unlocked
    [InlineData("0 Simple 4", "", false, "0 Simple 0")] // end of a quality, next qualities locked: first unlocked not perfect
    [InlineData("0 Exclusive 0", "RE1", false, "1 Simple 0")] // end of the collection, next collection unlocked
    [InlineData("0 Exclusive 0", "RE", false, "0 Simple 0")] // end of the collection, next locked: wraps
    [InlineData("9 Exclusive 0", "", false, "9 Simple 0")] // end of the last collection: wraps
    [InlineData("0 Simple 1", "", true, "0 Simple 2")] // all perfect: the unlocked place after
    [InlineData("0 Simple 4", "", true, "0 Simple 0")] // all perfect, the place after is locked: first unlocked after it
    [InlineData("0 Rare 1", "RE", true, "0 Exclusive 0")] // all perfect across qualities
    public void CompleteLevelWalksTheSelection(string selected, string unlocks, bool perfect, string expected)
    {
        // The service exists before the unlocks are written, so these cases also need it to see
        // prefs as they are when CompleteLevel runs.
        var service = new CollectionServiceImpl(prefs, new PlayerDataServiceImpl(prefs));
        Unlock(unlocks);
        if (perfect)
        {
            MakeUnlockedPerfect();
        }

        // With 2 stars the sword just played stays imperfect, so the search for an imperfect sword
        // can find one. With 3 it stays perfect like the rest, which forces the all-perfect walk.
        int stars = perfect ? 3 : 2;
        service.SelectedCollectionPlace = Place(selected);
        service.CompleteLevel(stars);

        Assert.Equal(Place(expected), service.SelectedCollectionPlace);
        // The stars belong to the place that was played, not to the one the selection has moved on
        // to.
        Assert.Equal(stars, new SwordPrefsStorage(Place(selected), prefs).GetResultStarsCount());
    }

    [Fact]
    public void ASwordWithItsOwnMaterialKeepsOnlyTheStars()
    {
        var playerData = new PlayerDataServiceImpl(prefs) { SelectedSwordMaterial = SwordMaterialType.M_04 };
        var service = new CollectionServiceImpl(prefs, playerData);
        CollectionPlace exclusive = Place("0 Exclusive 0");
        // Guards the test data: without a custom material on this sword the missing key below
        // would prove nothing.
        Assert.True(exclusive.GetSwordData().HasCustomMaterial);

        service.SelectedCollectionPlace = exclusive;
        service.CompleteLevel(3);
        // CompleteLevel has moved the selection, so the ordinary sword is chosen explicitly before
        // its level is completed.
        service.SelectedCollectionPlace = Place("0 Simple 0");
        service.CompleteLevel(1);

        var exclusiveStorage = new SwordPrefsStorage(exclusive, prefs);
        // The key itself must be absent, which is stricter than reading back a default material.
        // The ordinary sword below shows that the selected M_04 is stored when a sword has no
        // material of its own.
        Assert.False(prefs.HasKey(exclusiveStorage.GetResultMaterialPrefsKey()));
        Assert.Equal(3, exclusiveStorage.GetResultStarsCount());
        Assert.Equal(SwordMaterialType.M_04, new SwordPrefsStorage(Place("0 Simple 0"), prefs).GetResultMaterialType());
    }

    [Fact]
    public void ASingleSessionPlaceServesOneLevelAndKeepsTheHigherQuality()
    {
        var service = new CollectionServiceImpl(prefs, new PlayerDataServiceImpl(prefs));
        service.SelectedCollectionPlace = Place("0 Simple 2");

        service.SetSingleSessionCollectionPlace(Place("0 Rare 1"));
        // A lower quality does not displace the pending Rare 1, but Rare 0 below does, being of
        // equal quality.
        service.SetSingleSessionCollectionPlace(Place("0 Simple 4"));
        Assert.Equal(Place("0 Rare 1"), service.SelectedCollectionPlace);
        service.SetSingleSessionCollectionPlace(Place("0 Rare 0"));
        Assert.Equal(Place("0 Rare 0"), service.SelectedCollectionPlace);

        service.CompleteLevel(3);

        Assert.Equal(3, new SwordPrefsStorage(Place("0 Rare 0"), prefs).GetResultStarsCount());
        // The selection returns to the place chosen before the session and does not advance, since
        // the level was played on the session's sword.
        Assert.Equal(Place("0 Simple 2"), service.SelectedCollectionPlace);
        // A star count of -1 means that no result is stored for the sword, as distinct from 0
        // stars.
        Assert.Equal(-1, new SwordPrefsStorage(Place("0 Simple 2"), prefs).GetResultStarsCount());
    }

    /// <summary>
    /// The cases sit just past the limits: collections run from 0 to 9 and Rare indices from 0 to
    /// 1, and the None quality has no swords.
    /// </summary>
    [Theory]
    [InlineData("0 Simple -1")]
    [InlineData("-1 Simple 0")]
    [InlineData("10 Simple 0")]
    [InlineData("0 Rare 2")]
    [InlineData("0 None 0")]
    public void PlacesOutsideTheDataHaveNoSword(string place)
    {
        Assert.False(Place(place).TryGetSwordData(out CollectionSwordData? data));
        Assert.Null(data);
        Assert.Throws<InvalidOperationException>(() => Place(place).GetSwordData());
    }

    [Fact]
    public void ASwordItemCanBeGivenWhileItsQualityHasALockedSword()
    {
        // The item definitions are not handed any prefs, so the unlocks have to go into the hub's.
        ServicesHub hub = ServicesHub.Instance;
        var rare = AssetJson.Deserialize<SwordItemDef>("""{ "swordQuality": "Rare" }""")!;
        var simple = AssetJson.Deserialize<SwordItemDef>("""{ "swordQuality": "Simple" }""")!;

        // The Simple swords of collection 0 are unlocked from the start, so none is left to give.
        Assert.False(simple.CanBeGiven());
        Assert.Equal(0, rare.GetQualityIndexToUnlock());
        new SwordPrefsStorage(Place("0 Rare 0"), hub.PrefsService).UnlockSword();
        Assert.Equal(1, rare.GetQualityIndexToUnlock());
        new SwordPrefsStorage(Place("0 Rare 1"), hub.PrefsService).UnlockSword();
        // Both Rare swords of collection 0 are now unlocked. Other collections still have locked
        // ones, so the answer depends on a single collection.
        Assert.False(rare.CanBeGiven());
    }

    [Fact]
    public void PerSwordKeysNameTheSwordAsset()
    {
        var storage = new SwordPrefsStorage(Place("0 Rare 1"), prefs);

        // The key holds the asset name besides the place, so renaming a sword asset changes the
        // key and unlocks saved under the old name are no longer found.
        Assert.Equal("collection_sword_pref_0_Rare_1_Data_CollectionSword_00_Rare_01_is_unlocked", storage.GetUnlockedPrefsKey());
        Assert.Equal("collection_pref_3_is_unlocked", new CollectionPrefsStorage(3, prefs).GetUnlockedPrefsKey());
    }

    /// <summary>
    /// Makes no range check, so tests can build places outside the data; malformed numbers or
    /// unknown quality names throw here.
    /// </summary>
    private static CollectionPlace Place(string text)
    {
        string[] parts = text.Split(' ');
        return new CollectionPlace(int.Parse(parts[0], CultureInfo.InvariantCulture), Enum.Parse<CollectionSwordQuality>(parts[1]), int.Parse(parts[2], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Each letter is looked for on its own, so RE1 applies all three unlocks and an empty string
    /// leaves the initial state.
    /// </summary>
    private void Unlock(string unlocks)
    {
        if (unlocks.Contains('R'))
        {
            SingleCollectionDataExtension.UnlockSwordsWithQuality(0, prefs, CollectionSwordQuality.Rare);
        }

        if (unlocks.Contains('E'))
        {
            SingleCollectionDataExtension.UnlockSwordsWithQuality(0, prefs, CollectionSwordQuality.Exclusive);
        }

        if (unlocks.Contains('1'))
        {
            new CollectionPrefsStorage(1, prefs).Unlock();
            SingleCollectionDataExtension.UnlockLowestSwords(1, prefs);
        }
    }

    /// <summary>
    /// Has to run after Unlock: only swords already unlocked receive 3 stars, and those unlocked
    /// later would count as imperfect.
    /// </summary>
    private void MakeUnlockedPerfect()
    {
        CollectionsData collections = DataHub.Instance.Collections;
        for (int c = 0; c < collections.CollectionsCount; c++)
        {
            // The qualities are listed by hand because the enum also has None, which has no
            // swords.
            foreach (CollectionSwordQuality quality in new[] { CollectionSwordQuality.Simple, CollectionSwordQuality.Rare, CollectionSwordQuality.Exclusive })
            {
                for (int i = 0; i < collections.GetCollectionData(c).GetSwordsCount(quality); i++)
                {
                    var storage = new SwordPrefsStorage(new CollectionPlace(c, quality, i), prefs);
                    if (storage.IsSwordUnlocked)
                    {
                        storage.SetResultStarsCount(3);
                    }
                }
            }
        }
    }
}
