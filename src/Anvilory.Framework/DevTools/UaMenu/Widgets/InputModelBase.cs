namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>The placeholder and field text shared by the text, integer and float inputs (all shown by <see cref="InputView"/>).</summary>
public abstract class InputModelBase<TValue> : ValueWidgetModel<InputView, TValue>, IInputFieldModel
{
    private string? placeholder;

    public string? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            View?.SetPlaceholder(value);
        }
    }

    /// <summary>The value as the field shows it.</summary>
    internal abstract string FieldText { get; }

    string IInputFieldModel.FieldText => FieldText;

    /// <summary>Applies the text the user ended editing with; text that is not the kind's value is ignored.</summary>
    internal abstract void OnEditEnded(string text);

    void IInputFieldModel.OnEditEnded(string text) => OnEditEnded(text);
}
