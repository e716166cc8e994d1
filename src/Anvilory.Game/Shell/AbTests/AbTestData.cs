namespace Anvilory.Game.Shell.AbTests;

/// <summary>
/// The game's A/B-tunable parameters. Constructed with the defaults, filled once from remote JSON during start-up
/// (the field name is the JSON key), read only afterwards; main thread.
/// </summary>
public sealed class AbTestData
{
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
    public bool isShowMiniGame = true;
    public bool canShowAdsAfterSelectExclusiveSwordInCollection = true;
    public float coefficientMiniGameCutRewardMoney = 1f;
    public float coefficientMiniGameCutSpawnObjects = 1f;
    public float gravitationMiniGameCut = -6.5f;
    public float coefficientMiniGameCutTime = 1f;
}
