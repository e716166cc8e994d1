/*
 * Adds a group with its own skip button to the inherited placement layout. Each reset of the
 * button's look passes the placement's state to ApplyPlacementLayout, which shows either this
 * group or the inherited ones. Both skip buttons run one inherited handler, attached while the
 * component is enabled.
 */
using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.UiKit.RewardedVideo;

/// <summary>A rewarded-video button that shows only a second skip button when its placement offers nothing. Main thread only.</summary>
public class CompositeRewardedVideoButton : RewardedVideoButton
{
    [SerializeField]
    protected Button? compositeSkipButton;

    [SerializeField]
    protected GameObject? compositeSkipButtonComponent;

    public Button? CompositeSkipButton => compositeSkipButton;

    public void ConfigureCompositeSkip(Button? skip, GameObject? skipGroup) => (compositeSkipButton, compositeSkipButtonComponent) = (skip, skipGroup);

    public override void SetInteractable(bool isOn)
    {
        base.SetInteractable(isOn);
        if (compositeSkipButton != null)
        {
            compositeSkipButton.Interactable = isOn;
        }
    }

    protected override void ApplyPlacementLayout(RewardedVideoShowingAdsState state)
    {
        // Returns before the base layout, which for None would show the secondary group again.
        if (state == RewardedVideoShowingAdsState.None)
        {
            SetShown(rewardButtonComponent, false);
            SetShown(secondaryButtonComponent, false);
            SetShown(freeRewardButtonComponent, false);
            SetShown(compositeSkipButtonComponent, true);
            return;
        }

        base.ApplyPlacementLayout(state);
        // A state outside the known ones leaves this group as it was, matching the base switch.
        if (state is RewardedVideoShowingAdsState.Rewarded or RewardedVideoShowingAdsState.FreeReward)
        {
            SetShown(compositeSkipButtonComponent, false);
        }
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        Attach(compositeSkipButton, SkipHandler);
    }

    protected override void HandleDisabled()
    {
        base.HandleDisabled();
        // SkipHandler is cached, so this removes the very delegate HandleEnabled added.
        Detach(compositeSkipButton, SkipHandler);
    }
}
