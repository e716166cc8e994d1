/*
 * Checks how a player is given a test group and how the outcome becomes a manifest. PickGroup is
 * called with a fixed number to pin the borders between groups, and GetRandomTestData with a
 * seeded generator to pin who takes part. The last tests turn a parsed reply into an
 * AbTestManifest and compare its stored text.
 */
using Anvilory.Framework.Online.AbTests;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Tests.Online.AbTests;

public sealed class AbTestDataModelTests
{
    private static AbTestDataModel Groups(string data, int percent = 100) => new() { Percent = percent, Data = JObject.Parse(data) };

    /// <summary>
    /// With shares 20 and 70, y owns picks 0 to 19 and x owns 20 to 89. From 90 up no group is
    /// left, so the result is "hardcoded".
    /// </summary>
    [Theory]
    // Equal shares keep reply order; a share of 0 never draws.
    [InlineData("""{"a":{"distributionPercent":30},"b":{"distributionPercent":30},"c":{"distributionPercent":0}}""", 0, "a")]
    [InlineData("""{"a":{"distributionPercent":30},"b":{"distributionPercent":30},"c":{"distributionPercent":0}}""", 29, "a")]
    [InlineData("""{"a":{"distributionPercent":30},"b":{"distributionPercent":30},"c":{"distributionPercent":0}}""", 30, "b")]
    [InlineData("""{"a":{"distributionPercent":30},"b":{"distributionPercent":30},"c":{"distributionPercent":0}}""", 59, "b")]
    [InlineData("""{"a":{"distributionPercent":30},"b":{"distributionPercent":30},"c":{"distributionPercent":0}}""", 60, "hardcoded")]
    // The walk goes from the smallest share up, whatever the reply order.
    [InlineData("""{"x":{"distributionPercent":70},"y":{"distributionPercent":20}}""", 19, "y")]
    [InlineData("""{"x":{"distributionPercent":70},"y":{"distributionPercent":20}}""", 20, "x")]
    [InlineData("""{"x":{"distributionPercent":70},"y":{"distributionPercent":20}}""", 89, "x")]
    [InlineData("""{"x":{"distributionPercent":70},"y":{"distributionPercent":20}}""", 90, "hardcoded")]
    // A group without a share never draws.
    [InlineData("""{"n":{"v":1},"m":{"distributionPercent":"50"}}""", 10, "m")]
    public void GroupsAreWalkedFromTheSmallestShare(string data, int pick, string expected)
    {
        (string group, JObject? values) = Groups(data).PickGroup(pick);

        Assert.Equal(expected, group);
        // Values are null exactly when no group was drawn, so callers can test either one.
        Assert.Equal(expected == "hardcoded", values == null);
    }

    [Fact]
    public void AShareThatIsNotANumberFailsTheDraw()
    {
        // A missing share only skips its group, but a share that is present must convert: "50"
        // works and "lots" throws.
        Assert.Throws<FormatException>(() => Groups("""{"a":{"distributionPercent":"lots"}}""").PickGroup(0));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(-5, false)]
    [InlineData(100, true)]
    public void PercentDecidesWhoTakesPart(int percent, bool joins)
    {
        // A fixed seed makes the twenty draws the same on each run.
        EngineRandom.InitState(7);
        // The single group owns all 100 picks, so "hardcoded" can only come from the percent
        // check.
        AbTestDataModel model = Groups("""{"only":{"distributionPercent":100,"v":2}}""", percent);

        for (int i = 0; i < 20; i++)
        {
            Assert.Equal(joins ? "only" : "hardcoded", model.GetRandomTestData().GroupName);
        }
    }

    [Fact]
    public void ReplyWithoutGroupsGivesTheRemoteConfigurationAlone()
    {
        AbTestManifest manifest = JObject.Parse("""{"config":{"Version":"7","Data":{"k":1}},"ab_test":{"percent":100,"data":{}}}""")
            .ToObject<AbTestManifestModel>()!.ToManifest();

        Assert.Equal("hardcoded", manifest.AbTestGroupName);
        Assert.Null(manifest.AbTestData);
        Assert.Equal("7", manifest.RemoteConfigVersion);
        // The alias is the version plus "_default" when no group was drawn. The default manifest
        // has no version, and its alias is plain "hardcoded".
        Assert.Equal("7_default", manifest.RemoteConfigAlias);
        // The ETag is not part of the reply body, so conversion leaves it null.
        Assert.Null(manifest.ETag);
        Assert.Equal("hardcoded", AbTestManifest.CreateDefault().RemoteConfigAlias);
    }

    [Fact]
    public void StoredManifestKeepsItsMemberOrderAndNulls()
    {
        var manifest = new AbTestManifest { ETag = "e", AbTestGroupName = "g" };

        // The whole text is compared, so a reordered member or a dropped null fails here.
        Assert.Equal(
            """{"ETag":"e","RemoteConfigVersion":null,"RemoteConfigData":null,"AbTestGroupName":"g","AbTestData":null}""",
            manifest.ToJObject().ToString(Newtonsoft.Json.Formatting.None));
    }
}
