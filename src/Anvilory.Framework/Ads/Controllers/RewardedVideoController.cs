using Anvilory.Framework.Ads.Implementors;
using Anvilory.Framework.Foundation.Contracts.Ads;

namespace Anvilory.Framework.Ads.Controllers;

/// <summary>Rewarded videos of the started ad services; a hide with Success means the reward was earned. Main thread.</summary>
public sealed class RewardedVideoController(IReadOnlyDictionary<AdModule, string> lastAdRequestErrors)
    : FullScreenAdController<RewardedVideoModuleImplementor>(lastAdRequestErrors)
{
    protected override AdModule Module => AdModule.RewardedVideo;

    public bool IsRewardedVideoAvailable(out AdvertisingServiceInfo<RewardedVideoModuleImplementor>? availableService) => IsAdAvailable(out availableService);

    /// <summary>The callback gets NotAvailable at once, or later Error from a failed show or the hide result unchanged.</summary>
    public void ShowVideo(string placement, Action<AdActionResultType>? callback) => Show(placement, callback);

    public void HideRewardedVideo(Action<AdActionResultType>? callback) => Hide(callback, "HideRewardedVideo method for IRewardedVideo not implemented");

    protected override bool IsLoaded(RewardedVideoModuleImplementor implementor) => implementor.IsVideoAvailable;

    protected override void ShowOn(RewardedVideoModuleImplementor implementor, string placement) => implementor.ShowVideo(placement);
}
