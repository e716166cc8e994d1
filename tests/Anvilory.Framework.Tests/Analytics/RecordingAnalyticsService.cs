/*
 * Fakes for the service side of analytics. The recording service flattens calls into text in
 * arrival order, so one list comparison checks content and sequence together, and it raises its
 * status event from inside Initialize or later through Report. The sampling fake answers from a
 * table the test fills in. The collections are not locked, so calls must not overlap on several
 * threads.
 */
using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Foundation.Contracts.Initialization;


namespace Anvilory.Framework.Tests.Analytics;

/// <summary>An analytics service that records every call as text and reports the status it is given when started.</summary>
internal class RecordingAnalyticsService : IAnalyticsService
{
    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public List<string> Calls { get; } = [];

    /// <summary>
    /// Holds the dictionaries passed to SendEvent and SendConversionEvent by reference. Other calls
    /// add nothing here, so its indexes do not line up with those of Calls.
    /// </summary>
    public List<object?> Arguments { get; } = [];

    /// <summary>Reported from Initialize; null reports nothing until <see cref="Report"/>.</summary>
    public InitializationStatus? StatusOnStart { get; set; } = InitializationStatus.Success;

    public bool IsAsyncWorkAvailable => false;

    public bool IsAsyncInitializationEnabled => false;

    /// <summary>
    /// Does nothing without a subscriber, and the status is not kept for later ones. It may be
    /// called repeatedly, for example success first and failure afterwards.
    /// </summary>
    public void Report(InitializationStatus status) => OnServiceInitialized?.Invoke(this, status);

    public void SetDeviceId(string userId) => Calls.Add("device " + userId);

    public void SetInstallData(InstallData data) => Calls.Add("install " + data.uid + " " + data.date);

    public void PreInitialize() => Calls.Add("pre");

    public void SetUserConsent(bool isConsentAvailable) => Calls.Add("consent " + isConsentAvailable);

    public void Initialize()
    {
        // Recorded before the status goes out, so a handler that runs inside Report already finds
        // "start" in the list.
        Calls.Add("start");
        if (StatusOnStart is InitializationStatus status)
        {
            Report(status);
        }
    }

    public void SendEvent(string eventName, Dictionary<string, string> parameters)
    {
        Calls.Add("event " + eventName + Join(parameters));
        Arguments.Add(parameters);
    }

    public void SendConversionEvent(string eventName, Dictionary<string, object> parameters)
    {
        Calls.Add("conversion " + eventName + Join(parameters));
        Arguments.Add(parameters);
    }

    /// <summary>
    /// The invariant culture keeps the expected text the same on every machine: 0.5 is written
    /// "0.5", never "0,5".
    /// </summary>
    public void SendImpressionEvent(string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId) =>
        Calls.Add("impression " + eventName + " " + impressionJsonData + " " + adIdentifier + " " + revenue.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + sessionId);

    public void SetUserProperty(string propertyName, string propertyValue) => Calls.Add("property " + propertyName + "=" + propertyValue);

    /// <summary>
    /// Null and empty stay distinguishable: null adds nothing, an empty dictionary adds " {}", and
    /// a=1 with b=2 adds " {a=1,b=2}".
    /// </summary>
    private static string Join<T>(Dictionary<string, T>? parameters) =>
        parameters == null ? string.Empty : " {" + string.Join(",", parameters.Select(p => p.Key + "=" + Convert.ToString(p.Value, System.Globalization.CultureInfo.InvariantCulture))) + "}";
}

/// <summary>A second service class, so two services can be told apart by type.</summary>
internal sealed class OtherRecordingAnalyticsService : RecordingAnalyticsService
{
}

/// <summary>Blocks the listed names for the listed module names and records the module names it was asked about.</summary>
internal sealed class FakeSamplingService : IEventsSamplingService
{
    public Dictionary<string, List<string>> Blocked { get; } = new(StringComparer.Ordinal);

    public HashSet<string> AskedModules { get; } = new(StringComparer.Ordinal);

    public bool IsBlockingEventsEnabledForModule(string moduleName)
    {
        AskedModules.Add(moduleName);
        // The presence of the key decides, so a module with an empty list still counts as enabled.
        return Blocked.ContainsKey(moduleName);
    }

    /// <summary>
    /// Returns the test's own list, or a new empty one for an unlisted module; this lookup is not
    /// noted in AskedModules.
    /// </summary>
    public List<string> FindBlockedEventsListForModule(string moduleName) => Blocked.TryGetValue(moduleName, out List<string>? names) ? names : [];
}
