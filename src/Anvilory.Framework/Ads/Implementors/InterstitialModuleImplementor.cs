using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.Ads.Implementors;

/// <summary>Base of an ad service's Interstitial format; reports as module Interstitial.</summary>
public abstract class InterstitialModuleImplementor(IAdvertisingService advertisingService) : EventAdsImplementor(advertisingService), IInterstitial
{
    public override AdModule AdModule => AdModule.Interstitial;

    public abstract bool IsInterstitialAvailable { get; set; }

    public abstract void ShowInterstitial(string placementName);
}
