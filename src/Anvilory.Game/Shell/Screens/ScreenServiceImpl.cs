using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Ua;

namespace Anvilory.Game.Shell.Screens;

/// <summary>The screen service. For now it shows nothing: the screen templates do not exist yet.</summary>
public sealed class ScreenServiceImpl(IUaService uaService) : IScreenService
{
    public IUaService UaService { get; } = uaService;

    public bool IsShowingPopup => false;

    // TODO: instantiate the screen and popup templates by path once the screens are built.
    public ScreenBase ShowScreen(ScreenType screenType, Predicate<ScreenBase>? destroyFilter) =>
        throw new NotSupportedException($"The screen {screenType} has no template yet.");

    public ScreenBase ShowScreen(ScreenBase screen, Predicate<ScreenBase>? destroyFilter) =>
        throw new NotSupportedException("Screens cannot be shown yet.");

    public void DestroyActiveScreens(Predicate<ScreenBase>? destroyFilter)
    {
    }

    public PopupBase ShowPopup(PopupType popupType) => throw new NotSupportedException($"The popup {popupType} has no template yet.");

    public void DestroyPopup(PopupBase popup)
    {
    }
}
