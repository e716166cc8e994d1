/*
 * String keys that tie the registration of availability rules to the placements built from them.
 * PredefinedAdPlacements stores each rule in AdAvailabilityParametersLib under a module and one of
 * these keys, then looks it up by the same pair; a key with no stored rule throws there. A key is
 * unique only within its module, so one key can name a rule in several modules.
 */
namespace Anvilory.Framework.Ads.Placements;

/// <summary>Keys of the availability rules placements are built from.</summary>
public static class AdAvailabilityParameterType
{
    /// <summary>
    /// Stored once each for interstitial, banner and rewarded video: the check that an ad is
    /// loaded.
    /// </summary>
    public const string DefaultParameter = "Default";
    public const string PersonalDataNotDeleted = "PersonalDataNotDeleted";
    public const string DelayBetweenInterstitials = "DelayBetweenInterstitials";
    public const string MinLevelForIntestitialShowing = "MinLevelForIntestitialShowing";
    /// <summary>
    /// The gallery, settings and nine-chest keys have rules only when the placements A/B data was
    /// present at registration; the background, result, restart and level-segment keys depend
    /// likewise on the game-state data.
    /// </summary>
    public const string GalleryOpenInterstitialAvailable = "GalleryOpenInterstitialAvailable";
    public const string GalleryCloseInterstitialAvailable = "GalleryCloseInterstitialAvailable";
    public const string SettingsOpenInterstitialAvailable = "SettingsOpenInterstitialAvailable";
    public const string SettingsCloseInterstitialAvailable = "SettingsCloseInterstitialAvailable";
    public const string AfterBackgroundInterstitialAvailable = "AfterBackgroundInterstitialAvailable";
    public const string BeforeResultInterstitialAvailable = "BeforeResultInterstitialAvailable";
    public const string AfterResultInterstitialAvailable = "AfterResultInterstitialAvailable";
    public const string InGameRestartInterstitialAvailable = "InGameRestartInterstitialAvailable";
    public const string NineChestInterstitialAvailable = "NineChestInterstitialAvailable";
    public const string InactivityInterstitialAvailable = "InactivityInterstitialAvailable";
    public const string InterstitialBetweenLevelSegmentsAvailable = "InterstitialBetweenLevelSegmentsAvailable";
    public const string DelayBetweenInactivityInterstitials = "DelayBetweenInactivityInterstitials";
    public const string CrossPromoAbTestDataExist = "CrossPromoAbTestDataExist";
    /// <summary>
    /// Names a rule that always passes and is run for its side effect.
    /// </summary>
    public const string UpdateCrossPromoDailyData = "UpdateCrossPromoDailyData";
    public const string CrossPromoPresentationOffset = "CrossPromoPresentationOffset";
    public const string CrossPromoDailyLimit = "CrossPromoDailyLimit";
    public const string DefaultCrossPromoAvailability = "DefaultCrossPromoAvailability";
    public const string MinLevelForBannerShowing = "MinLevelForBannerShowing";
}
