/*
 * Declares native popups of two kinds: one without buttons, which the caller shows and hides
 * through separate calls, and ones with one or two buttons, where each button has its own
 * callback.
 */
namespace Anvilory.Framework.Foundation.Contracts.Consent;

/// <summary>Native system popups. Main thread.</summary>
public interface ISystemPopupService
{
    void ShowPopupWithoutButtons(string title, string message);

    void HidePopupWithoutButtons();

    void ShowPopUp(string title, string message, string buttonTitle, Action callback);

    void ShowPopUpWithTwoButtons(string title, string message, string firstButtonTitle, string secondButtonTitle, Action firstButtonCallback, Action secondButtonCallback, bool isVerticalLayout);
}
