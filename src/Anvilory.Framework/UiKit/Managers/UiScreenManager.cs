using Anvilory.Framework.UiKit.Items;

namespace Anvilory.Framework.UiKit.Managers;

/// <summary>
/// Shows one screen at a time by key, at the manager's sorting order. Screens are made from templates on first use and
/// parked for reuse after their hide. Main thread only.
/// </summary>
public sealed class UiScreenManager : UiBaseManager<UiScreen>
{
    private const string MissingTemplateFormat = "Screen prefab: {0} doesn't set!";

    [SerializeField]
    private ScreenManagerItems itemsPrefabs = new();

    [NonSerialized]
    private ScreenManagerItems usedItems = new();

    public ScreenManagerItems ItemsPrefabs => itemsPrefabs;

    public ScreenManagerItems UsedItems => usedItems;

    /// <summary>Shows the screen of a key; ignored while a screen is shown or when the key has no template.</summary>
    public void Show<T>(UiScreenType.ScreenDefinition type, Action<T?>? initializeCallback = null, Action? showCallback = null, Action? shownCallback = null)
        where T : UiScreen
    {
        ArgumentNullException.ThrowIfNull(type);
        if (activeItem != null)
        {
            return;
        }

        UiScreen? screen = ItemByType(type);
        if (screen == null)
        {
            return;
        }

        activeItem = screen;
        screen.SortingOrder = sortingOrder;
        screen.SortingLayerName = sortingLayerName;
        screen.Initialize(initializeCallback);
        screen.Show(showCallback, shownCallback);
    }

    /// <summary>Hides the shown screen; with none shown the hide and hidden callbacks run at once.</summary>
    public void HideCurrent(Action<UiScreen?>? deinitializeCallback = null, Action? hideCallback = null, Action? hiddenCallback = null)
    {
        UiScreen? screen = activeItem;
        if (screen == null)
        {
            hideCallback?.Invoke();
            hiddenCallback?.Invoke();
            return;
        }

        screen.Hide(
            () =>
            {
                screen.Deinitialize(deinitializeCallback);
                screen.Transform.SetParent(usedItemsRoot, true);
                activeItem = null;
                hideCallback?.Invoke();
            },
            hiddenCallback);
    }

    /// <summary>Hides the shown screen, then, once it is hidden, shows the screen of the key.</summary>
    public void HideCurrentAndShow<T>(UiScreenType.ScreenDefinition type, Action<UiScreen?>? deinitializeCallback = null, Action? hideCallback = null, Action? hiddenCallback = null, Action<T?>? initializeCallback = null, Action? showCallback = null, Action? shownCallback = null)
        where T : UiScreen
    {
        ArgumentNullException.ThrowIfNull(type);
        HideCurrent(deinitializeCallback, hideCallback, () =>
        {
            hiddenCallback?.Invoke();
            Show(type, initializeCallback, showCallback, shownCallback);
        });
    }

    public T? GetActiveScreen<T>()
        where T : UiScreen => activeItem as T;

    public UiScreen? ItemByType(UiScreenType.ScreenDefinition type) => ItemByType(type, itemsPrefabs, usedItems, MissingTemplateFormat);

    public bool ContainsItem(UiScreenType.ScreenDefinition type) => itemsPrefabs.ContainsKey(type);

    /// <summary>Registers the template of a key on a manager built in code; copies of the manager carry it.</summary>
    public void AddTemplate(UiScreenType.ScreenDefinition type, UiScreen template)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(template);
        StoreTemplate(itemsPrefabs, type, template);
    }
}
