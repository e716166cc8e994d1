namespace Anvilory.Framework.Foundation.Contracts.Ads;

/// <summary>A/B values of the ad rules every game uses: minimum levels and delays (seconds) of banners and interstitials.</summary>
public interface IInGameAdvertisingAbTestData : IAdvertisingAbTestData
{
    Dictionary<AdModule, float> advertisingAvailabilityEventInfo { get; set; }

    int minLevelForBannerShowing { get; set; }

    int minLevelForInterstitialShowing { get; set; }

    float delayBetweenInterstitials { get; set; }

    float delayBetweenInactivityInterstitials { get; set; }

    bool isNeedShowInactivityInterstitial { get; set; }

    /// <summary>Targeting keywords of the mediation waterfall; may be null.</summary>
    List<string>? maxWaterfallKeywords { get; set; }
}
