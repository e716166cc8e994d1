/*
 * Adds three settable integers for cross-promotion interstitials to the advertising A/B data; the
 * contract itself sets no range for them.
 */
namespace Anvilory.Framework.Foundation.Contracts;

/// <summary>A/B data of cross-promotion interstitials.</summary>
public interface ICrossPromoAdvertisingAbTestData : IAdvertisingAbTestData
{
    int xPromoIntersititalPresentationOffset { get; set; }

    int xPromoInterstitialMaxPerDay { get; set; }

    int xPromoFirstInterstitialShowNumber { get; set; }
}
