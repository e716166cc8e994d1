/*
 * Adapts IAnalyticsService to the static FirebaseManager. Initialize subscribes to the manager's
 * OnInitialize, starts the manager and creates the ad revenue tracker; when the event arrives,
 * OnFirebaseInitialized replays the install data and device id saved so far and then reports
 * success. Events pass through Send, which picks a pool task or the caller's thread, while
 * properties, consent and remote settings go straight to the manager. Consent must be set before
 * Initialize, because the manager otherwise quits the application and starts nothing.
 */
using System.Globalization;
using Anvilory.Framework.Analytics.Manager;
using Anvilory.Framework.Analytics.Revenue;
using Anvilory.Framework.Analytics.Tracking;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Online.Utils;

namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>
/// The analytics service over the analytics and crash SDK wrapper. It starts on the main thread and reports Success
/// once the wrapper has started; events go to the SDK from pool tasks, in no guaranteed order. Each impression also
/// feeds the ad revenue tracker, whose milestones go to this SDK alone.
/// </summary>
[AnalyticsModuleName(ModulesSamplingAbTestData.FirebaseModule)]
public sealed class FirebaseAnalyticsServiceImplementor : IAnalyticsService
{
    public const string UidPropertyName = AnalyticsProcessor.UidKey;
    public const string InstallDatePropertyName = AnalyticsProcessor.InstallDateKey;

    /// <summary>
    /// May be null: the manager then swaps in an analytics module that drops events and user
    /// properties.
    /// </summary>
    private readonly QoFirebaseSettings? settings;
    private bool isInitialized;
    /// <summary>
    /// Saved on every SetDeviceId call, before or after the start, so that OnFirebaseInitialized
    /// can replay it. An empty text means that no id is known yet.
    /// </summary>
    private string savedDeviceId = string.Empty;
    private InstallData? savedInstallData;
    private AdRevenueTracker? adRevenueTracker;

    public FirebaseAnalyticsServiceImplementor(QoFirebaseSettings? settings)
    {
        this.settings = settings;
    }

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public bool IsAsyncWorkAvailable { get; set; } = true;

    public bool IsAsyncInitializationEnabled => false;

    public bool IsInitialized => isInitialized;

    internal AdRevenueTracker? AdRevenueTracker => adRevenueTracker;

    public static bool IsLoggedIn => FirebaseManager.IsLoggedIn;

    public static void SignIn(string token, Action<bool>? callback) => FirebaseManager.SignIn(token, callback);

    public static void SetUserData(string data, Action<bool>? callback) => FirebaseManager.SetUserData(data, callback);

    public static void GetUserData(Action<string>? callback) => FirebaseManager.GetUserData(callback);

    public void SetDeviceId(string userId)
    {
        savedDeviceId = userId ?? string.Empty;
        if (isInitialized)
        {
            FirebaseManager.SetUserId(savedDeviceId);
        }
    }

    /// <summary>
    /// Before the start has finished the data is only saved, and a later call replaces the earlier
    /// one. OnFirebaseInitialized calls this method again with the saved value, and that second
    /// pass sends both properties.
    /// </summary>
    public void SetInstallData(InstallData data)
    {
        savedInstallData = data;
        if (isInitialized)
        {
            FirebaseManager.SetUserProperty(UidPropertyName, data.uid);
            FirebaseManager.SetUserProperty(InstallDatePropertyName, data.date);
        }
    }

    public void PreInitialize()
    {
    }

    public void SetUserConsent(bool isConsentAvailable) => FirebaseManager.SetUserConsent(isConsentAvailable);

    public void Initialize()
    {
        // The handler is attached before the start, so the event cannot be raised without it.
        FirebaseManager.OnInitialize += OnFirebaseInitialized;
        FirebaseManager.Initialize(settings);
        // The test record is looked up once, here, so one that becomes ready later does not change
        // the thresholds. Until this line has run there is no tracker, and impressions add no
        // revenue.
        adRevenueTracker = new AdRevenueTracker(FindAdRevenueData() ?? new AdRevenueAbTestData());
    }

    /// <summary>
    /// ToDictionary makes a copy, so changes the caller makes afterwards do not reach the pool
    /// task. A null dictionary stays null and the event is sent without parameters.
    /// </summary>
    public void SendEvent(string eventName, Dictionary<string, string> parameters) =>
        Send(eventName, parameters?.ToDictionary(p => p.Key, p => (object)p.Value, StringComparer.Ordinal));

    /// <summary>
    /// The caller's dictionary is passed on without a copy and may be read later on a pool task, so
    /// it must not be changed after this call.
    /// </summary>
    public void SendConversionEvent(string eventName, Dictionary<string, object> parameters) => Send(eventName, parameters);

    public void SendImpressionEvent(string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId)
    {
        // The impression is sent before the tracker is checked, so a missing tracker stops only
        // the milestones. The revenue stays a float here, which lets the SDK module send it as a
        // number and not as text.
        Send(eventName, new Dictionary<string, object>(StringComparer.Ordinal)
        {
            ["unit_id"] = adIdentifier,
            ["session_id"] = sessionId,
            ["value"] = revenue,
            ["currency"] = "USD",
        });

        string countryCode = FlatJson.ReadTextMap(impressionJsonData).Text("country_code");
        CustomDebug.Log("Ad Revenue Tracker: impression with country code " + countryCode + ", revenue " + revenue.ToString(CultureInfo.InvariantCulture));
        if (adRevenueTracker == null)
        {
            CustomDebug.Log("[FirebaseAnalyticsServiceImplementor] adRevenueTracker not initialized");
            return;
        }

        adRevenueTracker.AddRevenue(revenue, countryCode, SendMilestone);
    }

    public void SetUserProperty(string propertyName, string propertyValue) => FirebaseManager.SetUserProperty(propertyName, propertyValue);

    public void SetScreenName(string screenName, string screenClass)
    {
    }

    public float GetRemoteSettingsFloat(string key) => FirebaseManager.GetRemoteSettingsFloat(key);

    public int GetRemoteSettingsInt(string key) => FirebaseManager.GetRemoteSettingsInt(key);

    public bool GetRemoteSettingsBool(string key) => FirebaseManager.GetRemoteSettingsBool(key);

    public string GetRemoteSettingsString(string key) => FirebaseManager.GetRemoteSettingsString(key);

    public void SetCrashlyticsUserMetadata(string dataKey, string dataValue) => FirebaseManager.SetCrashlyticsUserMetadata(dataKey, dataValue);

    public void SetCrashlyticsUserId(string userId) => FirebaseManager.SetCrashlyticsUserId(userId);

    public void LogException(Exception exception) => FirebaseManager.LogException(exception);

    public void FetchInstanceId(Action<string>? callback) => FirebaseManager.FetchInstanceId(callback);

    // The A/B service may be missing, not ready or without this record; the tracker then has no thresholds.
    private static AdRevenueAbTestData? FindAdRevenueData()
    {
        IAbTestService? abTestService = Services.AbTestService;
        if (abTestService == null || !abTestService.IsReady)
        {
            return null;
        }

        try
        {
            // Only the two exception types below count as a missing record. Any other exception
            // leaves Initialize, at a point where the manager has already been started.
            return abTestService.GetTestData<AdRevenueAbTestData>();
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException)
        {
            return null;
        }
    }

    private void OnFirebaseInitialized()
    {
        // OnInitialize is static and outlives this start; without unsubscribing, a later raise
        // would run this handler again and report success twice.
        FirebaseManager.OnInitialize -= OnFirebaseInitialized;
        // The flag must be set before the replay below, because SetInstallData and SetDeviceId
        // pass their values to the manager only while it is true.
        isInitialized = true;
        if (savedInstallData is InstallData installData)
        {
            SetInstallData(installData);
        }

        if (!string.IsNullOrEmpty(savedDeviceId))
        {
            SetDeviceId(savedDeviceId);
        }
        else
        {
            // No id was given, so the device is asked for one and SetDeviceId takes the answer.
            // Success is reported below whether or not the answer has arrived.
            DeviceInfo.RequestDeviceId(SetDeviceId);
        }

        OnServiceInitialized?.Invoke(this, InitializationStatus.Success);
    }

    private void SendMilestone(string countryGroup, float reachedRevenue)
    {
        string name = AdRevenueTracker.MilestoneEventName(countryGroup, reachedRevenue);
        CustomDebug.Log("Ad Revenue Tracker: send event " + name);
        // The name alone carries the country group and the amount; with an empty dictionary the
        // SDK module logs the event without parameters.
        Send(name, new Dictionary<string, object>(StringComparer.Ordinal));
    }

    private void Send(string eventName, Dictionary<string, object>? parameters)
    {
        if (IsAsyncWorkAvailable)
        {
            // The task is discarded, so an exception thrown while logging does not reach the
            // caller, whereas on the direct path below it does.
            _ = Task.Run(() => FirebaseManager.LogEvent(eventName, parameters));
            return;
        }

        FirebaseManager.LogEvent(eventName, parameters);
    }
}
