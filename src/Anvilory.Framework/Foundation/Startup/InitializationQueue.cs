using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Foundation.Startup;

/// <summary>
/// Starts the framework's services at launch, strictly one after another in ascending order number, and registers
/// each finished service as the singleton bound to its declared interface in the process-wide container. A service
/// that completes or reports <see cref="InitializationStatus.Warning"/> lets the queue go on; any other reported
/// status stops it for good, and a service that never reports holds it. Main thread: services must report there.
/// </summary>
public sealed class InitializationQueue
{
    private static InitializationQueue? instance;

    private readonly IServiceContainer defaultContainer;
    private readonly List<InitializableService> queue = [];
    private readonly List<InitializableService> services = [];
    private Action? onComplete;
    private Action<IInitializableService, InitializationStatus>? onError;
    private int run;

    static InitializationQueue()
    {
        EngineSingletonRegistry.Track(() => instance = null);
    }

    internal InitializationQueue(IServiceContainer container)
    {
        defaultContainer = container;
    }

    /// <summary>Raised after each service has finished (and been registered).</summary>
    public event Action? OnServicePostInit;

    /// <summary>Raised with the service object just before it starts.</summary>
    public event Action<object>? OnServicePreInit;

    /// <summary>The one queue, over the container of <see cref="Services"/> at its creation.</summary>
    public static InitializationQueue Instance => instance ??= new InitializationQueue(Services.Container);

    /// <summary>Entries added so far.</summary>
    public int ServicesCount => services.Count;

    public InitializationQueue AddService<T>() => Add(typeof(T), null, null);

    public InitializationQueue AddService<T>(GameObject template) => Add(typeof(T), template, null);

    public InitializationQueue AddService<T>(ScriptableAsset asset) => Add(typeof(T), null, asset);

    public InitializationQueue SetOnComplete(Action? callback)
    {
        onComplete = callback;
        return this;
    }

    public InitializationQueue SetOnError(Action<IInitializableService, InitializationStatus>? callback)
    {
        onError = callback;
        return this;
    }

    /// <summary>
    /// Appends the configuration's bindings that run on this build's store (unknown classes are logged as errors in
    /// every build and skipped), then <see cref="Apply()"/>. A class without a start-up record fails the whole call before anything is added.
    /// </summary>
    public void Apply(InitializationQueueConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var entries = new List<InitializableService>();
        foreach (InitializationQueueConfiguration.ServiceBinding binding in configuration.ServiceBindings)
        {
            if (!RunsOnThisBuild(binding.supportedPlarforms))
            {
                continue;
            }

            Type? type = string.IsNullOrEmpty(binding.serviceClass) ? null : Type.GetType(binding.serviceClass, throwOnError: false);
            if (type == null)
            {
                // Logged in every build: a misspelt name would otherwise drop a service without a word.
                Log.Error("Type " + binding.serviceClass + " doesn't exists. Check your Initialization Queue Configurator");
                continue;
            }

            entries.Add(NewEntry(type, binding.servicePrefab, binding.serviceAsset));
        }

        services.AddRange(entries);
        Apply();
    }

    /// <summary>Creates a new object for every entry, sorts them by order number and starts the first.</summary>
    public void Apply()
    {
        // Checked before anything is created, so a bad entry leaves no half-made services behind.
        foreach (InitializableService entry in services)
        {
            if (entry.servicePrefab == null && entry.serviceAsset == null && typeof(Component).IsAssignableFrom(entry.serviceType))
            {
                throw new InvalidOperationException("Type " + entry.serviceType.Name + " is an engine component and must be configured with a template.");
            }
        }

        queue.Clear();
        run++;
        foreach (InitializableService entry in services)
        {
            object? service = Create(entry);
            if (service != null)
            {
                queue.Add(new InitializableService(entry.serviceType, entry.order, entry.bindTo, entry.servicePrefab, entry.serviceAsset) { registerable = service });
            }
        }

        List<InitializableService> sorted = [.. queue.OrderBy(e => e.order)];
        queue.Clear();
        queue.AddRange(sorted);
        RegisterService(run);
    }

    /// <summary>Whether a binding with these flags runs on this build's store target.</summary>
    internal static bool RunsOnThisBuild(SupportedPlarforms platforms) => PlatformInfo.AndroidTarget switch
    {
        AndroidTarget.GooglePlay => platforms.HasFlag(SupportedPlarforms.Google),
        AndroidTarget.Amazon => platforms.HasFlag(SupportedPlarforms.Amazon),
        AndroidTarget.Huawei => platforms.HasFlag(SupportedPlarforms.Huawei),
        _ => false,
    };

    /// <summary>Forgets the one queue; for tests only.</summary>
    internal static void ResetInstance() => instance = null;

    private static InitializableService NewEntry(Type type, GameObject? template, ScriptableAsset? asset)
    {
        if (type.GetCustomAttributes(typeof(InitQueueServiceAttribute), false).FirstOrDefault() is not InitQueueServiceAttribute record)
        {
            throw new ArgumentException("Type " + type.Name + " must implement by InitQueueServiceAttribute attribute!", nameof(type));
        }

        return new InitializableService(type, record.Order, record.BindTo, template, asset);
    }

    private static object? Create(InitializableService entry)
    {
        if (entry.servicePrefab != null)
        {
            GameObject copy = EngineObject.Instantiate(entry.servicePrefab);
            if (copy == null)
            {
                return null;
            }

            Component? component = copy.GetComponent(entry.serviceType);
            EngineObject.DontDestroyOnLoad(copy);
            return component == null ? null : component;
        }

        if (entry.serviceAsset != null)
        {
            return entry.serviceAsset;
        }

        return Activator.CreateInstance(entry.serviceType);
    }

    private InitializationQueue Add(Type type, GameObject? template, ScriptableAsset? asset)
    {
        services.Add(NewEntry(type, template, asset));
        return this;
    }

    private void RegisterService(int runId)
    {
        if (queue.Count == 0)
        {
            CustomDebug.LogWarning("InitializationQueue: no service to start");
            return;
        }

        InitializableService entry = queue[0];
        queue.RemoveAt(0);
        object service = entry.registerable!;
        OnServicePreInit?.Invoke(service);

        // Only the first report of a service counts: a second one would start the next service twice.
        bool reported = false;
        bool TakeReport()
        {
            if (reported || runId != run)
            {
                CustomDebug.LogWarning("InitializationQueue: ignored a repeated or stale report of " + entry.serviceType.Name);
                return false;
            }

            reported = true;
            return true;
        }

        if (service is not IInitializableService initializable)
        {
            OnComplete(entry, runId);
            return;
        }

        initializable.InitializeService(
            defaultContainer,
            () =>
            {
                if (TakeReport())
                {
                    OnComplete(entry, runId);
                }
            },
            (reporter, status) =>
            {
                if (TakeReport())
                {
                    OnError(entry, reporter, status, runId);
                }
            });
    }

    private void OnComplete(InitializableService entry, int runId)
    {
        if (entry.bindTo != null)
        {
            defaultContainer.CreateService(entry.serviceType)
                .SetImplementationInstance(entry.registerable!)
                .BindTo(entry.bindTo, ServiceBindingOptions.None)
                .AsSingleton();
        }

        OnServicePostInit?.Invoke();
        if (queue.Count > 0)
        {
            RegisterService(runId);
        }
        else
        {
            onComplete?.Invoke();
        }
    }

    private void OnError(InitializableService entry, IInitializableService service, InitializationStatus status, int runId)
    {
        onError?.Invoke(service, status);
        if (status == InitializationStatus.Warning)
        {
            OnComplete(entry, runId);
        }
    }

    /// <summary>One queue entry: the service class, its start-up record, its template or asset, and the object made for it.</summary>
    public sealed class InitializableService
    {
        public Type? bindTo;
        public int order;
        public ScriptableAsset? serviceAsset;
        public GameObject? servicePrefab;
        public Type serviceType;
        public object? registerable;

        internal InitializableService(Type serviceType, int order, Type? bindTo, GameObject? servicePrefab, ScriptableAsset? serviceAsset)
        {
            this.serviceType = serviceType;
            this.order = order;
            this.bindTo = bindTo;
            this.servicePrefab = servicePrefab;
            this.serviceAsset = serviceAsset;
        }
    }
}
