namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>A 32-bit integer input; text that is not an integer is ignored. Saved as "Label", "Value".</summary>
public sealed class IntInputModel : InputModelBase<int>
{
    public Action<int>? onChange;

    internal override string FieldText => UaFormat.Text(Value);

    internal override void OnEditEnded(string text)
    {
        if (UaFormat.TryParseInt(text, out int parsed) && parsed != Value)
        {
            Value = parsed;
        }
    }

    protected override bool Show(InputView view, int value)
    {
        view.ShowText(FieldText);
        onChange?.Invoke(value);
        return true;
    }
}
