using Anvilory.Framework.Foundation.Contracts;

namespace Anvilory.Framework.UiKit.Screens.Contracts;

/// <summary>
/// What kit screens need of a rewarded-video button that reports the offer state, the ad outcome and the reward: set up
/// for a placement, interactability, a skip event and the result event. Implemented by a scene component; main thread only.
/// </summary>
public interface IRewardResultButton
{
    event Action? OnSkipButtonClick;

    event Action<RewardedVideoShowingAdsState, AdActionResultType, float>? OnRewardedVideoButtonShow;

    Transform Transform { get; }

    void Initialize(string buttonPlacement);

    void SetInteractable(bool isOn);
}
