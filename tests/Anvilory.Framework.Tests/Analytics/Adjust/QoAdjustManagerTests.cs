/*
 * Drives the static Adjust wrapper, and the analytics service built on it, and compares what the
 * attribution SDK has recorded: starts, calls, events and ad revenues. A start needs a consent
 * answer first; without one the wrapper logs an error and asks the application to quit. Events go
 * out only when the settings hold a token for their name, and conversion events go out as ad
 * revenue. Work that crosses threads is awaited or stepped through the test host before it is
 * checked.
 */
using Anvilory.Framework.Analytics.Adjust;
using Anvilory.Framework.Analytics.Manager;
using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Native;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Foundation.State;
using Anvilory.Framework.Tests.Foundation.Native;
using Anvilory.Platform.Android;
using Anvilory.Platform.AnalyticsSdk;
using Anvilory.Platform.Attribution;

namespace Anvilory.Framework.Tests.Analytics.Adjust;

public sealed class QoAdjustManagerTests : IDisposable
{
    private readonly BridgeTestHost test = new();
    /// <summary>
    /// One name appears twice and one entry has an empty token, so the same settings serve the
    /// duplicate and the missing-token cases.
    /// </summary>
    private readonly QoAdjustSettings settings = new()
    {
        appToken = "app-token",
        eventTokenList =
        [
            new EventTokenStruct { eventName = "level_finish", eventToken = "tok1" },
            new EventTokenStruct { eventName = "level_finish", eventToken = "tok2" },
            new EventTokenStruct { eventName = "no_token", eventToken = string.Empty },
        ],
    };

    private readonly List<bool> inits = [];

    public QoAdjustManagerTests()
    {
        ThreadDispatcher.Initialize();
        // The scheduler is read for its effect alone; the result is discarded.
        _ = Scheduler.Instance;
        QoAdjustManager.OnAdjustInit += inits.Add;
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void StartsOnceAfterConsentAndSetsTheAttributionIdPropertyASecondLater()
    {
        // A refusal still counts as an answer: the start goes ahead after false and quits only
        // when consent was never set.
        QoAdjustManager.SetUserConsent(false);
        QoAdjustManager.Initialize(settings, "device-1");
        // The different id shows that the second call is ignored as a whole: one start is recorded
        // and the cached id stays "device-1".
        QoAdjustManager.Initialize(settings, "device-2");

        AttributionConfig config = Assert.Single(AttributionSdk.Starts);
        Assert.Equal(new AttributionConfig("app-token", AttributionEnvironment.Sandbox, false, AttributionLogLevel.Verbose, AttributionUrlStrategy.India, true), config);
        Assert.Equal([new KeyValuePair<string, string>("adid", string.Empty)], AttributionSdk.SessionCallbackParameters);
        Assert.Equal(["consent:False", "start"], AttributionSdk.Calls);
        Assert.Equal([true], inits);
        Assert.Equal("device-1", QoAdjustManager.CachedDeviceId);

        // The SDK's reply is awaited before time moves on, so the empty property list after half a
        // second comes from the delay and not from an id that has yet to arrive.
        Assert.True(AttributionSdk.WaitForReply(BridgeTestHost.Wait));
        test.Host.Step(0.5f);
        Assert.Empty(AnalyticsSdkApp.UserProperties);
        // Sixty more frames carry the host past the one-second delay; then the id is both a user
        // property and stored under AdjustIdKey.
        test.Host.RunFrames(60);
        Assert.Equal([("adjust_id", AttributionSdk.AssignedAdid)], AnalyticsSdkApp.UserProperties);
        Assert.Equal(AttributionSdk.AssignedAdid, PlayerPrefs.GetString(QoAdjustManager.AdjustIdKey, string.Empty));
    }

    [Fact]
    public void StartingWithoutConsentLogsAndQuits()
    {
        QoAdjustManager.Initialize(settings, "device");

        Assert.Contains(QoAdjustManager.ConsentMissingError, test.Log.Messages(LogLevel.Error));
        Assert.True(Application.QuitRequested);
        Assert.Empty(AttributionSdk.Starts);
        Assert.Empty(inits);
    }

    [Fact]
    public void EventsNeedATokenAndTheFirstEntryOfANameWins()
    {
        // A name missing from the settings and a name with an empty token end alike: a warning,
        // and no event in the SDK.
        QoAdjustManager.LogRichEvent("unknown", new() { ["a"] = "1" });
        QoAdjustManager.LogRichEvent("no_token", null);

        Assert.Empty(AttributionSdk.Events);
        Assert.Contains("[AdjustManager] missed eventToken for event with name: unknown", test.Log.Messages(LogLevel.Warning));
        Assert.Contains("[AdjustManager] missed eventToken for event with name: no_token", test.Log.Messages(LogLevel.Warning));

        // The map keeps the first entry, "tok1"; the second "level_finish" entry is dropped with
        // an error instead of replacing it or throwing.
        Assert.Equal("tok1", settings.GetEventTokens()["level_finish"]);
        Assert.Contains("[AdjustManager] eventToken with name: level_finish already exists!", test.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void TheAttributionServiceSendsTokenedEventsFromPoolThreadsAndAdImpressionsAsRevenue()
    {
        var service = new AdjustAnalyticsServiceImplementor(settings);
        QoAdjustManager.SetUserConsent(true);
        var reports = new List<InitializationStatus>();
        service.OnServiceInitialized += (_, status) => reports.Add(status);
        service.SetInstallData(new InstallData("uid", "date"));
        service.Initialize();
        Assert.Equal([InitializationStatus.Success], reports);
        Assert.Equal("uid", QoAdjustManager.CachedInstallData!.Value.uid);

        service.SendEvent("level_finish", new() { ["level_number"] = "3", ["time"] = "40" });
        // This call and the user property below must leave no trace: exactly one event and one
        // revenue record are expected from the four calls.
        service.SendImpressionEvent("imp", "{}", "unit", 0.1f, "s");
        service.SetUserProperty("p", "v");
        // The event name does not appear in the revenue record, and "EUR" comes out as "USD". The
        // ad format has no field of its own there and travels as a callback parameter.
        service.SendConversionEvent("ignored", new() { ["value"] = 0.02f, ["ad_source"] = "net", ["ad_unit_name"] = "u", ["ad_format"] = "BANNER", ["placement"] = "menu", ["currency"] = "EUR" });
        // The event is sent from a pool thread, so the test has to wait for it before reading the
        // list.
        Assert.True(AnalyticsTestSetup.WaitUntil(() => AttributionSdk.Events.Count == 1));

        AttributionEvent sent = AttributionSdk.Events[0];
        Assert.Equal("tok1", sent.Token);
        Assert.Equal([new("level_number", "3"), new KeyValuePair<string, string>("time", "40")], sent.CallbackParameters);
        Assert.NotEqual(MainThread.ManagedThreadId, sent.ThreadId);
        AttributionAdRevenue revenue = Assert.Single(AttributionSdk.AdRevenues);
        // The float is widened as in the code under test, because (double)0.02f is not equal to
        // 0.02d. Passing the record's own parameter list as the expected one takes it out of this
        // comparison; the next line checks its contents.
        Assert.Equal(new AttributionAdRevenue(QoAdjustManager.AdRevenueSource, (double)0.02f, "USD", "net", "u", "menu", revenue.CallbackParameters), revenue);
        Assert.Equal([new KeyValuePair<string, string>("ad_format", "BANNER")], revenue.CallbackParameters);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AdRevenueTakesOnlyASingleFloatAsTheAmount(bool nullMap)
    {
        // A double amount is not converted: 0.5d gives 0, and the integer placement gives an empty
        // text. A null map ends with the same defaults, so both rows share the assertions.
        QoAdjustManager.TrackAdRevenue("ad_impression", nullMap ? null : new() { ["value"] = 0.5d, ["ad_source"] = string.Empty, ["placement"] = 3 });

        AttributionAdRevenue revenue = Assert.Single(AttributionSdk.AdRevenues);
        Assert.Equal(0d, revenue.Revenue);
        Assert.Equal(string.Empty, revenue.Network);
        Assert.Equal(string.Empty, revenue.Placement);
        Assert.Equal("USD", revenue.Currency);
    }

    /// <summary>
    /// The columns are the SDK's id, the stored id, the id returned and the id stored afterwards.
    /// With no SDK id the stored one is returned and kept; otherwise the SDK's id is returned and
    /// overwrites or fills the store.
    /// </summary>
    [Theory]
    [InlineData("", "stored", "stored", "stored")]
    [InlineData("sdk", "stored", "sdk", "sdk")]
    [InlineData("sdk", "", "sdk", "sdk")]
    public void AttributionIdPrefersTheSdksAndKeepsItStored(string sdkId, string storedId, string expected, string storedAfter)
    {
        AttributionSdk.Adid = sdkId;
        // An empty column leaves the key absent, so that row covers a first run with nothing
        // stored.
        if (storedId.Length > 0)
        {
            CustomPlayerPrefs.SetString(QoAdjustManager.AdjustIdKey, storedId);
        }

        Assert.Equal(expected, QoAdjustManager.GetAdjustUID());
        Assert.Equal(storedAfter, PlayerPrefs.GetString(QoAdjustManager.AdjustIdKey, string.Empty));
    }

    [Fact]
    public void PausesAndResumesWithTheApplicationOnceConsentWasGiven()
    {
        QoAdjustManager.SetUserConsent(true);
        QoAdjustManager.Initialize(settings, "device");
        // Withdrawing consent after the start does not stop the pause and resume calls. The last
        // "consent:False" in the expected list shows that the current answer is passed on again
        // after a resume.
        QoAdjustManager.SetUserConsent(false);

        QoActivityPlugin.PostVisibilityChanged(false);
        QoActivityPlugin.PostVisibilityChanged(true);
        // The visibility changes are posted through the Java thread. Waiting for it and then
        // stepping a frame lets both arrive before the calls are compared.
        BridgeTestHost.WaitForJavaThread();
        test.Host.Step();

        Assert.Equal(["consent:True", "start", "consent:False", "pause", "resume", "consent:False"], AttributionSdk.Calls);
    }

    [Fact]
    public void WithoutConsentTheApplicationStateChangesNothing()
    {
        // Consent missing: the start quits, and no later visibility change reaches the SDK.
        QoAdjustManager.Initialize(settings, "device");
        // The empty handler gives the register a listener, so the posts below have someone to
        // reach while the SDK must still see nothing.
        QoApplicationStateRegister.OnApplicationEnteredBackground += _ => { };
        QoActivityPlugin.PostVisibilityChanged(false);
        QoActivityPlugin.PostVisibilityChanged(true);
        BridgeTestHost.WaitForJavaThread();
        test.Host.Step();

        Assert.Empty(AttributionSdk.Calls);
        Assert.Equal(ModulesSamplingAbTestData.AdjustModule, AnalyticsModuleNameAttribute.Of(typeof(AdjustAnalyticsServiceImplementor)));
    }
}
