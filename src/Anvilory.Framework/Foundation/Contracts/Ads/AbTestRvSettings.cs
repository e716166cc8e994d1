using Anvilory.Framework.Foundation.Contracts.AbTests;

namespace Anvilory.Framework.Foundation.Contracts.Ads;

/// <summary>A/B record of the rewarded-video sequence: the main slots, then the loop repeated after them.</summary>
public class AbTestRvSettings : IAbTestData
{
    public RewardedVideoShowingAdsState[] RewardedMain { get; set; } =
        [RewardedVideoShowingAdsState.None, RewardedVideoShowingAdsState.FreeReward, RewardedVideoShowingAdsState.None, RewardedVideoShowingAdsState.Rewarded];

    public RewardedVideoShowingAdsState[] RewardedLoop { get; set; } = [RewardedVideoShowingAdsState.Rewarded, RewardedVideoShowingAdsState.None];

    public float RewardValue { get; set; } = 50f;
}
