using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.Ads.Placements;

/// <summary>
/// The advertising manager's state that the predefined rules read, each time a rule runs. Getters of required data
/// throw when it is missing; the optional A/B objects are null when absent. Main thread.
/// </summary>
public interface IAdvertisingRulesContext : IAdLoadedState
{
    IAdvertisingNecessaryInfo AdvertisingNecessaryInfo { get; }

    IInGameAdvertisingAbTestData InGameAdvertisingAbTestData { get; }

    IInterstitialForGameStateAbTestData? InterstitialForGameStateAbTestData { get; }

    IInterstitialForPlacementsAbTestData? InterstitialForPlacementsAbTestData { get; }

    bool HasCrossPromoAbTestData { get; }

    ICrossPromoAdvertisingAbTestData CrossPromoAdvertisingAbTestData { get; }

    /// <summary>Cross-promotions shown in the current daily window.</summary>
    int CountInterstitialShownPerDay { get; }

    /// <summary>Interstitials shown successfully in this run, cross-promotions included.</summary>
    int InterstitialTimesShown { get; }

    /// <summary>At least the A/B delay between interstitials has passed since the last full-screen ad closed.</summary>
    bool IsInterstitialDelayEnded { get; }

    /// <summary>Seconds of player inactivity; 0 without a timer.</summary>
    float InactivityTime { get; }

    void UpdateCrossPromoDailyData();
}
