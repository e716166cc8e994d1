namespace Anvilory.Framework.Foundation.Contracts.Ads;

/// <summary>What a rewarded-video placement does and what it gives.</summary>
public sealed class RewardedVideoPlacementSettings
{
    public RewardedVideoShowingAdsState showAdsState = RewardedVideoShowingAdsState.Rewarded;
    public float reward;
}
