namespace Anvilory.Framework.Ads.Implementors;

/// <summary>An interstitial format: whether one is loaded, and show.</summary>
public interface IInterstitial
{
    bool IsInterstitialAvailable { get; set; }

    void ShowInterstitial(string placementName);
}
