using Newtonsoft.Json;

namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>A group of toggles of which one is on; <see cref="Value"/> is its index. Saved as "Label", "Value".</summary>
public sealed class RadioModel : WidgetModel
{
    public Action<int>? onChange;

    private string? label;
    private string[]? options;
    private int value;

    [JsonProperty(Order = 1)]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            BoundView<RadioView>()?.SetCaption(value);
        }
    }

    public string[]? Options
    {
        get => options;
        set
        {
            options = value;
            BoundView<RadioView>()?.SetOptions(value);
        }
    }

    /// <summary>Callbacks run for any index, also one outside the options (then no toggle goes on).</summary>
    [JsonProperty(Order = 2)]
    public int Value
    {
        get => value;
        set
        {
            if (this.value == value)
            {
                return;
            }

            this.value = value;
            if (BoundView<RadioView>() is not { } view)
            {
                return;
            }

            view.SetToggleOn(value);
            onChange?.Invoke(value);
            RaiseWidgetValueChanged();
        }
    }
}
