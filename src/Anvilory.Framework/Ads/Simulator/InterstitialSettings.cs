/*
 * Supplies the module flag that AdvertisingEditorSettings.SupportedModules tests against its mask
 * to list this format.
 */
using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.Ads.Simulator;

/// <summary>Settings of the simulated interstitial.</summary>
[Serializable]
public sealed class InterstitialSettings : AdModuleSettings
{
    public override AdModule ModuleType => AdModule.Interstitial;
}
