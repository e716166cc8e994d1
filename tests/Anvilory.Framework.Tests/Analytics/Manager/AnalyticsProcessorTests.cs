/*
 * Checks how an AnalyticsProcessor starts a set of analytics services, gives them an install
 * identity and fans later calls out to those that started. A test either registers settings in the
 * container and calls InitializeService, or hands services straight to Initialize, then compares
 * the call text the fakes recorded. Outcomes of InitializeService land in the shared report list,
 * which is read after the host has been stepped. xUnit makes a new instance for each test case, so
 * the host, the in-memory store and the list start fresh.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Anvilory.Framework.Analytics.Firebase;
using Anvilory.Framework.Analytics.Manager;
using Anvilory.Framework.Analytics.Tracking;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Foundation.State;
using Anvilory.Framework.Online.Utils;
using Anvilory.Framework.Tests.Foundation.Native;
using Anvilory.Framework.Velk.Storage;

namespace Anvilory.Framework.Tests.Analytics.Manager;

public sealed partial class AnalyticsProcessorTests : IDisposable
{
    private readonly BridgeTestHost test = new();
    private readonly MemoryInstallDataStorage storage = new();
    private readonly List<string> reports = [];

    /// <summary>
    /// Field initializers run before this body, so the host already exists when the dispatcher is
    /// initialized.
    /// </summary>
    public AnalyticsProcessorTests() => ThreadDispatcher.Initialize();

    public void Dispose() => test.Dispose();

    [Fact]
    public void StartHandsInstallDataAndDeviceIdToEveryServiceFirstAndCompletesAfterTheLastReport()
    {
        // With no status on start, this service stays pending until the test calls Report by hand.
        var first = new RecordingAnalyticsService { StatusOnStart = null };
        var second = new OtherRecordingAnalyticsService();
        Services.CreateServiceSingleton<IAnalyticsManagerSettings, AnalyticsManagerSettings>(new AnalyticsManagerSettings(first, second));
        var processor = new AnalyticsProcessor(storage);

        processor.InitializeService(Services.Container, () => reports.Add("complete"), (_, status) => reports.Add(status.ToString()));
        test.Host.Step();
        // The second service has already reported Success during its start, yet nothing is
        // signalled: completion waits for the slowest service.
        Assert.Empty(reports);
        // A warning still counts as started: the outcome below is "complete", and this service is
        // in the available list.
        first.Report(InitializationStatus.Warning);
        test.Host.Step();

        string uid = storage.Get(AnalyticsProcessor.UidKey);
        string date = storage.Get(AnalyticsProcessor.InstallDateKey);
        Assert.Matches(UidPattern(), uid);
        Assert.Matches(DatePattern(), date);
        // The stored date is in UTC and has whole seconds only, so it can lag the clock slightly;
        // a minute leaves room for that.
        Assert.True(EngineClock.Current.GetUtcNow().UtcDateTime - DateTime.ParseExact(date, AnalyticsProcessor.InstallDateFormat, CultureInfo.InvariantCulture) < TimeSpan.FromMinutes(1));
        // The id arrives through a callback and is compared right below, so this relies on the
        // callback having run by the time the request returns.
        string deviceId = string.Empty;
        DeviceInfo.RequestDeviceId(id => deviceId = id);
        // Comparing the whole list pins the order: identity, device id and consent must all arrive
        // before "start". It also shows that PreInitialize, which would record "pre", is not
        // called on this path.
        Assert.Equal(["install " + uid + " " + date, "device " + deviceId, "consent True", "start"], first.Calls);
        Assert.Equal(["install " + uid + " " + date, "device " + deviceId, "consent True", "start"], second.Calls);
        Assert.Equal(["complete"], reports);

        // Fan-out follows report order, not list order.
        Assert.Equal<IAnalyticsService>([second, first], processor.AvailableAnalyticsServices);
        Assert.Same(second, processor.GetService<OtherRecordingAnalyticsService>());
        // Asking for a type that was not in the settings gives null and a logged warning, not an
        // exception.
        Assert.Null(processor.GetService<FirebaseAnalyticsServiceImplementor>());
        Assert.Contains("Service with type FirebaseAnalyticsServiceImplementor is empty", test.Log.Messages(LogLevel.Warning));
        Assert.True(CommonGameAnalyticsTracker.IsStarted);
    }

    /// <summary>
    /// Two routes to the same outcome: false leaves the settings unregistered, true registers one
    /// service that succeeds and one that fails. In both, a single "Failed" is expected and
    /// "complete" must not follow, so one success does not outweigh a failure.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MissingSettingsOrAFailedServiceReportFailed(bool withSettings)
    {
        if (withSettings)
        {
            var ok = new RecordingAnalyticsService();
            var failing = new OtherRecordingAnalyticsService { StatusOnStart = InitializationStatus.Failed };
            Services.CreateServiceSingleton<IAnalyticsManagerSettings, AnalyticsManagerSettings>(new AnalyticsManagerSettings(ok, failing));
        }

        var processor = new AnalyticsProcessor(storage);
        processor.InitializeService(Services.Container, () => reports.Add("complete"), (_, status) => reports.Add(status.ToString()));
        test.Host.Step();

        Assert.Equal(["Failed"], reports);
    }

    /// <summary>
    /// An empty list is valid settings, unlike missing ones: there is nothing to wait for, so
    /// startup completes, but the game tracker stays off.
    /// </summary>
    [Fact]
    public void EmptyServiceListCompletesAtOnceWithoutGameTracking()
    {
        Services.CreateServiceSingleton<IAnalyticsManagerSettings, AnalyticsManagerSettings>(new AnalyticsManagerSettings());
        var processor = new AnalyticsProcessor(storage);

        processor.InitializeService(Services.Container, () => reports.Add("complete"), (_, status) => reports.Add(status.ToString()));
        test.Host.Step();

        Assert.Equal(["complete"], reports);
        Assert.False(CommonGameAnalyticsTracker.IsStarted);
    }

    [Fact]
    public void InstallDataIsKeptWhenWholeAndMadeAnewWhenHalfThere()
    {
        storage.Set(AnalyticsProcessor.UidKey, "kept-uid");
        storage.Set(AnalyticsProcessor.InstallDateKey, "01/02/2020 03:04:05");
        var service = new RecordingAnalyticsService();
        new AnalyticsProcessor(storage).Initialize([service]);
        // Install data is the first call a service gets, so index 0 holds the uid and date
        // together.
        Assert.Equal("install kept-uid 01/02/2020 03:04:05", service.Calls[0]);

        // The uid and date are only valid as a pair. With the date gone, the remaining uid is
        // replaced too, not joined to a new date.
        storage.Values.Remove(AnalyticsProcessor.InstallDateKey);
        new AnalyticsProcessor(storage).Initialize([new RecordingAnalyticsService()]);
        Assert.NotEqual("kept-uid", storage.Get(AnalyticsProcessor.UidKey));
        Assert.Matches(DatePattern(), storage.Get(AnalyticsProcessor.InstallDateKey));
    }

    [Fact]
    public void TheDefaultStoreKeepsANewInstallIdentityThroughAPreferenceWipe()
    {
        var first = new RecordingAnalyticsService();
        // Without a store argument the identity goes to PersistentStorage and not to PlayerPrefs,
        // which is why the wipe below leaves it intact.
        new AnalyticsProcessor().Initialize([first]);
        Assert.Matches(UidPattern(), PersistentStorage.Get(AnalyticsProcessor.UidKey));
        Assert.False(PlayerPrefs.HasKey(AnalyticsProcessor.UidKey));

        PlayerPrefs.DeleteAll();
        var second = new RecordingAnalyticsService();
        new AnalyticsProcessor().Initialize([second]);

        Assert.Equal(first.Calls[0], second.Calls[0]);
    }

    /// <summary>
    /// The first case is a complete pair and is taken over; the second has an empty date, counts as
    /// incomplete and leads to a new uid.
    /// </summary>
    [Theory]
    [InlineData("old-uid", "01/02/2020 03:04:05", true)]
    [InlineData("old-uid", "", false)]
    public void AnIdentityLeftInThePreferencesIsAdoptedOnceWhenWhole(string uid, string date, bool adopted)
    {
        CustomPlayerPrefs.SetString(AnalyticsProcessor.UidKey, uid);
        CustomPlayerPrefs.SetString(AnalyticsProcessor.InstallDateKey, date);
        var service = new RecordingAnalyticsService();
        new AnalyticsProcessor().Initialize([service]);

        // Comparing against the flag checks both directions: the old identity must appear when
        // adopted and must not appear otherwise.
        Assert.Equal(adopted, service.Calls[0] == "install " + uid + " " + date);
        Assert.Equal(adopted, PersistentStorage.Get(AnalyticsProcessor.UidKey) == uid);
        Assert.Matches(DatePattern(), PersistentStorage.Get(AnalyticsProcessor.InstallDateKey));

        // Adopted once: from then on the persistent store answers, whatever the preferences later hold.
        CustomPlayerPrefs.SetString(AnalyticsProcessor.UidKey, "other-uid");
        var later = new RecordingAnalyticsService();
        new AnalyticsProcessor().Initialize([later]);
        Assert.Equal(service.Calls[0], later.Calls[0]);
    }

    [Fact]
    public void SamplingHoldsANameBackForOneServiceOnlyUnderItsModuleName()
    {
        var plain = new RecordingAnalyticsService();
        var sampled = new OtherRecordingAnalyticsService();
        var sampling = new FakeSamplingService();
        // The service is blocked under its full type name, which serves as its module name here;
        // the Firebase service is checked at the end to have a name of its own.
        sampling.Blocked[typeof(OtherRecordingAnalyticsService).FullName!] = ["blocked", "prop"];
        Services.CreateServiceSingleton<IEventsSamplingService, FakeSamplingService>(sampling);
        AnalyticsProcessor processor = AnalyticsTestSetup.StartProcessor(test, plain, sampled);
        // Startup calls are dropped so that the lists below hold only what the sends produce.
        plain.Calls.Clear();
        sampled.Calls.Clear();

        processor.SendEvent("blocked", new());
        // Differs from the blocked name only in case and gets through, so names are matched
        // case-sensitively.
        processor.SendEvent("Blocked", new());
        processor.SetUserProperty("prop", "1");
        // A send aimed at one type passes through the same block, and it does not reach the other
        // service: "event blocked" appears just once in its list.
        processor.SendEvent(typeof(OtherRecordingAnalyticsService), "blocked", new());

        Assert.Equal(["event blocked {}", "event Blocked {}", "property prop=1"], plain.Calls);
        Assert.Equal(["event Blocked {}"], sampled.Calls);
        Assert.Equal(ModulesSamplingAbTestData.FirebaseModule, AnalyticsModuleNameAttribute.Of(typeof(FirebaseAnalyticsServiceImplementor)));
    }

    [Fact]
    public void ServiceThatLaterFailsLeavesTheFanOut()
    {
        var staying = new RecordingAnalyticsService();
        var leaving = new OtherRecordingAnalyticsService();
        AnalyticsProcessor processor = AnalyticsTestSetup.StartProcessor(test, staying, leaving);

        // This service succeeded at startup, so the processor must still be listening for status
        // reports after it has completed.
        leaving.Report(InitializationStatus.Failed);
        leaving.Calls.Clear();
        processor.SendEvent("after", new());

        Assert.Empty(leaving.Calls);
        Assert.False(processor.HasService<OtherRecordingAnalyticsService>());
        Assert.True(processor.HasService(typeof(RecordingAnalyticsService)));
    }

    /// <summary>
    /// Lower-case version 4 UUID: the third group starts with 4 and the fourth with 8, 9, a or b.
    /// </summary>
    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[89ab][0-9a-f]{3}-[0-9a-f]{12}$")]
    private static partial Regex UidPattern();

    /// <summary>
    /// Checks digits and separators only; whether the text is a real date is left to the exact
    /// parse in the first test.
    /// </summary>
    [GeneratedRegex(@"^\d{2}/\d{2}/\d{4} \d{2}:\d{2}:\d{2}$")]
    private static partial Regex DatePattern();
}
