/*
 * Holds size overrides that LayoutUtility reads when a layout group measures this object. Setters
 * only store the value, so a change shows when layout next reads it. While the component is
 * disabled, both its sizes and ignoreLayout are passed over.
 */
namespace Anvilory.Engine.UI.Layout;

/// <summary>Overrides the sizes a layout group sees for this object (-1 leaves a size to the other components), or takes it out of layout.</summary>
public sealed class LayoutElement : UiBehaviour, ILayoutElement
{
    /// <summary>
    /// Read when the parent group gathers its children on axis 0; the vertical step reuses that
    /// list.
    /// </summary>
    [SerializeField]
    private bool ignoreLayout;

    [SerializeField]
    private float minWidth = -1f;

    [SerializeField]
    private float minHeight = -1f;

    /// <summary>
    /// LayoutUtility raises this to the min width: min 50 with preferred 30 gives 50.
    /// </summary>
    [SerializeField]
    private float preferredWidth = -1f;

    [SerializeField]
    private float preferredHeight = -1f;

    [SerializeField]
    private float flexibleWidth = -1f;

    [SerializeField]
    private float flexibleHeight = -1f;

    /// <summary>
    /// Outranks the 0 reported by Text and LayoutGroup on the same object.
    /// </summary>
    [SerializeField]
    private int layoutPriority = 1;

    public bool IgnoreLayout
    {
        get => ignoreLayout;
        set => ignoreLayout = value;
    }

    public float MinWidth
    {
        get => minWidth;
        set => minWidth = value;
    }

    public float MinHeight
    {
        get => minHeight;
        set => minHeight = value;
    }

    public float PreferredWidth
    {
        get => preferredWidth;
        set => preferredWidth = value;
    }

    public float PreferredHeight
    {
        get => preferredHeight;
        set => preferredHeight = value;
    }

    public float FlexibleWidth
    {
        get => flexibleWidth;
        set => flexibleWidth = value;
    }

    public float FlexibleHeight
    {
        get => flexibleHeight;
        set => flexibleHeight = value;
    }

    public int LayoutPriority
    {
        get => layoutPriority;
        set => layoutPriority = value;
    }
}
