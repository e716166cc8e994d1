namespace Anvilory.Framework.DevTools.DevMenu.Content;

/// <summary>A text field; the view hands the text to <see cref="SetValue"/> when editing ends.</summary>
public class InputWidget : Widget
{
    /// <summary>The text shown before anything is typed.</summary>
    public string defaultValue = string.Empty;

    public Action<string>? SetValue { get; set; }

    /// <summary>What the typed text means to this kind; nothing for plain text.</summary>
    public virtual void DefaultChangeValue(string text)
    {
    }
}
