using Anvilory.Framework.DevTools.UaMenu.Widgets;
using Newtonsoft.Json;

namespace Anvilory.Framework.DevTools.UaMenu.Compound;

/// <summary>A colour editor's values; starts collapsed. Saved as "Label", "Value", "DefaultColor".</summary>
public sealed class ColorModel : WidgetModel
{
    public Action<Color>? onChange;

    private string? label;
    private Color value;
    private bool isCollapsed = true;

    [JsonProperty(Order = 1)]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            BoundView<ColorView>()?.SetCaption(value);
        }
    }

    /// <summary>Moves the picker when bound (not the alpha slider).</summary>
    [JsonProperty(Order = 2)]
    public Color Value
    {
        get => value;
        set
        {
            if (CompoundEquality.Same(this.value, value))
            {
                return;
            }

            this.value = value;
            if (BoundView<ColorView>() is not { } view)
            {
                return;
            }

            view.ShowColor(value);
            onChange?.Invoke(value);
            RaiseWidgetValueChanged();
        }
    }

    /// <summary>What the view's revert restores.</summary>
    [JsonProperty(Order = 3)]
    public Color DefaultColor { get; set; }

    public bool IsCollapsed
    {
        get => isCollapsed;
        set
        {
            isCollapsed = value;
            BoundView<ColorView>()?.SetEditorState(!value);
        }
    }
}
