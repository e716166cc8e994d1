using Anvilory.Game.Shell.Screens;

namespace Anvilory.Game.Contracts;

/// <summary>Shows the game's screens and popups; a destroy filter picks the active screens to destroy (null: all). Main thread.</summary>
public interface IScreenService
{
    bool IsShowingPopup { get; }

    ScreenBase ShowScreen(ScreenType screenType, Predicate<ScreenBase>? destroyFilter);

    ScreenBase ShowScreen(ScreenBase screen, Predicate<ScreenBase>? destroyFilter);

    void DestroyActiveScreens(Predicate<ScreenBase>? destroyFilter);

    PopupBase ShowPopup(PopupType popupType);

    void DestroyPopup(PopupBase popup);
}
