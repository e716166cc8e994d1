namespace Anvilory.Framework.Foundation.Contracts.Ads;

/// <summary>A/B switches of the interstitials tied to moments of the game (result, restart, return from background, segments).</summary>
public interface IInterstitialForGameStateAbTestData : IAdvertisingAbTestData
{
    bool isNeedShowInterstitialBeforeResult { get; set; }

    bool isNeedShowInterstitialAfterResult { get; set; }

    bool isNeedShowInterstitialAfterBackground { get; set; }

    bool isNeedShowInGameRestartInterstitial { get; set; }

    bool isNeedShowInterstitialAfterSegment { get; set; }
}
