/*
 * Delivers analytics calls to the services that started. InitializeService takes the service list
 * from the settings and calls Initialize, which hands out install data, asks for the device id and
 * then runs the inherited start pass. Changes in the available services arrive in
 * AvailableServices_OnCollectionChanged, which keeps the map by concrete type. Plain calls walk a
 * copy of the map and typed calls look up one entry; both ask IsSendingAllowed first and call the
 * service outside the map's lock. While a service is not in the map, plain calls skip it and typed
 * calls that sampling lets through log an error.
 */
using System.Collections.Specialized;
using System.Globalization;
using Anvilory.Framework.Analytics.Tracking;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Online.Utils;

namespace Anvilory.Framework.Analytics.Manager;

/// <summary>
/// Starts the analytics services with the install identity and device id, and fans every call out to the services
/// that reported a usable start, in report order, unless event sampling holds the name back for a service. Calls run on
/// the caller's thread; the service map is guarded by its own lock.
/// </summary>
[InitQueueService(1, typeof(IAnalyticsProcessor))]
public sealed class AnalyticsProcessor : ServicesInitializer, IAnalyticsProcessor, IInitializableService
{
    /// <summary>
    /// Both storages are read with the same keys, and changing them would make an existing install
    /// look new.
    /// </summary>
    public const string UidKey = "kc_uid";
    public const string InstallDateKey = "kc_install_date";
    /// <summary>
    /// Month first, 24-hour clock; written in UTC with the invariant culture, so the text does not
    /// vary with the device's locale.
    /// </summary>
    public const string InstallDateFormat = "MM/dd/yyyy HH:mm:ss";

    private readonly Lock mapGate = new();
    /// <summary>
    /// Keyed by the concrete class, so asking for an interface or base class of a service finds
    /// nothing.
    /// </summary>
    private readonly OrderedDictionary<Type, IAnalyticsService> availableAnalyticsServices = new();
    private readonly IInstallDataStorage installDataStorage;
    private readonly IInstallDataStorage? earlierInstallDataStorage;
    private IEventsSamplingService? eventsSamplingService;

    /// <summary>Keeps the install identity in the persistent store, adopting one an earlier version left in the preferences.</summary>
    public AnalyticsProcessor()
        : this(new PersistentInstallDataStorage(), new PreferenceInstallDataStorage())
    {
    }

    /// <param name="installDataStorage">Where the install identity lives.</param>
    /// <param name="earlierInstallDataStorage">Where an earlier version kept it; read only while the first store holds no whole identity.</param>
    public AnalyticsProcessor(IInstallDataStorage installDataStorage, IInstallDataStorage? earlierInstallDataStorage = null)
    {
        ArgumentNullException.ThrowIfNull(installDataStorage);
        this.installDataStorage = installDataStorage;
        this.earlierInstallDataStorage = earlierInstallDataStorage;
    }

    /// <summary>The available services in fan-out order.</summary>
    internal IReadOnlyList<IAnalyticsService> AvailableAnalyticsServices
    {
        get
        {
            lock (mapGate)
            {
                return availableAnalyticsServices.Values.ToArray();
            }
        }
    }

    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        ArgumentNullException.ThrowIfNull(container);
        IAnalyticsManagerSettings? settings = container.GetService<IAnalyticsManagerSettings>();
        if (settings == null)
        {
            onErrorCallback(this, InitializationStatus.Failed);
            return;
        }

        // Passes the outcome of the whole pass to one of the two callbacks; it unsubscribes first,
        // so a later pass does not call them again.
        void OnOverall(InitializationStatus status)
        {
            OnInitialized -= OnOverall;
            switch (status)
            {
                case InitializationStatus.Warning:
                    onErrorCallback(this, InitializationStatus.Warning);
                    break;
                case InitializationStatus.Failed:
                    onErrorCallback(this, InitializationStatus.Failed);
                    break;
                default:
                    onCompleteCallback();
                    break;
            }
        }

        // Subscribed before the start, since services that start synchronously can bring the
        // outcome before Initialize returns.
        OnInitialized += OnOverall;
        Initialize(settings.Services ?? []);
    }

    public void Initialize(IAnalyticsService[] analyticsServices)
    {
        ArgumentNullException.ThrowIfNull(analyticsServices);
        InstallData installData = GetInstallData();
        CustomDebug.Log("Install Data: uid " + installData.uid + ", date " + installData.date);
        // Install data is handed over before the start pass, so a service can rely on it while
        // starting.
        foreach (IAnalyticsService service in analyticsServices)
        {
            service.SetInstallData(installData);
        }

        // Every listed service gets the id, including one whose start fails, as this goes by the
        // array and not by the map.
        DeviceInfo.RequestDeviceId(id =>
        {
            foreach (IAnalyticsService service in analyticsServices)
            {
                service.SetDeviceId(id);
            }
        });

        // Both services of this game start synchronously, so the pass has started them all when this returns.
        _ = Initialize(analyticsServices.Cast<IInitializable>().ToArray());
    }

    /// <summary>
    /// Asking for the service's own class finds it; asking for an interface it implements logs a
    /// warning and gives null.
    /// </summary>
    public T? GetService<T>()
        where T : class
    {
        lock (mapGate)
        {
            if (availableAnalyticsServices.TryGetValue(typeof(T), out IAnalyticsService? service))
            {
                return service as T;
            }
        }

        CustomDebug.LogWarning(string.Format(CultureInfo.InvariantCulture, "Service with type {0} is empty", typeof(T).Name));
        return null;
    }

    public bool HasService<T>() => HasService(typeof(T));

    public bool HasService(Type type)
    {
        lock (mapGate)
        {
            return availableAnalyticsServices.ContainsKey(type);
        }
    }

    /// <summary>
    /// Each service is checked on its own, so sampling can hold a name back for one and let it
    /// reach the others.
    /// </summary>
    public void SendEvent(string eventName, Dictionary<string, string> parameters)
    {
        foreach ((Type type, IAnalyticsService service) in Snapshot())
        {
            if (IsSendingAllowed(type, eventName))
            {
                service.SendEvent(eventName, parameters);
            }
        }
    }

    public void SendEvent(Type type, string eventName, Dictionary<string, string> parameters) =>
        SendTyped(type, eventName, "Can't send event to service with type {0}. ", s => s.SendEvent(eventName, parameters));

    /// <summary>
    /// Conversion events share the sampling list with plain events: the name alone decides, not the
    /// kind of call.
    /// </summary>
    public void SendConversionEvent(string eventName, Dictionary<string, object> parameters)
    {
        foreach ((Type type, IAnalyticsService service) in Snapshot())
        {
            if (IsSendingAllowed(type, eventName))
            {
                service.SendConversionEvent(eventName, parameters);
            }
        }
    }

    public void SendConversionEvent(Type type, string eventName, Dictionary<string, object> parameters) =>
        SendTyped(type, eventName, "Can't send conversion event to service with type {0}. ", s => s.SendConversionEvent(eventName, parameters));

    public void SendImpressionEvent(string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId)
    {
        foreach ((Type type, IAnalyticsService service) in Snapshot())
        {
            if (IsSendingAllowed(type, eventName))
            {
                service.SendImpressionEvent(eventName, impressionJsonData, adIdentifier, revenue, sessionId);
            }
        }
    }

    public void SendImpressionEvent(Type type, string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId) =>
        SendTyped(type, eventName, "Can't send impression event to service with type {0}. ", s => s.SendImpressionEvent(eventName, impressionJsonData, adIdentifier, revenue, sessionId));

    /// <summary>
    /// The property name is checked against the same list as event names, so a blocked name stops a
    /// property too.
    /// </summary>
    public void SetUserProperty(string propertyName, string propertyValue)
    {
        foreach ((Type type, IAnalyticsService service) in Snapshot())
        {
            if (IsSendingAllowed(type, propertyName))
            {
                service.SetUserProperty(propertyName, propertyValue);
            }
        }
    }

    public void SetUserProperty(Type type, string propertyName, string propertyValue) =>
        SendTyped(type, propertyName, "Can't set property in service with type {0}. ", s => s.SetUserProperty(propertyName, propertyValue));

    /// <summary>
    /// Does not look at the status, so a warning or failure does not keep the tracker from
    /// starting.
    /// </summary>
    protected override void AfterInitializationCallback(InitializationStatus status) => CommonGameAnalyticsTracker.Initialize();

    protected override void AvailableServices_OnCollectionChanged(object? sender, NotifyCollectionChangedEventArgs change)
    {
        lock (mapGate)
        {
            // Removals come first, so a change that swaps a service for another of the same class
            // ends with the new one in the map.
            if (change.OldItems != null)
            {
                foreach (object? item in change.OldItems)
                {
                    if (item != null)
                    {
                        availableAnalyticsServices.Remove(item.GetType());
                    }
                }
            }

            if (change.NewItems != null)
            {
                foreach (object? item in change.NewItems)
                {
                    if (item is IAnalyticsService service)
                    {
                        // A second service of the same class replaces the first but keeps its
                        // place in the order; items that are no analytics service are passed over.
                        availableAnalyticsServices[service.GetType()] = service;
                    }
                }
            }
        }
    }

    /// <summary>
    /// Tries the main storage, then the earlier one, then makes a new id and date. On a first start
    /// with both empty, the new pair is written to the main storage; the next start finds it there
    /// and writes nothing.
    /// </summary>
    private InstallData GetInstallData()
    {
        if (ReadInstallData(installDataStorage) is InstallData stored)
        {
            return stored;
        }

        // An install from before the persistent store keeps its identity: it is copied over once and read from there on.
        InstallData data = (earlierInstallDataStorage != null ? ReadInstallData(earlierInstallDataStorage) : null)
            ?? new InstallData(Guid.NewGuid().ToString("D"), EngineClock.Current.GetUtcNow().UtcDateTime.ToString(InstallDateFormat, CultureInfo.InvariantCulture));
        installDataStorage.Set(UidKey, data.uid);
        installDataStorage.Set(InstallDateKey, data.date);
        return data;
    }

    // Both values or none: a half-kept identity is made anew.
    private static InstallData? ReadInstallData(IInstallDataStorage storage)
    {
        string uid = storage.Get(UidKey);
        string date = storage.Get(InstallDateKey);
        return string.IsNullOrEmpty(uid) || string.IsNullOrEmpty(date) ? null : new InstallData(uid, date);
    }

    /// <summary>
    /// Copies the map under the lock so that services are called with it released; a slow service
    /// then does not block other threads, and a change to the map does not break a running loop.
    /// </summary>
    private KeyValuePair<Type, IAnalyticsService>[] Snapshot()
    {
        lock (mapGate)
        {
            return availableAnalyticsServices.ToArray();
        }
    }

    private void SendTyped(Type type, string name, string errorFormat, Action<IAnalyticsService> send)
    {
        ArgumentNullException.ThrowIfNull(type);
        // Sampling is checked before the lookup, so a held-back name returns silently even if the
        // service is missing.
        if (!IsSendingAllowed(type, name))
        {
            return;
        }

        IAnalyticsService? service;
        lock (mapGate)
        {
            availableAnalyticsServices.TryGetValue(type, out service);
        }

        if (service != null)
        {
            send(service);
            return;
        }

        CustomDebug.LogError(string.Format(CultureInfo.InvariantCulture, errorFormat, type) + "Service is not available");
    }

    /// <summary>
    /// False only if a sampling service is found, blocks for this module and lists the name. If the
    /// list holds level_up, that name is stopped while Level_Up passes, as the comparison is
    /// ordinal; a null list stops nothing.
    /// </summary>
    private bool IsSendingAllowed(Type type, string name)
    {
        // The lookup repeats until a sampling service is found, which is then kept.
        IEventsSamplingService? sampling = eventsSamplingService ??= Services.EventsSamplingService;
        if (sampling == null)
        {
            return true;
        }

        string module = AnalyticsModuleNameAttribute.Of(type);
        if (!sampling.IsBlockingEventsEnabledForModule(module))
        {
            return true;
        }

        List<string>? blocked = sampling.FindBlockedEventsListForModule(module);
        return blocked == null || !blocked.Contains(name, StringComparer.Ordinal);
    }
}
