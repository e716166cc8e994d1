/*
 * Holds a table from module interface to module and routes each static call to the entry for its
 * feature; with no entry, a call does nothing or returns a default such as 0, false or an empty
 * text. SetUserConsent must come before Initialize, which sorts the modules by priority and hands
 * them to StartGroup. StartGroup starts one group, waits for its tasks and is then called again
 * for the next, raising OnInitialize after the last. The table, the consent flag and the event are
 * static, so all callers share them.
 */
using Anvilory.Framework.Foundation.Contracts.Consent;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>
/// Static wrapper of the analytics and crash SDK: one module per feature, started in groups of equal priority, higher
/// first, each group after the previous one finished, on the main thread. It must be given consent (either value)
/// before <see cref="Initialize"/>; without it the application quits. Facade calls run on the caller's thread.
/// </summary>
[ConsentApiClass]
public static class FirebaseManager
{
    public const string VendorId = "229";
    public const string ConsentMissingError = "You should call SetUserConsent method before Initialize!";

    private static readonly object schedulerTarget = new();
    /// <summary>
    /// The keys are the feature interfaces, not the modules' own classes, because GetModule looks
    /// up typeof(T). A module stored under an interface it does not implement would be treated as
    /// missing.
    /// </summary>
    private static Dictionary<Type, IFirebaseModule> firebaseModules = DefaultModules();
    /// <summary>
    /// Records that the consent question was answered, not what the answer was:
    /// SetUserConsent(false) sets it too.
    /// </summary>
    private static bool isConsentSpecified;

    /// <summary>Raised on the main thread when the last module group has finished starting.</summary>
    public static event Action? OnInitialize;

    public static IReadOnlyDictionary<Type, IFirebaseModule> FirebaseModules => firebaseModules;

    public static bool IsLoggedIn => GetModule<IFirebaseAuthentication>()?.IsLoggedIn ?? false;

    public static bool IsRemoteConfigFetched => GetModule<IFirebaseRemoteConfig>()?.IsDataFetched ?? false;

    /// <summary>The table's module for T, or null.</summary>
    public static T? GetModule<T>()
        where T : class, IFirebaseModule =>
        firebaseModules.TryGetValue(typeof(T), out IFirebaseModule? module) ? module as T : null;

    public static string GetVendorId() => VendorId;

    public static void SetUserConsent(bool isConsentAvailable)
    {
        CustomDebug.Log("[SetUserConsent] FirebaseManager isConsentAvailable: " + (isConsentAvailable ? "True" : "False"));
        // Initialize may later replace this module, but the effect of the call is not lost,
        // because the module passes it to the SDK's static class and keeps nothing itself.
        GetModule<IFirebaseAnalytics>()?.SetUserConsent(isConsentAvailable);
        isConsentSpecified = true;
    }

    /// <summary>Starts every module; call on the main thread. Without settings, analytics keeps only consent and the user id.</summary>
    public static void Initialize(QoFirebaseSettings? settings)
    {
        if (!isConsentSpecified)
        {
            Anvilory.Engine.Diagnostics.Log.Error(ConsentMissingError);
            Application.Quit();
            // No module is started on this path and OnInitialize is not raised, so a service
            // waiting for the event gets no answer.
            return;
        }

        if (settings == null)
        {
            // The swap must come before the list below is built; otherwise the start would run on
            // the replaced module.
            firebaseModules[typeof(IFirebaseAnalytics)] = new FirebaseAnalyticsAttribution();
        }

        // Sorting puts equal priorities next to each other, which StartGroup relies on to find a
        // group's end. FirebaseInitializationImplementation has priority 100 and
        // FirebaseAnalyticsImplementation 0, so the SDK's dependency check ends before the
        // analytics module starts.
        List<IFirebaseModule> modules = [.. firebaseModules.Values.OrderByDescending(m => m.InitializationPriority)];
        StartGroup(modules, 0, settings, Scheduler.Instance);
    }

    public static void LogEvent(string eventName, Dictionary<string, object>? parameters) => GetModule<IFirebaseAnalytics>()?.LogEvent(eventName, parameters);

    public static void SetUserProperty(string propertyName, string propertyValue) => GetModule<IFirebaseAnalytics>()?.SetUserProperty(propertyName, propertyValue);

    public static void SetUserId(string userId) => GetModule<IFirebaseAnalytics>()?.SetUserId(userId);

    public static void SignIn(string token, Action<bool>? callback) => GetModule<IFirebaseAuthentication>()?.SignIn(token, callback);

    public static float GetRemoteSettingsFloat(string key) => GetModule<IFirebaseRemoteConfig>()?.GetRemoteSettingsFloat(key) ?? 0f;

    public static int GetRemoteSettingsInt(string key) => GetModule<IFirebaseRemoteConfig>()?.GetRemoteSettingsInt(key) ?? 0;

    public static bool GetRemoteSettingsBool(string key) => GetModule<IFirebaseRemoteConfig>()?.GetRemoteSettingsBool(key) ?? false;

    public static string GetRemoteSettingsString(string key) => GetModule<IFirebaseRemoteConfig>()?.GetRemoteSettingsString(key) ?? string.Empty;

    public static void SetUserData(string data, Action<bool>? callback) => GetModule<IFirebaseDatabase>()?.SetUserData(data, callback);

    public static void GetUserData(Action<string>? callback) => GetModule<IFirebaseDatabase>()?.GetUserData(callback);

    public static void SetCrashlyticsUserMetadata(string dataKey, string dataValue) => GetModule<IFirebaseCrashlytics>()?.SetUserMetadata(dataKey, dataValue);

    public static void SetCrashlyticsUserId(string userId) => GetModule<IFirebaseCrashlytics>()?.SetUserId(userId);

    public static void LogException(Exception exception) => GetModule<IFirebaseCrashlytics>()?.LogException(exception);

    public static void Log(string msg) => GetModule<IFirebaseCrashlytics>()?.Log(msg);

    public static void FetchInstanceId(Action<string>? callback) => GetModule<IFirebaseInstallations>()?.FetchInstanceId(callback);

    public static void SubscribeToMessages(Action<string> callback)
    {
        IFirebaseMessaging? messaging = GetModule<IFirebaseMessaging>();
        if (messaging != null)
        {
            // The callback is attached to the module object now in the table. Reset builds new
            // modules, so callers must subscribe again after it.
            messaging.OnReceiveMessage += callback;
        }
    }

    public static void UnsubscribeFromMessages(Action<string> callback)
    {
        IFirebaseMessaging? messaging = GetModule<IFirebaseMessaging>();
        if (messaging != null)
        {
            messaging.OnReceiveMessage -= callback;
        }
    }

    /// <summary>Back to the start-up table with consent not given; for tests only.</summary>
    internal static void Reset()
    {
        firebaseModules = DefaultModules();
        isConsentSpecified = false;
        // Dropping the subscribers keeps a service from before the reset from being called by the
        // next start.
        OnInitialize = null;
    }

    private static Dictionary<Type, IFirebaseModule> DefaultModules() => new()
    {
        [typeof(IFirebaseInitialization)] = new FirebaseInitializationImplementation(),
        [typeof(IFirebaseAnalytics)] = new FirebaseAnalyticsImplementation(),
        [typeof(IFirebaseAuthentication)] = new FirebaseAuthenticationDummy(),
        [typeof(IFirebaseCrashlytics)] = new FirebaseCrashlyticsImplementation(),
        [typeof(IFirebaseDatabase)] = new FirebaseDatabaseDummy(),
        [typeof(IFirebaseRemoteConfig)] = new FirebaseRemoteConfigDummy(),
        [typeof(IFirebaseInstallations)] = new FirebaseInstallationsImplementation(),
        [typeof(IFirebaseMessaging)] = new FirebaseMessagingDummy(),
    };

    /// <summary>
    /// The index is that of the group's first module. With priorities 100, 0, 0 the first call
    /// starts one module and goes on at 1, the second starts two and goes on at 3, and the third
    /// finds 3 &gt;= 3 and raises OnInitialize.
    /// </summary>
    private static void StartGroup(List<IFirebaseModule> modules, int index, QoFirebaseSettings? settings, IScheduler scheduler)
    {
        if (index >= modules.Count)
        {
            OnInitialize?.Invoke();
            return;
        }

        var tasks = new List<Task>();
        int next = index;
        // The first module is started unconditionally, so each call moves on by at least one and
        // the chain ends. The loop then goes on while the next module has the same priority as the
        // one just started.
        do
        {
            tasks.Add(StartModule(modules[next], settings));
            next++;
        }
        while (next < modules.Count && modules[next].InitializationPriority == modules[next - 1].InitializationPriority);

        // Whatever the group's outcome, the next group starts on the main thread.
        Task.WhenAll(tasks).ContinueWith(
            _ => scheduler.CallMethodFromMainThread(schedulerTarget, () => StartGroup(modules, next, settings, scheduler)),
            TaskScheduler.Default);
    }

    private static Task StartModule(IFirebaseModule module, QoFirebaseSettings? settings)
    {
        try
        {
            return module.Initialize(settings);
        }
        catch (Exception e)
        {
            // A module that throws before it returns a task becomes a failed task, so the rest of
            // its group is still started and the continuation after WhenAll still runs.
            return Task.FromException(e);
        }
    }
}
