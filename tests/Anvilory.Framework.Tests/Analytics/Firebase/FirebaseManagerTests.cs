/*
 * Exercises the static Firebase facade against the recorded state of the analytics, crash report
 * and installations SDKs. Consent must have been answered before Initialize, or the start logs an
 * error and quits. A start ends some frames later with OnInitialize, so tests step the host until
 * the counter set up in the constructor moves. The settings given to Initialize decide whether
 * events and user properties reach analytics at all.
 */
using Anvilory.Framework.Analytics.Firebase;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Tests.Foundation.Native;
using Anvilory.Platform.AnalyticsSdk;

namespace Anvilory.Framework.Tests.Analytics.Firebase;

public sealed class FirebaseManagerTests : IDisposable
{
    private readonly BridgeTestHost test = new();
    private int initialized;

    public FirebaseManagerTests()
    {
        ThreadDispatcher.Initialize();
        _ = Scheduler.Instance;
        // The thread check comes before the count, so a call from another thread throws and leaves
        // the counter untouched.
        FirebaseManager.OnInitialize += () =>
        {
            Assert.Equal(MainThread.ManagedThreadId, Environment.CurrentManagedThreadId);
            initialized++;
        };
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void StartingWithoutConsentLogsAndQuits()
    {
        FirebaseManager.Initialize(new QoFirebaseSettings());
        // The frames would let a delayed start show itself before the zero counts are checked.
        test.Host.RunFrames(3);

        Assert.Contains(FirebaseManager.ConsentMissingError, test.Log.Messages(LogLevel.Error));
        Assert.True(Application.QuitRequested);
        Assert.Equal(0, AnalyticsSdkApp.DependencyChecks);
        Assert.Equal(0, initialized);
    }

    [Theory]
    [InlineData(DependencyStatus.Available)]
    [InlineData(DependencyStatus.UnavailableMissing)]
    public void RefusedConsentStillSwitchesCollectionOnAndTheStartEndsWhateverTheCheckSays(DependencyStatus status)
    {
        AnalyticsSdkApp.DependencyStatus = status;
        // Refusal counts as an answer, so the start goes on, and the switch recorded below is true
        // and not false.
        FirebaseManager.SetUserConsent(false);

        FirebaseManager.Initialize(new QoFirebaseSettings());
        Assert.True(test.RunUntil(() => initialized > 0));

        Assert.Equal([true], AnalyticsSdkApp.CollectionSwitches);
        Assert.Equal(1, AnalyticsSdkApp.DependencyChecks);
        Assert.Equal(1, initialized);
        // The status decides the outcome of the check only: a default app and the Debug level when
        // available, otherwise no app, the Info level and a logged error. OnInitialize is raised
        // once in both cases.
        bool available = status == DependencyStatus.Available;
        Assert.Equal(available, AnalyticsSdkApp.HasDefaultApp);
        Assert.Equal(available ? SdkLogLevel.Debug : SdkLogLevel.Info, AnalyticsSdkApp.LogLevel);
        Assert.Equal(!available, test.Log.Messages(LogLevel.Error).Contains("Could not resolve all Firebase dependencies: UnavailableMissing"));
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void EventParametersBecomeTypedSdkParametersInMapOrder()
    {
        // An empty map and a null map both give an event with no parameters.
        FirebaseManager.LogEvent("empty", []);
        FirebaseManager.LogEvent("none", null);
        // Numbers widen to the two SDK number types: 0.5f becomes the double 0.5 and the integer 3
        // becomes 3L. A boolean and a null become the texts "True" and "null", so no key is lost.
        FirebaseManager.LogEvent("typed", new() { ["value"] = 0.5f, ["currency"] = "USD", ["n"] = 3, ["big"] = 5L, ["d"] = 0.25d, ["flag"] = true, ["nothing"] = null! });

        IReadOnlyList<SdkEvent> events = AnalyticsSdkApp.Events;
        Assert.Empty(events[0].Parameters);
        Assert.Empty(events[1].Parameters);
        Assert.Equal(
            [
                SdkParameter.Of("value", 0.5d),
                SdkParameter.Of("currency", "USD"),
                SdkParameter.Of("n", 3L),
                SdkParameter.Of("big", 5L),
                SdkParameter.Of("d", 0.25d),
                SdkParameter.Of("flag", "True"),
                SdkParameter.Of("nothing", "null"),
            ],
            events[2].Parameters);
    }

    [Fact]
    public void StartingWithoutSettingsKeepsOnlyTheUserIdOfAnalytics()
    {
        FirebaseManager.SetUserConsent(true);
        FirebaseManager.Initialize(null);
        Assert.True(test.RunUntil(() => initialized > 0));

        // After a start with null settings these calls are accepted without an exception, but only
        // the user id gets through.
        FirebaseManager.LogEvent("dropped", []);
        FirebaseManager.SetUserProperty("dropped", "x");
        FirebaseManager.SetUserId("user-1");

        Assert.IsType<FirebaseAnalyticsAttribution>(FirebaseManager.GetModule<IFirebaseAnalytics>());
        Assert.Empty(AnalyticsSdkApp.Events);
        Assert.Empty(AnalyticsSdkApp.UserProperties);
        Assert.Equal("user-1", AnalyticsSdkApp.UserId);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InstallationIdArrivesOnTheMainThreadOrEmptyWhenTheRequestFails(bool fail)
    {
        InstallationsSdk.InstallationId = "install-7";
        InstallationsSdk.FailNextFetch = fail;
        // Null means that no answer has come yet. A failed fetch answers with an empty string,
        // which also ends the wait below.
        string? id = null;
        int thread = 0;

        FirebaseManager.FetchInstanceId(value =>
        {
            id = value;
            thread = Environment.CurrentManagedThreadId;
        });
        Assert.True(test.RunUntil(() => id != null));

        Assert.Equal(fail ? string.Empty : "install-7", id);
        Assert.Equal(MainThread.ManagedThreadId, thread);
        Assert.Equal(fail, test.Log.Messages(LogLevel.Error).Contains("Failed Firebase Id fetch"));
    }

    [Fact]
    public void CrashReportsAndDummiesAnswerThroughTheFacade()
    {
        FirebaseManager.SetCrashlyticsUserMetadata("level", "4");
        FirebaseManager.LogException(new InvalidOperationException("boom"));
        FirebaseManager.Log("line");
        // Starting from null tells "never answered" from "refused": the assertion below fails on
        // null. No frame is stepped, so the answer must come within the call.
        bool? signedIn = null;
        FirebaseManager.SignIn("token", ok => signedIn = ok);

        // One metadata call has to fill both stores, the custom keys and the engine's user
        // metadata.
        Assert.Equal("4", CrashReportsSdk.CustomKeys["level"]);
        Assert.Equal("4", CrashReportsSdk.EngineUserMetadata["level"]);
        Assert.Equal("boom", Assert.Single(CrashReportsSdk.NonFatals).Message);
        Assert.Equal(["line"], CrashReportsSdk.LogLines);
        Assert.False(signedIn);
        Assert.Equal("229", FirebaseManager.GetVendorId());
        Assert.Equal(string.Empty, FirebaseManager.GetRemoteSettingsString("any"));
    }
}
