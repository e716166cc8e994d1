using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.Ads.Implementors;

/// <summary>Base of an ad service's cross-promotion format; reports as module Interstitial.</summary>
public abstract class CrossPromoModuleImplementor(IAdvertisingService advertisingService) : EventAdsImplementor(advertisingService), ICrossPromo
{
    public override AdModule AdModule => AdModule.Interstitial;

    public abstract bool IsInterstitialAvailable { get; set; }

    public abstract void ShowInterstitial();
}
