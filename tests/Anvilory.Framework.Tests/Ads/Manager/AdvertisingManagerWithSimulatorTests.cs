/*
 * Runs one interstitial from start to close through AdvertisingManager and the editor simulator,
 * with the real simulator in place of a scripted service. The test registers the canvas template
 * first, then waits in turn for initialization, a loaded ad and a visible ad, and closes it
 * through the canvas button.
 */
using Anvilory.Framework.Ads.Defaults;
using Anvilory.Framework.Ads.Manager;
using Anvilory.Framework.Ads.Simulator;
using Anvilory.Framework.Ads.Tracking;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Online.Reachability;
using Anvilory.Framework.Tests.Foundation.Native;

namespace Anvilory.Framework.Tests.Ads.Manager;

public sealed class AdvertisingManagerWithSimulatorTests : IDisposable
{
    private readonly BridgeTestHost test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void SimulatedInterstitialRunsThroughTheManagerFromAWorkerStart()
    {
        AdvertisingEditorCanvasTemplate.Register();
        _ = Scheduler.Instance;
        // Caps the frame delta at one second, which limits how far the simulator's clock can move
        // in one frame.
        Time.MaximumDeltaTime = 1f;
        var reporter = new RecordingAdEventsReporter();
        var manager = new AdvertisingManager(new AdAnalyticsTracker(reporter, () => null), () => NetworkStatus.ReachableViaWiFi, () => DateTime.Now);
        var statuses = new List<InitializationStatus>();
        var results = new List<AdActionResultType>();
        manager.OnInitialized += statuses.Add;
        var editor = new EditorAdvertisingServiceImplementor(ScriptableAsset.CreateInstance<AdvertisingEditorSettings>(), () => true);

        manager.Initialize([editor], new FakeNecessaryInfo(), [new DefaultAdvertisingTestData()], [], []);
        // The status comes some frames after Initialize, so the test polls, and gives up after 10
        // seconds rather than hang.
        Assert.True(test.Host.RunUntil(() => statuses.Count > 0, TimeSpan.FromSeconds(10)));
        Assert.Equal([InitializationStatus.Success], statuses);
        Assert.Same(editor, manager.GetService<EditorAdvertisingServiceImplementor>());

        // The simulator loads on its own clock: wait for the ad instead of a fixed number of frames.
        Assert.True(test.Host.RunUntil(() => manager.IsInterstitialAvailable, TimeSpan.FromSeconds(10)));
        manager.TryShowAdByModule(AdModule.Interstitial, "Default", results.Add);
        Assert.True(test.Host.RunUntil(() => manager.IsFullScreenAdShowing, TimeSpan.FromSeconds(10)));

        AdvertisingEditorCanvas.Prefab.Instance.CloseButton!.OnClick.Invoke();
        test.Host.Step(0.1f);

        // Closing the simulated interstitial answers Skip to the caller, although the show itself
        // was reported as Success.
        Assert.Equal([AdActionResultType.Skip], results);
        Assert.False(manager.IsFullScreenAdShowing);
        Assert.Contains("show editor|interstitial|Success|Default|1", reporter.Events);
    }
}
