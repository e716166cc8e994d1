/*
 * Shows a captioned text field and hands its text to a handler when editing ends. Init stores the
 * handler and subscribes EndEdit, which OnDestroy removes again.
 */
namespace Anvilory.Framework.DevTools.DevMenu.Views;

/// <summary>The view of a text input description; the text goes to the handler when editing ends.</summary>
public sealed class UIInputWidget : Behaviour
{
    [SerializeField]
    internal Text? label;

    [SerializeField]
    internal Text? defaultValue;

    [SerializeField]
    internal InputField? inputField;

    private Action<string>? setValue;

    public void Init(string label, string defaultValue, Action<string>? setValue)
    {
        if (this.label != null)
        {
            this.label.Value = label;
        }

        // An empty default leaves the placeholder's existing text in place.
        if (!string.IsNullOrEmpty(defaultValue) && this.defaultValue != null)
        {
            this.defaultValue.Value = defaultValue;
        }

        this.setValue = setValue;
        inputField?.OnEndEdit.AddListener(EndEdit);
    }

    protected override void OnDestroy() => inputField?.OnEndEdit.RemoveListener(EndEdit);

    /// <summary>
    /// Prefers the field's current text; the event's argument is used only when the field is gone.
    /// </summary>
    private void EndEdit(string text) => setValue?.Invoke(inputField != null ? inputField.Text : text);
}
