namespace Anvilory.Framework.Ads.Placements;

/// <summary>Whether each format can be shown now: no full-screen ad shows, the module is not locked and some started service has one loaded.</summary>
public interface IAdLoadedState
{
    bool IsInterstitialAvailable { get; }

    bool IsBannerAvailable { get; }

    bool IsRewardedVideoAvailable { get; }

    /// <summary>As <see cref="IsInterstitialAvailable"/> for the cross-promotion; runs its daily reset first.</summary>
    bool IsCrossPromoInterstitialAvailable { get; }
}
