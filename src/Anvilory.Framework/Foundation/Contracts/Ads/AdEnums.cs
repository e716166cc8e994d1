namespace Anvilory.Framework.Foundation.Contracts.Ads;

/// <summary>Ad formats, as bit flags.</summary>
[Flags]
public enum AdModule
{
    None = 0,
    RewardedVideo = 1,
    Interstitial = 2,
    Banner = 4,
}

/// <summary>Result of an ad request, show or hide.</summary>
public enum AdActionResultType
{
    Error = 0,
    Success = 1,
    Skip = 2,
    NoInternet = 3,
    NotAvailable = 4,
}

/// <summary>What a rewarded-video slot does: nothing, show the ad, or give the reward for free.</summary>
public enum RewardedVideoShowingAdsState
{
    None = 0,
    Rewarded = 1,
    FreeReward = 2,
}
