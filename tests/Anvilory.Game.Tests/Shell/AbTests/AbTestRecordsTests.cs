/*
 * Pins down the defaults of the A/B records, the way JSON overwrites them, and the way reward
 * modes are picked by index. The tests populate a record with the settings below and then read it
 * through its own accessors. The recurring distinction is between a missing key, a null, an empty
 * list and a partly filled nested object, as these do not end in the same values.
 */
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.AbTests;
using Newtonsoft.Json;

namespace Anvilory.Game.Tests.Shell.AbTests;

public sealed class AbTestRecordsTests
{
    // How the A/B service fills a record: into the existing object, collections and nested objects replaced.
    private static readonly JsonSerializerSettings PopulateSettings = new() { ObjectCreationHandling = ObjectCreationHandling.Replace };

    [Fact]
    public void DefaultsMakeTheSimpleChestAskForAVideoAndTheBigChestFree()
    {
        var record = new AbTestData();

        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal(AbTestRewardMode.Ads, record.lootboxSimpleRewardSettings.GetRewardMode(i)));
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal(AbTestRewardMode.Free, record.lootboxBigRewardSettings.GetRewardMode(i)));
        Assert.Equal(1f, record.lootboxSimpleRewardSettings.RewardValue);
        // Main and loop must be separate collections, or editing one would change the other.
        Assert.NotSame(record.lootboxSimpleRewardSettings.RewardedMain, record.lootboxSimpleRewardSettings.RewardedLoop);
        // The order counts: the big chest comes first, and a later test relies on index 0 being
        // that chest.
        Assert.Equal(
            [("lootboxBig", record.lootboxBigRewardSettings), ("lootboxSimple", record.lootboxSimpleRewardSettings)],
            record.GetRewardsSettings().Select(s => (s.PlacementName, (AbTestRewardSettingsDef)s.RvSettings)));
        // The default record carries no usable star thresholds, so the caller is told to use its
        // own.
        Assert.False(record.TryGetStarsProgress(out _));

        var ads = new AdAbTestData();
        Assert.Equal([GameStateType.LootboxBig, GameStateType.LootboxSimple], ads.interstitialsAfterGameStates);
        Assert.Equal(15f, ads.advertisingAvailabilityEventInfo[AdModule.Interstitial]);
        Assert.True(ads.isNeedShowSettingsOpenInterstitials);
        Assert.Equal(30f, ads.delayBetweenInterstitials);
    }

    /// <summary>
    /// Indices run through main once and then repeat loop: with main 1,2 and loop 1,1,2, index 5 is
    /// loop position (5 - 2) % 3 = 0, Ads. An empty main starts in the loop at once. An empty loop
    /// disables every index tested, even those main covers. State 0 reads as Disabled and 1 as Ads,
    /// while 2, 5 and 7 read as Free.
    /// </summary>
    [Theory]
    [InlineData("1,2", "1,1,2", "Ads Free Ads Ads Free Ads Ads Free")]
    [InlineData("", "2,1", "Free Ads Free Ads")]
    [InlineData("1,2", "", "Disabled Disabled Disabled")]
    [InlineData("0,7", "5", "Disabled Free Free Free")]
    public void RewardModesRunThroughMainThenLoop(string main, string loop, string expected)
    {
        var settings = new AbTestRewardSettingsDef { RewardedMain = States(main), RewardedLoop = States(loop) };

        // The number of words in the expected text sets how many indices are asked for.
        string modes = string.Join(" ", expected.Split(' ').Select((_, i) => settings.GetRewardMode(i)));

        Assert.Equal(expected, modes);
    }

    [Fact]
    public void JsonReplacesValuesAndCollectionsAndNestedSettingsStartFromTheirOwnDefaults()
    {
        var record = new AbTestData();
        float[] before = record.starsProgress;

        JsonConvert.PopulateObject(
            """
            { "gameScreenType": 1, "starsProgress": [0.5, 0.7, 0.9], "partialGrindDefs": [ { "shapeType": 3, "side": 2 } ],
              "lootboxSimpleRewardSettings": { "RewardValue": 2.5 } }
            """,
            record,
            PopulateSettings);

        Assert.Equal(1, record.gameScreenType);
        Assert.NotSame(before, record.starsProgress);
        Assert.True(record.TryGetStarsProgress(out IReadOnlyList<float> stars));
        Assert.Equal([0.5f, 0.7f, 0.9f], stars);
        Assert.Equal(MeshSide.Right, Assert.Single(record.partialGrindDefs).side);
        Assert.Equal(2.5f, record.lootboxSimpleRewardSettings.RewardValue);
        // Replace builds a new nested object from its type's own defaults, so the Ads mode that
        // the record gives this chest is lost when the JSON names only RewardValue. The big chest
        // is not mentioned and keeps its Free.
        Assert.Equal(AbTestRewardMode.Disabled, record.lootboxSimpleRewardSettings.GetRewardMode(0));
        Assert.Equal(AbTestRewardMode.Free, record.lootboxBigRewardSettings.GetRewardMode(0));
    }

    [Fact]
    public void NullsInTheJsonReadAsAbsent()
    {
        var record = new AbTestData();
        var ads = new AdAbTestData();

        JsonConvert.PopulateObject(
            """
            { "starsProgress": null, "partialGrindDefs": null, "lootboxSimpleRewardSettings": null,
              "lootboxBigRewardSettings": { "RewardedMain": null, "RewardedLoop": null, "RewardValue": 3 } }
            """,
            record,
            PopulateSettings);
        JsonConvert.PopulateObject(
            """{ "interstitialsAfterGameStates": null, "maxWaterfallKeywords": null, "advertisingAvailabilityEventInfo": null }""",
            ads,
            PopulateSettings);

        Assert.Empty(record.starsProgress);
        Assert.Empty(record.partialGrindDefs);
        // A null for the whole chest keeps the record's default, Ads, whereas null sequences
        // inside the other chest read as Disabled.
        Assert.Equal(AbTestRewardMode.Ads, record.lootboxSimpleRewardSettings.GetRewardMode(4));
        Assert.Equal(AbTestRewardMode.Disabled, record.lootboxBigRewardSettings.GetRewardMode(4));
        Assert.Equal(3f, record.GetRewardsSettings()[0].RvSettings.RewardValue);
        Assert.NotNull(record.GetRewardsSettings()[0].RvSettings.RewardedLoop);
        // A null keeps the default states here; the empty list in the last test clears them.
        Assert.Equal([GameStateType.LootboxBig, GameStateType.LootboxSimple], ads.interstitialsAfterGameStates);
        Assert.Empty(ads.maxWaterfallKeywords);
        Assert.Equal(3, ads.advertisingAvailabilityEventInfo.Count);
    }

    [Fact]
    public void ANullSequenceSetInCodeStillReadsAsTheDefault()
    {
        // Set through the constructor and not by JSON, so the null handling cannot rest on the
        // deserialiser alone.
        var settings = new AbTestRewardSettingsDef(new AbTestRvSettings { RewardedMain = null!, RewardedLoop = null! });

        Assert.Equal(AbTestRewardMode.Disabled, settings.GetRewardMode(2));
    }

    [Fact]
    public void AnEmptyListInTheJsonReplacesTheDefault()
    {
        var ads = new AdAbTestData();

        JsonConvert.PopulateObject("""{ "interstitialsAfterGameStates": [] }""", ads, PopulateSettings);

        Assert.Empty(ads.interstitialsAfterGameStates);
    }

    /// <summary>
    /// The empty text is handled first, because splitting it gives one empty string that int.Parse
    /// refuses. The cast accepts any number, which lets the theory try 5 and 7.
    /// </summary>
    private static RewardedVideoShowingAdsState[] States(string csv) =>
        csv.Length == 0 ? [] : csv.Split(',').Select(n => (RewardedVideoShowingAdsState)int.Parse(n)).ToArray();
}
