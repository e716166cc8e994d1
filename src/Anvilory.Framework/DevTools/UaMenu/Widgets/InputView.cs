namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>
/// Shows a text, integer or float input model in one input field; the model's kind decides the field's content type
/// and how the text is read when editing ends.
/// </summary>
public sealed class InputView : WidgetView
{
    [SerializeField]
    internal InputField? inputField;

    [SerializeField]
    internal Text? placeholder;

    private IInputFieldModel? model;

    public override void Init(WidgetModel model)
    {
        if (model is not IInputFieldModel input)
        {
            return;
        }

        this.model = input;
        SetCaption(input.Label);
        SetPlaceholder(input.Placeholder);
        if (inputField != null)
        {
            // The float input keeps the field's own content type.
            if (input is InputModel)
            {
                inputField.ContentType = InputContentType.Standard;
            }
            else if (input is IntInputModel)
            {
                inputField.ContentType = InputContentType.IntegerNumber;
            }

            inputField.SetTextWithoutNotify(input.FieldText);
            inputField.OnEndEdit.AddListener(text => this.model?.OnEditEnded(text));
        }
    }

    internal void SetPlaceholder(string? text)
    {
        if (placeholder != null)
        {
            placeholder.Value = text ?? string.Empty;
        }
    }

    internal void ShowText(string text) => inputField?.SetTextWithoutNotify(text);
}
