/*
 * Checks how AdRevenueTracker adds up ad revenue and calls back when the total reaches a new
 * threshold of the user's country group. Tests build a tracker from small group tuples, add
 * revenue and step the host so that queued work runs before they assert. Total, reached threshold,
 * country code and group are kept in PlayerPrefs, so a test can seed them before the first revenue
 * and read them afterwards.
 */
using Anvilory.Framework.Analytics.Revenue;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Foundation.State;
using Anvilory.Framework.Tests.Foundation.Native;

namespace Anvilory.Framework.Tests.Analytics.Revenue;

public sealed class AdRevenueTrackerTests : IDisposable
{
    private readonly BridgeTestHost test = new();
    private readonly List<(string Group, float Value, int Thread)> reached = [];

    public AdRevenueTrackerTests() => ThreadDispatcher.Initialize();

    public void Dispose() => test.Dispose();

    [Fact]
    public void ReportsEachNewHighestThresholdOnTheMainThread()
    {
        // The thresholds are out of order and the codes in lower case on purpose: the results
        // below must not depend on either.
        AdRevenueTracker tracker = Tracker(("A", ["de", "fr"], [1f, 0.1f, 0.5f]));

        BridgeTestHost.OnWorker(() => tracker.AddRevenue(0.05f, "DE", Reached));
        // Revenue added on a worker is only queued; the total moves when the host steps on the
        // main thread.
        Assert.Equal(0f, tracker.TotalRevenue);
        test.Host.Step();
        Assert.Empty(reached);

        // The total runs 0.05, 0.11, 0.41, 0.61. It reaches 0.1 at the second step, gives nothing
        // new at the third, and reaches 0.5 at the fourth.
        foreach (float revenue in new[] { 0.06f, 0.3f, 0.2f })
        {
            tracker.AddRevenue(revenue, "DE", Reached);
            test.Host.Step();
        }

        Assert.Equal([("A", 0.1f, MainThread.ManagedThreadId), ("A", 0.5f, MainThread.ManagedThreadId)], reached);
        // Compared to five decimals because the float sum need not be exactly 0.61.
        Assert.Equal(0.61f, PlayerPrefs.GetFloat(AdRevenueTracker.TotalRevenueKey, 0f), 5);
        Assert.Equal(0.5f, PlayerPrefs.GetFloat(AdRevenueTracker.ReachedRevenueKey, 0f));
        Assert.Equal("A", PlayerPrefs.GetString(AdRevenueTracker.CountryGroupKey, string.Empty));
        Assert.Equal("DE", PlayerPrefs.GetString(AdRevenueTracker.CountryCodeKey, string.Empty));
    }

    [Fact]
    public void ATotalEqualToAThresholdReachesIt()
    {
        AdRevenueTracker tracker = Tracker(("A", ["us"], [1f]));

        tracker.AddRevenue(0.5f, "us", Reached);
        tracker.AddRevenue(0.5f, "us", Reached);
        // The total is still 1 after adding zero, so the threshold already reported must not be
        // reported again.
        tracker.AddRevenue(0f, "us", Reached);
        test.Host.Step();

        Assert.Equal([("A", 1f, MainThread.ManagedThreadId)], reached);
    }

    [Fact]
    public void AnEmptyFirstCountryCodeLeavesTheRunWithoutThresholds()
    {
        AdRevenueTracker tracker = Tracker(("A", ["us"], [0.1f]));

        // The first code is stored even though it is empty, and the later "us" does not replace
        // it, so 0.4 in total never meets the 0.1 threshold.
        tracker.AddRevenue(0.2f, string.Empty, Reached);
        tracker.AddRevenue(0.2f, "us", Reached);
        test.Host.Step();

        Assert.Empty(reached);
        Assert.True(PlayerPrefs.HasKey(AdRevenueTracker.CountryCodeKey));
        // The default "x" would show up if the key were missing, so this proves an empty value was
        // really saved.
        Assert.Equal(string.Empty, PlayerPrefs.GetString(AdRevenueTracker.CountryCodeKey, "x"));
        Assert.Contains("Ad Revenue Tracker: NO reached revenue out of 0 values", test.Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void TheResolvedGroupOutlivesALaterCountryCode()
    {
        // "us" belongs to group A, but the saved group wins: 0.3 is measured against B and gives
        // 0.2, where resolving again would give A and 0.1.
        CustomPlayerPrefs.SetString(AdRevenueTracker.CountryGroupKey, "B");
        CustomPlayerPrefs.SetString(AdRevenueTracker.CountryCodeKey, "us");
        AdRevenueTracker tracker = Tracker(("A", ["us"], [0.1f]), ("B", ["jp"], [0.2f]));

        tracker.AddRevenue(0.3f, "us", Reached);
        test.Host.Step();

        Assert.Equal([("B", 0.2f, MainThread.ManagedThreadId)], reached);
    }

    [Fact]
    public void AStoredGroupTheDataNoLongerHasGivesNoThresholds()
    {
        // There is no fallback to the country code: "us" would match group A and pass 0.1, yet
        // nothing is reported.
        CustomPlayerPrefs.SetString(AdRevenueTracker.CountryGroupKey, "gone");
        AdRevenueTracker tracker = Tracker(("A", ["us"], [0.1f]));

        tracker.AddRevenue(0.3f, "us", Reached);
        test.Host.Step();

        Assert.Empty(reached);
    }

    /// <summary>
    /// An empty list or a target under the lowest threshold gives false and 0. An equal target
    /// counts as reached, 0.3 falls back to 0.1, and 9 stops at the top value, 0.5.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 1f, false, 0f)]
    [InlineData(new[] { 0.1f, 0.5f }, 0.05f, false, 0f)]
    [InlineData(new[] { 0.1f, 0.5f }, 0.1f, true, 0.1f)]
    [InlineData(new[] { 0.1f, 0.5f }, 0.3f, true, 0.1f)]
    [InlineData(new[] { 0.1f, 0.5f }, 9f, true, 0.5f)]
    public void LowerBoundIsTheHighestThresholdNotAboveTheTarget(float[] values, float target, bool found, float result) =>
        Assert.Equal((found, result), AdRevenueTracker.GetLowerBound([.. values], target));

    /// <summary>
    /// The decimal point becomes an underscore, so 0.5 ends in "0_5", while a whole number such as
    /// 2 gets no fraction.
    /// </summary>
    [Theory]
    [InlineData("A", 0.5f, "A_revenue_0_5")]
    [InlineData("A", 2f, "A_revenue_2")]
    [InlineData("tier1", 0.1f, "tier1_revenue_0_1")]
    public void MilestoneNamesWriteTheThresholdWithUnderscores(string group, float value, string expected) =>
        Assert.Equal(expected, AdRevenueTracker.MilestoneEventName(group, value));

    private static AdRevenueTracker Tracker(params (string Name, string[] Codes, float[] Values)[] groups)
    {
        var data = new AdRevenueAbTestData();
        foreach ((string name, string[] codes, float[] values) in groups)
        {
            // A repeated group name would overwrite the earlier group.
            data.CountriesGroups[name] = new CountryGroup { CountryCode = [.. codes], RevenueValue = [.. values] };
        }

        return new AdRevenueTracker(data);
    }

    /// <summary>
    /// The thread is read inside the callback, so the tests can tell where the tracker invoked it.
    /// </summary>
    private void Reached(string group, float value) => reached.Add((group, value, Environment.CurrentManagedThreadId));
}
