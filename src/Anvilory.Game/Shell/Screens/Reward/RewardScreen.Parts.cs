/*
 * Lets the reward screen be wired from code by passing its UI parts in one record. Configure only
 * copies them into the fields that the rest of the class reads; it adds no listeners and hides
 * nothing, as OnEnable and Awake do that with the fields set at that moment.
 */
using Anvilory.Game.Shell.Ads;

namespace Anvilory.Game.Shell.Screens.Reward;

public sealed partial class RewardScreen
{
    /// <summary>Sets the parts of a screen built in code.</summary>
    public void Configure(Parts parts)
    {
        // Only the record itself is checked, not the parts in it.
        ArgumentNullException.ThrowIfNull(parts);
        chestRoot = parts.ChestRoot;
        cardRoot = parts.CardRoot;
        buttonsRoot = parts.ButtonsRoot;
        openFreeButtonRoot = parts.OpenFreeButtonRoot;
        adsButtonRoot = parts.AdsButtonRoot;
        openFreeButton = parts.OpenFreeButton;
        adsButton = parts.AdsButton;
        allScreenButton = parts.AllScreenButton;
        noThanksButton = parts.NoThanksButton;
        allScreenButtonCanvasGroup = parts.AllScreenButtonCanvasGroup;
        adsButtonInternetChecker = parts.AdsButtonInternetChecker;
    }

    /// <summary>The parts of the screen, as its template builds them.</summary>
    public sealed record Parts(
        RectTransform ChestRoot,
        RectTransform CardRoot,
        CanvasGroup ButtonsRoot,
        GameObject OpenFreeButtonRoot,
        GameObject AdsButtonRoot,
        Button OpenFreeButton,
        Button AdsButton,
        Button AllScreenButton,
        NoThanksButton NoThanksButton,
        CanvasGroup AllScreenButtonCanvasGroup,
        AdsButtonInternetChecker AdsButtonInternetChecker);
}
