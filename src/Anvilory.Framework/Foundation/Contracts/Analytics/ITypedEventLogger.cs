namespace Anvilory.Framework.Foundation.Contracts.Analytics;

/// <summary>Sends an analytics event to the analytics service of the given class only.</summary>
public interface ITypedEventLogger
{
    void SendEvent(Type type, string eventName, Dictionary<string, string> parameters);
}
