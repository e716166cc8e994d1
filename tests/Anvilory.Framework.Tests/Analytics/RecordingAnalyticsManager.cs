/*
 * Takes the place of the analytics manager in tests by turning each call into a Sent record in a
 * list. Overloads that take service types drop them and forward to the plain overload, so a record
 * does not show which services were aimed at. Writes meet in Add and reads go through All; both
 * lock the list, so workers may send while a test reads.
 */
using Anvilory.Framework.Foundation.Contracts.Analytics;


namespace Anvilory.Framework.Tests.Analytics;

/// <summary>An analytics manager that records each call's kind, name and parameters in order; any thread.</summary>
internal sealed class RecordingAnalyticsManager : IAnalyticsManager
{
    private readonly List<Sent> sent = [];

    public IReadOnlyList<Sent> All
    {
        get
        {
            lock (sent)
            {
                // Returns a snapshot, so a caller can enumerate it without the lock while other
                // threads go on adding.
                return sent.ToArray();
            }
        }
    }

    /// <summary>
    /// Fails on no match and on several, so it also proves the name was sent exactly once since the
    /// last Clear, whatever the kind.
    /// </summary>
    public Sent Only(string name) => Assert.Single(All, s => s.Name == name);

    public void Clear()
    {
        lock (sent)
        {
            sent.Clear();
        }
    }

    /// <summary>
    /// The query is lazy and runs in Add; a null dictionary stays null and is not turned into an
    /// empty list.
    /// </summary>
    public void SendEvent(string eventName, Dictionary<string, string> parameters) => Add("event", eventName, parameters?.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value)));

    public void SendEvent(Type type, string eventName, Dictionary<string, string> parameters) => SendEvent(eventName, parameters);

    public void SendEvent(Type[] types, string eventName, Dictionary<string, string> parameters) => SendEvent(eventName, parameters);

    public void SendConversionEvent(string eventName, Dictionary<string, object> parameters) => Add("conversion", eventName, parameters?.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value)));

    public void SendConversionEvent(Type type, string eventName, Dictionary<string, object> parameters) => SendConversionEvent(eventName, parameters);

    public void SendImpressionEvent(string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId) =>
        Add("impression", eventName, [new("json", impressionJsonData), new("unit", adIdentifier), new("revenue", revenue), new("session", sessionId)]);

    public void SendImpressionEvent(Type type, string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId) =>
        SendImpressionEvent(eventName, impressionJsonData, adIdentifier, revenue, sessionId);

    public void SetUserProperty(string propertyName, string propertyValue) => Add("property", propertyName, [new("value", propertyValue)]);

    public void SetUserProperty(Type type, string propertyName, string propertyValue) => SetUserProperty(propertyName, propertyValue);

    public void SetUserProperty(Type[] types, string propertyName, string propertyValue) => SetUserProperty(propertyName, propertyValue);

    private void Add(string kind, string name, IEnumerable<KeyValuePair<string, object?>>? parameters)
    {
        // Copying to an array here keeps later changes to the caller's dictionary out of the
        // record. The thread id is that of the sender.
        var record = new Sent(kind, name, parameters?.ToArray(), Environment.CurrentManagedThreadId);
        lock (sent)
        {
            sent.Add(record);
        }
    }

    /// <summary>One call; <see cref="Parameters"/> is null when the call had none.</summary>
    public sealed record Sent(string Kind, string Name, KeyValuePair<string, object?>[]? Parameters, int ThreadId)
    {
        public IEnumerable<string> Keys => Parameters?.Select(p => p.Key) ?? [];

        /// <summary>
        /// Throws if the call had no parameters, or if the key is missing or present twice.
        /// </summary>
        public object? this[string key] => Parameters!.Single(p => p.Key == key).Value;
    }
}
