/*
 * Simulates the banner's life cycle of load, show, hide and reload without an ad network.
 * Initialize asks the loader for a delayed answer; a successful Invoke_OnAdRespond makes the
 * banner available and a successful Invoke_OnAdShow uses it up. Hiding runs through the overlay,
 * whose OnEditorAdHide event comes back to this class, which reports the close and starts the next
 * load.
 */
using Anvilory.Framework.Ads.Implementors;
using Anvilory.Framework.Foundation.Contracts.Ads;

namespace Anvilory.Framework.Ads.Simulator;

/// <summary>The simulated banner: loaded after the configured delay, shown on the simulator's overlay, reloaded after each close. Main thread.</summary>
public sealed class AdvertisingEditorBannerModuleImplementor : BannerModuleImplementor, IAdsInitializer
{
    private readonly AdvertisingEditorSettings settings;

    public AdvertisingEditorBannerModuleImplementor(IAdvertisingService service, AdvertisingEditorSettings settings)
        : base(service)
    {
        this.settings = settings ?? throw new ArgumentNullException(nameof(settings));
        // The event is static and shared by the simulated formats, and each instance adds its own
        // handler, so two banner instances would both answer one close.
        AdvertisingEditorCanvas.OnEditorAdHide += AdvertisingEditorCanvas_OnEditorAdHide;
    }

    public override bool IsBannerAvailable { get; set; }

    public void Initialize() => AdvertisingEditorModuleLoader.DelayedAdRespondCall(this, settings.EditorBannerSettings.firstLoadDelay);

    public override void ShowBanner(string placementName) =>
        AdvertisingEditorCanvas.Prefab.Instance.ShowBanner(placementName, settings.EditorBannerSettings, Invoke_OnAdShow);

    /// <summary>
    /// Reports nothing itself: the overlay raises OnEditorAdHide on the next frame, and the handler
    /// below then reports the close and reloads.
    /// </summary>
    public override void HideBanner() => AdvertisingEditorCanvas.Prefab.Instance.HideAdView(AdModule.Banner, AdActionResultType.Success);

    public override void Invoke_OnAdRespond(int delay, AdActionResultType result, string errorDescription, string adIdentifier, string networkName)
    {
        if (result == AdActionResultType.Success)
        {
            // Set before the base call, so code run by that call already reads the new value. A
            // failed load leaves the flag as it was.
            IsBannerAvailable = true;
        }

        // The network name passed in is dropped and an empty one handed on.
        base.Invoke_OnAdRespond(delay, result, errorDescription, adIdentifier, string.Empty);
    }

    public override void Invoke_OnAdShow(AdActionResultType result, int delay, string errorDescription, string adIdentifier)
    {
        if (result == AdActionResultType.Success)
        {
            IsBannerAvailable = false;
        }

        base.Invoke_OnAdShow(result, delay, errorDescription, adIdentifier);
    }

    private void AdvertisingEditorCanvas_OnEditorAdHide(AdModule module, AdActionResultType result)
    {
        // Without this test, closing an interstitial would also be reported as a banner close and
        // start a banner load.
        if (module != AdModule)
        {
            return;
        }

        Invoke_OnAdHide(result, string.Empty, AdvertisingEditorCanvas.AdIdentifier);
        AdvertisingEditorModuleLoader.DelayedAdRespondCall(this, settings.EditorBannerSettings.reloadDelay);
    }
}
