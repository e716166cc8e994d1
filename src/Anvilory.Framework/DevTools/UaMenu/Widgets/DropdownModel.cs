using Newtonsoft.Json;

namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>A choice among texts; <see cref="Value"/> is the selected index. Saved as "Label", "Value".</summary>
public sealed class DropdownModel : WidgetModel
{
    public Action<int>? onIndexChange;
    public Action<string>? onValueChange;
    public Action<int, string>? onChange;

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
            BoundView<DropdownView>()?.SetCaption(value);
        }
    }

    public string[]? Options
    {
        get => options;
        set
        {
            options = value;
            BoundView<DropdownView>()?.SetOptions(value);
        }
    }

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
            if (BoundView<DropdownView>() is not { } view)
            {
                return;
            }

            view.ShowIndex(value);
            if (value < 0 || value >= (options?.Length ?? 0))
            {
                return;
            }

            string option = options![value];
            onIndexChange?.Invoke(value);
            onValueChange?.Invoke(option);
            onChange?.Invoke(value, option);
            RaiseWidgetValueChanged();
        }
    }
}
