namespace Anvilory.Engine.UI.Layout;

/// <summary>
/// Layout requests. Layout groups and size fitters run in every UI pass (before pointer routing and before drawing), so
/// marking only guarantees the next pass; forcing lays out a subtree at once, for code that reads sizes right after a change.
/// </summary>
public static class LayoutRebuilder
{
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        UiLayoutVersion.Bump();
    }

    /// <summary>Lays out the subtree under <paramref name="rect"/> now and applies its positions.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        UiSystem.LayoutSubtree(rect);
    }
}
