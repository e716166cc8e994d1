using Anvilory.Framework.Ads.Implementors;
using Anvilory.Framework.Foundation.Contracts.Ads;

namespace Anvilory.Framework.Ads.Controllers;

/// <summary>Interstitials of the started ad services. Main thread.</summary>
public sealed class InterstitialController(IReadOnlyDictionary<AdModule, string> lastAdRequestErrors)
    : FullScreenAdController<InterstitialModuleImplementor>(lastAdRequestErrors)
{
    protected override AdModule Module => AdModule.Interstitial;

    public bool IsInterstitialAvailable(out AdvertisingServiceInfo<InterstitialModuleImplementor>? availableService) => IsAdAvailable(out availableService);

    /// <summary>The callback gets NotAvailable at once, or later Error from a failed show or the hide result.</summary>
    public void ShowInterstitial(string placement, Action<AdActionResultType>? callback) => Show(placement, callback);

    public void HideInterstitial(Action<AdActionResultType>? callback) => Hide(callback, "HideInterstitial method for IInterstitial not implemented");

    protected override bool IsLoaded(InterstitialModuleImplementor implementor) => implementor.IsInterstitialAvailable;

    protected override void ShowOn(InterstitialModuleImplementor implementor, string placement) => implementor.ShowInterstitial(placement);
}
