/*
 * Hands a screen built in code the same fields that serialization would fill. Configure has to run
 * before OnEnable, which connects handlers to the buttons held at that moment; replacing buttons
 * later leaves the new ones without handlers and the old ones still connected.
 */
using Anvilory.Game.Shell.Ads;

namespace Anvilory.Game.Shell.Screens.MiniGame;

public sealed partial class MiniGameCutScreen
{
    /// <summary>Sets the parts of a screen built in code.</summary>
    public void Configure(Parts parts)
    {
        // Checked before the first assignment, so a null record leaves the screen's parts as they
        // were.
        ArgumentNullException.ThrowIfNull(parts);
        startScreen = parts.StartScreen;
        startButtonFree = parts.StartButtonFree;
        startButtonAds = parts.StartButtonAds;
        adsButtonInternetChecker = parts.AdsButtonInternetChecker;
        noThanksButton = parts.NoThanksButton;
        gameScreen = parts.GameScreen;
        cutCounterTimer = parts.CutCounterTimer;
        resultScreen = parts.ResultScreen;
        rewardMoneyCountText = parts.RewardMoneyCountText;
        getButton = parts.GetButton;
    }

    /// <summary>The parts of the screen, as its template builds them.</summary>
    public sealed record Parts(
        GameObject StartScreen,
        Button StartButtonFree,
        Button StartButtonAds,
        AdsButtonInternetChecker AdsButtonInternetChecker,
        NoThanksButton NoThanksButton,
        GameObject GameScreen,
        MiniGameCutCounterTimer CutCounterTimer,
        GameObject ResultScreen,
        Text RewardMoneyCountText,
        Button GetButton);
}
