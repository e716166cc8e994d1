using Anvilory.Framework.Ads.Implementors;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Ads.Controllers;

/// <summary>The banner of the started ad services: on screen from the show request until hidden. Main thread.</summary>
public sealed class BannerController : AdvertisingController<BannerModuleImplementor>
{
    private AdvertisingServiceInfo<BannerModuleImplementor>? activeBannerServiceInfo;

    /// <summary>The first started service with a loaded banner; each answer is reported as an availability check.</summary>
    public bool IsBannerAvailable(string placementName, out AdvertisingServiceInfo<BannerModuleImplementor>? availableService)
    {
        foreach (AdvertisingServiceInfo<BannerModuleImplementor> info in AdvertisingServiceInfos)
        {
            bool available = info.controlledElement.IsBannerAvailable;
            AnalyticsTracker?.SendAdAvailabilityCheck(info.advertisingService, AdModule.Banner, available, placementName, string.Empty);
            if (available)
            {
                availableService = info;
                return true;
            }
        }

        availableService = null;
        return false;
    }

    /// <summary>An empty placement keeps the current one. Already on screen: Success at once; else answered by the show report.</summary>
    public void ShowBanner(string placement, Action<AdActionResultType>? callback)
    {
        if (!string.IsNullOrEmpty(placement))
        {
            AdvertisingPlacement = placement;
        }

        if (IsShowing)
        {
            callback?.Invoke(AdActionResultType.Success);
        }
        else if (AdvertisingServiceInfos.Count > 0 && IsBannerAvailable(AdvertisingPlacement, out AdvertisingServiceInfo<BannerModuleImplementor>? info))
        {
            AdvertisingResultCallback = callback;
            IsShowing = true;
            activeBannerServiceInfo = info;
            info!.controlledElement.ShowBanner(AdvertisingPlacement);
        }
        else
        {
            callback?.Invoke(AdActionResultType.NotAvailable);
        }
    }

    /// <summary>Success also when nothing was on screen.</summary>
    public void HideBanner(Action<AdActionResultType>? callback)
    {
        if (IsShowing && activeBannerServiceInfo == null)
        {
            callback?.Invoke(AdActionResultType.Error);
            CustomDebug.Log("No active banner showing");
            return;
        }

        if (IsShowing)
        {
            IsShowing = false;
            activeBannerServiceInfo!.controlledElement.HideBanner();
            activeBannerServiceInfo = null;
        }

        callback?.Invoke(AdActionResultType.Success);
    }

    protected override void AdvertisingService_OnAdShow(IAdvertisingService service, AdModule module, AdActionResultType result, int delay, string error, string adId)
    {
        base.AdvertisingService_OnAdShow(service, module, result, delay, error, adId);
        AnswerCallback(result);
    }
}
