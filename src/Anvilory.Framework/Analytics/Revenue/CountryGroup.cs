namespace Anvilory.Framework.Analytics.Revenue;

/// <summary>A group of countries (codes matched ignoring case) and its revenue thresholds in US dollars, in any order.</summary>
public sealed class CountryGroup
{
    public List<string> CountryCode { get; set; } = [];

    public List<float> RevenueValue { get; set; } = [];
}
