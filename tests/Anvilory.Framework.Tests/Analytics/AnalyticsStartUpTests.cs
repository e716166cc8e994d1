/*
 * Runs the start-up queue with the actual analytics manager, processor, Adjust service and
 * Firebase service, and sends an event in the gap between manager and processor. The manager keeps
 * that event in PlayerPrefs. Once frames have been stepped and the queue has completed, the event
 * must have reached both SDKs, ahead of the session start and without a second start of either.
 */
using Anvilory.Framework.Analytics.Adjust;
using Anvilory.Framework.Analytics.Firebase;
using Anvilory.Framework.Analytics.Manager;
using Anvilory.Framework.Analytics.Tracking;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Tests.Foundation.Native;
using Anvilory.Platform.AnalyticsSdk;
using Anvilory.Platform.Attribution;

namespace Anvilory.Framework.Tests.Analytics;

public sealed class AnalyticsStartUpTests : IDisposable
{
    private readonly BridgeTestHost test = new();

    public AnalyticsStartUpTests() => ThreadDispatcher.Initialize();

    public void Dispose() => test.Dispose();

    [Fact]
    public void EventsSentDuringStartUpReachBothSdksOnceTheQueueHasStartedTheProcessor()
    {
        var adjustSettings = new QoAdjustSettings { eventTokenList = [new EventTokenStruct { eventName = "level_finish", eventToken = "lf" }] };
        var adjust = new AdjustAnalyticsServiceImplementor(adjustSettings);
        // With async work off the SDK's event list has a settled order, which the exact comparison
        // below relies on.
        var firebase = new FirebaseAnalyticsServiceImplementor(new QoFirebaseSettings()) { IsAsyncWorkAvailable = false };
        Services.CreateServiceSingleton<IAnalyticsManagerSettings, AnalyticsManagerSettings>(new AnalyticsManagerSettings(adjust, firebase));
        int completions = 0;
        var queue = new InitializationQueue(Services.Container);
        queue.AddService<AnalyticsManager>().AddService<AnalyticsProcessor>().SetOnComplete(() => completions++);

        queue.Apply();
        // After Apply the manager exists but the processor is not yet registered, which is the
        // state that forces the next event into the cache.
        Assert.NotNull(AnalyticsManager.Instance);
        Assert.Null(Services.GetService<IAnalyticsProcessor>());
        CommonEvents.SendLevelFinish(2, 30, LevelResult.Complete, string.Empty);
        Assert.True(PlayerPrefs.HasKey(AnalyticsManager.EventCacheKey));

        Assert.True(test.RunUntil(() => completions == 1));
        Assert.NotNull(Services.GetService<IAnalyticsProcessor>());
        Assert.True(CommonGameAnalyticsTracker.IsStarted);

        // The tracker's first call flushed the cache ahead of its own session start.
        Assert.False(PlayerPrefs.HasKey(AnalyticsManager.EventCacheKey));
        Assert.Equal(["level_finish", "session_start"], AnalyticsSdkApp.Events.Select(e => e.Name));
        // Adjust sends from a pool thread, so its event is awaited. The settings hold a token for
        // "level_finish" only, so the session start adds no second one.
        Assert.True(AnalyticsTestSetup.WaitUntil(() => AttributionSdk.Events.Count == 1));
        Assert.Equal("lf", AttributionSdk.Events[0].Token);
        Assert.Equal([true], AnalyticsSdkApp.CollectionSwitches);
        Assert.Single(AttributionSdk.Starts);
    }
}
