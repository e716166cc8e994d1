using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.Ads.Defaults;

/// <summary>Ready A/B values of the general ad rules, for a game without its own; delays are seconds.</summary>
public sealed class DefaultAdvertisingTestData : IInGameAdvertisingAbTestData
{
    public Dictionary<AdModule, float> advertisingAvailabilityEventInfo { get; set; } = new()
    {
        [AdModule.RewardedVideo] = 10f,
        [AdModule.Interstitial] = 15f,
        [AdModule.Banner] = 5f,
    };

    public int minLevelForBannerShowing { get; set; }

    public int minLevelForInterstitialShowing { get; set; }

    public float delayBetweenInterstitials { get; set; } = 30f;

    public float delayBetweenInactivityInterstitials { get; set; } = 60f;

    public bool isNeedShowInactivityInterstitial { get; set; } = true;

    public List<string>? maxWaterfallKeywords { get; set; } = [];
}
