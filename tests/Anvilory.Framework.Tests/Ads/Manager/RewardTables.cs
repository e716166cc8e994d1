/*
 * Wraps given reward tables as A/B data, returning a new list per call.
 */
using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.Tests.Ads.Manager;

internal sealed class RewardTables(params RvPlacementAbTestData[] tables) : IAbTestRewardSettingsData
{
    public List<RvPlacementAbTestData> GetRewardsSettings() => [.. tables];
}
