using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.Ads.Implementors;

/// <summary>Base of an ad service's rewarded-video format; reports as module RewardedVideo.</summary>
public abstract class RewardedVideoModuleImplementor(IAdvertisingService advertisingService) : EventAdsImplementor(advertisingService), IRewardedVideo
{
    public override AdModule AdModule => AdModule.RewardedVideo;

    public abstract bool IsVideoAvailable { get; set; }

    public abstract void ShowVideo(string placementName);
}
