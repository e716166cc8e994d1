/*
 * Holds the remotely tunable gameplay values and makes a downloaded set usable. The field
 * initializers give the defaults, the deserializer overwrites those whose keys the JSON has and
 * then calls RepairNulls, which replaces null collections and nested settings and hands over to
 * CheckRanges. CheckRanges compares tuning numbers with fixed limits, mostly through InRange; a
 * refused value is logged by Warn and swapped for a default. Readers then take the fields directly
 * or go through GetRewardsSettings and TryGetStarsProgress.
 */
using System.Globalization;
using System.Runtime.Serialization;
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.Foundation.Contracts.Ads;

namespace Anvilory.Game.Shell.AbTests;

/// <summary>
/// The game's A/B-tunable parameters. Constructed with the defaults, filled once from remote JSON during start-up
/// (the field name is the JSON key; collections and nested objects are replaced), read only afterwards; main thread.
/// A null collection or nested record in the JSON counts as absent: the default stands.
/// </summary>
public sealed class AbTestData : IAbTestData, IAdvertisingAbTestData, IAbTestRewardSettingsData
{
    public const string LootboxBigPlacement = "lootboxBig";
    public const string LootboxSimplePlacement = "lootboxSimple";

    /// <summary>
    /// Warn fills the slots in this order: field name, refused value, allowed range, value used
    /// instead. Keep the order in step with its string.Format call.
    /// </summary>
    public const string OutOfRangeFormat = "[ABTest] `{0}` = {1} is outside {2} and is ignored; using {3}";

    private const int StarsProgressLength = 3;

    // Ranges of the tuning values: multipliers of strengths, speeds and times, the mini game's spawn count (each
    // object is built, so it stays small) and its gravity (downward).
    private const float MinMultiplier = 0.01f;
    private const float MaxMultiplier = 100f;
    private const float MaxSpawnMultiplier = 10f;
    private const float MinGravity = -100f;
    /// <summary>
    /// The upper limit is below zero, so zero and upward gravity are refused; the default -6.5 lies
    /// inside -100..-0.1.
    /// </summary>
    private const float MaxGravity = -0.1f;

    public bool isEnabledRateUs = true;
    public int showFirstRateUsOnLevel = 1;
    public int showRateUsAfterCountLevel = 5;
    public float outsideStrengthMultiplier = 1f;
    public float borderStrengthMultiplier = 1f;
    public float insideStrengthMultiplier = 1f;
    public bool isShapeBorderVisible = true;
    public float sideBorderPushYSpeedMultiplier = 1f;
    public float swordFlightTimeScale = 1f;
    public int gameScreenType;
    /// <summary>
    /// Empty means no override: TryGetStarsProgress then returns false. CheckRanges puts this empty
    /// array back when an entry is refused.
    /// </summary>
    public float[] starsProgress = [];
    public bool isGrinderControlInversed;
    public float sharpenerPowerMultiplier = 1f;
    public AbTestPartialGrindDef[] partialGrindDefs = [];
    /// <summary>
    /// CreateFixed makes the main sequence and the loop one entry long, so GetRewardMode gives the
    /// same mode for chest 0 (main[0]) and for chest 7 (loop[(7 - 1) % 1] = loop[0]). RepairNulls
    /// repeats this default and must be changed together with it.
    /// </summary>
    public AbTestRewardSettingsDef lootboxSimpleRewardSettings = AbTestRewardSettingsDefFactory.CreateFixed(RewardedVideoShowingAdsState.Rewarded);
    public AbTestRewardSettingsDef lootboxBigRewardSettings = AbTestRewardSettingsDefFactory.CreateFixed(RewardedVideoShowingAdsState.FreeReward);
    public bool isShowMiniGame = true;
    public bool canShowAdsAfterSelectExclusiveSwordInCollection = true;
    public float coefficientMiniGameCutRewardMoney = 1f;
    public float coefficientMiniGameCutSpawnObjects = 1f;
    public float gravitationMiniGameCut = -6.5f;
    public float coefficientMiniGameCutTime = 1f;

    /// <summary>A new list: ("lootboxBig", big settings), then ("lootboxSimple", simple settings).</summary>
    public List<RvPlacementAbTestData> GetRewardsSettings() =>
    [
        new RvPlacementAbTestData(LootboxBigPlacement, lootboxBigRewardSettings),
        new RvPlacementAbTestData(LootboxSimplePlacement, lootboxSimpleRewardSettings),
    ];

    /// <summary>The star thresholds that replace the shape's own, only when exactly three are given.</summary>
    public bool TryGetStarsProgress(out IReadOnlyList<float> thresholds)
    {
        // Set on both outcomes and is the field's own array, not a copy, so the caller has to go
        // by the returned bool and leave the entries alone.
        thresholds = starsProgress ?? [];
        // Length is tested here and not in CheckRanges: [0.4, 0.8] passes the range check and
        // stays in the field, yet yields false here.
        return thresholds.Count == StarsProgressLength;
    }

    /// <summary>
    /// Called by the serializer once the object is filled; an instance made with new skips it and
    /// keeps its initializers.
    /// </summary>
    [OnDeserialized]
    internal void RepairNulls(StreamingContext context)
    {
        starsProgress ??= [];
        partialGrindDefs ??= [];
        lootboxSimpleRewardSettings ??= AbTestRewardSettingsDefFactory.CreateFixed(RewardedVideoShowingAdsState.Rewarded);
        lootboxBigRewardSettings ??= AbTestRewardSettingsDefFactory.CreateFixed(RewardedVideoShowingAdsState.FreeReward);
        // Must come after the null repairs, since CheckRanges enumerates starsProgress and
        // dereferences both lootbox settings.
        CheckRanges();
    }

    // A value outside its range (NaN included) would break every level until the next reply: the default stands.
    private void CheckRanges()
    {
        // A fresh instance supplies the fallbacks, so the field initializers remain the one place
        // where these defaults are written. Construction does not run RepairNulls, so this does
        // not recurse.
        var defaults = new AbTestData();
        outsideStrengthMultiplier = InRange(nameof(outsideStrengthMultiplier), outsideStrengthMultiplier, MinMultiplier, MaxMultiplier, defaults.outsideStrengthMultiplier);
        borderStrengthMultiplier = InRange(nameof(borderStrengthMultiplier), borderStrengthMultiplier, MinMultiplier, MaxMultiplier, defaults.borderStrengthMultiplier);
        insideStrengthMultiplier = InRange(nameof(insideStrengthMultiplier), insideStrengthMultiplier, MinMultiplier, MaxMultiplier, defaults.insideStrengthMultiplier);
        sideBorderPushYSpeedMultiplier = InRange(nameof(sideBorderPushYSpeedMultiplier), sideBorderPushYSpeedMultiplier, MinMultiplier, MaxMultiplier, defaults.sideBorderPushYSpeedMultiplier);
        swordFlightTimeScale = InRange(nameof(swordFlightTimeScale), swordFlightTimeScale, MinMultiplier, MaxMultiplier, defaults.swordFlightTimeScale);
        sharpenerPowerMultiplier = InRange(nameof(sharpenerPowerMultiplier), sharpenerPowerMultiplier, MinMultiplier, MaxMultiplier, defaults.sharpenerPowerMultiplier);
        // The lower limit is 0 here, unlike the other multipliers: a remote 0 is accepted and
        // kept.
        coefficientMiniGameCutRewardMoney = InRange(nameof(coefficientMiniGameCutRewardMoney), coefficientMiniGameCutRewardMoney, 0f, MaxMultiplier, defaults.coefficientMiniGameCutRewardMoney);
        coefficientMiniGameCutSpawnObjects = InRange(nameof(coefficientMiniGameCutSpawnObjects), coefficientMiniGameCutSpawnObjects, MinMultiplier, MaxSpawnMultiplier, defaults.coefficientMiniGameCutSpawnObjects);
        coefficientMiniGameCutTime = InRange(nameof(coefficientMiniGameCutTime), coefficientMiniGameCutTime, MinMultiplier, MaxMultiplier, defaults.coefficientMiniGameCutTime);
        gravitationMiniGameCut = InRange(nameof(gravitationMiniGameCut), gravitationMiniGameCut, MinGravity, MaxGravity, defaults.gravitationMiniGameCut);
        // A discrete choice rather than a range, so it is tested by pattern and does not go
        // through InRange. A remote 2 is logged and becomes 0.
        if (gameScreenType is not (0 or 1))
        {
            Warn(nameof(gameScreenType), gameScreenType.ToString(CultureInfo.InvariantCulture), "0 or 1", defaults.gameScreenType.ToString(CultureInfo.InvariantCulture));
            gameScreenType = defaults.gameScreenType;
        }

        // The negated test also catches NaN, for which both comparisons are false. One bad entry
        // drops the whole array: [0.3, 0.6, 1.2] fails on 1.2, becomes empty, and
        // TryGetStarsProgress returns false.
        if (starsProgress.Any(t => !(t >= 0f && t <= 1f)))
        {
            Warn(nameof(starsProgress), string.Join(", ", starsProgress.Select(t => t.ToString(CultureInfo.InvariantCulture))), "0..1", "the shape's own");
            starsProgress = defaults.starsProgress;
        }

        foreach (AbTestRewardSettingsDef settings in new[] { lootboxSimpleRewardSettings, lootboxBigRewardSettings })
        {
            // Repaired in place on the nested object, so the mode sequences beside it are kept.
            // The fallback 1 equals the multiplier that CreateFixed and the settings' constructor
            // give.
            settings.RewardValue = InRange(nameof(settings.RewardValue), settings.RewardValue, 0f, MaxMultiplier, 1f);
        }
    }

    private static float InRange(string name, float value, float min, float max, float fallback)
    {
        // Both limits are inclusive. NaN fails both comparisons and so takes the fallback path
        // with no separate test.
        if (value >= min && value <= max)
        {
            return value;
        }

        // For swordFlightTimeScale = 0 this logs "[ABTest] `swordFlightTimeScale` = 0 is outside
        // 0.01..100 and is ignored; using 1" and 1 is returned. The invariant culture keeps the
        // decimal point the same on devices of any language.
        Warn(name, value.ToString(CultureInfo.InvariantCulture), string.Format(CultureInfo.InvariantCulture, "{0}..{1}", min, max), fallback.ToString(CultureInfo.InvariantCulture));
        return fallback;
    }

    private static void Warn(string name, string value, string range, string fallback) =>
        Log.Warning(string.Format(CultureInfo.InvariantCulture, OutOfRangeFormat, name, value, range, fallback));
}
