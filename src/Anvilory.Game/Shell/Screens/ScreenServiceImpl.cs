using Anvilory.Framework.UiKit.Managers;
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Helpers;
using Anvilory.Game.Shell.Ua;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Shell.Screens;

/// <summary>
/// The screen service: screens from their templates under the game manager's GUI root, the game's own popups under its
/// late GUI root. A new screen is created before the old ones are closed. Lists are oldest first; main thread.
/// </summary>
public sealed class ScreenServiceImpl(IUaService uaService) : IScreenService
{
    private readonly List<ScreenBase> currentScreens = [];
    private readonly List<PopupBase> currentPopups = [];
    private IUiManager? uiManager;

    public IUaService UaService { get; } = uaService;

    /// <summary>True while one of the game's popups or a popup of the UI kit (the settings popup) is up.</summary>
    public bool IsShowingPopup => HasLivePopup() || IsKitPopupShown();

    /// <summary>The screens shown and not yet closed, oldest first.</summary>
    public IReadOnlyList<ScreenBase> ActiveScreens => currentScreens;

    public IReadOnlyList<PopupBase> CurrentPopups => currentPopups;

    /// <exception cref="KeyNotFoundException">The type has no screen (None); nothing is closed.</exception>
    /// <exception cref="InvalidOperationException">The type's template is missing or has no screen; nothing is closed.</exception>
    public ScreenBase ShowScreen(ScreenType screenType, Predicate<ScreenBase>? destroyFilter)
    {
        ScreenBase screen = InstantiateScreen(screenType);
        screen.Initialize(screenType);
        return ShowScreen(screen, destroyFilter);
    }

    /// <summary>Closes the shown screens the filter selects (all without one), then appends the screen.</summary>
    public ScreenBase ShowScreen(ScreenBase screen, Predicate<ScreenBase>? destroyFilter)
    {
        ArgumentNullException.ThrowIfNull(screen);
        DestroyActiveScreens(s => s != screen && (destroyFilter == null || destroyFilter(s)));
        currentScreens.Remove(screen);
        currentScreens.Add(screen);
        return screen;
    }

    /// <summary>Closes the shown screens the filter selects (all without one), newest first; the rest keep their order.</summary>
    public void DestroyActiveScreens(Predicate<ScreenBase>? destroyFilter)
    {
        for (int i = currentScreens.Count - 1; i >= 0; i--)
        {
            ScreenBase screen = currentScreens[i];
            if (screen == null)
            {
                currentScreens.RemoveAt(i);
            }
            else if (destroyFilter == null || destroyFilter(screen))
            {
                currentScreens.RemoveAt(i);
                screen.Close();
            }
        }
    }

    /// <summary>The game screen's layout: the UA override, else the A/B record's value when it names a layout, else Default.</summary>
    public GameScreenMode GetGameScreenMode()
    {
        if (UaService.Gui.TryGetUaGameScreenMode(out GameScreenMode uaMode) && uaMode is GameScreenMode.Default or GameScreenMode.BackwardForward)
        {
            return uaMode;
        }

        int? abMode = FrameworkServices.AbTestService.GetAbTestData()?.gameScreenType;
        return abMode is (int)GameScreenMode.Default or (int)GameScreenMode.BackwardForward ? (GameScreenMode)abMode.Value : GameScreenMode.Default;
    }

    public string GetScreenPath(ScreenType screenType) => screenType == ScreenType.Game
        ? Paths.Screens.GetGameScreenPath(GetGameScreenMode())
        : Paths.Screens.GetScreenPath(screenType);

    public PopupBase ShowPopup(PopupType popupType)
    {
        string path = Paths.Popups.Get(popupType);
        GameObject template = Resources.Load<GameObject>(path) ?? throw new InvalidOperationException("No popup template at " + path + ".");
        PopupBase prefab = template.GetComponent<PopupBase>() ?? throw new InvalidOperationException("The popup template " + path + " has no PopupBase.");
        PopupBase popup = EngineObject.Instantiate(prefab, Root(manager => manager.LateGuiRoot));
        currentPopups.Add(popup);
        return popup;
    }

    public void DestroyPopup(PopupBase popup)
    {
        ArgumentNullException.ThrowIfNull(popup);
        currentPopups.Remove(popup);
        if (popup.IsAlive())
        {
            EngineObject.Destroy(popup.GameObject);
        }
    }

    private ScreenBase InstantiateScreen(ScreenType screenType)
    {
        string path = GetScreenPath(screenType);
        Transform? guiRoot = Root(manager => manager.GuiRoot);

        GameObject template = Resources.Load<GameObject>(path) ?? throw new InvalidOperationException("No screen template at " + path + ".");
        ScreenBase prefab = template.GetComponent<ScreenBase>() ?? throw new InvalidOperationException("The screen template " + path + " has no ScreenBase.");
        return EngineObject.Instantiate(prefab, guiRoot);
    }

    private bool HasLivePopup()
    {
        for (int i = currentPopups.Count - 1; i >= 0; i--)
        {
            if (!currentPopups[i].IsAlive())
            {
                currentPopups.RemoveAt(i);
            }
        }

        return currentPopups.Count > 0;
    }

    private bool IsKitPopupShown()
    {
        // Kept once found, like the kit's own lookups; a destroyed root is looked up again.
        if (uiManager == null || uiManager is EngineObject root && !root.IsAlive())
        {
            uiManager = FrameworkServices.GetService<IUiManager>();
        }

        UiPopupManager? popups = uiManager?.PopupManager;
        if (popups == null)
        {
            return false;
        }

        // Indexed: the grinder asks every frame, and an interface enumerator would allocate.
        IReadOnlyList<Framework.UiKit.Items.UiPopup> shown = popups.ActiveItems;
        for (int i = 0; i < shown.Count; i++)
        {
            if (shown[i].IsAlive() && shown[i].GameObject.ActiveInHierarchy)
            {
                return true;
            }
        }

        return false;
    }

    private static Transform? Root(Func<IGameManagerLink, Transform?> pick)
    {
        IGameManagerLink? manager = GameManagerLink.Current;
        return manager != null ? pick(manager) : null;
    }
}
