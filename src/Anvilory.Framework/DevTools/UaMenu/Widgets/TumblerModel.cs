using Newtonsoft.Json;

namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>An on/off switch; saved as "Label", "Value".</summary>
public sealed class TumblerModel : WidgetModel
{
    public Action<bool>? onChange;

    private string? label;
    private bool value;

    [JsonProperty(Order = 1)]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            BoundView<TumblerView>()?.SetCaption(value);
        }
    }

    [JsonProperty(Order = 2)]
    public bool Value
    {
        get => value;
        set
        {
            if (this.value == value)
            {
                return;
            }

            this.value = value;
            if (BoundView<TumblerView>() is not { } view)
            {
                return;
            }

            view.SetState(value);
            onChange?.Invoke(value);
            RaiseWidgetValueChanged();
        }
    }
}
