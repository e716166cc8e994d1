using Anvilory.Framework.Foundation.Contracts;

namespace Anvilory.Framework.UiKit.Screens.Contracts;

/// <summary>
/// What kit screens need of a rewarded-video button that reports the bare ad outcome: set up for a placement, a skip
/// event and the result event. Implemented by a scene component; main thread only.
/// </summary>
public interface IAdResultButton
{
    event Action? OnSkipButtonClick;

    event Action<AdActionResultType>? OnRewardedVideoButtonShow;

    /// <summary>The button that starts the video.</summary>
    Button? RewardButton { get; }

    Transform Transform { get; }

    void Initialize(string buttonPlacement);

    /// <summary>Ends a pending availability retry without changing the look.</summary>
    void StopRewardRequest();
}
