using Anvilory.Framework.DevTools.UaMenu.Widgets;
using Newtonsoft.Json;

namespace Anvilory.Framework.DevTools.UaMenu.Compound;

/// <summary>A 2-component vector editor's values. Saved as "Label", "Value", "DefaultValue".</summary>
public sealed class Vector2Model : WidgetModel
{
    public Action<Vector2>? onChange;

    private string? label;
    private Vector2 value;

    [JsonProperty(Order = 1)]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            BoundView<Vector2View>()?.SetCaption(value);
        }
    }

    [JsonProperty(Order = 2)]
    public Vector2 Value
    {
        get => value;
        set
        {
            if (CompoundEquality.Same(this.value, value))
            {
                return;
            }

            this.value = value;
            if (BoundView<Vector2View>() is not { } view)
            {
                return;
            }

            view.SetFieldsValues(value);
            onChange?.Invoke(value);
            RaiseWidgetValueChanged();
        }
    }

    /// <summary>What the view's reset restores.</summary>
    [JsonProperty(Order = 3)]
    public Vector2 DefaultValue { get; set; }
}
