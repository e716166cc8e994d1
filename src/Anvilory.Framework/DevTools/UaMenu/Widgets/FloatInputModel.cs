namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>A float input; text that is not a number is ignored. Saved as "Label", "Value".</summary>
public sealed class FloatInputModel : InputModelBase<float>
{
    public Action<float>? onChange;

    internal override string FieldText => UaFormat.Text(Value);

    internal override void OnEditEnded(string text)
    {
        if (UaFormat.TryParseFloat(text, out float parsed) && !UaFormat.Approximately(parsed, Value))
        {
            Value = parsed;
        }
    }

    protected override bool Show(InputView view, float value)
    {
        view.ShowText(FieldText);
        onChange?.Invoke(value);
        return true;
    }
}
