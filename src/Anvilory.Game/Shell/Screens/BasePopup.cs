namespace Anvilory.Game.Shell.Screens;

/// <summary>
/// The older animated popup: plays its show, idle and hide clips on its animator and reports the close result to the
/// callback given to <see cref="Show"/>. Nothing in the game derives from it. Main thread.
/// </summary>
public class BasePopup : Behaviour
{
    [SerializeField]
    protected Button? closeButton;

    [SerializeField]
    protected Animator? animator;

    [SerializeField]
    protected string? showPopupClip;

    [SerializeField]
    protected string? idlePopupClip;

    [SerializeField]
    protected string? hidePopupClip;

    private Action<bool>? closeCallback;
    private bool closeResult;
    private Action? closeHandler;

    public void Show(Action<bool>? callback)
    {
        closeCallback = callback;
        Play(showPopupClip);
    }

    /// <summary>Plays the hide clip and completes the hide at once.</summary>
    public void Hide(bool result)
    {
        closeResult = result;
        Play(hidePopupClip);
        PopupHidden();
    }

    public virtual void CloseButton_OnClick() => Hide(false);

    /// <summary>Bound as an animation event at the end of the show clip.</summary>
    public virtual void PopupShown() => Play(idlePopupClip);

    public virtual void PopupHidden()
    {
        Action<bool>? callback = closeCallback;
        closeCallback = null;
        callback?.Invoke(closeResult);
        Destroy(GameObject);
    }

    protected override void OnEnable()
    {
        if (closeButton != null)
        {
            closeHandler ??= CloseButton_OnClick;
            closeButton.OnClick.AddListener(closeHandler);
        }
    }

    protected override void OnDisable()
    {
        if (closeButton != null && closeHandler != null)
        {
            closeButton.OnClick.RemoveListener(closeHandler);
        }
    }

    private void Play(string? clip)
    {
        if (animator != null && !string.IsNullOrEmpty(clip))
        {
            animator.Play(clip);
        }
    }
}
