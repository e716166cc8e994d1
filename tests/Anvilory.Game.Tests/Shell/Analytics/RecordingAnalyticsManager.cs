/*
 * Collects sent events in one list so that tests can compare their names, order and parameters
 * afterwards. A plain event is stored with a null Target and a typed one with its Type; the array
 * overload calls the single-type one, giving one entry per type. The remaining sinks throw
 * NotSupportedException, so an unexpected call fails where it is made.
 */
using Anvilory.Framework.Foundation.Contracts.Analytics;


namespace Anvilory.Game.Tests.Shell.Analytics;

/// <summary>Keeps every plain and typed event sent, in order; the other sinks are not used by the game shell.</summary>
public sealed class RecordingAnalyticsManager : IAnalyticsManager
{
    public List<(Type? Target, string Name, Dictionary<string, string> Parameters)> Events { get; } = [];

    /// <summary>
    /// Typed events read as type name, colon, event name; the list is built anew on each access.
    /// </summary>
    public IReadOnlyList<string> Names => Events.Select(e => e.Target == null ? e.Name : e.Target.Name + ":" + e.Name).ToList();

    /// <summary>
    /// Skips typed events and throws InvalidOperationException when no plain event has this name.
    /// </summary>
    public Dictionary<string, string> Last(string name) => Events.Last(e => e.Target == null && e.Name == name).Parameters;

    /// <summary>
    /// The parameters are copied, so a sender that reuses its dictionary cannot alter what was
    /// recorded.
    /// </summary>
    public void SendEvent(string eventName, Dictionary<string, string> parameters) => Events.Add((null, eventName, new(parameters)));

    public void SendEvent(Type type, string eventName, Dictionary<string, string> parameters) => Events.Add((type, eventName, new(parameters)));

    public void SendEvent(Type[] types, string eventName, Dictionary<string, string> parameters)
    {
        foreach (Type type in types)
        {
            SendEvent(type, eventName, parameters);
        }
    }

    public void SendConversionEvent(string eventName, Dictionary<string, object> parameters) => throw new NotSupportedException();

    public void SendConversionEvent(Type type, string eventName, Dictionary<string, object> parameters) => throw new NotSupportedException();

    public void SendImpressionEvent(string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId) =>
        throw new NotSupportedException();

    public void SendImpressionEvent(Type type, string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId) =>
        throw new NotSupportedException();

    public void SetUserProperty(string propertyName, string propertyValue) => throw new NotSupportedException();

    public void SetUserProperty(Type type, string propertyName, string propertyValue) => throw new NotSupportedException();

    public void SetUserProperty(Type[] types, string propertyName, string propertyValue) => throw new NotSupportedException();
}
