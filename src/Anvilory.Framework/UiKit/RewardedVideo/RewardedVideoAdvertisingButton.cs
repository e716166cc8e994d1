using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.UiKit.RewardedVideo;

/// <summary>A rewarded-video button that reports each ad outcome and always returns to the video look on reset. Main thread only.</summary>
public class RewardedVideoAdvertisingButton : BaseRewardVideoButton
{
    /// <summary>Raised after the button has handled an ad outcome.</summary>
    public event Action<AdActionResultType>? OnRewardedVideoButtonShow;

    /// <summary>Stops polling; the look stays as it is.</summary>
    public void StopRewardRequest() => isTimerStarted = false;

    public override void ResetButtonCondition()
    {
        SetShown(videoImageComponent, true);
        if (counter != null)
        {
            counter.GameObject.SetActive(true);
        }

        SetShown(advertisingLoaderComponent, false);
        base.ResetButtonCondition();
    }

    public override void OnRewardedVideoShow(AdActionResultType type)
    {
        base.OnRewardedVideoShow(type);
        OnRewardedVideoButtonShow?.Invoke(type);
    }
}
