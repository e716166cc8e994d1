using Newtonsoft.Json;

namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>A 32-bit integer input; text that is not an integer is ignored. Saved as "Label", "Value".</summary>
public sealed class IntInputModel : InputModelBase
{
    public Action<int>? onChange;

    private int value;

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
            if (View is not { } view)
            {
                return;
            }

            view.ShowText(FieldText);
            onChange?.Invoke(value);
            RaiseWidgetValueChanged();
        }
    }

    internal override string FieldText => UaFormat.Text(value);

    internal override void OnEditEnded(string text)
    {
        if (UaFormat.TryParseInt(text, out int parsed) && parsed != value)
        {
            Value = parsed;
        }
    }
}
