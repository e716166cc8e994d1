/*
 * Adds three integer settings for cross-promotion interstitials to the advertising A/B marker, so
 * an implementor can be passed among the manager's A/B data.
 */
namespace Anvilory.Framework.Foundation.Contracts.Ads;

/// <summary>A/B data of cross-promotion interstitials.</summary>
public interface ICrossPromoAdvertisingAbTestData : IAdvertisingAbTestData
{
    int xPromoIntersititalPresentationOffset { get; set; }

    int xPromoInterstitialMaxPerDay { get; set; }

    int xPromoFirstInterstitialShowNumber { get; set; }
}
