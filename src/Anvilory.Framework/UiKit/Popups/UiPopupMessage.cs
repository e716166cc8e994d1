using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Managers;

namespace Anvilory.Framework.UiKit.Popups;

/// <summary>The kit's message popup (key "Message"): a text and a continue button that closes it, then runs the stored callback. Main thread only.</summary>
public class UiPopupMessage : UiPopup
{
    public const string DefaultMessage = "Something went wrong!";

    [SerializeField]
    protected Button? continueButton;

    [SerializeField]
    protected Text? messageLabel;

    protected Action? onHideCallback;

    private IUiManager? uiManager;
    private Action? continueHandler;

    public Button? ContinueButton => continueButton;

    public Text? MessageLabel => messageLabel;

    public void ConfigureContent(Button? continueTarget, Text? label) => (continueButton, messageLabel) = (continueTarget, label);

    /// <summary>Shows the message (the default one for null; an empty text stays empty) and stores the callback.</summary>
    public virtual void Initialize(string? message, Action? hideCallback)
    {
        onHideCallback = hideCallback;
        if (messageLabel != null)
        {
            messageLabel.Value = message ?? DefaultMessage;
        }
    }

    /// <summary>Closes the top popup first, then runs the stored callback.</summary>
    public virtual void Hide()
    {
        IUiManager? manager = KitServiceLookup.Remember(ref uiManager);
        if (manager?.PopupManager != null)
        {
            manager.PopupManager.HideCurrent();
        }

        onHideCallback?.Invoke();
    }

    protected virtual void ContinueButton_OnClick() => Hide();

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        if (continueButton != null)
        {
            continueHandler ??= () => ContinueButton_OnClick();
            continueButton.OnClick.AddListener(continueHandler);
        }
    }

    protected override void HandleDisabled()
    {
        if (continueButton != null && continueHandler != null)
        {
            continueButton.OnClick.RemoveListener(continueHandler);
        }

        base.HandleDisabled();
    }
}
