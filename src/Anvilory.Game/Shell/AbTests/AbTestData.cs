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

    private const int StarsProgressLength = 3;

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
    public float[] starsProgress = [];
    public bool isGrinderControlInversed;
    public float sharpenerPowerMultiplier = 1f;
    public AbTestPartialGrindDef[] partialGrindDefs = [];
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
        thresholds = starsProgress ?? [];
        return thresholds.Count == StarsProgressLength;
    }

    [OnDeserialized]
    internal void RepairNulls(StreamingContext context)
    {
        starsProgress ??= [];
        partialGrindDefs ??= [];
        lootboxSimpleRewardSettings ??= AbTestRewardSettingsDefFactory.CreateFixed(RewardedVideoShowingAdsState.Rewarded);
        lootboxBigRewardSettings ??= AbTestRewardSettingsDefFactory.CreateFixed(RewardedVideoShowingAdsState.FreeReward);
    }
}
