using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.Ads.Defaults;

/// <summary>Ready A/B switches of the game-moment interstitials, for a game without its own.</summary>
public sealed class DefaultInterstitialForGameStateTestData : IInterstitialForGameStateAbTestData
{
    public bool isNeedShowInterstitialBeforeResult { get; set; } = true;

    public bool isNeedShowInterstitialAfterResult { get; set; }

    public bool isNeedShowInterstitialAfterBackground { get; set; } = true;

    public bool isNeedShowInGameRestartInterstitial { get; set; }

    public bool isNeedShowInterstitialAfterSegment { get; set; } = true;
}
