/*
 * Checks how the analytics manager bridges the time before a processor exists. Calls made then are
 * written to PlayerPrefs as JSON, with a separate cache for events, conversion events and user
 * properties, and a later call of the same kind replays them ahead of itself. Tests play the next
 * run by creating a second manager, whose constructor reads the caches, then start a processor,
 * usually clear the calls the start made on the service, and trigger the replay. Several tests
 * also fix which calls are kept when their target service is absent.
 */
using Anvilory.Framework.Analytics.Manager;
using Anvilory.Framework.Foundation.State;
using Anvilory.Framework.Tests.Foundation.Native;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Tests.Analytics.Manager;

public sealed class AnalyticsManagerTests : IDisposable
{
    private readonly BridgeTestHost test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void CallsBeforeTheProcessorAreStoredInOrderAndSentBeforeTheFirstLaterCall()
    {
        var manager = new AnalyticsManager();
        manager.SendEvent("a", new() { ["k"] = "1" });
        // Null and an empty map are different cases: the replay below must give "event b" without
        // braces and "event c {}" with them.
        manager.SendEvent("b", null!);
        manager.SendEvent("c", new());

        // The cache is read without any save call, because each SendEvent has already written it.
        JArray stored = JArray.Parse(PlayerPrefs.GetString(AnalyticsManager.EventCacheKey, string.Empty));
        Assert.Equal(["a", "b", "c"], stored.Select(r => (string)r["eventName"]!));
        // Names and order of the stored fields are a format that outlives a run; renaming one
        // would make caches already on a device unreadable as records.
        Assert.Equal(["Complete", "type", "eventName", "parameters"], ((JObject)stored[0]).Properties().Select(p => p.Name));
        Assert.All(stored, r => Assert.False((bool)r["Complete"]!));
        Assert.Equal(JTokenType.Null, stored[1]["parameters"]!.Type);

        var service = new RecordingAnalyticsService();
        AnalyticsTestSetup.StartProcessor(test, service);
        // Starting the processor makes calls on the service as well. They are removed so that the
        // list holds only the replay and the new event.
        service.Calls.Clear();
        manager.SendEvent("d", new());

        Assert.Equal(["event a {k=1}", "event b", "event c {}", "event d {}"], service.Calls);
        Assert.False(PlayerPrefs.HasKey(AnalyticsManager.EventCacheKey));
        Assert.Empty(manager.CachedEvents);
    }

    [Fact]
    public void TypedEventForAServiceNeverAvailableStaysCachedAcrossRunsAndIsRetried()
    {
        var first = new AnalyticsManager();
        // No service of this type is started below, so the record can never be delivered in this
        // test.
        first.SendEvent(typeof(OtherRecordingAnalyticsService), "typed", new());
        first.SendEvent("plain", new());

        // The next run reads the cache back; only the plain record can go.
        var manager = new AnalyticsManager();
        var service = new RecordingAnalyticsService();
        AnalyticsTestSetup.StartProcessor(test, service);
        service.Calls.Clear();
        manager.SendEvent("now", new());
        // The second call tries the kept record again. It must neither hold up "again" nor send
        // "plain" twice.
        manager.SendEvent("again", new());

        Assert.Equal(["event plain {}", "event now {}", "event again {}"], service.Calls);
        CachedEvent left = Assert.Single(manager.CachedEvents);
        Assert.Equal("typed", left.eventName);
        Assert.Contains(
            "Can't send event to service with type " + typeof(OtherRecordingAnalyticsService).FullName + ". Service is not available",
            test.Log.Messages(LogLevel.Error));
        // The undelivered record is the only one left in the stored cache too, so a further run
        // would find it.
        Assert.Equal("typed", (string)JArray.Parse(PlayerPrefs.GetString(AnalyticsManager.EventCacheKey, string.Empty))[0]["eventName"]!);
    }

    [Fact]
    public void TypedCallsReachOnlyTheirServiceAndOtherTypedKindsForAnAbsentServiceAreLost()
    {
        var manager = new AnalyticsManager();
        var service = new RecordingAnalyticsService();
        var other = new OtherRecordingAnalyticsService();
        AnalyticsTestSetup.StartProcessor(test, service, other);
        service.Calls.Clear();
        other.Calls.Clear();

        manager.SendEvent([typeof(OtherRecordingAnalyticsService)], "only other", new());
        manager.SetUserProperty([typeof(RecordingAnalyticsService), typeof(OtherRecordingAnalyticsService)], "p", "v");
        // No service of this type was started. Unlike a typed event, a typed conversion event is
        // then logged as an error and not cached.
        manager.SendConversionEvent(typeof(FakeSamplingService), "lost", new());
        // The cast picks the overload that takes several types; a null list addresses no service
        // and must not throw.
        manager.SendEvent((Type[])null!, "nothing", new());

        Assert.Equal(["property p=v"], service.Calls);
        Assert.Equal(["event only other {}", "property p=v"], other.Calls);
        Assert.Empty(manager.CachedConversionEvents);
        Assert.Contains(test.Log.Messages(LogLevel.Error), m => m.StartsWith("Can't send conversion event to service with type ", StringComparison.Ordinal));
    }

    [Fact]
    public void CachedConversionAndImpressionValuesComeBackWithTheirTypes()
    {
        var first = new AnalyticsManager();
        // The values differ in type on purpose: 0.30000000000000004d needs the full precision of a
        // double and would change if it came back as a float.
        first.SendConversionEvent("ad_impression", new() { ["value"] = 0.1f, ["count"] = 3, ["big"] = 0.30000000000000004d, ["currency"] = "USD" });
        first.SendImpressionEvent("imp", "{}", "unit", 0.25f, "s1");
        first.SetUserProperty("name", "value");

        var manager = new AnalyticsManager();
        var service = new RecordingAnalyticsService();
        AnalyticsTestSetup.StartProcessor(test, service);
        service.Calls.Clear();
        // Each kind has its own cache, so one later call per kind is made to replay them all.
        manager.SendConversionEvent("next", new());
        manager.SendImpressionEvent("imp2", "{}", "unit", 0.5f, "s2");
        manager.SetUserProperty("other", "x");

        // Index 0 holds the parameters of the replayed event, since the cache goes out before
        // "next".
        var parameters = (Dictionary<string, object>)service.Arguments[0]!;
        Assert.IsType<float>(parameters["value"]);
        Assert.Equal(0.1f, parameters["value"]);
        Assert.IsType<int>(parameters["count"]);
        Assert.IsType<double>(parameters["big"]);
        Assert.Equal("USD", parameters["currency"]);
        Assert.Equal(["impression imp {} unit 0.25 s1", "impression imp2 {} unit 0.5 s2", "property name=value", "property other=x"], service.Calls.Where(c => !c.StartsWith("conversion", StringComparison.Ordinal)));
        Assert.False(PlayerPrefs.HasKey(AnalyticsManager.ConversionEventCacheKey));
        Assert.False(PlayerPrefs.HasKey(AnalyticsManager.PropertyCacheKey));
    }

    [Fact]
    public void CachedConversionValuesReplayWithTheTypesTheyWereMadeWith()
    {
        // These values lose their type easily in plain JSON: 0.5d would fit a float, 3L an int,
        // 1e-45f lies at the lower limit of a float, and Json.NET by default reads a text shaped
        // like a date as a date.
        var made = new Dictionary<string, object>
        {
            ["half"] = 0.5d,
            ["small"] = 3L,
            ["count"] = 3,
            ["value"] = 0.1f,
            ["tiny"] = 1e-45f,
            ["when"] = "2026-03-18T17:05:09Z",
            ["flag"] = true,
        };
        var first = new AnalyticsManager();
        first.SendConversionEvent("conversion", made);

        // The next run reads the caches back.
        var manager = new AnalyticsManager();
        var service = new RecordingAnalyticsService();
        AnalyticsTestSetup.StartProcessor(test, service);
        service.Calls.Clear();
        manager.SendConversionEvent("next", new());

        var replayed = (Dictionary<string, object>)service.Arguments[0]!;
        // The order of the keys has to survive as well.
        Assert.Equal(made.Keys, replayed.Keys);
        // Type and value are compared as a pair, so a long 3 that came back as an int 3 fails.
        Assert.All(made, pair => Assert.Equal((pair.Value.GetType(), pair.Value), (replayed[pair.Key].GetType(), replayed[pair.Key])));
    }

    [Fact]
    public void AConversionCacheStoredWithPlainValuesStillReplays()
    {
        // The text has to be stored before the manager is created, because the constructor reads
        // the cache. Its values carry no type marks.
        CustomPlayerPrefs.SetString(
            AnalyticsManager.ConversionEventCacheKey,
            """[{"Complete":false,"type":null,"eventName":"old","parameters":{"value":0.1,"count":3,"when":"2026-03-18T17:05:09Z"}}]""");
        var manager = new AnalyticsManager();
        var service = new RecordingAnalyticsService();
        AnalyticsTestSetup.StartProcessor(test, service);
        manager.SendConversionEvent("next", new());

        var replayed = (Dictionary<string, object>)service.Arguments[0]!;
        // The casts unbox and so demand the exact type: 0.1 must have become a float, as a boxed
        // double would throw here. The date text must still be a string.
        Assert.Equal((0.1f, 3, "2026-03-18T17:05:09Z"), ((float)replayed["value"], (int)replayed["count"], (string)replayed["when"]));
    }

    [Fact]
    public void UnreadableCacheStartsEmptyAndIsKeptAside()
    {
        CustomPlayerPrefs.SetString(AnalyticsManager.PropertyCacheKey, "{not json");

        var manager = new AnalyticsManager();

        Assert.Empty(manager.CachedUserProperties);
        // The broken text moves to a second key and the normal key is removed, so the cache can be
        // used again while the old content stays available.
        Assert.Equal("{not json", PlayerPrefs.GetString(AnalyticsManager.PropertyCacheKey + "_unreadable", string.Empty));
        Assert.False(PlayerPrefs.HasKey(AnalyticsManager.PropertyCacheKey));
    }
}
