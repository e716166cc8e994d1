namespace Anvilory.Engine.UI.Layout;

/// <summary>Base of layout groups: padding, child alignment, and the totals the group reports as its own layout sizes.</summary>
public abstract class LayoutGroup : UiBehaviour, ILayoutElement, ILayoutController
{
    private readonly List<RectTransform> rectChildren = new();
    private readonly float[] totalMin = new float[2];
    private readonly float[] totalPreferred = new float[2];
    private readonly float[] totalFlexible = new float[2];

    [SerializeField]
    private RectOffset padding = new();

    [SerializeField]
    private TextAnchor childAlignment = TextAnchor.UpperLeft;

    public RectOffset Padding
    {
        get => padding;
        set => padding = value ?? new RectOffset();
    }

    public TextAnchor ChildAlignment
    {
        get => childAlignment;
        set => childAlignment = value;
    }

    public float MinWidth => totalMin[0];

    public float PreferredWidth => totalPreferred[0];

    public float FlexibleWidth => totalFlexible[0];

    public float MinHeight => totalMin[1];

    public float PreferredHeight => totalPreferred[1];

    public float FlexibleHeight => totalFlexible[1];

    public int LayoutPriority => 0;

    /// <summary>The laid-out children (active, not ignoring layout), in sibling order.</summary>
    protected List<RectTransform> RectChildren => rectChildren;

    void ILayoutController.CalculateLayoutInput(int axis)
    {
        if (axis == 0)
        {
            rectChildren.Clear();
            foreach (Transform t in Transform.ChildrenInternal)
            {
                if (t is RectTransform rt && !LayoutUtility.IgnoresLayout(rt))
                {
                    rectChildren.Add(rt);
                }
            }
        }

        CalculateInput(axis);
    }

    void ILayoutController.SetLayout(int axis) => SetChildren(axis);

    protected abstract void CalculateInput(int axis);

    protected abstract void SetChildren(int axis);

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        totalMin[axis] = min;
        totalPreferred[axis] = preferred;
        totalFlexible[axis] = flexible;
    }

    /// <summary>0, 0.5 or 1: where along the axis the alignment puts children (from the left, or from the top).</summary>
    protected float GetAlignmentOnAxis(int axis)
    {
        int a = (int)childAlignment;
        return axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    /// <summary>The start offset (from the padded edge) for content of a size along an axis.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? padding.Horizontal : padding.Vertical);
        float available = RectTransform.Size.Component(axis);
        float surplus = available - required;
        return (axis == 0 ? padding.Left : padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child along an axis: pos is from the left (x) or the top (y) of this rect.</summary>
    protected void SetChildAlongAxis(RectTransform child, int axis, float pos, float? size)
    {
        Vector2 min = child.AnchorMin, max = child.AnchorMax;
        float anchor = axis == 0 ? 0f : 1f;
        child.AnchorMin = min.With(axis, anchor);
        child.AnchorMax = max.With(axis, anchor);
        float s = size ?? child.SizeDelta.Component(axis);
        if (size.HasValue)
        {
            child.SizeDelta = child.SizeDelta.With(axis, s);
        }

        float p = child.Pivot.Component(axis);
        float scale = axis == 0 ? child.LocalScale.X : child.LocalScale.Y;
        float value = axis == 0 ? pos + s * p * scale : -pos - s * (1f - p) * scale;
        child.AnchoredPosition = child.AnchoredPosition.With(axis, value);
    }
}
