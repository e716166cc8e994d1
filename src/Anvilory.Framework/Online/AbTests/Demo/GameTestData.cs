/*
 * Holds the demo's ad-rule values, starting from compiled defaults that a manifest can overwrite,
 * and renders them as the text DemoController logs from its launch callback.
 */
using System.Globalization;
using System.Text;
using Anvilory.Framework.Foundation.Contracts.AbTests;

namespace Anvilory.Framework.Online.AbTests.Demo;

/// <summary>The demo's A/B record: a few ad-rule values with their compiled defaults.</summary>
public sealed class GameTestData : IAbTestData
{
    public int MinLevelForInterstitialShowing { get; set; } = 4;

    public int MatchesBetweenInterstitials { get; set; } = 3;

    /// <summary>Seconds.</summary>
    public int DelayBetweenInterstitials { get; set; } = 60;

    public int MinLevelForBannerShowing { get; set; } = 2;

    /// <summary>
    /// Without an initializer this flag and the two below start as false, so they stay off until
    /// something sets them.
    /// </summary>
    public bool AllowsInterstitialAfterResult { get; set; }

    public bool AllowsInterstitialAfterBackground { get; set; }

    public bool AllowsInactivityInterstitial { get; set; }

    /// <summary>One "Name = value" line per value, in declaration order.</summary>
    public override string ToString()
    {
        // The list is kept by hand: a new property stays out of the log until it gets its own call
        // here.
        var text = new StringBuilder();
        Line(text, nameof(MinLevelForInterstitialShowing), MinLevelForInterstitialShowing);
        Line(text, nameof(MatchesBetweenInterstitials), MatchesBetweenInterstitials);
        Line(text, nameof(DelayBetweenInterstitials), DelayBetweenInterstitials);
        Line(text, nameof(MinLevelForBannerShowing), MinLevelForBannerShowing);
        Line(text, nameof(AllowsInterstitialAfterResult), AllowsInterstitialAfterResult);
        Line(text, nameof(AllowsInterstitialAfterBackground), AllowsInterstitialAfterBackground);
        Line(text, nameof(AllowsInactivityInterstitial), AllowsInactivityInterstitial);
        // Drops the newline that Line leaves after the last value.
        return text.ToString().TrimEnd('\n');
    }

    /// <summary>
    /// Taking object lets int and bool share one path; 4 becomes "4" and false becomes "False",
    /// whatever the device's culture.
    /// </summary>
    private static void Line(StringBuilder text, string name, object value) =>
        text.Append(name).Append(" = ").Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append('\n');
}
