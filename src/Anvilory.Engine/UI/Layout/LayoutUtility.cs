namespace Anvilory.Engine.UI.Layout;

/// <summary>The min, preferred and flexible sizes of a rect as layout groups see them (canvas units).</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    /// <summary>At least the min size.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => Get(rect, e => e.MinWidth, 0f);

    public static float GetPreferredWidth(RectTransform rect) => Math.Max(GetMinWidth(rect), Get(rect, e => e.PreferredWidth, 0f));

    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, e => e.FlexibleWidth, 0f);

    public static float GetMinHeight(RectTransform rect) => Get(rect, e => e.MinHeight, 0f);

    public static float GetPreferredHeight(RectTransform rect) => Math.Max(GetMinHeight(rect), Get(rect, e => e.PreferredHeight, 0f));

    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, e => e.FlexibleHeight, 0f);

    /// <summary>Whether a child is left out of its parent's layout (inactive, or a layout element that ignores layout).</summary>
    public static bool IgnoresLayout(RectTransform rect)
    {
        if (!rect.GameObject.ActiveInHierarchy)
        {
            return true;
        }

        LayoutElement? le = rect.GetComponent<LayoutElement>();
        return le != null && le.Enabled && le.IgnoreLayout;
    }

    // The value of the highest-priority enabled element that has one (>= 0); among equal priorities the largest.
    private static float Get(RectTransform rect, Func<ILayoutElement, float> pick, float fallback)
    {
        float result = fallback;
        int best = int.MinValue;
        foreach (Component c in rect.GameObject.ComponentsInternal)
        {
            if (c is not ILayoutElement e || c is Behaviour { Enabled: false } || c.IsDestroyed)
            {
                continue;
            }

            float v = pick(e);
            if (v < 0f)
            {
                continue;
            }

            if (e.LayoutPriority > best)
            {
                best = e.LayoutPriority;
                result = v;
            }
            else if (e.LayoutPriority == best && v > result)
            {
                result = v;
            }
        }

        return result;
    }
}
