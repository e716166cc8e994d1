/*
 * Listens to the static popup-closed event while enabled and filters it by popup type. The A/B
 * switch is read when the popup closes, so without a record no interstitial is asked for.
 */
using Anvilory.Game.Shell.Screens;

namespace Anvilory.Game.Shell.Ads;

/// <summary>Asks for "SettingsClose" when a game popup of type Settings closes.</summary>
public sealed class InterstitialOnCloseSettingsPresenter : InterstitialPresenter
{
    private Action<PopupType>? handler;

    protected override void OnEnable()
    {
        handler ??= OnClose;
        PopupBase.OnClosePopup += handler;
    }

    protected override void OnDisable() => PopupBase.OnClosePopup -= handler;

    private static void OnClose(PopupType type)
    {
        if (type == PopupType.Settings && abTestData is { isNeedShowSettingsCloseInterstitials: true })
        {
            Show(AdvertisingPlacements.SettingsClose);
        }
    }
}
