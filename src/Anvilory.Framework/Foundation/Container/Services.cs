using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Foundation.Contracts.Consent;
using Anvilory.Framework.Foundation.Contracts.Online;

namespace Anvilory.Framework.Foundation.Container;

/// <summary>
/// The process-wide service container and typed lookups over it. Any thread (the container locks); the remembered
/// getters keep the first non-empty answer for the rest of the process.
/// </summary>
public static class Services
{
    private static ServiceContainer container = new();

    private static IAdvertisingManager? advertisingManager;
    private static IAbTestService? abTestService;
    private static IAdvertisingManagerSettings? advertisingManagerSettings;
    private static IStatisticsManager? statisticsManager;
    private static IAtTrackingManager? atTrackingManager;
    private static IAnalyticsManager? analyticsManager;
    private static IAnalyticsProcessor? analyticsProcessor;
    private static IAnalyticsManagerSettings? analyticsManagerSettings;
    private static INotificationManager? notificationManager;
    private static IPrivacyManager? privacyManager;
    private static IPrivacyPopupContentTexts? privacyPopupContentTexts;
    private static ISystemPopupService? systemPopupService;
    private static IEventsSamplingService? eventsSamplingService;

    public static IServiceContainer Container => container;

    public static IAdvertisingManager? AdvertisingManager => Remember(ref advertisingManager);

    public static IAbTestService? AbTestService => Remember(ref abTestService);

    public static IAdvertisingManagerSettings? AdvertisingManagerSettings => Remember(ref advertisingManagerSettings);

    public static IStatisticsManager? StatisticsManager => Remember(ref statisticsManager);

    public static IAtTrackingManager? AtTrackingManager => Remember(ref atTrackingManager);

    public static IAnalyticsManager? AnalyticsManager => Remember(ref analyticsManager);

    public static IAnalyticsProcessor? AnalyticsProcessor => Remember(ref analyticsProcessor);

    public static IAnalyticsManagerSettings? AnalyticsManagerSettings => Remember(ref analyticsManagerSettings);

    public static INotificationManager? NotificationManager => Remember(ref notificationManager);

    public static IPrivacyManager? PrivacyManager => Remember(ref privacyManager);

    public static IPrivacyPopupContentTexts? PrivacyPopupContentTexts => Remember(ref privacyPopupContentTexts);

    public static ISystemPopupService? SystemPopupService => Remember(ref systemPopupService);

    public static IEventsSamplingService? EventsSamplingService => Remember(ref eventsSamplingService);

    /// <summary>The service bound to T, or null when none is bound or it is not a T.</summary>
    public static T? GetService<T>()
        where T : class => container.GetService<T>();

    public static T GetRequiredService<T>()
        where T : class => container.GetRequiredService<T>();

    /// <summary>A builder for <typeparamref name="TService"/> bound to <typeparamref name="TInterface"/>; finish it with AsSingleton, AsScoped, AsTransient or Apply.</summary>
    public static IServiceFluentDescriptor<TService> CreateService<TInterface, TService>()
        where TService : class, TInterface =>
        container.CreateService<TService>().BindTo<TInterface>(ServiceBindingOptions.Default);

    public static IServiceFluentDescriptor<TService> CreateService<TInterface, TService>(TService instance)
        where TService : class, TInterface =>
        container.CreateService(instance).BindTo<TInterface>(ServiceBindingOptions.Default);

    /// <summary>Null, and nothing registered, when the instance is not a <typeparamref name="TService"/>.</summary>
    public static IServiceFluentDescriptor<TService>? CreateService<TInterface, TService>(TInterface instance)
        where TService : class, TInterface =>
        instance is TService service ? CreateService<TInterface, TService>(service) : null;

    public static void CreateServiceSingleton<TInterface, TService>()
        where TService : class, TInterface => CreateService<TInterface, TService>().AsSingleton();

    public static void CreateServiceSingleton<TInterface, TService>(TService instance)
        where TService : class, TInterface => CreateService<TInterface, TService>(instance).AsSingleton();

    public static void CreateServiceSingleton<TInterface, TService>(TInterface instance)
        where TService : class, TInterface => CreateService<TInterface, TService>(instance)?.AsSingleton();

    public static void CreateServiceScoped<TInterface, TService>()
        where TService : class, TInterface => CreateService<TInterface, TService>().AsScoped();

    public static IEngineFluentDescriptor<T> CreateEngineService<T>()
        where T : EngineObject => container.CreateEngineService<T>();

    /// <summary>A builder that hands out the given engine object itself, bound to <typeparamref name="TInterface"/>.</summary>
    public static IEngineFluentDescriptor<TService> CreateEngineService<TInterface, TService>(TService instance)
        where TService : EngineObject, TInterface =>
        container.CreateEngineService<TService>()
            .BindTo<TInterface>(ServiceBindingOptions.Default)
            .SetInstantiateOnDemand(false)
            .SetImplementationInstance(instance)
            .SetUseInstance();

    /// <summary>Starts over with an empty container and forgets every remembered service; for tests only.</summary>
    internal static void Reset()
    {
        container = new ServiceContainer();
        advertisingManager = null;
        abTestService = null;
        advertisingManagerSettings = null;
        statisticsManager = null;
        atTrackingManager = null;
        analyticsManager = null;
        analyticsProcessor = null;
        analyticsManagerSettings = null;
        notificationManager = null;
        privacyManager = null;
        privacyPopupContentTexts = null;
        systemPopupService = null;
        eventsSamplingService = null;
    }

    // Written without a lock: two threads asking at once store the same answer.
    private static T? Remember<T>(ref T? field)
        where T : class => field ??= container.GetService<T>();
}
