using Newtonsoft.Json;

namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>
/// A left/right selector over <see cref="Options"/>; stepping past either end wraps around. Saved as "Label", "Value".
/// </summary>
public sealed class SwitchModel : WidgetModel
{
    public Action<int>? onIndexChange;
    public Action<string>? onValueChange;
    public Action<int, string>? onChange;

    private string? label;
    private int value;

    [JsonProperty(Order = 1)]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            BoundView<SwitchView>()?.SetCaption(value);
        }
    }

    /// <summary>A plain list: writing it does not touch the view.</summary>
    public string[]? Options { get; set; }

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
            string[]? options = Options;
            if (options == null || options.Length == 0)
            {
                return;
            }

            if (value < 0)
            {
                this.value = options.Length - 1;
            }
            else if (value >= options.Length)
            {
                this.value = 0;
            }

            if (BoundView<SwitchView>() is not { } view)
            {
                return;
            }

            string option = options[this.value];
            view.ShowValue(option);
            onIndexChange?.Invoke(this.value);
            onValueChange?.Invoke(option);
            onChange?.Invoke(this.value, option);
            RaiseWidgetValueChanged();
        }
    }
}
