/*
 * Registers the standard availability rules and builds the placements that combine them. The order
 * of calls matters: the base rules must be in the library before either set of placements is
 * built, and the full set also needs the policy rules. The rules are closures over the context, so
 * they read its state at each availability check and not at registration. The interstitial
 * placements form a tree in which a child copies its parent's rules when built and calls its
 * parent's checker at each check.
 */
using P = Anvilory.Framework.Ads.Placements.AdAvailabilityParameterType;
using Anvilory.Framework.Foundation.Contracts.Ads;

namespace Anvilory.Framework.Ads.Placements;

/// <summary>
/// The rules and placements the advertising manager starts with, over its state. The base set is the three "Default"
/// placements of the loaded-ad checks; the full set replaces them with the placement tree of every standard interstitial.
/// </summary>
public static class PredefinedAdPlacements
{
    // The rule that asks the ad services whether an ad is loaded always runs last; the cross-promotion daily reset,
    // then its data check, run before every other rule, so no rule reads absent cross-promotion data.
    public const int LoadedAdPriority = int.MaxValue;
    /// <summary>
    /// Placements sort their rules by ascending priority with a stable sort, so rules of equal
    /// priority keep the order in which they were listed.
    /// </summary>
    public const int CrossPromoDataPriority = int.MinValue + 2;
    public const int CrossPromoDailyResetPriority = int.MinValue + 1;

    /// <summary>The loaded-ad rules of the three modules and of the cross-promotion.</summary>
    public static void FillBaseAvailabilityParameters(AdAvailabilityParametersLib lib, IAdLoadedState context)
    {
        ArgumentNullException.ThrowIfNull(lib);
        ArgumentNullException.ThrowIfNull(context);
        // The cross-promotion shares the Interstitial module, so it needs a key of its own; under
        // "Default" it would replace the ordinary interstitial's rule.
        lib.Add(
        [
            new AdAvailabilityParameter(AdModule.Interstitial, P.DefaultParameter, _ => context.IsInterstitialAvailable, LoadedAdPriority),
            new AdAvailabilityParameter(AdModule.Banner, P.DefaultParameter, _ => context.IsBannerAvailable, LoadedAdPriority),
            new AdAvailabilityParameter(AdModule.RewardedVideo, P.DefaultParameter, _ => context.IsRewardedVideoAvailable, LoadedAdPriority),
            new AdAvailabilityParameter(AdModule.Interstitial, P.DefaultCrossPromoAvailability, _ => context.IsCrossPromoInterstitialAvailable, LoadedAdPriority),
        ]);
    }

    /// <summary>The policy rules; the placement and game-state switches only when their A/B data is present.</summary>
    public static void FillAvailabilityParameters(AdAvailabilityParametersLib lib, IAdvertisingRulesContext context)
    {
        ArgumentNullException.ThrowIfNull(lib);
        ArgumentNullException.ThrowIfNull(context);
        // Shared by the three modules. It ignores the placement name and reads the flag afresh on
        // each call, so a deletion takes effect at the next check.
        bool PersonalDataKept(string _) => !context.AdvertisingNecessaryInfo.IsPersonalDataDeleted;

        // Both level rules compare strictly: with a minimum of 5, a player at level 5 is refused
        // and one at level 6 passes. The daily limit is strict too: with a maximum of 3, the check
        // passes at 2 shown and refuses at 3.
        lib.Add(
        [
            new AdAvailabilityParameter(AdModule.RewardedVideo, P.PersonalDataNotDeleted, PersonalDataKept),
            new AdAvailabilityParameter(AdModule.Banner, P.PersonalDataNotDeleted, PersonalDataKept),
            new AdAvailabilityParameter(
                AdModule.Banner,
                P.MinLevelForBannerShowing,
                _ => context.InGameAdvertisingAbTestData.minLevelForBannerShowing < context.AdvertisingNecessaryInfo.CurrentPlayerLevel),
            new AdAvailabilityParameter(AdModule.Interstitial, P.CrossPromoAbTestDataExist, _ => context.HasCrossPromoAbTestData, CrossPromoDataPriority),
            new AdAvailabilityParameter(
                AdModule.Interstitial,
                P.UpdateCrossPromoDailyData,
                _ =>
                {
                    // Checks stop at the first refusal, so this runs ahead of the rules that could
                    // refuse. The daily limit then compares against a count that is already up to
                    // date.
                    context.UpdateCrossPromoDailyData();
                    return true;
                },
                CrossPromoDailyResetPriority),
            new AdAvailabilityParameter(AdModule.Interstitial, P.CrossPromoPresentationOffset, _ => IsCrossPromoTurn(context)),
            new AdAvailabilityParameter(
                AdModule.Interstitial,
                P.CrossPromoDailyLimit,
                _ => context.CountInterstitialShownPerDay < context.CrossPromoAdvertisingAbTestData.xPromoInterstitialMaxPerDay),
            new AdAvailabilityParameter(AdModule.Interstitial, P.PersonalDataNotDeleted, PersonalDataKept),
            new AdAvailabilityParameter(AdModule.Interstitial, P.DelayBetweenInterstitials, _ => context.IsInterstitialDelayEnded),
            new AdAvailabilityParameter(
                AdModule.Interstitial,
                P.MinLevelForIntestitialShowing,
                _ => context.InGameAdvertisingAbTestData.minLevelForInterstitialShowing < context.AdvertisingNecessaryInfo.CurrentPlayerLevel),
        ]);

        // Presence is tested here once, while the values are read at each check. FillPlacements
        // tests the same condition and looks these keys up, so data that appears between the two
        // calls would make it throw KeyNotFoundException.
        if (context.InterstitialForPlacementsAbTestData != null)
        {
            lib.Add(
            [
                Switch(P.GalleryOpenInterstitialAvailable, () => context.InterstitialForPlacementsAbTestData?.isNeedShowGalleryOpenInterstitials),
                Switch(P.GalleryCloseInterstitialAvailable, () => context.InterstitialForPlacementsAbTestData?.isNeedShowGalleryCloseInterstitials),
                Switch(P.SettingsOpenInterstitialAvailable, () => context.InterstitialForPlacementsAbTestData?.isNeedShowSettingsOpenInterstitials),
                Switch(P.SettingsCloseInterstitialAvailable, () => context.InterstitialForPlacementsAbTestData?.isNeedShowSettingsCloseInterstitials),
                Switch(P.NineChestInterstitialAvailable, () => context.InterstitialForPlacementsAbTestData?.isNeedShow9ChestInterstitial),
            ]);
        }

        // Same arrangement for the game-state switches: if the data later becomes null, the
        // null-conditional read makes the rule refuse instead of throwing.
        if (context.InterstitialForGameStateAbTestData != null)
        {
            lib.Add(
            [
                Switch(P.AfterBackgroundInterstitialAvailable, () => context.InterstitialForGameStateAbTestData?.isNeedShowInterstitialAfterBackground),
                Switch(P.BeforeResultInterstitialAvailable, () => context.InterstitialForGameStateAbTestData?.isNeedShowInterstitialBeforeResult),
                Switch(P.AfterResultInterstitialAvailable, () => context.InterstitialForGameStateAbTestData?.isNeedShowInterstitialAfterResult),
                Switch(P.InGameRestartInterstitialAvailable, () => context.InterstitialForGameStateAbTestData?.isNeedShowInGameRestartInterstitial),
                Switch(P.InterstitialBetweenLevelSegmentsAvailable, () => context.InterstitialForGameStateAbTestData?.isNeedShowInterstitialAfterSegment),
            ]);
        }

        // Registered without a condition because FillPlacements always builds the Inactivity
        // placement. The delay is inclusive: with 30 s configured, 30 passes and 29.9 does not.
        lib.Add(
        [
            new AdAvailabilityParameter(AdModule.Interstitial, P.InactivityInterstitialAvailable, _ => context.InGameAdvertisingAbTestData.isNeedShowInactivityInterstitial),
            new AdAvailabilityParameter(
                AdModule.Interstitial,
                P.DelayBetweenInactivityInterstitials,
                _ => context.InactivityTime >= context.InGameAdvertisingAbTestData.delayBetweenInactivityInterstitials),
        ]);
    }

    /// <summary>The "Default" placement of each module with the loaded-ad rule only.</summary>
    public static void FillBasePlacements(AdPlacementsController placements, AdAvailabilityParametersLib lib)
    {
        ArgumentNullException.ThrowIfNull(placements);
        ArgumentNullException.ThrowIfNull(lib);
        foreach (AdModule module in (AdModule[])[AdModule.Interstitial, AdModule.RewardedVideo, AdModule.Banner])
        {
            // Needs FillBaseAvailabilityParameters to have run, or the lookup throws.
            // FillPlacements later stores its own "Default" placements under the same names, which
            // replaces these.
            placements.AddPlacement(new AdPlacementSpec(module, AdPlacementType.DefaultPlacement, [lib.GetAdAvailabilityParameter(module, P.DefaultParameter)], null));
        }
    }

    /// <summary>
    /// The placement tree: banner and rewarded "Default" with their policy, the cross-promotion, the interstitial
    /// root without delay and level limits, "Default" under it and every standard interstitial under "Default".
    /// </summary>
    public static void FillPlacements(AdPlacementsController placements, AdAvailabilityParametersLib lib, IAdvertisingRulesContext context)
    {
        ArgumentNullException.ThrowIfNull(placements);
        ArgumentNullException.ThrowIfNull(lib);
        ArgumentNullException.ThrowIfNull(context);
        // The array is filled at once, so a missing key throws while the tree is being built and
        // not at a later availability check.
        AdAvailabilityParameter[] Rules(AdModule module, params string[] keys) => [.. keys.Select(key => lib.GetAdAvailabilityParameter(module, key))];

        // For banner and rewarded video the loaded-ad check is one of the rules, so a
        // configuration-only check includes it as well.
        placements.AddPlacement(new AdPlacementSpec(
            AdModule.Banner,
            AdPlacementType.DefaultPlacement,
            Rules(AdModule.Banner, P.PersonalDataNotDeleted, P.MinLevelForBannerShowing, P.DefaultParameter),
            null));
        placements.AddPlacement(new AdPlacementSpec(
            AdModule.RewardedVideo,
            AdPlacementType.DefaultPlacement,
            Rules(AdModule.RewardedVideo, P.PersonalDataNotDeleted, P.DefaultParameter),
            null));
        // The listed order is not the running order. Priorities make it daily reset, data check,
        // offset and limit, then loaded ad; a failed data check therefore stops before the offset
        // and limit rules read the data.
        placements.AddPlacement(new AdPlacementSpec(
            AdModule.Interstitial,
            AdPlacementType.DefaultCrossPromoPlacement,
            Rules(AdModule.Interstitial, P.CrossPromoAbTestDataExist, P.UpdateCrossPromoDailyData, P.CrossPromoPresentationOffset, P.CrossPromoDailyLimit, P.DefaultCrossPromoAvailability),
            null));

        // The loaded-ad test is a checker here, not a rule, because either a cross-promotion or an
        // ordinary interstitial will do, and the "Default" rule would insist on the latter. As a
        // result, IsAvailableByConfig on this placement and its descendants says nothing about
        // loaded ads.
        var unlimited = new AdPlacementSpec(
            AdModule.Interstitial,
            AdPlacementType.DefaultPlacementWithoutTimeAndMinLevelLimit,
            Rules(AdModule.Interstitial, P.PersonalDataNotDeleted),
            _ => IsCrossPromoAvailable(placements) || context.IsInterstitialAvailable);
        placements.AddPlacement(unlimited);

        // Built after its parent because it copies the parent's rules at this point. It ends up
        // with the delay, level and personal-data rules, plus the parent's loaded-ad checker
        // through the inherited call.
        var interstitialDefault = new AdPlacementSpec(
            AdPlacementType.DefaultPlacement,
            unlimited,
            Rules(AdModule.Interstitial, P.DelayBetweenInterstitials, P.MinLevelForIntestitialShowing),
            null);
        placements.AddPlacement(interstitialDefault);

        // The child's own checker is null, which counts as a pass, so the outcome rests on its
        // rules and the root's checker.
        void Child(AdPlacementSpec parent, string name, params string[] keys) =>
            placements.AddPlacement(new AdPlacementSpec(name, parent, Rules(AdModule.Interstitial, keys), null));

        // Without this data the names stay unregistered. A request for one of them is then not
        // refused outright: AdPlacementsController answers it with a child of "Default", which has
        // no switch rule.
        if (context.InterstitialForPlacementsAbTestData != null)
        {
            // Placed under the root, so it carries its switch and the personal-data rule but
            // neither the delay nor the level limit.
            Child(unlimited, AdPlacementType.NineChests, P.NineChestInterstitialAvailable);
            // Ends up with four rules: its own switch, then the delay, level and personal-data
            // rules copied from "Default".
            Child(interstitialDefault, AdPlacementType.GalleryOpen, P.GalleryOpenInterstitialAvailable);
            Child(interstitialDefault, AdPlacementType.GalleryClose, P.GalleryCloseInterstitialAvailable);
            Child(interstitialDefault, AdPlacementType.SettingsOpen, P.SettingsOpenInterstitialAvailable);
            Child(interstitialDefault, AdPlacementType.SettingsClose, P.SettingsCloseInterstitialAvailable);
        }

        if (context.InterstitialForGameStateAbTestData != null)
        {
            Child(interstitialDefault, AdPlacementType.Background, P.AfterBackgroundInterstitialAvailable);
            Child(interstitialDefault, AdPlacementType.InGameRestart, P.InGameRestartInterstitialAvailable);
            Child(interstitialDefault, AdPlacementType.BeforeResult, P.BeforeResultInterstitialAvailable);
            Child(interstitialDefault, AdPlacementType.AfterResult, P.AfterResultInterstitialAvailable);
            Child(interstitialDefault, AdPlacementType.NextLevelSegment, P.InterstitialBetweenLevelSegmentsAvailable);
        }

        // Both inactivity rules apply on top of the inherited ones, so the general delay between
        // interstitials must have passed too.
        Child(interstitialDefault, AdPlacementType.Inactivity, P.InactivityInterstitialAvailable, P.DelayBetweenInactivityInterstitials);
    }

    /// <summary>The "DefaultCrossPromo" placement exists and passes.</summary>
    public static bool IsCrossPromoAvailable(AdPlacementsController placements)
    {
        ArgumentNullException.ThrowIfNull(placements);
        // Asking is not free of effects: the placement's first rule runs the cross-promotion daily
        // update. The root's checker calls this, so interstitial checks that get past their rules
        // trigger that update as well.
        return placements.GetPlacement(AdModule.Interstitial, AdPlacementType.DefaultCrossPromoPlacement)?.IsAvailable() ?? false;
    }

    // The ordinal of the next interstitial, counted from the first cross-promotion slot, falls on the offset's step.
    private static bool IsCrossPromoTurn(IAdvertisingRulesContext context)
    {
        ICrossPromoAdvertisingAbTestData data = context.CrossPromoAdvertisingAbTestData;
        // Counts the interstitial about to be shown. With a first number of 3 and an offset of 2,
        // the 3rd, 5th and 7th interstitials are turns: for the 5th, 5 - 3 = 2 and 2 % 2 = 0.
        int next = context.InterstitialTimesShown + 1;
        int sinceFirst = next - data.xPromoFirstInterstitialShowNumber;
        // The remainder test alone would let early slots through: with those numbers the 1st gives
        // -2, and -2 % 2 is 0 in C#.
        if (sinceFirst < 0)
        {
            return false;
        }

        // An offset of 0 allows the first slot alone and also avoids a division by zero.
        return data.xPromoIntersititalPresentationOffset == 0 ? sinceFirst == 0 : sinceFirst % data.xPromoIntersititalPresentationOffset == 0;
    }

    /// <summary>
    /// The delegate runs at each check, and a null value, meaning the A/B object is gone, counts as
    /// switched off.
    /// </summary>
    private static AdAvailabilityParameter Switch(string key, Func<bool?> value) =>
        new(AdModule.Interstitial, key, _ => value() ?? false);
}
