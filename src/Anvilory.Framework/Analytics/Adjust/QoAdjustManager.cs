/*
 * Keeps the SDK's state in static fields shared by the whole process. SetUserConsent must come
 * before Initialize, which records the settings, subscribes to application state changes, starts
 * the SDK and raises OnAdjustInit. Event calls then look up a token by name in the recorded
 * settings and drop names that have none, while ad revenue needs no token. GetAdjustUID and
 * GetConversionData read from the SDK and keep what they get, the first in preferences and the
 * second in memory.
 */
using Anvilory.Framework.Analytics.Firebase;
using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Foundation.Contracts.Consent;
using Anvilory.Framework.Foundation.Native;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Foundation.State;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Online.Utils;
using Anvilory.Platform.Attribution;

namespace Anvilory.Framework.Analytics.Adjust;

/// <summary>
/// Static wrapper of the attribution SDK: starts it once after consent, tracks events by token and ad revenue, and
/// pauses and resumes it with the application. Start and consent run on the caller's thread, events on pool tasks.
/// </summary>
[ConsentApiClass]
public static class QoAdjustManager
{
    public const string AdjustIdKey = "adjustIdKey";
    public const string VendorId = "2822";
    public const string AdRevenueSource = "applovin_max_sdk";
    public const string AdjustIdPropertyName = "adjust_id";
    public const float AdjustIdDelaySeconds = 1f;
    public const string ConsentMissingError = "You should call SetUserConsent method before Initialize!";

    /// <summary>
    /// Stands in as the target object for the scheduled call, since a static class has no instance
    /// to pass.
    /// </summary>
    private static readonly object schedulerTarget = new();
    private static bool isInitializationStarted;
    /// <summary>
    /// Tells whether an answer was given at all, while isConsentAllowed holds the answer; a refusal
    /// counts as specified and lets the start go ahead.
    /// </summary>
    private static volatile bool isConsentSpecified;
    private static volatile bool isConsentAllowed;
    private static AttributionInfo? adjustAttribution;
    private static string cachedDeviceId = string.Empty;
    private static InstallData? cachedInstallData;
    /// <summary>
    /// Null until a start passes the consent check; until then token lookups use the settings
    /// asset.
    /// </summary>
    private static QoAdjustSettings? startedSettings;

    /// <summary>Raised with true once the SDK has started.</summary>
    public static event Action<bool>? OnAdjustInit;

    public static bool IsInitializationStarted => isInitializationStarted;

    public static string CachedDeviceId => cachedDeviceId;

    /// <summary>The install data the attribution service handed over at its start; kept only.</summary>
    public static InstallData? CachedInstallData
    {
        get => cachedInstallData;
        set => cachedInstallData = value;
    }

    public static string GetVendorId() => VendorId;

    public static void SetUserConsent(bool isConsentAvailable)
    {
        CustomDebug.Log("[SetUserConsent] QoAdjustManager isConsentAvailable: " + (isConsentAvailable ? "True" : "False"));
        CustomDebug.LogFormat("[Adjust] Requested set user consent to {0}", isConsentAvailable);
        isConsentAllowed = isConsentAvailable;
        AttributionSdk.TrackMeasurementConsent(isConsentAvailable);
        // Written after isConsentAllowed, so a thread that sees this volatile flag set also sees
        // the answer that belongs to it.
        isConsentSpecified = true;
        CustomDebug.LogFormat("[Adjust] Set user consent to {0}", true);
    }

    /// <summary>Starts with the settings asset and the device identifier.</summary>
    public static void Initialize() => DeviceInfo.RequestDeviceId(id => Initialize(QoAdjustSettings.Instance, id));

    /// <summary>Starts the SDK once; call on the main thread after consent, or the application quits.</summary>
    public static void Initialize(QoAdjustSettings settings, string deviceId)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (isInitializationStarted)
        {
            return;
        }

        // Set before the consent check, so an attempt without consent also uses up the single
        // start and later calls return at once.
        isInitializationStarted = true;
        if (!isConsentSpecified)
        {
            Log.Error(ConsentMissingError);
            Application.Quit();
            return;
        }

        // Stored before the SDK starts and OnAdjustInit is raised, so a subscriber that logs an
        // event already gets its token from these settings.
        startedSettings = settings;
        cachedDeviceId = deviceId ?? string.Empty;
        QoApplicationStateRegister.OnApplicationEnteredBackground += OnApplicationEnteredBackground;

        // One switch drives two options: when on, the sandbox environment is used and log
        // suppression is not allowed; when off, production is used and suppression is allowed.
        bool debug = CustomDebug.Enable;
        var config = new AttributionConfig(
            settings.appToken,
            debug ? AttributionEnvironment.Sandbox : AttributionEnvironment.Production,
            AllowSuppressLogLevel: !debug,
            AttributionLogLevel.Verbose,
            AttributionUrlStrategy.India,
            SendInBackground: true);
        AttributionSdk.AddSessionCallbackParameter("adid", AttributionSdk.Adid);
        AttributionSdk.Start(config);

        // The id is read when the delay ends, not now, so the property carries what the SDK has by
        // then, or the stored id if it still has none.
        Scheduler.Instance.CallMethodWithDelay(
            schedulerTarget,
            () => FirebaseManager.SetUserProperty(AdjustIdPropertyName, GetAdjustUID()),
            AdjustIdDelaySeconds,
            false);
        // Raised inside this call, without waiting for the delayed property, so subscribers must
        // be attached before Initialize.
        OnAdjustInit?.Invoke(true);
    }

    /// <summary>
    /// Wraps the single value under the key "param_1"; a null value is sent as an empty string.
    /// </summary>
    public static void LogEvent(string eventName, string? value) =>
        LogRichEvent(eventName, new Dictionary<string, string>(StringComparer.Ordinal) { ["param_1"] = value ?? string.Empty });

    public static void LogRichEvent(string eventName, Dictionary<string, string>? parameters)
    {
        string? token = GetEventTokenByEventName(eventName);
        // A missing name and an empty token are treated alike: the event is dropped with a warning
        // and nothing reaches the SDK.
        if (string.IsNullOrEmpty(token))
        {
            CustomDebug.LogWarning("[AdjustManager] missed eventToken for event with name: " + eventName);
            return;
        }

        AttributionSdk.TrackEvent(token, parameters ?? []);
    }

    /// <summary>Sends an ad revenue record from the "ad_impression" parameters; the event name is not used.</summary>
    public static void TrackAdRevenue(string eventName, Dictionary<string, object>? parameters)
    {
        // These defaults stay for any parameter that is absent or of another type, and null
        // parameters still produce a record with amount 0.
        double amount = 0d;
        string network = string.Empty;
        string unit = string.Empty;
        string format = string.Empty;
        string placement = string.Empty;
        foreach (KeyValuePair<string, object> pair in parameters ?? [])
        {
            switch (pair.Key)
            {
                // Matches a boxed float only: 0.5f gives an amount of 0.5, whereas a boxed double
                // or a string leaves it at 0.
                case "value" when pair.Value is float value:
                    amount = value;
                    break;
                case "ad_source" when pair.Value is string { Length: > 0 } text:
                    network = text;
                    break;
                case "ad_unit_name" when pair.Value is string { Length: > 0 } text:
                    unit = text;
                    break;
                case "ad_format" when pair.Value is string { Length: > 0 } text:
                    format = text;
                    break;
                case "placement" when pair.Value is string { Length: > 0 } text:
                    placement = text;
                    break;
            }
        }

        AttributionSdk.TrackAdRevenue(new AttributionAdRevenue(
            AdRevenueSource,
            amount,
            "USD",
            network,
            unit,
            placement,
            [new KeyValuePair<string, string>("ad_format", format)]));
    }

    /// <summary>The token from the settings the SDK was started with, or from the settings asset before the start.</summary>
    public static string? GetEventTokenByEventName(string eventName) =>
        (startedSettings ?? QoAdjustSettings.Instance).GetEventTokens().TryGetValue(eventName ?? string.Empty, out string? token) ? token : null;

    /// <summary>The SDK's attribution id, kept in the preferences; the stored one while the SDK has none.</summary>
    public static string GetAdjustUID()
    {
        // Read once, so the comparison, the stored value and the result all use the same id.
        string adid = AttributionSdk.Adid;
        string stored = CustomPlayerPrefs.GetString(AdjustIdKey, string.Empty);
        if (string.IsNullOrEmpty(adid))
        {
            return stored;
        }

        // Writes to the preferences only when the id differs from the stored one, so repeated
        // calls cost no further writes.
        if (!string.Equals(adid, stored, StringComparison.Ordinal))
        {
            CustomPlayerPrefs.SetString(AdjustIdKey, adid, true);
        }

        return adid;
    }

    /// <summary>
    /// A null answer is not kept, so the SDK is asked again at each call until it has an
    /// attribution; after that the first one is reused.
    /// </summary>
    public static AttributionInfo? GetConversionData() => adjustAttribution ??= AttributionSdk.GetAttribution();

    /// <summary>
    /// Reads the kept attribution without asking the SDK, so it is empty until GetConversionData
    /// has obtained one.
    /// </summary>
    public static string GetCampaignName() => adjustAttribution?.Campaign ?? string.Empty;

    /// <summary>Back to a fresh wrapper; for tests only.</summary>
    internal static void Reset()
    {
        // The state event lives outside this class, so without this removal the next Initialize
        // would subscribe a second time.
        QoApplicationStateRegister.OnApplicationEnteredBackground -= OnApplicationEnteredBackground;
        isInitializationStarted = false;
        isConsentSpecified = false;
        isConsentAllowed = false;
        adjustAttribution = null;
        cachedDeviceId = string.Empty;
        cachedInstallData = null;
        startedSettings = null;
        OnAdjustInit = null;
    }

    private static void OnApplicationEnteredBackground(bool isEnteredBackground)
    {
        if (!isConsentSpecified)
        {
            return;
        }

        if (isEnteredBackground)
        {
            AttributionSdk.OnPause();
            return;
        }

        AttributionSdk.OnResume();
        // Sends the latest answer again after each return to the foreground, once the SDK has
        // resumed.
        AttributionSdk.TrackMeasurementConsent(isConsentAllowed);
    }

}
