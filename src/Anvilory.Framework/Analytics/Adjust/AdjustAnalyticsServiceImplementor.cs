/*
 * Adapts the static QoAdjustManager to the IAnalyticsService contract. The device id and install
 * data are only stored here until Initialize hands them over, so they must be set before it, while
 * consent goes to the wrapper at once and must also come first. The wrapper's start event is then
 * turned into OnServiceInitialized.
 */
using Anvilory.Framework.Analytics.Manager;
using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Foundation.Contracts.Initialization;

namespace Anvilory.Framework.Analytics.Adjust;

/// <summary>
/// The analytics service over the attribution SDK wrapper: named events with a token go out from pool tasks, the
/// "ad_impression" conversion event becomes ad revenue; impressions and user properties are not its business.
/// Starts on the caller's thread.
/// </summary>
[AnalyticsModuleName(ModulesSamplingAbTestData.AdjustModule)]
public sealed class AdjustAnalyticsServiceImplementor : IAnalyticsService
{
    private readonly QoAdjustSettings adjustSettings;
    private string deviceId = string.Empty;
    private InstallData installData;

    public AdjustAnalyticsServiceImplementor(QoAdjustSettings adjustSettings)
    {
        ArgumentNullException.ThrowIfNull(adjustSettings);
        this.adjustSettings = adjustSettings;
    }

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public bool IsAsyncWorkAvailable => true;

    public bool IsAsyncInitializationEnabled => false;

    public static string GetAdjustUID() => QoAdjustManager.GetAdjustUID();

    /// <summary>
    /// Null becomes an empty string.
    /// </summary>
    public void SetDeviceId(string userId) => deviceId = userId ?? string.Empty;

    public void SetInstallData(InstallData data) => installData = data;

    public void PreInitialize()
    {
    }

    public void SetUserConsent(bool isConsentAvailable) => QoAdjustManager.SetUserConsent(isConsentAvailable);

    public void Initialize()
    {
        // Subscribed before the start because the wrapper raises the event inside its Initialize
        // call.
        QoAdjustManager.OnAdjustInit += OnAdjustInit;
        QoAdjustManager.CachedInstallData = installData;
        QoAdjustManager.Initialize(adjustSettings, deviceId);
    }

    /// <summary>
    /// The dictionary is read later on a pool thread, so the caller must not change it after this
    /// call. Events sent close together may reach the SDK in another order.
    /// </summary>
    public void SendEvent(string eventName, Dictionary<string, string> parameters) =>
        _ = Task.Run(() => QoAdjustManager.LogRichEvent(eventName, parameters));

    /// <summary>
    /// Runs on the caller's thread, unlike SendEvent.
    /// </summary>
    public void SendConversionEvent(string eventName, Dictionary<string, object> parameters) =>
        QoAdjustManager.TrackAdRevenue(eventName, parameters);

    public void SendImpressionEvent(string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId)
    {
    }

    public void SetUserProperty(string propertyName, string propertyValue)
    {
    }

    private void OnAdjustInit(bool started)
    {
        // Unsubscribes first, so one start is reported once.
        QoAdjustManager.OnAdjustInit -= OnAdjustInit;
        OnServiceInitialized?.Invoke(this, started ? InitializationStatus.Success : InitializationStatus.Failed);
    }
}
