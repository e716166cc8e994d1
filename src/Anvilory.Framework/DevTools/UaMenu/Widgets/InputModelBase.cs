using Newtonsoft.Json;

namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>The caption and placeholder shared by the text, integer and float inputs (all shown by <see cref="InputView"/>).</summary>
public abstract class InputModelBase : WidgetModel
{
    private string? label;
    private string? placeholder;

    [JsonProperty(Order = 1)]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            BoundView<InputView>()?.SetCaption(value);
        }
    }

    public string? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            BoundView<InputView>()?.SetPlaceholder(value);
        }
    }

    /// <summary>The value as the field shows it.</summary>
    internal abstract string FieldText { get; }

    /// <summary>Applies the text the user ended editing with; text that is not the kind's value is ignored.</summary>
    internal abstract void OnEditEnded(string text);

    /// <summary>The bound input view, for the value setters of the kinds.</summary>
    protected InputView? View => BoundView<InputView>();
}
