using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.Ads.Defaults;

/// <summary>Ready A/B switches of the screen interstitials, for a game without its own.</summary>
public sealed class DefaultInterstitialForPlacementsTestData : IInterstitialForPlacementsAbTestData
{
    public bool isNeedShowSettingsOpenInterstitials { get; set; }

    public bool isNeedShowSettingsCloseInterstitials { get; set; }

    public bool isNeedShowGalleryOpenInterstitials { get; set; }

    public bool isNeedShowGalleryCloseInterstitials { get; set; }

    public bool isNeedShow9ChestInterstitial { get; set; } = true;
}
