namespace Anvilory.Framework.Foundation.Contracts;

/// <summary>A/B data with per-placement rewarded-video settings.</summary>
public interface IAbTestRewardSettingsData : IAdvertisingAbTestData
{
    List<RvPlacementAbTestData> GetRewardsSettings();
}
