/*
 * Stores free text for InputView, which shows FieldText and hands back each finished edit through
 * OnEditEnded.
 */
namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>A text input; saved as "Label", "Value".</summary>
public sealed class InputModel : InputModelBase<string?>
{
    public Action<string>? onChange;

    internal override string FieldText => Value ?? string.Empty;

    internal override void OnEditEnded(string text)
    {
        if (text != Value)
        {
            Value = text;
        }
    }

    protected override bool Show(InputView view, string? value)
    {
        // The base setter stores the value before it calls Show, so FieldText already reads the
        // new text here.
        view.ShowText(FieldText);
        onChange?.Invoke(value!);
        return true;
    }
}
