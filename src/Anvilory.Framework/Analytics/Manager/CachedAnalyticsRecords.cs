using Newtonsoft.Json;

namespace Anvilory.Framework.Analytics.Manager;

/// <summary>An event call waiting in the manager's cache; <see cref="type"/> is the addressed service's type name, or null for all.</summary>
public sealed class CachedEvent
{
    public bool Complete;
    public string? type;
    public string eventName = string.Empty;
    public Dictionary<string, string>? parameters;
}

/// <summary>A conversion event call waiting in the manager's cache.</summary>
public sealed class CachedConversionEvent
{
    public bool Complete;
    public string? type;
    public string eventName = string.Empty;

    [JsonConverter(typeof(ConversionParametersConverter))]
    public Dictionary<string, object>? parameters;
}

/// <summary>An impression event call waiting in the manager's cache.</summary>
public sealed class CachedImpressionEvent
{
    public bool Complete;
    public string? type;
    public string eventName = string.Empty;
    public string impressionJsonData = string.Empty;
    public string adIdentifier = string.Empty;
    public float revenue;
    public string sessionId = string.Empty;
}

/// <summary>A user property call waiting in the manager's cache.</summary>
public sealed class CachedUserProperty
{
    public bool Complete;
    public string? type;
    public string name = string.Empty;
    public string value = string.Empty;
}
