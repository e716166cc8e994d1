using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Foundation.Util.Serialization;

namespace Anvilory.Framework.UiKit.Managers;

/// <summary>
/// Base of the screen and popup managers: the sorting order and layer given to their items, the roots of items in use and
/// of parked items, and the item on top. Main thread only.
/// </summary>
public abstract class UiBaseManager<TItem> : Behaviour
    where TItem : Behaviour
{
    [SerializeField]
    protected int sortingOrder;

    [SerializeField]
    protected string sortingLayerName = SortingLayer.DefaultName;

    [SerializeField]
    protected Transform? activeItemsRoot;

    [SerializeField]
    protected Transform? usedItemsRoot;

    [NonSerialized]
    protected TItem? activeItem;

    [NonSerialized]
    protected Camera? uiCamera;

    public bool IsAnyItemsShown => activeItem != null;

    public int SortingOrder => sortingOrder;

    public string SortingLayerName => sortingLayerName;

    public Transform? ActiveItemsRoot => activeItemsRoot;

    public Transform? UsedItemsRoot => usedItemsRoot;

    public Camera? UiCamera => uiCamera;

    public TItem? ActiveItem
    {
        get => activeItem != null ? activeItem : null;
        set => activeItem = value;
    }

    public void Initialize(Camera? currentUiCamera) => uiCamera = currentUiCamera;

    /// <summary>Sets the template data of a manager built in code.</summary>
    public void Configure(int order, string layerName, Transform activeRoot, Transform usedRoot)
    {
        sortingOrder = order;
        sortingLayerName = layerName ?? SortingLayer.DefaultName;
        activeItemsRoot = activeRoot;
        usedItemsRoot = usedRoot;
    }

    /// <summary>
    /// The reusable instance of a key, moved under the active root; made from the key's template on first use. A parked
    /// instance that was destroyed behind the kit's back is replaced by a new one. Null, with a warning, without a template.
    /// </summary>
    protected TItem? ItemByType<TKey>(TKey type, SerializableDictionary<TKey, TItem> prefabs, SerializableDictionary<TKey, TItem> used, string missingFormat)
        where TKey : notnull
    {
        if (used.TryGetValue(type, out TItem? instance))
        {
            if (instance != null)
            {
                instance.Transform.SetParent(activeItemsRoot, true);
                return instance;
            }

            used.Remove(type);
        }

        if (prefabs.TryGetValue(type, out TItem? template) && template != null)
        {
            TItem created = EngineObject.Instantiate(template, activeItemsRoot);
            used.Add(type, created);
            return created;
        }

        CustomDebug.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture, missingFormat, type));
        return null;
    }

    // Through the stored lists, so that copies of a template manager carry the entry.
    protected static void StoreTemplate<TKey>(SerializableDictionary<TKey, TItem> prefabs, TKey type, TItem template)
        where TKey : notnull
    {
        var entries = prefabs.ToDictionary(p => p.Key, p => p.Value);
        entries[type] = template;
        prefabs.SetStoredLists(entries.Keys, entries.Values);
    }
}
