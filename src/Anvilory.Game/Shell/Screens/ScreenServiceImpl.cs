using Anvilory.Game.Core;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Ua;

namespace Anvilory.Game.Shell.Screens;

/// <summary>
/// The screen service. For now a shown screen is a blank screen object under the GUI root: the screen templates do
/// not exist yet. The newest screen is last; main thread.
/// </summary>
public sealed class ScreenServiceImpl(IUaService uaService) : IScreenService
{
    private readonly List<ScreenBase> activeScreens = [];

    public IUaService UaService { get; } = uaService;

    public bool IsShowingPopup => false;

    /// <summary>The screens shown and not yet destroyed, oldest first.</summary>
    public IReadOnlyList<ScreenBase> ActiveScreens => activeScreens;

    // TODO: instantiate the type's screen template once the screens are built.
    public ScreenBase ShowScreen(ScreenType screenType, Predicate<ScreenBase>? destroyFilter)
    {
        var screenObject = new GameObject("Screen_" + screenType);
        GameManager? manager = GameManager.InstanceIfExist;
        Transform? guiRoot = manager != null ? manager.GuiRoot : null;
        if (guiRoot != null)
        {
            screenObject.Transform.SetParent(guiRoot, false);
        }

        BlankScreen screen = screenObject.AddComponent<BlankScreen>();
        screen.ScreenType = screenType;
        return ShowScreen(screen, destroyFilter);
    }

    /// <summary>Destroys the active screens the filter accepts (all without one), then makes the screen the newest.</summary>
    public ScreenBase ShowScreen(ScreenBase screen, Predicate<ScreenBase>? destroyFilter)
    {
        ArgumentNullException.ThrowIfNull(screen);
        DestroyActiveScreens(s => s != screen && (destroyFilter == null || destroyFilter(s)));
        activeScreens.Remove(screen);
        activeScreens.Add(screen);
        return screen;
    }

    /// <summary>Destroys the active screens the filter accepts (all without one), newest first.</summary>
    public void DestroyActiveScreens(Predicate<ScreenBase>? destroyFilter)
    {
        for (int i = activeScreens.Count - 1; i >= 0; i--)
        {
            ScreenBase screen = activeScreens[i];
            if (screen == null)
            {
                activeScreens.RemoveAt(i);
            }
            else if (destroyFilter == null || destroyFilter(screen))
            {
                activeScreens.RemoveAt(i);
                EngineObject.Destroy(screen.GameObject);
            }
        }
    }

    public PopupBase ShowPopup(PopupType popupType) => throw new NotSupportedException($"The popup {popupType} has no template yet.");

    public void DestroyPopup(PopupBase popup)
    {
    }
}
