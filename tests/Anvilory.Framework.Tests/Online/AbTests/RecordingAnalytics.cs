/*
 * Stands in for an analytics manager by storing events in memory, so that a test can compare names
 * and parameters afterwards. The overloads that take types feed the same list as the plain one,
 * while conversion events, impressions and user properties are dropped.
 */
using Anvilory.Framework.Foundation.Contracts.Analytics;


namespace Anvilory.Framework.Tests.Online.AbTests;

/// <summary>An analytics manager that keeps the plain events it is sent.</summary>
internal sealed class RecordingAnalytics : IAnalyticsManager
{
    public List<(string Name, Dictionary<string, string> Parameters)> Events { get; } = [];

    /// <summary>
    /// Evaluated anew on each enumeration, so it also shows events added after the property was
    /// read.
    /// </summary>
    public IEnumerable<string> Names => Events.Select(e => e.Name);

    /// <summary>
    /// Keeps the caller's dictionary itself, so a later change to it shows up here too.
    /// </summary>
    public void SendEvent(string eventName, Dictionary<string, string> parameters) => Events.Add((eventName, parameters));

    public void SendEvent(Type type, string eventName, Dictionary<string, string> parameters) => SendEvent(eventName, parameters);

    public void SendEvent(Type[] types, string eventName, Dictionary<string, string> parameters) => SendEvent(eventName, parameters);

    public void SendConversionEvent(string eventName, Dictionary<string, object> parameters)
    {
    }

    public void SendConversionEvent(Type type, string eventName, Dictionary<string, object> parameters)
    {
    }

    public void SendImpressionEvent(string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId)
    {
    }

    public void SendImpressionEvent(Type type, string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId)
    {
    }

    public void SetUserProperty(string propertyName, string propertyValue)
    {
    }

    public void SetUserProperty(Type type, string propertyName, string propertyValue)
    {
    }

    public void SetUserProperty(Type[] types, string propertyName, string propertyValue)
    {
    }
}
