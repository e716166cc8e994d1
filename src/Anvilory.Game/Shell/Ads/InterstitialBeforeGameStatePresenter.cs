/*
 * Reacts, while enabled, to the event raised once the game state has changed, so manager.GameState
 * is already the state being entered. OnChanged maps that state to a placement if its A/B switch
 * is on, and passes it to Show.
 */
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.AbTests;

namespace Anvilory.Game.Shell.Ads;

/// <summary>Asks for an interstitial on entering a result (Fail counts) or the gallery.</summary>
public sealed class InterstitialBeforeGameStatePresenter : InterstitialPresenter
{
    private Action<GameManager>? handler;

    protected override void OnEnable()
    {
        handler ??= OnChanged;
        GameManager.OnGameStateChanged += handler;
    }

    protected override void OnDisable() => GameManager.OnGameStateChanged -= handler;

    private static void OnChanged(GameManager manager)
    {
        AdAbTestData? data = abTestData;
        if (data == null)
        {
            return;
        }

        switch (manager.GameState)
        {
            // The when condition covers both Result and Fail; with the switch off neither matches
            // and nothing is asked.
            case GameStateType.Result or GameStateType.Fail when data.isNeedShowInterstitialBeforeResult:
                Show(AdvertisingPlacements.BeforeResult);
                break;
            case GameStateType.Collections when data.isNeedShowGalleryOpenInterstitials:
                Show(AdvertisingPlacements.GalleryOpen);
                break;
        }
    }
}
