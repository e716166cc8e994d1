using Newtonsoft.Json;

namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>A text input; saved as "Label", "Value".</summary>
public sealed class InputModel : InputModelBase
{
    public Action<string>? onChange;

    private string? value;

    [JsonProperty(Order = 2)]
    public string? Value
    {
        get => value;
        set
        {
            if (this.value == value)
            {
                return;
            }

            this.value = value;
            if (View is not { } view)
            {
                return;
            }

            view.ShowText(FieldText);
            onChange?.Invoke(value!);
            RaiseWidgetValueChanged();
        }
    }

    internal override string FieldText => value ?? string.Empty;

    internal override void OnEditEnded(string text)
    {
        if (text != value)
        {
            Value = text;
        }
    }
}
