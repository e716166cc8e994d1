/*
 * Carries the ad manager's start-up inputs as plain settable properties: the collections start
 * empty, so leaving them unset means no services, rules or placements, whereas AdvertisingInfo
 * stays null until it is assigned.
 */
using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.Ads.Manager;

/// <summary>What the advertising manager starts with; the game registers one before start-up.</summary>
public sealed class AdvertisingManagerSettings : IAdvertisingManagerSettings
{
    public IAdvertisingService[] AdServices { get; set; } = [];

    public IAdvertisingNecessaryInfo AdvertisingInfo { get; set; } = null!;

    public IAdvertisingAbTestData[] AbTestData { get; set; } = [];

    public List<AdAvailabilityParameter> AdAvailabilityParameters { get; set; } = [];

    public List<AdPlacementModel> AdvertisingPlacements { get; set; } = [];

    public bool ShouldSendMarketingOptimizationEvents { get; set; }
}
