/*
 * Listens to the application-state register while enabled. The event carries true on going to the
 * background and false on coming back; on false it asks for the interstitial if the A/B switch is
 * on. The switch is read at that moment, and without an A/B record nothing is asked.
 */
using Anvilory.Framework.Foundation.Native;

namespace Anvilory.Game.Shell.Ads;

/// <summary>Asks for "Background" when the player comes back to the game.</summary>
public sealed class InterstitialAfterBackgroundPresenter : InterstitialPresenter
{
    private Action<bool>? handler;

    protected override void OnEnable()
    {
        handler ??= OnEnteredBackground;
        QoApplicationStateRegister.OnApplicationEnteredBackground += handler;
    }

    protected override void OnDisable()
    {
        if (handler != null)
        {
            QoApplicationStateRegister.OnApplicationEnteredBackground -= handler;
        }
    }

    private static void OnEnteredBackground(bool isInBackground)
    {
        if (!isInBackground && abTestData is { isNeedShowInterstitialAfterBackground: true })
        {
            Show(AdvertisingPlacements.Background);
        }
    }
}
