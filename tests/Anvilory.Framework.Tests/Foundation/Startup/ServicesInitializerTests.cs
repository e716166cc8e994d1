/*
 * Tests the base class that starts a group of service providers and reports one combined status
 * when all of them have answered. A recording subclass exposes the protected hooks and the list of
 * available services, and a configurable provider can report, throw, stay silent or start on the
 * thread pool. The Run helper steps frames until the start pass has ended; the combined report is
 * a separate event, delivered on the main thread in a later frame, so tests step once more before
 * reading it. Each report is kept with its thread and frame number.
 */
using System.Collections.Specialized;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Consent;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Tests.Foundation.Native;

namespace Anvilory.Framework.Tests.Foundation.Startup;

public sealed class ServicesInitializerTests : IDisposable
{
    private readonly BridgeTestHost test = new();
    private readonly RecordingInitializer initializer = new();
    private readonly List<(InitializationStatus Status, int Thread, int Frame)> reports = [];

    public ServicesInitializerTests()
    {
        // Makes the test thread the main thread. Until this has run each thread counts as the main
        // one, and the thread checks would prove nothing.
        ThreadDispatcher.Initialize();
        initializer.OnInitialized += status => reports.Add((status, Environment.CurrentManagedThreadId, Time.FrameCount));
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void SuccessAndWarningGiveSuccessOnTheMainThreadAtTheNextFrame()
    {
        // The first reports inside its start; the pass must still wait for the second.
        var first = new Provider("first") { ReportInStart = InitializationStatus.Success };
        var second = new Provider("second");

        // Run returns although the second provider has not reported: the task covers the starts,
        // not the answers.
        Run(first, second);
        second.Report(InitializationStatus.Warning);
        Assert.Empty(reports);
        // Taken before the step, so frame + 1 proves that the report waited for exactly the next
        // frame.
        int frame = Time.FrameCount;

        test.Host.Step();

        Assert.Equal([(InitializationStatus.Success, MainThread.ManagedThreadId, frame + 1)], reports);
        // A provider that reports a warning counts as available, and the warning does not lower
        // the combined status.
        Assert.Equal([first, second], initializer.Available);
        Assert.Equal(["before Success", "after Success"], initializer.Hooks);
        Assert.Equal(2, initializer.CollectionChanges);
    }

    [Fact]
    public void FailedReportGivesFailedAndIsNotAvailable()
    {
        var ok = new Provider("ok") { ReportInStart = InitializationStatus.Success };
        var failing = new Provider("failing") { ReportInStart = InitializationStatus.Failed };

        // One failure is enough to make the combined status Failed, but it does not remove the
        // provider that succeeded.
        Run(ok, failing);
        test.Host.Step();

        Assert.Equal(InitializationStatus.Failed, Assert.Single(reports).Status);
        Assert.Equal([ok], initializer.Available);
        Assert.Contains("Service " + typeof(Provider).FullName + " initialized with status Failed", test.Log.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ProviderThatThrowsWhileStartingIsFailedAndTheOthersStillStart(bool async)
    {
        // Tried both on the caller and on the pool, since an exception takes a different way back
        // to the pass in each case.
        var throwing = new Provider("throwing") { Async = async, ThrowInStart = true };
        var after = new Provider("after") { ReportInStart = InitializationStatus.Success };

        Run(throwing, after);
        test.Host.Step();

        // The throwing provider comes first in the list, so this shows that its exception did not
        // end the loop of starts.
        Assert.True(after.Started);
        Assert.Equal(InitializationStatus.Failed, Assert.Single(reports).Status);
        Assert.Equal([after], initializer.Available);
        Assert.Contains(test.Log.Messages(LogLevel.Info), m => m.StartsWith("Task ", StringComparison.Ordinal) && m.Contains(" Exception Message start failed: throwingwith StackTrace ", StringComparison.Ordinal));

        // A late report of the failed provider changes nothing.
        throwing.Report(InitializationStatus.Success);
        test.Host.RunFrames(2);
        Assert.Single(reports);
        Assert.Equal([after], initializer.Available);
    }

    [Fact]
    public void AsyncProviderPreInitializesOnTheCallerAndStartsOnThePool()
    {
        var pooled = new Provider("pooled") { Async = true, ReportInStart = InitializationStatus.Success };

        Run(pooled);
        test.Host.Step();

        // PreInitialize stays on the calling thread even for an async provider; just Initialize
        // moves to the pool. The report returns to the main thread although it was raised on a
        // pool thread.
        Assert.Equal(MainThread.ManagedThreadId, pooled.PreInitializeThread);
        Assert.NotEqual(MainThread.ManagedThreadId, pooled.StartThread);
        Assert.Equal([(InitializationStatus.Success, MainThread.ManagedThreadId)], reports.Select(r => (r.Status, r.Thread)));
    }

    [Fact]
    public void EmptyListReportsNoneAtOnceWithoutTheAfterHook()
    {
        // With nothing to wait for, the task is already complete and None is reported in the same
        // frame, without a step. The after hook is skipped.
        Task pass = initializer.Initialize([]);

        Assert.True(pass.IsCompletedSuccessfully);
        Assert.Equal([(InitializationStatus.None, MainThread.ManagedThreadId, Time.FrameCount)], reports);
        Assert.Equal(["before None"], initializer.Hooks);
    }

    [Fact]
    public void ProviderStillWaitingIsNotStartedTwice()
    {
        var waiting = new Provider("waiting");

        Run(waiting);
        // The provider has been started but has not answered, so the second pass must leave it
        // alone. One answer then gives one report, not one for each pass.
        Run(waiting);
        waiting.Report(InitializationStatus.Success);
        test.Host.Step();

        Assert.Equal(1, waiting.StartCount);
        Assert.Single(reports);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ConsentIsGrantedOnlyWhenNoConsentServiceIsRegistered(bool withConsentService, int grants)
    {
        // Registered before the pass begins. With a consent service present the initializer grants
        // nothing itself; without one it grants consent once.
        if (withConsentService)
        {
            Services.CreateServiceSingleton<IPrivacyManager, PrivacyManager>(new PrivacyManager());
        }

        var provider = new Provider("p") { ReportInStart = InitializationStatus.Success };
        Run(provider);

        Assert.Equal(grants, provider.ConsentGrants);
    }

    private void Run(params IInitializable[] providers)
    {
        // Pool starts resume on the engine's context, so frames run while waiting for them.
        Task pass = initializer.Initialize(providers);
        // Bounds the wait, so a pass that never ends fails the assertion below instead of hanging
        // the test run.
        DateTime deadline = DateTime.UtcNow + BridgeTestHost.Wait;
        while (!pass.IsCompleted && DateTime.UtcNow < deadline)
        {
            test.Host.Step();
            // Gives pool threads time to work between frames.
            Thread.Sleep(1);
        }

        // Fails for a timeout and also for a faulted task, so an exception that escapes the pass
        // is not missed.
        Assert.True(pass.IsCompletedSuccessfully);
    }

    private sealed class RecordingInitializer : ServicesInitializer
    {
        public List<string> Hooks { get; } = [];

        public int CollectionChanges { get; private set; }

        /// <summary>
        /// Copies the collection, so an assertion sees the services as they were at the moment of
        /// the call.
        /// </summary>
        public IInitializable[] Available => [.. AvailableServices];

        protected override void BeforeInitializationCallback(InitializationStatus status) => Hooks.Add("before " + status);

        protected override void AfterInitializationCallback(InitializationStatus status) => Hooks.Add("after " + status);

        protected override void AvailableServices_OnCollectionChanged(object? sender, NotifyCollectionChangedEventArgs change) => CollectionChanges++;
    }

    private sealed class PrivacyManager : IPrivacyManager;

    /// <summary>
    /// A provider whose behaviour is fixed by its init properties. With none of them set it starts
    /// on the caller and stays unanswered until the test calls Report.
    /// </summary>
    private sealed class Provider(string name) : IInitializable
    {
        public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

        public bool Async { get; init; }

        public bool IsAsyncInitializationEnabled => Async;

        public InitializationStatus? ReportInStart { get; init; }

        public bool ThrowInStart { get; init; }

        public bool Started => StartCount > 0;

        public int StartCount { get; private set; }

        public int ConsentGrants { get; private set; }

        public int PreInitializeThread { get; private set; }

        public int StartThread { get; private set; }

        public void PreInitialize() => PreInitializeThread = Environment.CurrentManagedThreadId;

        /// <summary>
        /// Counts granted consent alone; a call with false adds nothing.
        /// </summary>
        public void SetUserConsent(bool isConsentAvailable) => ConsentGrants += isConsentAvailable ? 1 : 0;

        public void Initialize()
        {
            // Counted before the possible throw, so a start that fails still shows as a start.
            StartCount++;
            StartThread = Environment.CurrentManagedThreadId;
            if (ThrowInStart)
            {
                throw new InvalidOperationException("start failed: " + name);
            }

            if (ReportInStart is InitializationStatus status)
            {
                Report(status);
            }
        }

        /// <summary>
        /// Raises the event on whichever thread calls it, and does nothing when nobody is
        /// subscribed.
        /// </summary>
        public void Report(InitializationStatus status) => OnServiceInitialized?.Invoke(this, status);

        public override string ToString() => name;
    }
}
