using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Helpers;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Shell.Ads;

/// <summary>Base of the components that ask for an interstitial on one trigger each; they ignore the outcome. Main thread.</summary>
public abstract class InterstitialPresenter : Behaviour
{
    /// <summary>The A/B record, read afresh; null while no A/B service is ready (the presenters then do nothing).</summary>
    protected static AdAbTestData? abTestData => FrameworkServices.AbTestService.GetAdAbTestData();

    /// <summary>Asks for the placement's interstitial, without a callback.</summary>
    protected static void Show(string placement) => FrameworkServices.AdvertisingManager?.TryShowAdByModule(AdModule.Interstitial, placement);
}
