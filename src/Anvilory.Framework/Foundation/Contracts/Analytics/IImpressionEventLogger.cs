namespace Anvilory.Framework.Foundation.Contracts.Analytics;

/// <summary>Sends an ad-impression event with its revenue.</summary>
public interface IImpressionEventLogger
{
    void SendImpressionEvent(string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId);
}
