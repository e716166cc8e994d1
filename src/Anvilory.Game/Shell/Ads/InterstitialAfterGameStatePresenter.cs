using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.AbTests;

namespace Anvilory.Game.Shell.Ads;

/// <summary>Asks for an interstitial on leaving a state: "Default" for the listed states, else after a result or the gallery.</summary>
public sealed class InterstitialAfterGameStatePresenter : InterstitialPresenter
{
    private Action<GameManager, GameStateType>? handler;

    protected override void OnEnable()
    {
        handler ??= OnWillChange;
        GameManager.OnGameStateWillChange += handler;
    }

    protected override void OnDisable() => GameManager.OnGameStateWillChange -= handler;

    // The manager still holds the state being left.
    private static void OnWillChange(GameManager manager, GameStateType newState)
    {
        AdAbTestData? data = abTestData;
        if (data == null)
        {
            return;
        }

        GameStateType left = manager.GameState;
        if (data.interstitialsAfterGameStates != null && data.interstitialsAfterGameStates.Contains(left))
        {
            Show(AdvertisingPlacements.Default);
            return;
        }

        switch (left)
        {
            case GameStateType.Result or GameStateType.Fail when data.isNeedShowInterstitialAfterResult:
                Show(AdvertisingPlacements.AfterResult);
                break;
            case GameStateType.Collections when data.isNeedShowGalleryCloseInterstitials:
                Show(AdvertisingPlacements.GalleryClose);
                break;
        }
    }
}
