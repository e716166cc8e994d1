/*
 * Shares one layout algorithm between rows and columns, with isVertical choosing the direction.
 * CalcAlongAxis combines the children's min, preferred and flexible sizes with the padding and
 * hands the totals to SetLayoutInputForAxis. SetChildrenAlongAxis compares those totals with the
 * real size to shrink, stretch or align the children, so an axis must be calculated before it is
 * set. Both passes take child sizes from GetChildSizes and have to treat scale alike, or the
 * children would not add up to the totals.
 */
namespace Anvilory.Engine.UI.Layout;

/// <summary>Lines children up along one axis with spacing; optionally sizes them (control child size) and spreads spare room to flexible or force-expanded children.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    [SerializeField]
    private float spacing;

    [SerializeField]
    private bool childForceExpandWidth = true;

    [SerializeField]
    private bool childForceExpandHeight = true;

    [SerializeField]
    private bool childControlWidth = true;

    [SerializeField]
    private bool childControlHeight = true;

    [SerializeField]
    private bool childScaleWidth;

    [SerializeField]
    private bool childScaleHeight;

    [SerializeField]
    private bool reverseArrangement;

    public float Spacing
    {
        get => spacing;
        set => spacing = value;
    }

    public bool ChildForceExpandWidth
    {
        get => childForceExpandWidth;
        set => childForceExpandWidth = value;
    }

    public bool ChildForceExpandHeight
    {
        get => childForceExpandHeight;
        set => childForceExpandHeight = value;
    }

    public bool ChildControlWidth
    {
        get => childControlWidth;
        set => childControlWidth = value;
    }

    public bool ChildControlHeight
    {
        get => childControlHeight;
        set => childControlHeight = value;
    }

    public bool ChildScaleWidth
    {
        get => childScaleWidth;
        set => childScaleWidth = value;
    }

    public bool ChildScaleHeight
    {
        get => childScaleHeight;
        set => childScaleHeight = value;
    }

    /// <summary>Lay children out last sibling first.</summary>
    public bool ReverseArrangement
    {
        get => reverseArrangement;
        set => reverseArrangement = value;
    }

    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float combinedPadding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        bool controlSize = axis == 0 ? childControlWidth : childControlHeight;
        bool useScale = axis == 0 ? childScaleWidth : childScaleHeight;
        bool forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0f;
        // True for the axis the children do not line up on: a column handling axis 0, or a row
        // handling axis 1.
        bool alongOtherAxis = isVertical ^ (axis == 1);
        int count = RectChildren.Count;
        for (int i = 0; i < count; i++)
        {
            RectTransform child = RectChildren[i];
            GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            float scale = useScale ? (axis == 0 ? child.LocalScale.X : child.LocalScale.Y) : 1f;
            min *= scale;
            preferred *= scale;
            flexible *= scale;
            // Across the line the largest child decides, while along it the sizes add up: 50, 70
            // and 30 with padding 20 need 90 across, or 190 along with spacing 10.
            if (alongOtherAxis)
            {
                totalMin = Math.Max(min + combinedPadding, totalMin);
                totalPreferred = Math.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }

        // The loop adds a spacing per child, but n children have n - 1 gaps; an empty group added
        // none and keeps just its padding.
        if (!alongOtherAxis && count > 0)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }

        // Keeps preferred at or above min, which the interpolation in SetChildrenAlongAxis relies
        // on.
        totalPreferred = Math.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        float size = RectTransform.Size.Component(axis);
        bool controlSize = axis == 0 ? childControlWidth : childControlHeight;
        bool useScale = axis == 0 ? childScaleWidth : childScaleHeight;
        bool forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float alignment = GetAlignmentOnAxis(axis);
        bool alongOtherAxis = isVertical ^ (axis == 1);
        int count = RectChildren.Count;
        // For 3 children in reverse, i runs 2, 1, 0 and stops at -1. In an empty group start
        // equals end, so neither loop runs.
        int start = reverseArrangement ? count - 1 : 0;
        int end = reverseArrangement ? -1 : count;
        int step = reverseArrangement ? -1 : 1;
        if (alongOtherAxis)
        {
            float inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (int i = start; i != end; i += step)
            {
                RectTransform child = RectChildren[i];
                GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
                float scale = useScale ? (axis == 0 ? child.LocalScale.X : child.LocalScale.Y) : 1f;
                // With inner 100, min 20 and preferred 60 the child gets 60; any flexible share
                // raises the limit, so it fills the 100.
                float required = Math.Clamp(inner, min, flexible > 0 ? size : preferred);
                float offset = GetStartOffset(axis, required * scale);
                if (controlSize)
                {
                    SetChildAlongAxis(child, axis, offset, required);
                }
                else
                {
                    float offsetInCell = (required - child.SizeDelta.Component(axis)) * alignment;
                    SetChildAlongAxis(child, axis, offset + offsetInCell, null);
                }
            }

            return;
        }

        float pos = axis == 0 ? Padding.Left : Padding.Top;
        float itemFlexMultiplier = 0f;
        float surplus = size - GetTotalPreferred(axis);
        if (surplus > 0f)
        {
            // With no child to take the spare room, the block as a whole is shifted by the
            // alignment. Padding is subtracted because the total includes it, while GetStartOffset
            // is given content size alone, as in the branch above.
            if (GetTotalFlexible(axis) == 0f)
            {
                pos = GetStartOffset(axis, GetTotalPreferred(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            }
            else
            {
                // Spare room per unit of flexible: a size of 300 with 200 preferred and a flexible
                // total of 2 gives 50, so a child with flexible 1 grows by 50.
                itemFlexMultiplier = surplus / GetTotalFlexible(axis);
            }
        }

        float minMaxLerp = 0f;
        // Below the preferred total, children shrink together: totals of 100 and 200 with a size
        // of 150 give 0.5, so a child with min 20 and preferred 40 gets 30. Under 100 the factor
        // stays 0 and children keep their min. Equal totals are skipped because they would divide
        // by zero.
        if (GetTotalMin(axis) != GetTotalPreferred(axis))
        {
            minMaxLerp = Math.Clamp((size - GetTotalMin(axis)) / (GetTotalPreferred(axis) - GetTotalMin(axis)), 0f, 1f);
        }

        for (int i = start; i != end; i += step)
        {
            RectTransform child = RectChildren[i];
            GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            float scale = useScale ? (axis == 0 ? child.LocalScale.X : child.LocalScale.Y) : 1f;
            float childSize = float.Lerp(min, preferred, minMaxLerp) + flexible * itemFlexMultiplier;
            if (controlSize)
            {
                SetChildAlongAxis(child, axis, pos, childSize);
            }
            else
            {
                // The child keeps its size and is moved inside its cell: 40 wide in a cell of 100
                // at alignment 0.5, it shifts by 30.
                float offsetInCell = (childSize - child.Size.Component(axis)) * alignment;
                SetChildAlongAxis(child, axis, pos + offsetInCell, null);
            }

            // childSize is unscaled, so the scale is applied to the advance, matching the scaled
            // sums in CalcAlongAxis.
            pos += childSize * scale + spacing;
        }
    }

    private float GetTotalMin(int axis) => axis == 0 ? MinWidth : MinHeight;

    private float GetTotalPreferred(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    private float GetTotalFlexible(int axis) => axis == 0 ? FlexibleWidth : FlexibleHeight;

    /// <summary>
    /// A child whose size is not controlled reports its SizeDelta as both min and preferred, so its
    /// cell cannot shrink and grows only when forceExpand gives it a flexible share.
    /// </summary>
    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand, out float min, out float preferred, out float flexible)
    {
        if (!controlSize)
        {
            min = child.SizeDelta.Component(axis);
            preferred = min;
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }

        if (forceExpand)
        {
            // Raises a weight of 0 to 1 but leaves a larger one, such as 3, so that child still
            // takes more of the spare room.
            flexible = Math.Max(flexible, 1f);
        }
    }
}
