/*
 * Runs a loop of load, show, hide and reload through the shared AdvertisingEditorCanvas overlay.
 * Initialize schedules the first answer, whose success makes a video available; ShowVideo hands
 * Invoke_OnAdShow to the overlay as its callback, and a successful show uses the video up. When
 * the overlay reports the ad hidden, the handler passes that on and schedules the next answer,
 * which makes a video available again.
 */
using Anvilory.Framework.Ads.Implementors;
using Anvilory.Framework.Foundation.Contracts.Ads;

namespace Anvilory.Framework.Ads.Simulator;

/// <summary>The simulated rewarded video: loaded after the configured delay, shown on the simulator's overlay, reloaded after each close. Main thread.</summary>
public sealed class AdvertisingEditorRewardedVideoModuleImplementor : RewardedVideoModuleImplementor, IAdsInitializer
{
    private readonly AdvertisingEditorSettings settings;

    public AdvertisingEditorRewardedVideoModuleImplementor(IAdvertisingService service, AdvertisingEditorSettings settings)
        : base(service)
    {
        this.settings = settings ?? throw new ArgumentNullException(nameof(settings));
        AdvertisingEditorCanvas.OnEditorAdHide += AdvertisingEditorCanvas_OnEditorAdHide;
    }

    public override bool IsVideoAvailable { get; set; }

    public void Initialize() => AdvertisingEditorModuleLoader.DelayedAdRespondCall(this, settings.EditorRewardedVideoModuleSettings.firstLoadDelay);

    public override void ShowVideo(string placementName) =>
        AdvertisingEditorCanvas.Prefab.Instance.ShowRewardedVideo(placementName, settings.EditorVideoSettings, settings.EditorRewardedVideoModuleSettings, Invoke_OnAdShow);

    public override void Invoke_OnAdRespond(int delay, AdActionResultType result, string errorDescription, string adIdentifier, string networkName)
    {
        if (result == AdActionResultType.Success)
        {
            // Set before the base call, so whatever that call triggers already sees the video as
            // available.
            IsVideoAvailable = true;
        }

        base.Invoke_OnAdRespond(delay, result, errorDescription, adIdentifier, string.Empty);
    }

    public override void Invoke_OnAdShow(AdActionResultType result, int delay, string errorDescription, string adIdentifier)
    {
        if (result == AdActionResultType.Success)
        {
            // One load serves one successful show; a failed show leaves the video available.
            IsVideoAvailable = false;
        }

        base.Invoke_OnAdShow(result, delay, errorDescription, adIdentifier);
    }

    private void AdvertisingEditorCanvas_OnEditorAdHide(AdModule module, AdActionResultType result)
    {
        // The overlay's hide event is static and carries the module, so closes of other formats
        // arrive here too and must not trigger a reload.
        if (module != AdModule)
        {
            return;
        }

        Invoke_OnAdHide(result, string.Empty, AdvertisingEditorCanvas.AdIdentifier);
        AdvertisingEditorModuleLoader.DelayedAdRespondCall(this, settings.EditorRewardedVideoModuleSettings.reloadDelay);
    }
}
