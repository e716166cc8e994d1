/*
 * Covers how ad placements decide whether an ad may show: specs evaluate rules and checkers, the
 * controller picks a spec by module and name, the library holds rules by module and key, and the
 * builder turns models into specs. Rules built by the Rule helpers write their name and the asked
 * placement to calls, so tests can see which ran, in what order and for whom.
 */
using Anvilory.Framework.Ads.Placements;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Tests.Foundation.Native;

namespace Anvilory.Framework.Tests.Ads.Placements;

public sealed class AdPlacementsTests : IDisposable
{
    private readonly BridgeTestHost test = new();
    private readonly AdAvailabilityParametersLib lib = new();
    private readonly AdPlacementsController controller = new();
    private readonly List<string> calls = [];

    public void Dispose() => test.Dispose();

    [Fact]
    public void RulesRunInPriorityOrderAndStopAtTheFirstRefusal()
    {
        // The rules are listed out of order on purpose. They run by ascending priority, so the one
        // at 0 refuses second, and neither the rule at int.MaxValue nor the checker is reached.
        var placementSpec = new AdPlacementSpec(
            AdModule.Interstitial,
            "p",
            [Rule("last", true, int.MaxValue), Rule("refuses", false, 0), Rule("first", true, int.MinValue + 1)],
            placement => Record("checker:" + placement, true));

        Assert.False(placementSpec.IsAvailable());
        Assert.Equal(["first:p", "refuses:p"], calls);
    }

    [Fact]
    public void ChildCopiesTheParentsRulesAndAsksBothCheckersEvenAfterARefusal()
    {
        var parent = new AdPlacementSpec(AdModule.Banner, "parent", [Rule("inherited", true, 5)], placement => Record("parent checker:" + placement, true));
        var child = new AdPlacementSpec("child", parent, [Rule("own", true, 10)], placement => Record("child checker:" + placement, false));

        Assert.Equal(AdModule.Banner, child.PlacementModule);
        Assert.False(child.IsAvailable());
        // The inherited rule runs first because of its priority, 5 before 10, and gets the child's
        // name, not the parent's. The parent's checker is asked although the child's has already
        // refused.
        Assert.Equal(["inherited:child", "own:child", "child checker:child", "parent checker:child"], calls);

        calls.Clear();
        // The config check looks at the rules alone, so the refusing child checker does not
        // matter.
        Assert.True(child.IsAvailableByConfig());
        Assert.DoesNotContain(calls, c => c.Contains("checker", StringComparison.Ordinal));
    }

    [Fact]
    public void UnregisteredInterstitialWarnsOnceAndIsAnsweredByACachedChildOfDefault()
    {
        bool loaded = false;
        // The rule reads the loaded variable at each check, so the fallback built for Shop follows
        // later changes.
        controller.AddPlacement(new AdPlacementSpec(AdModule.Interstitial, AdPlacementType.DefaultPlacement, [Rule("loaded", () => loaded)], null));

        Assert.False(controller.IsAdModuleByPlacementAvailable(AdModule.Interstitial, "Shop"));
        loaded = true;
        Assert.True(controller.IsAdModuleByPlacementAvailable(AdModule.Interstitial, "Shop"));

        string warning = "Can't find Interstitial placement for Shop. Default placements configuration will be used";
        // Two queries give one warning, because the first one registers a child of Default under
        // Shop and the second finds it there.
        Assert.Equal([warning], test.Log.Messages(LogLevel.Warning));
        Assert.NotNull(controller.GetPlacement(AdModule.Interstitial, "Shop"));
        Assert.Equal(["loaded:Shop", "loaded:Shop"], calls);
    }

    [Fact]
    public void UnregisteredRewardedPlacementFallsBackSilently()
    {
        controller.AddPlacement(new AdPlacementSpec(AdModule.RewardedVideo, AdPlacementType.DefaultPlacement, [Rule("loaded", true, 0)], null));

        Assert.True(controller.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, "reward"));
        Assert.Empty(test.Log.Entries);
    }

    [Fact]
    public void MissingModuleOrDefaultIsAnErrorAndUnavailable()
    {
        Assert.False(controller.IsAdModuleByPlacementAvailable(AdModule.Banner, "top"));
        controller.AddPlacement(new AdPlacementSpec(AdModule.Banner, "top", null, null));
        Assert.False(controller.IsAdModuleByPlacementAvailable(AdModule.Banner, "bottom"));

        // The first query fails on the module itself and names "top". In the second the module is
        // known, so the lookup falls back from "bottom" to Default, and that missing name is the
        // one logged.
        Assert.Equal(["Can't find Banner placement for top", "Can't find Banner placement for Default"], test.Log.Messages(LogLevel.Error));
        Assert.False(controller.IsAdModuleByPlacementConfigAvailable(AdModule.Banner, "nowhere"));
    }

    [Fact]
    public void ConfigCheckIgnoresTheChecker()
    {
        controller.AddPlacement(new AdPlacementSpec(AdModule.Interstitial, "p", [Rule("rule", true, 0)], _ => false));

        Assert.True(controller.IsAdModuleByPlacementConfigAvailable(AdModule.Interstitial, "p"));
        Assert.False(controller.IsAdModuleByPlacementAvailable(AdModule.Interstitial, "p"));
    }

    [Fact]
    public void LibraryReplacesARuleWithAWarningAndFailsOnMissingKeys()
    {
        lib.Add(Rule("k", true, 0));
        AdAvailabilityParameter replacement = Rule("k", false, 3);
        lib.Add(replacement);
        // The module is part of the key, so this banner rule neither replaces the interstitial "k"
        // nor causes a warning.
        lib.Add(new AdAvailabilityParameter(AdModule.Banner, "k", _ => true));

        Assert.Same(replacement, lib.GetAdAvailabilityParameter(AdModule.Interstitial, "k"));
        Assert.Equal(["Update Interstitial placement k availability"], test.Log.Messages(LogLevel.Warning));
        Assert.Throws<KeyNotFoundException>(() => lib.GetAdAvailabilityParameter(AdModule.Interstitial, "missing"));
        Assert.Throws<KeyNotFoundException>(() => lib.GetAdAvailabilityParameter(AdModule.RewardedVideo, "k"));
    }

    [Fact]
    public void BuilderMakesRootsAndChildrenAndNamesAMissingParent()
    {
        AdAvailabilityParameter parentRule = Rule("parentRule", true, 0);
        lib.Add(parentRule);
        AdAvailabilityParameter childRule = Rule("childRule", true, 1);
        lib.Add(childRule);
        var builder = new AdPlacementBuilder(lib, controller);

        AdPlacementSpec root = builder.CreatePlacementSpec(new AdPlacementModel(AdModule.Interstitial, "root", ["parentRule"], null));
        // Building a spec does not register it. The caller has to add it to the controller before
        // another model can name it as parent.
        Assert.Null(controller.GetPlacement(AdModule.Interstitial, "root"));
        controller.AddPlacement(root);

        AdPlacementSpec bare = builder.CreatePlacementSpec(new AdPlacementModel(AdModule.Interstitial, "bare", "root", [], null));
        Assert.Equal([parentRule], bare.AdAvailabilityParameters);
        AdPlacementSpec child = builder.CreatePlacementSpec(new AdPlacementModel(AdModule.Interstitial, "child", "root", ["childRule"], null));
        // The parent's rules come first and the child's own follow; an empty list of own rules
        // leaves just the parent's.
        Assert.Equal([parentRule, childRule], child.AdAvailabilityParameters);

        var orphan = Assert.Throws<ArgumentException>(() => builder.CreatePlacementSpec(new AdPlacementModel(AdModule.Interstitial, "flip", "nope", [], null)));
        // The message names the placement being built, "flip", and not the parent that could not
        // be found, "nope".
        Assert.Equal("Interstitial placement with name flip doesn't exist", orphan.Message);
        Assert.Throws<KeyNotFoundException>(() => builder.CreatePlacementSpec(new AdPlacementModel(AdModule.Interstitial, "x", ["unknown"], null)));
    }

    private AdAvailabilityParameter Rule(string name, bool result, int priority) =>
        new(AdModule.Interstitial, name, placement => Record(name + ":" + placement, result), priority);

    /// <summary>
    /// The result is computed at each check, so a test can change the answer after the spec is
    /// built.
    /// </summary>
    private AdAvailabilityParameter Rule(string name, Func<bool> result) =>
        new(AdModule.Interstitial, name, placement => Record(name + ":" + placement, result()));

    /// <summary>
    /// Writes the call before returning, so refusing rules appear in the list too.
    /// </summary>
    private bool Record(string call, bool result)
    {
        calls.Add(call);
        return result;
    }
}
