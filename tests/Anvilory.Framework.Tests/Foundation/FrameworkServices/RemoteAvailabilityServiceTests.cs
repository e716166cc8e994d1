/*
 * Runs RemoteAvailabilityService inside the real InitializationQueue to check when start-up is
 * stopped. Only a ready A/B service whose record switches the application off blocks it, with a
 * popup and a Failed status. Any other tested state lets the queue continue. AfterAvailability is
 * a probe that starts later in the queue, so its Started flag shows whether start-up got past the
 * check.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.FrameworkServices;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Tests.Foundation.Native;
using Anvilory.Platform.Android;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Tests.Foundation.FrameworkServices;

public sealed class RemoteAvailabilityServiceTests : IDisposable
{
    private readonly BridgeTestHost test = new();
    private readonly InitializationQueue queue;
    private readonly List<string> errors = [];
    private int completions;

    public RemoteAvailabilityServiceTests()
    {
        // The queue is a static instance, so it is reset before callbacks are attached here and
        // again in Dispose.
        InitializationQueue.ResetInstance();
        queue = InitializationQueue.Instance
            .SetOnComplete(() => completions++)
            .SetOnError((service, status) => errors.Add(service.GetType().Name + ":" + status));
        // Static as well, so a value left by an earlier test would otherwise look like a start in
        // this one.
        AfterAvailability.Started = false;
    }

    /// <summary>
    /// Names the situations that must not block start-up: no A/B service, one that is not ready,
    /// one without a record, and one whose record leaves the application enabled.
    /// </summary>
    public enum AbState
    {
        Missing,
        NotReady,
        NoRecord,
        Enabled,
    }

    public void Dispose()
    {
        InitializationQueue.ResetInstance();
        test.Dispose();
    }

    [Fact]
    public void DisabledApplicationShowsTheUndismissablePopupAndStopsStartUp()
    {
        RegisterAbService(ready: true, new RemoteAvailabilityAbTestData { IsApplicationEnabled = false });

        Run();

        NativePopup popup = Assert.Single(QoActivityPlugin.Popups);
        Assert.Equal(("Error", "Sorry, this game is unavailable in your country"), (popup.Title, popup.Message));
        Assert.False(popup.IsCancelable);
        // With no buttons and no cancelling, the user has no way to dismiss the popup.
        Assert.False(popup.HasButton(NativePopupButton.Positive) || popup.HasButton(NativePopupButton.Negative) || popup.HasButton(NativePopupButton.Neutral));
        Assert.Equal(["RemoteAvailabilityService:Failed"], errors);
        Assert.Contains("Application is not allowed to run", test.Log.Messages(LogLevel.Error));
        Assert.False(AfterAvailability.Started);
        // The failure ends the run, so the queue's completion callback must not fire either.
        Assert.Equal(0, completions);
    }

    [Theory]
    [InlineData(AbState.Missing)]
    [InlineData(AbState.NotReady)]
    [InlineData(AbState.NoRecord)]
    [InlineData(AbState.Enabled)]
    public void AnythingButAnExplicitSwitchOffLetsStartUpGoOn(AbState state)
    {
        if (state != AbState.Missing)
        {
            // A record with no values set counts as enabled, which is why the Enabled case can use
            // the defaults.
            RegisterAbService(state != AbState.NotReady, state == AbState.NoRecord ? null : new RemoteAvailabilityAbTestData());
        }

        Run();

        Assert.Empty(QoActivityPlugin.Popups);
        Assert.Empty(errors);
        Assert.True(AfterAvailability.Started);
        Assert.Equal(1, completions);
        Assert.Contains("Application is allowed to run", test.Log.Messages(LogLevel.Info));
    }

    private static void RegisterAbService(bool ready, RemoteAvailabilityAbTestData? data) =>
        Services.CreateServiceSingleton<IAbTestService, FakeAbTestService>(new FakeAbTestService(ready, data));

    /// <summary>
    /// The probe is added first on purpose: the start order comes from the InitQueueService
    /// numbers, not from the order of these calls.
    /// </summary>
    private void Run() => queue.AddService<AfterAvailability>().AddService<RemoteAvailabilityService>().AddService<SystemPopupService>().Apply();

    /// <summary>
    /// The number places the probe after the availability check, so it stays unstarted when that
    /// check fails.
    /// </summary>
    [InitQueueService(4)]
    private sealed class AfterAvailability : IInitializableService
    {
        public static bool Started { get; set; }

        public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
        {
            Started = true;
            onCompleteCallback();
        }
    }
}
