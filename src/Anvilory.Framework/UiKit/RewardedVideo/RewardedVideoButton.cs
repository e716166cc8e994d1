using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.UiKit.RewardedVideo;

/// <summary>
/// A rewarded-video button whose layout follows its placement's settings: the video offer, a plain secondary button, or a
/// free reward with no video. Reports the state, the outcome and the reward. Main thread only.
/// </summary>
public class RewardedVideoButton : BaseRewardVideoButton
{
    [SerializeField]
    protected Button? freeRewardButton;

    [SerializeField]
    protected GameObject? rewardButtonComponent;

    [SerializeField]
    protected GameObject? secondaryButtonComponent;

    [SerializeField]
    protected GameObject? freeRewardButtonComponent;

    protected RewardedVideoPlacementSettings placementSettings = new();

    private Action? freeRewardHandler;

    /// <summary>Raised with the state, the outcome and the placement's reward.</summary>
    public event Action<RewardedVideoShowingAdsState, AdActionResultType, float>? OnRewardedVideoButtonShow;

    public RewardedVideoPlacementSettings PlacementSettings => placementSettings;

    public Button? FreeRewardButton => freeRewardButton;

    public void ConfigureLayout(Button? freeReward, GameObject? rewardGroup, GameObject? secondaryGroup, GameObject? freeRewardGroup)
    {
        freeRewardButton = freeReward;
        rewardButtonComponent = rewardGroup;
        secondaryButtonComponent = secondaryGroup;
        freeRewardButtonComponent = freeRewardGroup;
    }

    /// <summary>Fetches the placement's settings from the advertising manager, then stores the placement and resets the look.</summary>
    public override void Initialize(string buttonPlacement)
    {
        IAdvertisingManager? manager = AdvertisingManager;
        if (manager != null)
        {
            placementSettings = manager.GetPlacementSettings(buttonPlacement) ?? new RewardedVideoPlacementSettings();
        }

        base.Initialize(buttonPlacement);
    }

    public override void SetInteractable(bool isOn)
    {
        base.SetInteractable(isOn);
        if (freeRewardButton != null)
        {
            freeRewardButton.Interactable = isOn;
        }
    }

    public override void ResetButtonCondition()
    {
        ApplyPlacementLayout(placementSettings.showAdsState);
        base.ResetButtonCondition();
    }

    public override void OnRewardedVideoShow(AdActionResultType type)
    {
        base.OnRewardedVideoShow(type);
        OnRewardedVideoButtonShow?.Invoke(RewardedVideoShowingAdsState.Rewarded, type, placementSettings.reward);
    }

    /// <summary>Grants the reward without a video; the look is not reset.</summary>
    public virtual void FreeRewardButton_OnClick() =>
        OnRewardedVideoButtonShow?.Invoke(RewardedVideoShowingAdsState.FreeReward, AdActionResultType.Success, placementSettings.reward);

    /// <summary>Shows the groups the state offers; a state outside the known ones changes nothing.</summary>
    protected virtual void ApplyPlacementLayout(RewardedVideoShowingAdsState state)
    {
        switch (state)
        {
            case RewardedVideoShowingAdsState.None:
                SetShown(rewardButtonComponent, false);
                SetShown(secondaryButtonComponent, true);
                SetShown(freeRewardButtonComponent, false);
                break;
            case RewardedVideoShowingAdsState.Rewarded:
                SetShown(rewardButtonComponent, true);
                SetShown(secondaryButtonComponent, true);
                SetShown(freeRewardButtonComponent, false);
                SetShown(videoImageComponent, true);
                if (counter != null)
                {
                    counter.GameObject.SetActive(true);
                }

                SetShown(advertisingLoaderComponent, false);
                break;
            case RewardedVideoShowingAdsState.FreeReward:
                SetShown(rewardButtonComponent, false);
                SetShown(secondaryButtonComponent, false);
                SetShown(freeRewardButtonComponent, true);
                break;
        }
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        freeRewardHandler ??= () => FreeRewardButton_OnClick();
        Attach(freeRewardButton, freeRewardHandler);
    }

    protected override void HandleDisabled()
    {
        base.HandleDisabled();
        Detach(freeRewardButton, freeRewardHandler);
    }
}
