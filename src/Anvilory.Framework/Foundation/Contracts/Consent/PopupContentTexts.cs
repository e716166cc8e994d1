/*
 * Holds four mutable strings that start empty and can be replaced one by one, together through
 * UpdateAll, or in a chain of With calls. The With methods change this instance, not a copy, so
 * other holders of the reference see the new text.
 */
namespace Anvilory.Framework.Foundation.Contracts.Consent;

/// <summary>The four texts of a privacy popup; the fluent setters return the same object.</summary>
public sealed class PopupContentTexts
{
    public PopupContentTexts()
    {
    }

    public PopupContentTexts(string header, string message, string firstButtonText, string secondButtonText)
    {
        UpdateAll(header, message, firstButtonText, secondButtonText);
    }

    public string Header { get; set; } = string.Empty;

    public string Message { get; set; } = string.Empty;

    public string FirstButtonText { get; set; } = string.Empty;

    public string SecondButtonText { get; set; } = string.Empty;

    /// <summary>
    /// All four parameters are strings, so arguments in the wrong order still compile.
    /// </summary>
    public void UpdateAll(string header, string message, string firstButtonText, string secondButtonText)
    {
        Header = header;
        Message = message;
        FirstButtonText = firstButtonText;
        SecondButtonText = secondButtonText;
    }

    /// <summary>
    /// For example, new PopupContentTexts().WithHeader("A").WithMessage("B") yields the one object
    /// made by new, with both button texts still empty.
    /// </summary>
    public PopupContentTexts WithHeader(string header)
    {
        Header = header;
        return this;
    }

    public PopupContentTexts WithMessage(string message)
    {
        Message = message;
        return this;
    }

    public PopupContentTexts WithFirstButtonText(string firstButtonText)
    {
        FirstButtonText = firstButtonText;
        return this;
    }

    public PopupContentTexts WithSecondButtonText(string secondButtonText)
    {
        SecondButtonText = secondButtonText;
        return this;
    }
}
