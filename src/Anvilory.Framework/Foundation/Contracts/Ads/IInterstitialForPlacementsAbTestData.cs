namespace Anvilory.Framework.Foundation.Contracts.Ads;

/// <summary>A/B switches of the interstitials tied to screens (settings, gallery, nine chests).</summary>
public interface IInterstitialForPlacementsAbTestData : IAdvertisingAbTestData
{
    bool isNeedShowSettingsOpenInterstitials { get; set; }

    bool isNeedShowSettingsCloseInterstitials { get; set; }

    bool isNeedShowGalleryOpenInterstitials { get; set; }

    bool isNeedShowGalleryCloseInterstitials { get; set; }

    bool isNeedShow9ChestInterstitial { get; set; }
}
