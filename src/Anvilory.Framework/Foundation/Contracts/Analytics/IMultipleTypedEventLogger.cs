namespace Anvilory.Framework.Foundation.Contracts.Analytics;

/// <summary>Sends an analytics event to the analytics services of the given classes.</summary>
public interface IMultipleTypedEventLogger
{
    void SendEvent(Type[] types, string eventName, Dictionary<string, string> parameters);
}
