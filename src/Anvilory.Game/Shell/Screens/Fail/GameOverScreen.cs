using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Screens.Game;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Shell.Screens.Fail;

/// <summary>The screen of a broken blade: only Retry, which also releases the rate-us interstitial lock. Main thread.</summary>
public sealed class GameOverScreen : ScreenBase
{
    public const string RateUsLockReason = "RateUs";

    [SerializeField]
    private Button? retryButton;

    private Action? retryHandler;

    public Button? RetryButton => retryButton;

    /// <summary>Sets the button of a screen built in code.</summary>
    public void Configure(Button retry) => retryButton = retry;

    protected override void OnEnable()
    {
        retryHandler ??= Retry;
        ScreenLayout.Listen(retryButton, retryHandler);
    }

    protected override void OnDisable() => ScreenLayout.Unlisten(retryButton, retryHandler);

    private static void Retry()
    {
        FrameworkServices.AdvertisingManager?.UnlockAd(AdModule.Interstitial, RateUsLockReason);
        GameManagerLink.SetGameState(GameStateType.Reset);
    }
}
