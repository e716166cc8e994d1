using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Events;
using Anvilory.Framework.Velk.Storage;

namespace Anvilory.Framework.Velk.Hosting;

/// <summary>
/// A host: runs its plugins layer by layer, then tells its lifecycle handlers of launch, resume, pause and quit.
/// Launch and resume go from the highest layer down, pause and quit from the lowest up. Main thread, except that the
/// four events may be subscribed from any thread.
/// </summary>
public abstract class CommonAppHost : IAppHost
{
    public const string HostObjectName = "VelkAppHost";

    private readonly AppLifecycleDispatcher appLifecycleDispatcher;
    private readonly AppHostPluginsHub plugins;
    private CommonAppHostBehaviour? appHostBehaviour;
    private IStorageService? storageService;
    private bool isLaunched;
    private bool isPaused = true;

    /// <summary>Registers the host in the container as the exclusive <see cref="IAppHost"/>.</summary>
    protected CommonAppHost(IServiceContainer container, IEventAggregator aggregator, AppLifecycleDispatcher dispatcher, AppHostPluginsHub plugins)
    {
        ServiceContainer = container ?? throw new ArgumentNullException(nameof(container));
        EventAggregator = aggregator ?? throw new ArgumentNullException(nameof(aggregator));
        appLifecycleDispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));
        this.plugins = plugins ?? throw new ArgumentNullException(nameof(plugins));
        container.AddSingletonService<CommonAppHost, IAppHost>(this, ServiceBindingOptions.Exclusive);
    }

    public event Action? AppLaunch;

    public event Action? AppResume;

    public event Action? AppPause;

    public event Action? AppQuit;

    public IServiceContainer ServiceContainer { get; }

    public IEventAggregator EventAggregator { get; }

    public IAppLifecycleDispatcher AppLifecycleDispatcher => appLifecycleDispatcher;

    /// <exception cref="InvalidOperationException">No storage service is registered in the container.</exception>
    public IStorageService StorageService => storageService ??= ServiceContainer.GetRequiredService<IStorageService>();

    public bool IsLaunched => isLaunched;

    public bool IsPaused => isPaused;

    /// <summary>The component on the host's scene object, once the run has made it.</summary>
    public CommonAppHostBehaviour? Behaviour => appHostBehaviour;

    /// <summary>
    /// Attaches the host, makes its scene object, starts the platform side, then configures and runs each layer's plugins
    /// (all of a layer configured before any of it runs) and launches. A failure ends the run with the host still attached.
    /// </summary>
    public async Task RunAsync()
    {
        AppHost.AttachAppHost(this);
        var hostObject = new GameObject(HostObjectName);
        appHostBehaviour = hostObject.AddComponent<CommonAppHostBehaviour>();
        appHostBehaviour.AppHost = this;
        EngineObject.DontDestroyOnLoad(hostObject);

        await RunAsyncImpl();
        foreach (IAppHostPluginsHubChunk chunk in plugins)
        {
            IAppHostPlugin[] layer = [.. chunk];
            foreach (IAppHostPlugin plugin in layer)
            {
                await plugin.ConfigureAsync(this);
            }

            foreach (IAppHostPlugin plugin in layer)
            {
                await plugin.RunAsync(this);
            }
        }

        ProcessAppLaunch();
    }

    /// <summary>Once: launches every handler, then resumes.</summary>
    public void ProcessAppLaunch()
    {
        if (isLaunched)
        {
            return;
        }

        isLaunched = true;
        appLifecycleDispatcher.EnumerateForward(handler => handler.OnAppLaunch());
        OnAppLaunch();
        ProcessAppResume();
    }

    /// <summary>Only while launched and paused.</summary>
    public void ProcessAppResume()
    {
        if (!isLaunched || !isPaused)
        {
            return;
        }

        isPaused = false;
        appLifecycleDispatcher.EnumerateForward(handler => handler.OnAppResume());
        OnAppResume();
    }

    /// <summary>Only while launched and running; the host's event comes before the handlers.</summary>
    public void ProcessAppPause()
    {
        if (!isLaunched || isPaused)
        {
            return;
        }

        isPaused = true;
        OnAppPause();
        appLifecycleDispatcher.EnumerateBackward(handler => handler.OnAppPause());
    }

    /// <summary>
    /// Pauses, then tells every handler of the quit even when some fail, detaches the host and, if anything failed,
    /// throws one <see cref="AggregateException"/> holding every failure.
    /// </summary>
    public void ProcessAppQuit()
    {
        if (!isLaunched)
        {
            return;
        }

        ProcessAppPause();
        var failures = new List<Exception>();
        try
        {
            OnAppQuit();
        }
        catch (Exception e)
        {
            failures.Add(e);
        }

        appLifecycleDispatcher.EnumerateBackwardSafely(handler => handler.OnAppQuit(), failures);
        isLaunched = false;
        AppHost.DetachAppHost(this);
        if (failures.Count > 0)
        {
            throw new AggregateException(failures);
        }
    }

    public void ProcessUpdate()
    {
    }

    /// <summary>What the run starts on the platform side.</summary>
    protected abstract Task RunAsyncImpl();

    protected virtual void OnAppLaunch() => AppLaunch?.Invoke();

    protected virtual void OnAppResume() => AppResume?.Invoke();

    protected virtual void OnAppPause() => AppPause?.Invoke();

    protected virtual void OnAppQuit() => AppQuit?.Invoke();
}
