namespace Anvilory.Framework.Foundation.Contracts.Consent;

/// <summary>Base of the texts of the two privacy system popups; a subclass supplies the texts and their change event.</summary>
public abstract class PrivacyPopupContentTexts : IPrivacyPopupContentTexts
{
    public abstract event Action? OnSystemPopupsContentTextsChanged;

    public abstract PopupContentTexts FirstSystemPopupContentTexts { get; }

    public abstract PopupContentTexts SecondSystemPopupContentTexts { get; }

    /// <summary>The texts of one popup; null for <see cref="SystemPopupType.None"/>.</summary>
    public virtual PopupContentTexts? OfType(SystemPopupType systemPopupType) => systemPopupType switch
    {
        SystemPopupType.None => null,
        SystemPopupType.First => FirstSystemPopupContentTexts,
        SystemPopupType.Second => SecondSystemPopupContentTexts,
        _ => throw new ArgumentOutOfRangeException(nameof(systemPopupType), systemPopupType, null),
    };
}
