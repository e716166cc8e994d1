/*
 * Supplies the placement rules with state that a test can change between checks. One object plays
 * both roles, as the rules context and as the player information it exposes, so a test sets
 * everything in one place. Properties are read live, except that the cross-promotion data must be
 * present before it is read. Its defaults describe a level 5 player with loaded ads, an ended
 * delay and no cross-promotion.
 */
using Anvilory.Framework.Ads.Defaults;
using Anvilory.Framework.Ads.Placements;
using Anvilory.Framework.Foundation.Contracts.Ads;

namespace Anvilory.Framework.Tests.Ads.Placements;

/// <summary>Manager state set by the test; the cross-promotion data throws when read while absent.</summary>
internal sealed class FakeRulesContext : IAdvertisingRulesContext, IAdvertisingNecessaryInfo
{
    /// <summary>
    /// The empty accessors satisfy the interface and drop the handlers, so a test changes state
    /// through the properties and not by raising events.
    /// </summary>
    public event Action? OnPersonalDataDeletingDetect
    {
        add { }
        remove { }
    }

    public event Action<int>? OnPlayerLevelUpdate
    {
        add { }
        remove { }
    }

    public bool IsInterstitialAvailable { get; set; } = true;

    public bool IsBannerAvailable { get; set; } = true;

    public bool IsRewardedVideoAvailable { get; set; } = true;

    public bool IsCrossPromoInterstitialAvailable { get; set; }

    public IAdvertisingNecessaryInfo AdvertisingNecessaryInfo => this;

    public bool IsPersonalDataDeleted { get; set; }

    public int CurrentPlayerLevel { get; set; } = 5;

    /// <summary>
    /// Exposed by its concrete type so tests can set single fields; the interface property below
    /// returns the same instance.
    /// </summary>
    public DefaultAdvertisingTestData InGame { get; } = new();

    public IInGameAdvertisingAbTestData InGameAdvertisingAbTestData => InGame;

    public IInterstitialForGameStateAbTestData? InterstitialForGameStateAbTestData { get; set; } = new DefaultInterstitialForGameStateTestData();

    public IInterstitialForPlacementsAbTestData? InterstitialForPlacementsAbTestData { get; set; } = new DefaultInterstitialForPlacementsTestData();

    public ICrossPromoAdvertisingAbTestData? CrossPromo { get; set; }

    public bool HasCrossPromoAbTestData => CrossPromo != null;

    public ICrossPromoAdvertisingAbTestData CrossPromoAdvertisingAbTestData =>
        CrossPromo ?? throw new NotImplementedException("Empty value for advertisingAbTestData.");

    public int CountInterstitialShownPerDay { get; set; }

    public int InterstitialTimesShown { get; set; }

    public bool IsInterstitialDelayEnded { get; set; } = true;

    public float InactivityTime { get; set; }

    /// <summary>
    /// Counts the reset calls, which lets a test prove that a check got as far as the
    /// cross-promotion rule.
    /// </summary>
    public int DailyResets { get; private set; }

    public void UpdateCrossPromoDailyData() => DailyResets++;
}
