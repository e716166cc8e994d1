using Newtonsoft.Json;

namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>A float input; text that is not a number is ignored. Saved as "Label", "Value".</summary>
public sealed class FloatInputModel : InputModelBase
{
    public Action<float>? onChange;

    private float value;

    [JsonProperty(Order = 2)]
    public float Value
    {
        get => value;
        set
        {
            // Equals, not ==, so that NaN counts as unchanged.
            if (this.value.Equals(value))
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
        if (UaFormat.TryParseFloat(text, out float parsed) && !UaFormat.Approximately(parsed, value))
        {
            Value = parsed;
        }
    }
}
