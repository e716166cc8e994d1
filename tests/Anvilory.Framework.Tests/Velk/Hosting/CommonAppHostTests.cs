/*
 * Drives CommonAppHost through its whole life: building with plugins and handlers, running,
 * launching, pausing, resuming, quitting and detaching. A builder sets plugins up and produces the
 * host; RunAsync attaches it as AppHost.Instance, configures and runs the plugins by layer, then
 * launches and resumes. Plugins, handlers and event subscribers write into one journal, so a
 * single list shows their relative order. The attached host and the Java runtime are static state,
 * which is why each test is wrapped in setup and cleanup.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Events;
using Anvilory.Framework.Tests.Foundation.Util;
using Anvilory.Framework.Velk.Hosting;
using Anvilory.Platform.Jni;
using Anvilory.Platform.Velk;

namespace Anvilory.Framework.Tests.Velk.Hosting;

public sealed class CommonAppHostTests : IDisposable
{
    private readonly HeadlessHost engine;
    private readonly LogCapture log;
    private readonly List<string> journal = [];

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this runs before every one. The
    /// Java runtime is reset here and again in Dispose so that state does not leak between tests.
    /// </summary>
    public CommonAppHostTests()
    {
        JavaRuntime.Reset();
        engine = HeadlessHost.Start();
        log = new LogCapture();
    }

    /// <summary>
    /// Releases in the reverse order of creation, with the log capture ending before the engine.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
        JavaRuntime.Reset();
    }

    [Fact]
    public void RunConfiguresAndRunsLayerByLayerThenLaunchesIntoTheResumedState()
    {
        var builder = new CommonAppHostBuilder();
        // Plugins are added out of layer order. Setup runs inside AddPlugin, so its entries follow
        // the order of adding, while configure and run follow the layers.
        builder.AddPlugin(new ApplicationPlugin(journal))
            .AddPlugin(new InternalPlugin(journal))
            .AddPlugin(new PostInternalPlugin(journal))
            .AddPlugin(new SecondApplicationPlugin(journal))
            .AddAppLifecycleHandler(new JournalHandler(journal, "handler"));
        var host = (CommonAppHost)builder.Build();
        host.AppLaunch += () => journal.Add("event launch");
        host.AppResume += () => journal.Add("event resume");

        Task run = host.RunAsync();

        // Each plugin step returns a finished task, so the run completes without any engine
        // frames.
        Assert.True(run.IsCompletedSuccessfully);
        // One layer is configured and run before the next begins, and within a layer all plugins
        // configure before any runs, as app and app2 show. On launch and resume, handlers come
        // before event subscribers.
        Assert.Equal(
            ["app setup", "internal setup", "post setup", "app2 setup",
             "internal configure", "internal run", "post configure", "post run",
             "app configure", "app2 configure", "app run", "app2 run",
             "handler launch", "event launch", "handler resume", "event resume"],
            journal);
        Assert.Same(host, AppHost.Instance);
        Assert.Same(host, host.ServiceContainer.GetService<IAppHost>());
        Assert.Equal(1, VelkAppHostStandIn.RunCount);
        // The host is represented in the engine by a named object in the persistent scene, whose
        // behaviour points back to the host.
        GameObject hostObject = GameObject.Find(CommonAppHost.HostObjectName)!;
        Assert.Same(SceneManager.PersistentScene, hostObject.Scene);
        Assert.Same(host, hostObject.GetComponent<CommonAppHostBehaviour>()!.AppHost);
        Assert.False(host.IsPaused);
    }

    [Fact]
    public void PauseAndResumeHappenOnlyFromTheOppositeStateAndFollowTheEngine()
    {
        CommonAppHost host = Running(new JournalHandler(journal, "handler"));
        host.AppPause += () => journal.Add("event pause");
        journal.Clear();

        // Running already left the host resumed, so this call does nothing. The engine's pause and
        // resume each take effect, and the direct calls after them repeat the current state and
        // are ignored. On pause the event comes before the handlers.
        host.ProcessAppResume();
        Application.SetPaused(true);
        host.ProcessAppPause();
        Application.SetPaused(false);
        host.ProcessAppResume();

        Assert.Equal(["event pause", "handler pause", "handler resume"], journal);

        // A host that has not launched starts out paused, and a resume request does not change
        // that.
        var unlaunched = (CommonAppHost)new CommonAppHostBuilder().Build();
        unlaunched.ProcessAppPause();
        unlaunched.ProcessAppResume();
        Assert.True(unlaunched.IsPaused);
    }

    [Fact]
    public void QuitPausesEveryoneFirstToleratesFailuresAndDetachesBeforeThrowing()
    {
        var boom = new InvalidOperationException("quit failed");
        // Fails only on quit, so the pause pass that precedes it goes through.
        var failing = new JournalHandler(journal, "failing") { OnCall = call => { if (call == "quit") { throw boom; } } };
        var builder = new CommonAppHostBuilder();
        var host = (CommonAppHost)builder.Build();
        var dispatcher = (AppLifecycleDispatcher)host.AppLifecycleDispatcher;
        // With the default layer and order for "failing" and order 1 for "last", a backward pass
        // visits last, failing, internal.
        dispatcher.Add(new JournalHandler(journal, "internal"), AppHostLayer.Internal);
        dispatcher.Add(failing);
        dispatcher.Add(new JournalHandler(journal, "last"), 1);
        Assert.True(host.RunAsync().IsCompletedSuccessfully);
        journal.Clear();

        // Quit finishes the pause pass for all handlers before the first quit call, collects
        // failures, and throws them together only after the host is detached. The checks below
        // therefore find no active host despite the exception.
        var error = Assert.Throws<AggregateException>(host.ProcessAppQuit);

        Assert.Equal([boom], error.InnerExceptions);
        Assert.Equal(["last pause", "failing pause", "internal pause", "last quit", "failing quit", "internal quit"], journal);
        Assert.Null(AppHost.Instance);
        Assert.False(host.IsLaunched);
        // A repeated quit must return quietly, without raising the earlier failure again.
        host.ProcessAppQuit();
    }

    [Fact]
    public void DestroyingTheHostObjectQuitsTheHost()
    {
        CommonAppHost host = Running(new JournalHandler(journal, "handler"));
        journal.Clear();

        EngineObject.Destroy(host.Behaviour!.GameObject);
        // Stepping the engine lets the requested destruction happen, which makes the behaviour
        // quit its host, with the usual pause first.
        engine.Step();

        Assert.Equal(["handler pause", "handler quit"], journal);
        Assert.Null(AppHost.Instance);
    }

    [Fact]
    public void ASecondHostCannotRunWhileTheFirstIsAttached()
    {
        Running();
        var second = new CommonAppHostBuilder().Build();

        // The refusal arrives through the returned task; the call itself does not throw. The
        // single behaviour found below shows that the refused host left no object of its own.
        Task run = second.RunAsync();

        Assert.Equal("Another application host is already active.", Assert.Throws<InvalidOperationException>(() => run.GetAwaiter().GetResult()).Message);
        Assert.Single(EngineObject.FindObjectsOfType<CommonAppHostBehaviour>());
    }

    [Fact]
    public void AFailingPluginEndsTheRunBeforeLaterLayersAndTheLaunch()
    {
        var boom = new InvalidOperationException("plugin failed");
        var builder = new CommonAppHostBuilder();
        builder.AddPlugin(new PostInternalPlugin(journal) { RunFailure = boom })
            .AddPlugin(new ApplicationPlugin(journal))
            .AddAppLifecycleHandler(new JournalHandler(journal, "handler"));
        // Setup entries were written while the plugins were added, so clearing here leaves only
        // the run steps to compare.
        journal.Clear();

        // The returned task succeeds even though a plugin failed, because the failure goes to the
        // log. The later Application layer and the launch are skipped, yet the host stays
        // attached, since attaching comes before the plugins run.
        Task logged = builder.BuildAndRunAsync();
        engine.RunFrames(2);

        Assert.True(logged.IsCompletedSuccessfully);
        Assert.Equal(["post configure", "post run"], journal);
        Assert.NotNull(AppHost.Instance);
        Assert.Contains(log.Messages(LogLevel.Info), m => m.StartsWith("Thread Id = ", StringComparison.Ordinal));
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("plugin failed", StringComparison.Ordinal));
    }

    [Fact]
    public void TheContainerAndAggregatorCanOnlyBeReplacedWhileUnused()
    {
        var builder = new CommonAppHostBuilder();
        var container = new ServiceContainer();
        builder.SetServiceContainer(container);
        Assert.Same(container, builder.ServiceContainer);
        builder.SetEventAggregator(new EventAggregator());

        // Setup registers a service, and from then on the container counts as in use. Replacing it
        // now would lose that registration, so the builder refuses.
        builder.AddPlugin(new RegisteringPlugin());
        var error = Assert.Throws<InvalidOperationException>(() => builder.SetServiceContainer(new ServiceContainer()));
        Assert.StartsWith("Failed to change a ServiceContainer implementation because current implementation is already in use.", error.Message);

        // One subscriber is enough to lock the aggregator in the same way.
        builder.EventAggregator.AddSubscriber<string>(_ => Task.CompletedTask);
        Assert.StartsWith(
            "Failed to change a EventAggregator implementation because current implementation is already in use.",
            Assert.Throws<InvalidOperationException>(() => builder.SetEventAggregator(new EventAggregator())).Message);
        Assert.Throws<KeyNotFoundException>(() => builder.GetPlugin<ApplicationPlugin>());
    }

    [Fact]
    public void DetachingAHostThatIsNotAttachedOnlyWarns()
    {
        CommonAppHost host = Running();
        // Detaching a different host leaves the active one in place and logs a warning.
        AppHost.DetachAppHost((CommonAppHost)new CommonAppHostBuilder().Build());

        Assert.Same(host, AppHost.Instance);
        Assert.Equal(["Failed to detach application host because it is not attached."], log.Messages(LogLevel.Warning));
        // Attaching the host that is already active is accepted; only another host is refused.
        AppHost.AttachAppHost(host);
    }

    /// <summary>
    /// Returns a host that is attached, launched and resumed. Its handlers have already journaled
    /// "launch" and "resume" by then, so callers that compare the journal clear it first.
    /// </summary>
    private CommonAppHost Running(params IAppLifecycleHandler[] handlers)
    {
        var builder = new CommonAppHostBuilder();
        foreach (IAppLifecycleHandler handler in handlers)
        {
            builder.AddAppLifecycleHandler(handler);
        }

        var host = (CommonAppHost)builder.Build();
        Assert.True(host.RunAsync().IsCompletedSuccessfully);
        return host;
    }

    /// <summary>
    /// Uses the container during Setup and otherwise does nothing, which is just enough to put the
    /// container in use.
    /// </summary>
    private sealed class RegisteringPlugin : IAppHostPlugin
    {
        public AppHostLayer Layer => AppHostLayer.Internal;

        public void Setup(IAppHostBuilder builder) => builder.ServiceContainer.AddSingletonService<RegisteringPlugin, IAppHostPlugin>(this);

        public Task ConfigureAsync(IAppHost host) => Task.CompletedTask;

        public Task RunAsync(IAppHost host) => Task.CompletedTask;
    }
}
