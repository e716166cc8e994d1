namespace Anvilory.Framework.Foundation.Contracts.Analytics;

/// <summary>Sends an analytics event.</summary>
public interface IEventLogger
{
    void SendEvent(string eventName, Dictionary<string, string> parameters);
}
