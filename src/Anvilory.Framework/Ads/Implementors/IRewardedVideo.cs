namespace Anvilory.Framework.Ads.Implementors;

/// <summary>A rewarded-video format: whether one is loaded, and show.</summary>
public interface IRewardedVideo
{
    bool IsVideoAvailable { get; set; }

    void ShowVideo(string placementName);
}
