using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.Ads.Implementors;

/// <summary>Base of an ad service's Banner format; reports as module Banner.</summary>
public abstract class BannerModuleImplementor(IAdvertisingService advertisingService) : EventAdsImplementor(advertisingService), IBanner
{
    public override AdModule AdModule => AdModule.Banner;

    public abstract bool IsBannerAvailable { get; set; }

    public abstract void ShowBanner(string placementName);

    public abstract void HideBanner();
}
