/*
 * Pairs a placement name with its rewarded-video sequence and reward; IAbTestRewardSettingsData
 * returns a list of these.
 */
namespace Anvilory.Framework.Foundation.Contracts.Ads;

/// <summary>Rewarded-video settings of one placement.</summary>
public sealed class RvPlacementAbTestData(string placementName, AbTestRvSettings rvSettings)
{
    public string PlacementName { get; } = placementName;

    public AbTestRvSettings RvSettings { get; } = rvSettings;
}
