/*
 * Checks how a rewarded video placement turns a player level into an ad state. One controller is
 * built over four small tables that cover the shipped defaults, a missing main part, no slots at
 * all and a single-slot loop. Tests ask it for a placement and level, then compare the state, the
 * reward or the error text.
 */
using Anvilory.Framework.Ads.RewardedPlacements;
using Anvilory.Framework.Foundation.Contracts.Ads;
using static Anvilory.Framework.Foundation.Contracts.Ads.RewardedVideoShowingAdsState;

namespace Anvilory.Framework.Tests.Ads.RewardedPlacements;

public sealed class AdsRewardedVideoPlacementsControllerTests
{
    private readonly AdsRewardedVideoPlacementsController controller = new(new Dictionary<string, AbTestRvSettings>
    {
        ["default"] = AdsRewardedVideoPlacementsController.DefaultRewardSettings,
        ["loopOnly"] = new() { RewardedMain = [], RewardedLoop = [FreeReward, Rewarded], RewardValue = 2 },
        ["empty"] = new() { RewardedMain = [], RewardedLoop = [], RewardValue = 3 },
        ["single"] = new() { RewardedMain = [None, None, FreeReward], RewardedLoop = [Rewarded], RewardValue = 4 },
    });

    /// <summary>
    /// Entry 0 of each row is level 1. Levels first use up the main slots, then cycle through the
    /// loop: "single" has three main slots, so level 4 is the first loop slot, and "loopOnly"
    /// returns to its first slot at level 3. A table without slots gives None at each level instead
    /// of failing.
    /// </summary>
    [Theory]
    [InlineData("default", new[] { None, FreeReward, None, Rewarded, Rewarded, None, Rewarded, None })]
    [InlineData("loopOnly", new[] { FreeReward, Rewarded, FreeReward })]
    [InlineData("empty", new[] { None, None, None })]
    [InlineData("single", new[] { None, None, FreeReward, Rewarded, Rewarded, Rewarded })]
    public void LevelsWalkTheMainSlotsThenRepeatTheLoop(string placement, RewardedVideoShowingAdsState[] byLevel)
    {
        RewardedVideoShowingAdsState[] states = [.. Enumerable.Range(1, byLevel.Length).Select(level => controller.GetPlacementSettings(placement, level).showAdsState)];

        Assert.Equal(byLevel, states);
    }

    /// <summary>
    /// Two equal requests must give separate objects, so a caller that changes one result does not
    /// affect the next.
    /// </summary>
    [Fact]
    public void SettingsCarryTheTablesRewardAsANewObject()
    {
        RewardedVideoPlacementSettings a = controller.GetPlacementSettings("default", 2);
        RewardedVideoPlacementSettings b = controller.GetPlacementSettings("default", 2);

        Assert.Equal(50f, a.reward);
        Assert.NotSame(a, b);
    }

    [Theory]
    [InlineData("unknown", 1, "Placement unknown is not valid")]
    [InlineData("default", 0, "Not valid level for default")]
    [InlineData("default", -3, "Not valid level for default")]
    public void UnknownPlacementsAndLevelsBelowOneFail(string placement, int level, string message)
    {
        // Assert.Throws accepts the exact type only, so a derived exception such as
        // ArgumentOutOfRangeException would fail here. The full message is compared too, and .NET
        // appends the parameter name when one is given, so none may be passed.
        var error = Assert.Throws<ArgumentException>(() => controller.GetPlacementSettings(placement, level));

        Assert.Equal(message, error.Message);
    }
}
