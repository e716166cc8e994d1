using Anvilory.Framework.DevTools.UaMenu.Widgets;
using Newtonsoft.Json;

namespace Anvilory.Framework.DevTools.UaMenu.Compound;

/// <summary>
/// A colour editor's values; starts collapsed. Writing the value moves the picker when bound (not the alpha slider).
/// Saved as "Label", "Value", "DefaultColor".
/// </summary>
public sealed class ColorModel : ValueWidgetModel<ColorView, Color>
{
    public Action<Color>? onChange;

    private bool isCollapsed = true;

    /// <summary>What the view's revert restores.</summary>
    [JsonProperty(Order = ValueOrder + 1)]
    public Color DefaultColor { get; set; }

    public bool IsCollapsed
    {
        get => isCollapsed;
        set
        {
            isCollapsed = value;
            View?.SetEditorState(!value);
        }
    }

    protected override bool Same(Color current, Color written) => CompoundEquality.Same(current, written);

    protected override bool Show(ColorView view, Color value)
    {
        view.ShowColor(value);
        onChange?.Invoke(value);
        return true;
    }
}
