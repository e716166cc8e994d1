/*
 * Simulates the interstitial's life cycle on the shared overlay. Initialize requests the first
 * delayed load answer, success makes the ad available, and a successful show uses it up. The user
 * closes the ad on the overlay, whose OnEditorAdHide event leads back here, where the close is
 * reported and the next load is requested.
 */
using Anvilory.Framework.Ads.Implementors;
using Anvilory.Framework.Foundation.Contracts.Ads;

namespace Anvilory.Framework.Ads.Simulator;

/// <summary>The simulated interstitial: loaded after the configured delay, shown on the simulator's overlay, reloaded after each close. Main thread.</summary>
public sealed class AdvertisingEditorInterstitialModuleImplementor : InterstitialModuleImplementor, IAdsInitializer
{
    private readonly AdvertisingEditorSettings settings;

    public AdvertisingEditorInterstitialModuleImplementor(IAdvertisingService service, AdvertisingEditorSettings settings)
        : base(service)
    {
        this.settings = settings ?? throw new ArgumentNullException(nameof(settings));
        // Subscribed for the life of the instance, since a close reaches this class through no
        // other path.
        AdvertisingEditorCanvas.OnEditorAdHide += AdvertisingEditorCanvas_OnEditorAdHide;
    }

    public override bool IsInterstitialAvailable { get; set; }

    public void Initialize() => AdvertisingEditorModuleLoader.DelayedAdRespondCall(this, settings.EditorInterstitialModuleSettings.firstLoadDelay);

    /// <summary>
    /// The video settings give the countdown, its clock and the delay of the close button; the
    /// module settings give the hot keys.
    /// </summary>
    public override void ShowInterstitial(string placementName) =>
        AdvertisingEditorCanvas.Prefab.Instance.ShowInterstitial(placementName, settings.EditorVideoSettings, settings.EditorInterstitialModuleSettings, Invoke_OnAdShow);

    public override void Invoke_OnAdRespond(int delay, AdActionResultType result, string errorDescription, string adIdentifier, string networkName)
    {
        if (result == AdActionResultType.Success)
        {
            // Changed before the base call, so code run by that call sees the ad as available. A
            // failed answer changes nothing.
            IsInterstitialAvailable = true;
        }

        base.Invoke_OnAdRespond(delay, result, errorDescription, adIdentifier, string.Empty);
    }

    public override void Invoke_OnAdShow(AdActionResultType result, int delay, string errorDescription, string adIdentifier)
    {
        if (result == AdActionResultType.Success)
        {
            // Cleared on the show answer and not on the close, so the ad counts as used while it
            // is still on screen.
            IsInterstitialAvailable = false;
        }

        base.Invoke_OnAdShow(result, delay, errorDescription, adIdentifier);
    }

    private void AdvertisingEditorCanvas_OnEditorAdHide(AdModule module, AdActionResultType result)
    {
        // The overlay announces closes of the other formats through the same event; these must not
        // trigger an interstitial reload.
        if (module != AdModule)
        {
            return;
        }

        // The result is passed on unchanged, so Skip from an early click reaches the base class.
        // The close is reported before the reload is requested.
        Invoke_OnAdHide(result, string.Empty, AdvertisingEditorCanvas.AdIdentifier);
        AdvertisingEditorModuleLoader.DelayedAdRespondCall(this, settings.EditorInterstitialModuleSettings.reloadDelay);
    }
}
