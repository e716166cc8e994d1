namespace Anvilory.Framework.Ads.Implementors;

/// <summary>A banner format: whether one is loaded, show and hide.</summary>
public interface IBanner
{
    bool IsBannerAvailable { get; set; }

    void ShowBanner(string placementName);

    void HideBanner();
}
