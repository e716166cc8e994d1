/*
 * Listens to the static popup-shown event while enabled and filters it by popup type. The A/B
 * switch is read when the popup shows, so without a record no interstitial is asked for.
 */
using Anvilory.Game.Shell.Screens;

namespace Anvilory.Game.Shell.Ads;

/// <summary>Asks for "SettingsOpen" when a game popup of type Settings shows.</summary>
public sealed class InterstitialOnOpenSettingsPresenter : InterstitialPresenter
{
    private Action<PopupType>? handler;

    protected override void OnEnable()
    {
        handler ??= OnShow;
        PopupBase.OnShowPopup += handler;
    }

    protected override void OnDisable() => PopupBase.OnShowPopup -= handler;

    private static void OnShow(PopupType type)
    {
        if (type == PopupType.Settings && abTestData is { isNeedShowSettingsOpenInterstitials: true })
        {
            Show(AdvertisingPlacements.SettingsOpen);
        }
    }
}
