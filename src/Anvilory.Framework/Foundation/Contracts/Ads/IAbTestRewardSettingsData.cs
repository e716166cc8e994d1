namespace Anvilory.Framework.Foundation.Contracts.Ads;

/// <summary>A/B data with per-placement rewarded-video settings.</summary>
public interface IAbTestRewardSettingsData : IAdvertisingAbTestData
{
    List<RvPlacementAbTestData> GetRewardsSettings();
}
