using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Managers;

namespace Anvilory.Framework.UiKit.Popups;

/// <summary>
/// The kit's no-internet popup (key "NoInternet"): its retry button runs the stored callback, then closes the top popup.
/// The callback stays for later showings until replaced. Main thread only.
/// </summary>
public class NoInternetPopupBase : UiPopup
{
    [SerializeField]
    protected Button? retryButton;

    protected Action? onHideCallback;

    private Action? retryHandler;

    public Button? RetryButton => retryButton;

    public void ConfigureButton(Button? retry) => retryButton = retry;

    /// <summary>Stores the callback the retry button runs, replacing the earlier one.</summary>
    public virtual void Initialize(Action? hideCallback) => onHideCallback = hideCallback;

    protected virtual void RetryButton_OnClick()
    {
        onHideCallback?.Invoke();
        IUiManager? manager = KitServiceLookup.Find<IUiManager>();
        if (manager?.PopupManager != null)
        {
            manager.PopupManager.HideCurrent();
        }
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        if (retryButton != null)
        {
            retryHandler ??= () => RetryButton_OnClick();
            retryButton.OnClick.AddListener(retryHandler);
        }
    }

    protected override void HandleDisabled()
    {
        if (retryButton != null && retryHandler != null)
        {
            retryButton.OnClick.RemoveListener(retryHandler);
        }

        base.HandleDisabled();
    }
}
