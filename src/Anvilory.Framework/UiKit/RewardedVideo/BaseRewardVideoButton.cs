namespace Anvilory.Framework.UiKit.RewardedVideo;

/// <summary>A rewarded-video button with an optional skip button that raises <see cref="OnSkipButtonClick"/> and resets the look. Main thread only.</summary>
public class BaseRewardVideoButton : SingleRewardedVideoButton
{
    [SerializeField]
    protected Button? skipButton;

    private Action? skipHandler;

    public event Action? OnSkipButtonClick;

    public Button? SkipButton => skipButton;

    public void ConfigureSkip(Button? skip) => skipButton = skip;

    public override void SetInteractable(bool isOn)
    {
        base.SetInteractable(isOn);
        if (skipButton != null)
        {
            skipButton.Interactable = isOn;
        }
    }

    public void SkipButton_OnClick()
    {
        OnSkipButtonClick?.Invoke();
        ResetButtonCondition();
    }

    /// <summary>The one skip handler, shared by every skip button of the button.</summary>
    protected Action SkipHandler => skipHandler ??= SkipButton_OnClick;

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        Attach(skipButton, SkipHandler);
    }

    protected override void HandleDisabled()
    {
        base.HandleDisabled();
        Detach(skipButton, SkipHandler);
    }
}
