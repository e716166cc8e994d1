namespace Anvilory.Platform.Attribution;

/// <summary>Which attribution back end the SDK reports to.</summary>
public enum AttributionEnvironment
{
    Sandbox = 0,
    Production = 1,
}

/// <summary>The SDK's own log level.</summary>
public enum AttributionLogLevel
{
    Verbose = 1,
    Debug = 2,
    Info = 3,
    Warn = 4,
    Error = 5,
    Assert = 6,
    Suppress = 7,
}

/// <summary>Which regional endpoints the SDK uses.</summary>
public enum AttributionUrlStrategy
{
    Default = 0,
    India = 1,
    China = 2,
}

/// <summary>The start configuration as the SDK received it.</summary>
public sealed record AttributionConfig(
    string AppToken,
    AttributionEnvironment Environment,
    bool AllowSuppressLogLevel,
    AttributionLogLevel LogLevel,
    AttributionUrlStrategy UrlStrategy,
    bool SendInBackground);

/// <summary>A tracked event: its token and callback parameters in the order added.</summary>
public sealed record AttributionEvent(string Token, IReadOnlyList<KeyValuePair<string, string>> CallbackParameters, int ThreadId);

/// <summary>A tracked ad revenue record.</summary>
public sealed record AttributionAdRevenue(
    string Source,
    double Revenue,
    string Currency,
    string Network,
    string Unit,
    string Placement,
    IReadOnlyList<KeyValuePair<string, string>> CallbackParameters);

/// <summary>The attribution the SDK was given by its back end.</summary>
public sealed record AttributionInfo(string TrackerName, string Network, string Campaign, string Adgroup, string Creative);
