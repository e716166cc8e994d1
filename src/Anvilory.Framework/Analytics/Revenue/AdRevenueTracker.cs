using System.Globalization;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Foundation.State;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Analytics.Revenue;

/// <summary>
/// Adds up the install's ad revenue across runs and reports the highest threshold of its country group that the total
/// has passed, once per new threshold. <see cref="AddRevenue"/> may be called from any thread; its work and the
/// callback run on the main thread, one step per call in posting order. Construct it on the main thread.
/// </summary>
public sealed class AdRevenueTracker
{
    public const string TotalRevenueKey = "total_ad_revenue";
    public const string ReachedRevenueKey = "reached_ad_revenue";
    public const string CountryGroupKey = "country_group";
    public const string CountryCodeKey = "country_code";

    private readonly Dictionary<string, CountryGroup>? countriesGroups;
    private readonly IScheduler scheduler;
    private string countryGroup = string.Empty;
    private List<float>? revenueValues;
    private float totalRevenue;
    private float reachedRevenue;

    public AdRevenueTracker(AdRevenueAbTestData? abTestData)
    {
        countriesGroups = abTestData?.CountriesGroups;
        totalRevenue = CustomPlayerPrefs.GetFloat(TotalRevenueKey, 0f);
        reachedRevenue = CustomPlayerPrefs.GetFloat(ReachedRevenueKey, 0f);

        // Taken here, on the main thread: the first read may create the scheduler's object.
        scheduler = Scheduler.Instance;
    }

    public float TotalRevenue => totalRevenue;

    public float ReachedRevenue => reachedRevenue;

    /// <summary>The milestone event's name: the group, "_revenue_" and the threshold with "." written as "_".</summary>
    public static string MilestoneEventName(string countryGroup, float reachedRevenue) =>
        countryGroup + "_revenue_" + reachedRevenue.ToString("G7", CultureInfo.InvariantCulture).Replace(".", "_", StringComparison.Ordinal);

    /// <summary>The highest threshold not above the target, in a list sorted ascending.</summary>
    public static (bool Found, float Result) GetLowerBound(List<float>? values, float target)
    {
        if (values == null || values.Count == 0)
        {
            return (false, 0f);
        }

        for (int i = 0; i < values.Count; i++)
        {
            if (target < values[i])
            {
                return i == 0 ? (false, 0f) : (true, values[i - 1]);
            }
        }

        return (true, values[^1]);
    }

    public void AddRevenue(float revenue, string countryCode, Action<string, float>? onReachedCallback) =>
        scheduler.CallMethodFromMainThread(this, () => AddRevenueOnMainThread(revenue, countryCode, onReachedCallback));

    /// <summary>The thresholds of the install's group, resolving and storing the group once; the list itself, sorted in place.</summary>
    public List<float> GetRevenueValues(string currentCountryCode)
    {
        if (countriesGroups == null)
        {
            return [];
        }

        if (string.IsNullOrEmpty(countryGroup))
        {
            countryGroup = CustomPlayerPrefs.GetString(CountryGroupKey);
        }

        if (string.IsNullOrEmpty(countryGroup))
        {
            string code = CustomPlayerPrefs.GetString(CountryCodeKey);
            if (string.IsNullOrEmpty(code))
            {
                code = currentCountryCode ?? string.Empty;
                CustomPlayerPrefs.SetString(CountryCodeKey, code);
            }

            KeyValuePair<string, CountryGroup> match = countriesGroups.FirstOrDefault(g =>
                g.Value?.CountryCode?.Any(c => string.Equals(c, code, StringComparison.OrdinalIgnoreCase)) == true);
            if (match.Key == null)
            {
                return [];
            }

            countryGroup = match.Key;
            CustomPlayerPrefs.SetString(CountryGroupKey, countryGroup);
        }

        // A stored group the current data no longer has gives no thresholds.
        if (!countriesGroups.TryGetValue(countryGroup, out CountryGroup? group) || group?.RevenueValue == null)
        {
            return [];
        }

        group.RevenueValue.Sort();
        return group.RevenueValue;
    }

    private static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    private void AddRevenueOnMainThread(float revenue, string countryCode, Action<string, float>? onReachedCallback)
    {
        if (revenue <= 0f)
        {
            return;
        }

        totalRevenue += revenue;
        CustomPlayerPrefs.SetFloat(TotalRevenueKey, totalRevenue);
        CustomDebug.Log("Ad Revenue Tracker: total revenue " + totalRevenue.ToString(CultureInfo.InvariantCulture));

        revenueValues ??= GetRevenueValues(countryCode);
        (bool found, float value) = GetLowerBound(revenueValues, totalRevenue);
        if (!found)
        {
            CustomDebug.Log("Ad Revenue Tracker: NO reached revenue out of " + revenueValues.Count.ToString(CultureInfo.InvariantCulture) + " values");
            return;
        }

        CustomDebug.Log("Ad Revenue Tracker: reached revenue " + value.ToString(CultureInfo.InvariantCulture));
        if (Approximately(value, reachedRevenue))
        {
            return;
        }

        reachedRevenue = value;
        CustomPlayerPrefs.SetFloat(ReachedRevenueKey, reachedRevenue);
        onReachedCallback?.Invoke(countryGroup, reachedRevenue);
    }
}
