namespace Anvilory.Framework.UiKit.Popups;

/// <summary>
/// What the settings popup needs of the consent service, which implements it beside <c>IPrivacyManager</c> and is found
/// through that registration. Main thread.
/// </summary>
public interface IConsentWindow
{
    /// <summary>Whether the user's region asks for a consent window, so the privacy button is offered.</summary>
    bool IsCmpAvailableForUser { get; }

    /// <summary>Opens the consent window again, marked as asked for from the settings.</summary>
    void ShowCmpWindowFromSettings();
}
