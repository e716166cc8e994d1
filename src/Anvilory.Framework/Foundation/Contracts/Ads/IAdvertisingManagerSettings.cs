/*
 * Bundles the ad services, game information, A/B data, availability checks and placements, the
 * same five inputs that IAdvertisingManager.Initialize takes, plus a switch for marketing
 * optimization events.
 */
namespace Anvilory.Framework.Foundation.Contracts.Ads;

/// <summary>What the advertising manager starts with; registered by the game.</summary>
public interface IAdvertisingManagerSettings
{
    IAdvertisingService[] AdServices { get; set; }

    IAdvertisingNecessaryInfo AdvertisingInfo { get; set; }

    IAdvertisingAbTestData[] AbTestData { get; set; }

    List<AdAvailabilityParameter> AdAvailabilityParameters { get; set; }

    List<AdPlacementModel> AdvertisingPlacements { get; set; }

    bool ShouldSendMarketingOptimizationEvents { get; set; }
}
