namespace Anvilory.Framework.Foundation.Contracts.Analytics;

/// <summary>Sends an ad-impression event to the analytics service of the given class only.</summary>
public interface ITypedImpressionEventLogger
{
    void SendImpressionEvent(Type type, string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId);
}
