namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>What <see cref="InputView"/> reads of an input model of any value kind. Main thread.</summary>
internal interface IInputFieldModel
{
    string? Label { get; }

    string? Placeholder { get; }

    /// <summary>The value as the field shows it.</summary>
    string FieldText { get; }

    /// <summary>Applies the text the user ended editing with; text that is not the kind's value is ignored.</summary>
    void OnEditEnded(string text);
}
