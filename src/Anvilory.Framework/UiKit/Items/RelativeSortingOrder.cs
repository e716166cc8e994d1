namespace Anvilory.Framework.UiKit.Items;

/// <summary>
/// Keeps a child renderer or canvas sorted at a fixed offset above its UI item. Applied by the item's Initialize;
/// a dynamic one also applies itself whenever it is enabled.
/// </summary>
public sealed class RelativeSortingOrder : Behaviour
{
    [SerializeField]
    private bool isDynamic;

    [SerializeField]
    private int order;

    public bool IsDynamic
    {
        get => isDynamic;
        set => isDynamic = value;
    }

    /// <summary>The offset added to the item's sorting order.</summary>
    public int Order
    {
        get => order;
        set => order = value;
    }

    public void Apply(string layerName, int rootOrder)
    {
        Renderer? renderer = GetComponent<Renderer>();
        if (renderer != null)
        {
            renderer.SortingOrder = rootOrder + order;
            renderer.SortingLayerName = layerName;
        }
        else if (GetComponent<Canvas>() is Canvas canvas)
        {
            canvas.SortingOrder = rootOrder + order;
            canvas.SortingLayerName = layerName;
        }
    }

    protected override void OnEnable()
    {
        if (!isDynamic)
        {
            return;
        }

        UiScreen? screen = GetComponentInParent<UiScreen>();
        if (screen != null)
        {
            Apply(screen.SortingLayerName, screen.SortingOrder);
            return;
        }

        UiPopup? popup = GetComponentInParent<UiPopup>();
        if (popup != null)
        {
            Apply(popup.SortingLayerName, popup.SortingOrder);
        }
    }
}
