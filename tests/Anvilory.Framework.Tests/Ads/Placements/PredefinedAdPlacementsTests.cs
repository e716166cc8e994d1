/*
 * Checks which ad placements are open for a given player and ad state. Each test fills the
 * parameter library and then the placement controller from one shared fake context, changes that
 * context, and asks the controller again. Most questions go through a helper fixed to
 * interstitials, while banner and rewarded video are asked directly. The context may be changed
 * after filling, because the rules read it at each check; data whose absence matters is cleared
 * before filling.
 */
using Anvilory.Framework.Ads.Placements;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Tests.Foundation.Native;

namespace Anvilory.Framework.Tests.Ads.Placements;

public sealed class PredefinedAdPlacementsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the host, context, library and
    /// controller start fresh and no placement carries over.
    /// </summary>
    private readonly BridgeTestHost test = new();
    private readonly FakeRulesContext context = new();
    private readonly AdAvailabilityParametersLib lib = new();
    private readonly AdPlacementsController placements = new();

    public void Dispose() => test.Dispose();

    /// <summary>
    /// With the delay still running, the default and background placements close while the two
    /// without a time limit stay open. Ending the delay reopens them without a second fill, which
    /// shows that the rule reads the context at check time.
    /// </summary>
    [Fact]
    public void RightAfterAnInterstitialOnlyThePlacementsWithoutTheDelayPass()
    {
        Fill();
        context.IsInterstitialDelayEnded = false;

        Assert.True(Available(AdPlacementType.DefaultPlacementWithoutTimeAndMinLevelLimit));
        Assert.True(Available(AdPlacementType.NineChests));
        Assert.False(Available(AdPlacementType.DefaultPlacement));
        Assert.False(Available(AdPlacementType.Background));

        context.IsInterstitialDelayEnded = true;
        Assert.True(Available(AdPlacementType.DefaultPlacement));
        Assert.True(Available(AdPlacementType.Background));
    }

    /// <summary>
    /// The rule is minimum &lt; level, so a level equal to the minimum fails: 3 against 3 is closed
    /// and 3 against 4 is open. The same bound holds for the banner, which has its own minimum
    /// field. Nine chests ignores the level and stays open in all four rows.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 1, true)]
    [InlineData(3, 3, false)]
    [InlineData(3, 4, true)]
    public void MinimumLevelMustBeStrictlyBelowThePlayersLevel(int minimum, int level, bool expected)
    {
        Fill();
        context.InGame.minLevelForInterstitialShowing = minimum;
        context.InGame.minLevelForBannerShowing = minimum;
        context.CurrentPlayerLevel = level;

        Assert.Equal(expected, Available(AdPlacementType.DefaultPlacement));
        Assert.Equal(expected, placements.IsAdModuleByPlacementAvailable(AdModule.Banner, AdPlacementType.DefaultPlacement));
        Assert.True(Available(AdPlacementType.NineChests));
    }

    [Fact]
    public void WithoutPlacementDataItsPlacementsFallBackToDefault()
    {
        // Both sets are cleared before Fill, so the gallery and result placements are not
        // registered, whereas inactivity does not depend on them and still is.
        context.InterstitialForPlacementsAbTestData = null;
        context.InterstitialForGameStateAbTestData = null;
        Fill();

        Assert.Null(placements.GetPlacement(AdModule.Interstitial, AdPlacementType.GalleryOpen));
        Assert.Null(placements.GetPlacement(AdModule.Interstitial, AdPlacementType.BeforeResult));
        Assert.NotNull(placements.GetPlacement(AdModule.Interstitial, AdPlacementType.Inactivity));
        // The gallery is closed under the default data, so passing here comes from the default
        // placement's rule. Closing again once the delay is running confirms it, since that rule
        // includes the delay.
        Assert.True(Available(AdPlacementType.GalleryOpen));
        context.IsInterstitialDelayEnded = false;
        Assert.False(Available(AdPlacementType.GalleryOpen));
    }

    /// <summary>
    /// Covers two kinds of gate: the per-placement switches in the test data, and the deleted
    /// personal data flag, which closes placements of all three ad formats, including nine chests,
    /// which is open without it.
    /// </summary>
    [Fact]
    public void SwitchesAndPersonalDataGateTheirPlacements()
    {
        Fill();

        // Defaults: gallery interstitials off, nine chests and after-background on.
        Assert.False(Available(AdPlacementType.GalleryOpen));
        Assert.True(Available(AdPlacementType.Background));
        Assert.False(Available(AdPlacementType.AfterResult));

        context.IsPersonalDataDeleted = true;
        Assert.False(Available(AdPlacementType.NineChests));
        Assert.False(placements.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, AdPlacementType.DefaultPlacement));
        Assert.False(placements.IsAdModuleByPlacementAvailable(AdModule.Banner, AdPlacementType.DefaultPlacement));
    }

    /// <summary>
    /// An interstitial placement needs either source, not both. With no loaded interstitial it
    /// closes, and an available cross-promotion opens it again.
    /// </summary>
    [Fact]
    public void InterstitialPlacementsPassOnALoadedInterstitialOrAnAvailableCrossPromotion()
    {
        Fill();
        context.IsInterstitialAvailable = false;
        Assert.False(Available(AdPlacementType.DefaultPlacement));

        // First show number 1 matches a player who has seen no interstitials yet, and the default
        // limit of ten leaves room for the day, so the cross-promotion rule passes.
        context.CrossPromo = new CrossPromoData { xPromoFirstInterstitialShowNumber = 1 };
        context.IsCrossPromoInterstitialAvailable = true;
        Assert.True(Available(AdPlacementType.DefaultPlacement));
        // A reset is recorded only when the cross-promotion rule runs, so this shows which branch
        // opened the placement. The exact count is left open.
        Assert.True(context.DailyResets > 0);
    }

    [Fact]
    public void CrossPromotionWithoutItsDataStopsBeforeReadingIt()
    {
        Fill();
        context.IsCrossPromoInterstitialAvailable = true;

        // Reading the absent data would throw; the daily reset alone runs before the data check.
        Assert.False(Available(AdPlacementType.DefaultCrossPromoPlacement));
        // One check gives exactly one reset, so filling the library and the controller does not
        // trigger any.
        Assert.Equal(1, context.DailyResets);
    }

    /// <summary>
    /// The coming show has number timesShown + 1. The rows fit a rule that passes when this number
    /// equals the first slot, or lies a whole number of offsets after it. With first 2 and offset
    /// 3, four earlier shows make the coming one number 5, which is 2 + 3, so it passes; three
    /// earlier shows make it number 4, which does not. Offset 0 means no repeats, so only the first
    /// slot itself passes.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, true)]
    [InlineData(1, 1, 0, false)]
    [InlineData(0, 2, 3, false)]
    [InlineData(1, 2, 3, true)]
    [InlineData(3, 2, 3, false)]
    [InlineData(4, 2, 3, true)]
    [InlineData(4, 2, 0, false)]
    public void CrossPromotionComesOnItsOffsetFromTheFirstSlot(int timesShown, int first, int offset, bool expected)
    {
        Fill();
        context.CrossPromo = new CrossPromoData { xPromoFirstInterstitialShowNumber = first, xPromoIntersititalPresentationOffset = offset };
        context.IsCrossPromoInterstitialAvailable = true;
        context.InterstitialTimesShown = timesShown;

        Assert.Equal(expected, Available(AdPlacementType.DefaultCrossPromoPlacement));
    }

    /// <summary>
    /// The rule is shown today &lt; maximum. With a maximum of 2, one earlier show still passes and
    /// two do not.
    /// </summary>
    [Fact]
    public void CrossPromotionDailyLimitIsExclusive()
    {
        Fill();
        context.CrossPromo = new CrossPromoData { xPromoFirstInterstitialShowNumber = 1, xPromoInterstitialMaxPerDay = 2 };
        context.IsCrossPromoInterstitialAvailable = true;

        context.CountInterstitialShownPerDay = 1;
        Assert.True(Available(AdPlacementType.DefaultCrossPromoPlacement));
        context.CountInterstitialShownPerDay = 2;
        Assert.False(Available(AdPlacementType.DefaultCrossPromoPlacement));
    }

    /// <summary>
    /// The delay bound is inclusive: 59.9 seconds fails and 60 passes. The last row has waited
    /// twice as long but has its switch off, so time alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(59.9f, true, false)]
    [InlineData(60f, true, true)]
    [InlineData(120f, false, false)]
    public void InactivityNeedsItsSwitchAndItsDelay(float inactivity, bool enabled, bool expected)
    {
        Fill();
        context.InactivityTime = inactivity;
        context.InGame.isNeedShowInactivityInterstitial = enabled;

        Assert.Equal(expected, Available(AdPlacementType.Inactivity));
    }

    /// <summary>
    /// Fills only the base parameters and placements, skipping the second stage that Fill adds.
    /// Deleted personal data therefore closes nothing here, and just the loaded state of the asked
    /// format counts: losing the interstitial leaves the banner open.
    /// </summary>
    [Fact]
    public void BasePlacementsAskOnlyForALoadedAd()
    {
        PredefinedAdPlacements.FillBaseAvailabilityParameters(lib, context);
        PredefinedAdPlacements.FillBasePlacements(placements, lib);
        context.IsPersonalDataDeleted = true;

        Assert.True(Available(AdPlacementType.DefaultPlacement));
        context.IsInterstitialAvailable = false;
        Assert.False(Available(AdPlacementType.DefaultPlacement));
        Assert.True(placements.IsAdModuleByPlacementAvailable(AdModule.Banner, AdPlacementType.DefaultPlacement));
    }

    /// <summary>
    /// Parameters go into the library before the placements that are built from it, and the base
    /// set goes before the full set in both stages. Tests that need the context to look different
    /// during registration must change it before calling this.
    /// </summary>
    private void Fill()
    {
        PredefinedAdPlacements.FillBaseAvailabilityParameters(lib, context);
        PredefinedAdPlacements.FillAvailabilityParameters(lib, context);
        PredefinedAdPlacements.FillBasePlacements(placements, lib);
        PredefinedAdPlacements.FillPlacements(placements, lib, context);
    }

    private bool Available(string placement) => placements.IsAdModuleByPlacementAvailable(AdModule.Interstitial, placement);
}
