namespace Anvilory.Framework.Ads.Implementors;

/// <summary>A cross-promotion format: whether one is loaded, and show (it has no placement of its own).</summary>
public interface ICrossPromo
{
    bool IsInterstitialAvailable { get; set; }

    void ShowInterstitial();
}
