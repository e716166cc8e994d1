using Anvilory.Framework.UiKit.Items;

namespace Anvilory.Framework.UiKit.Managers;

/// <summary>
/// Shows popups by key, stacked at the base sorting order plus <see cref="SortingOrderChangeStep"/> per popup below.
/// A request made while a popup is shown waits in a first-in first-out queue unless it is an overlay; queued requests are
/// served one per completed hide once no popup is left. Popups are made from templates on first use and parked for reuse.
/// Main thread only.
/// </summary>
public sealed class UiPopupManager : UiBaseManager<UiPopup>
{
    /// <summary>The sorting-order distance between stacked popups.</summary>
    public const int DefaultSortingOrderChangeStep = 100;

    private const string MissingTemplateFormat = "Popup prefab: {0} doesn't set!";

    [NonSerialized]
    private List<PopupQueueInfo> popupsQueue = [];

    [NonSerialized]
    private List<UiPopup> activeItems = [];

    [SerializeField]
    private int sortingOrderChangeStep = DefaultSortingOrderChangeStep;

    [SerializeField]
    private PopupManagerItems itemsPrefabs = new();

    [NonSerialized]
    private PopupManagerItems usedItems = new();

    public PopupManagerItems ItemsPrefabs => itemsPrefabs;

    public PopupManagerItems UsedItems => usedItems;

    public IReadOnlyList<UiPopup> ActiveItems => activeItems;

    public int SortingOrderChangeStep => sortingOrderChangeStep;

    public bool IsQueueEmpty => popupsQueue.Count == 0;

    /// <summary>
    /// Shows the popup of a key now (nothing shown, or an overlay) or queues the request; null when a request for the key is
    /// queued, a popup of the key is shown, or the key has no template. T names the popup class the caller expects.
    /// </summary>
    public PopupQueueInfo? Show<T>(UiPopupType.PopupDefinition type, bool isOverlayPopup = false, Action<UiPopup?>? initializeCallback = null, Action? showCallback = null, Action? shownCallback = null)
        where T : UiPopup
    {
        ArgumentNullException.ThrowIfNull(type);
        if (popupsQueue.Exists(q => q.type == type) || activeItems.Exists(p => p.ItemType == type))
        {
            return null;
        }

        var info = new PopupQueueInfo(type, initializeCallback, showCallback, shownCallback);
        if (activeItem == null || isOverlayPopup)
        {
            return ShowNow(info) ? info : null;
        }

        popupsQueue.Add(info);
        return info;
    }

    /// <summary>Hides the top popup; with none shown nothing happens and no callback runs.</summary>
    public void HideCurrent(Action? hideCallback = null, Action? hiddenCallback = null)
    {
        UiPopup? popup = activeItem;
        if (popup == null)
        {
            return;
        }

        popup.Hide(
            () =>
            {
                popup.Transform.SetParent(usedItemsRoot, true);
                activeItems.Remove(popup);
                popup.Deinitialize<UiPopup>();
                activeItem = null;
                hideCallback?.Invoke();
                activeItem = activeItems.Count > 0 ? activeItems[^1] : null;
            },
            () =>
            {
                hiddenCallback?.Invoke();
                ServeQueue();
            });
    }

    public UiPopup? ItemByType(UiPopupType.PopupDefinition type) => ItemByType(type, itemsPrefabs, usedItems, MissingTemplateFormat);

    public bool ContainsItem(UiPopupType.PopupDefinition type) => itemsPrefabs.ContainsKey(type);

    public void AddToQueue(PopupQueueInfo queueInfo)
    {
        ArgumentNullException.ThrowIfNull(queueInfo);
        popupsQueue.Add(queueInfo);
    }

    public void ClearQueue() => popupsQueue.Clear();

    public bool IsInQueue(PopupQueueInfo queueInfo) => popupsQueue.Contains(queueInfo);

    public void RemoveFromQueue(PopupQueueInfo queueInfo) => popupsQueue.Remove(queueInfo);

    /// <summary>Registers the template of a key on a manager built in code; copies of the manager carry it.</summary>
    public void AddTemplate(UiPopupType.PopupDefinition type, UiPopup template)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(template);
        StoreTemplate(itemsPrefabs, type, template);
    }

    // A queued request whose key has no template is dropped, and the next one is tried.
    private void ServeQueue()
    {
        while (activeItem == null && popupsQueue.Count > 0)
        {
            PopupQueueInfo next = popupsQueue[0];
            popupsQueue.RemoveAt(0);
            ShowNow(next);
        }
    }

    private bool ShowNow(PopupQueueInfo info)
    {
        UiPopup? popup = ItemByType(info.type);
        if (popup == null)
        {
            return false;
        }

        activeItem = popup;
        popup.SortingOrder = sortingOrder + sortingOrderChangeStep * activeItems.Count;
        popup.SortingLayerName = sortingLayerName;
        popup.Initialize(info.initializeCallback);
        popup.Show(info.showCallback, info.shownCallback);
        activeItems.Add(popup);
        return true;
    }
}
