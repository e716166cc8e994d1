/*
 * Holds settable cross-promotion numbers for the placement tests; left alone, it gives a daily
 * limit of ten and zeros elsewhere.
 */
using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.Tests.Ads.Placements;

internal sealed class CrossPromoData : ICrossPromoAdvertisingAbTestData
{
    public int xPromoIntersititalPresentationOffset { get; set; }

    public int xPromoInterstitialMaxPerDay { get; set; } = 10;

    public int xPromoFirstInterstitialShowNumber { get; set; }
}
