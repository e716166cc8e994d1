using Anvilory.Framework.DevTools.UaMenu.Widgets;
using Newtonsoft.Json;

namespace Anvilory.Framework.DevTools.UaMenu.Compound;

/// <summary>A 3-component vector editor's values. Saved as "Label", "Value", "DefaultValue".</summary>
public sealed class Vector3Model : WidgetModel
{
    public Action<Vector3>? onChange;

    private string? label;
    private Vector3 value;

    [JsonProperty(Order = 1)]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            BoundView<Vector3View>()?.SetCaption(value);
        }
    }

    [JsonProperty(Order = 2)]
    public Vector3 Value
    {
        get => value;
        set
        {
            if (CompoundEquality.Same(this.value, value))
            {
                return;
            }

            this.value = value;
            if (BoundView<Vector3View>() is not { } view)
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
    public Vector3 DefaultValue { get; set; }
}
