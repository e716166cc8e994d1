/*
 * Follows the Firebase analytics service from its start to what the analytics SDK records: install
 * data, device id, events and impressions. Initializing the service also creates a revenue
 * tracker, whose thresholds come from the A/B service in the container and which impressions feed.
 * One test starts the service through the processor; those that call Initialize directly set the
 * consent first. Where the order of events or the tracker's state is checked, async work is
 * switched off beforehand.
 */
using Anvilory.Framework.Analytics.Firebase;
using Anvilory.Framework.Analytics.Manager;
using Anvilory.Framework.Analytics.Revenue;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Online.Utils;
using Anvilory.Framework.Tests.Foundation.Native;
using Anvilory.Platform.AnalyticsSdk;

namespace Anvilory.Framework.Tests.Analytics.Firebase;

public sealed class FirebaseAnalyticsServiceImplementorTests : IDisposable
{
    private readonly BridgeTestHost test = new();
    private readonly FirebaseAnalyticsServiceImplementor service = new(new QoFirebaseSettings());

    public FirebaseAnalyticsServiceImplementorTests() => ThreadDispatcher.Initialize();

    public void Dispose() => test.Dispose();

    [Fact]
    public void InstallDataAndDeviceIdReachTheSdkOnlyOnceTheWrapperHasStarted()
    {
        var processor = new AnalyticsProcessor(new MemoryInstallDataStorage());
        var reports = new List<InitializationStatus>();
        processor.OnInitialized += reports.Add;

        processor.Initialize([service]);
        // Nothing may have reached the SDK yet, since the wrapper finishes its start only while
        // frames are stepped below.
        Assert.Empty(AnalyticsSdkApp.UserProperties);
        Assert.Null(AnalyticsSdkApp.UserId);
        Assert.True(test.RunUntil(() => reports.Count > 0));

        string deviceId = string.Empty;
        // The expected id is asked from the same source instead of being written down. The
        // callback has to run within this call, as nothing waits for it.
        DeviceInfo.RequestDeviceId(id => deviceId = id);
        Assert.Equal([InitializationStatus.Success], reports);
        Assert.True(service.IsInitialized);
        Assert.Equal([FirebaseAnalyticsServiceImplementor.UidPropertyName, FirebaseAnalyticsServiceImplementor.InstallDatePropertyName], AnalyticsSdkApp.UserProperties.Select(p => p.Name));
        Assert.Equal(deviceId, AnalyticsSdkApp.UserId);
        Assert.Equal([true], AnalyticsSdkApp.CollectionSwitches);
    }

    [Fact]
    public void EventsGoOutFromPoolThreadsWithTextValues()
    {
        service.SendEvent("plain", new() { ["k"] = "v" });
        service.SendEvent("bare", null!);
        // The two events run on pool threads and may finish in either order, so the test waits for
        // both and then looks them up by name.
        Assert.True(AnalyticsTestSetup.WaitUntil(() => AnalyticsSdkApp.Events.Count == 2));

        SdkEvent plain = Assert.Single(AnalyticsSdkApp.Events, e => e.Name == "plain");
        Assert.Equal([SdkParameter.Of("k", "v")], plain.Parameters);
        Assert.NotEqual(MainThread.ManagedThreadId, plain.ThreadId);
        // A null map is accepted and gives an event without parameters.
        Assert.Empty(Assert.Single(AnalyticsSdkApp.Events, e => e.Name == "bare").Parameters);
    }

    [Fact]
    public void ImpressionsAreLoggedAndFeedTheTrackerWhoseMilestonesGoOnlyToThisSdk()
    {
        var data = new AdRevenueAbTestData();
        // The impression below is worth 0.6 and so passes this threshold of 0.5, giving
        // "tier1_revenue_0_5" with the decimal point as an underscore. Its "us" must match "US"
        // here, so case may not matter.
        data.CountriesGroups["tier1"] = new CountryGroup { CountryCode = ["US"], RevenueValue = [0.5f] };
        var abTests = new FakeAbTestService { IsReady = true, TestsData = { [typeof(AdRevenueAbTestData)] = data } };
        Services.CreateServiceSingleton<IAbTestService, FakeAbTestService>(abTests);
        FirebaseManager.SetUserConsent(true);
        service.IsAsyncWorkAvailable = false;
        service.Initialize();

        service.SendImpressionEvent("af_max_ilrd_revenue", "{\"country_code\":\"us\"}", "unit-1", 0.6f, "s1");
        test.Host.Step();

        Assert.Equal(["af_max_ilrd_revenue", "tier1_revenue_0_5"], AnalyticsSdkApp.Events.Select(e => e.Name));
        // The value is the float widened to a double, so the expected side needs the same cast;
        // 0.6d would not be equal.
        Assert.Equal(
            [SdkParameter.Of("unit_id", "unit-1"), SdkParameter.Of("session_id", "s1"), SdkParameter.Of("value", (double)0.6f), SdkParameter.Of("currency", "USD")],
            AnalyticsSdkApp.Events[0].Parameters);
        Assert.Empty(AnalyticsSdkApp.Events[1].Parameters);
    }

    /// <summary>
    /// The rows cover a missing field, a null field and text that is not JSON. None may throw, and
    /// the revenue of 0.2 is still counted in each case.
    /// </summary>
    [Theory]
    [InlineData("{\"network\":\"x\"}")]
    [InlineData("{\"country_code\":null}")]
    [InlineData("not an object")]
    public void AnImpressionWithoutACountryFeedsTheTrackerAnEmptyCode(string json)
    {
        FirebaseManager.SetUserConsent(true);
        service.IsAsyncWorkAvailable = false;
        service.Initialize();

        service.SendImpressionEvent("imp", json, "unit", 0.2f, "s");
        test.Host.Step();

        // The gap before the comma is the empty country code.
        Assert.Contains("Ad Revenue Tracker: impression with country code , revenue 0.2", test.Log.Messages(LogLevel.Info));
        Assert.Equal(0.2f, service.AdRevenueTracker!.TotalRevenue);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAbServiceThatIsNotReadyOrLacksTheRecordGivesEmptyThresholds(bool ready)
    {
        // The fake throws a different exception in each row: InvalidOperationException when not
        // ready, KeyNotFoundException when ready without the record. Initialize has to absorb both
        // and still create the tracker.
        Services.CreateServiceSingleton<IAbTestService, FakeAbTestService>(new FakeAbTestService { IsReady = ready });
        FirebaseManager.SetUserConsent(true);

        service.Initialize();

        Assert.NotNull(service.AdRevenueTracker);
        Assert.Empty(service.AdRevenueTracker.GetRevenueValues("us"));
    }
}
