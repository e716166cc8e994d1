using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.Ads.Tracking;

/// <summary>
/// The ad senders of the common analytics vocabulary, as the ad analytics tracker calls them: the module as its
/// short type name ("interstitial", "video", "banner"), results by value name, delays and counters as integers.
/// </summary>
public interface IAdEventsReporter
{
    void SendAdRequest(string serviceName, string adModule, string adIdentifier, int adCounter);

    void SendAdRespond(string serviceName, string adModule, int delay, string responseResultType, string errorDescription, string adIdentifier, int adCounter);

    void SendImpressionData(string serviceName, string impressionJsonData, string adIdentifier, float revenue);

    void SendAdShow(string serviceName, string adModule, string responseResultType, int delay, string errorDescription, string adIdentifier, string placement, int adCounter);

    void SendAdClick(string serviceName, string adModule, string adIdentifier, string placement);

    void SendAdExpire(string serviceName, string adModule, int delay, string adIdentifier);

    void SendAdAvailabilityCheck(string serviceName, string adModule, bool adAvailabilityStatus, string adPlacement, string errorDescription, int adCounter);

    /// <summary>Counts a shown interstitial or rewarded video for the marketing-optimization events.</summary>
    void SendAdShowOptimizationEvent(AdModule adModule);
}
