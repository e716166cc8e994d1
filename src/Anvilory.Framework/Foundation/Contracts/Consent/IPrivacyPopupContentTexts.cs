namespace Anvilory.Framework.Foundation.Contracts.Consent;

/// <summary>The texts of the two privacy system popups.</summary>
public interface IPrivacyPopupContentTexts
{
    event Action? OnSystemPopupsContentTextsChanged;

    PopupContentTexts FirstSystemPopupContentTexts { get; }

    PopupContentTexts SecondSystemPopupContentTexts { get; }

    PopupContentTexts? OfType(SystemPopupType systemPopupType);
}
