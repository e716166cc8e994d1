/*
 * Stands in for the analytics manager and keeps what it is sent, in order of arrival, for a test
 * to compare. Overloads that pick managers by type, and the user property setters, throw
 * NotSupportedException, so code that strays onto those paths fails the test instead of passing
 * unnoticed.
 */
using Anvilory.Framework.Foundation.Contracts.Analytics;


namespace Anvilory.Framework.Tests.Ads;

/// <summary>Records the plain events, conversions and impressions it is sent.</summary>
internal sealed class FakeAnalyticsManager : IAnalyticsManager
{
    /// <summary>
    /// Holds the caller's dictionary itself, not a copy, so changes made to it after sending show
    /// up here.
    /// </summary>
    public List<(string Name, Dictionary<string, string> Parameters)> Events { get; } = [];

    public List<(string Name, Dictionary<string, object> Parameters)> Conversions { get; } = [];

    public List<string> Impressions { get; } = [];

    public void SendEvent(string eventName, Dictionary<string, string> parameters) => Events.Add((eventName, parameters));

    public void SendEvent(Type type, string eventName, Dictionary<string, string> parameters) => throw new NotSupportedException();

    public void SendEvent(Type[] types, string eventName, Dictionary<string, string> parameters) => throw new NotSupportedException();

    public void SendConversionEvent(string eventName, Dictionary<string, object> parameters) => Conversions.Add((eventName, parameters));

    public void SendConversionEvent(Type type, string eventName, Dictionary<string, object> parameters) => throw new NotSupportedException();

    /// <summary>
    /// Flattens the arguments into one line in parameter order. The invariant culture keeps the
    /// decimal point on any machine: a revenue of 0.5 is written "0.5", never "0,5".
    /// </summary>
    public void SendImpressionEvent(string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId) =>
        Impressions.Add(string.Join("|", eventName, impressionJsonData, adIdentifier, revenue.ToString(System.Globalization.CultureInfo.InvariantCulture), sessionId));

    public void SendImpressionEvent(Type type, string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId) =>
        throw new NotSupportedException();

    public void SetUserProperty(string propertyName, string propertyValue) => throw new NotSupportedException();

    public void SetUserProperty(Type type, string propertyName, string propertyValue) => throw new NotSupportedException();

    public void SetUserProperty(Type[] types, string propertyName, string propertyValue) => throw new NotSupportedException();
}
