/*
 * Passes each call straight to the CommonEvents method of the same name, with the arguments
 * unchanged and no state of its own. AdAnalyticsTracker uses it unless given another reporter, and
 * makes the decisions beforehand: which modules to report, how modules and results are spelled,
 * and which occasion number applies. A change to filtering or numbering therefore belongs in the
 * tracker.
 */
using Anvilory.Framework.Analytics.Tracking;
using Anvilory.Framework.Foundation.Contracts.Ads;

namespace Anvilory.Framework.Ads.Tracking;

/// <summary>
/// The tracker's default reporter: the ad senders of the common analytics vocabulary, so ad events carry the current
/// session id and share their names, parameters and counters with every other sender. Caller's thread.
/// </summary>
public sealed class AnalyticsAdEventsReporter : IAdEventsReporter
{
    public void SendAdRequest(string serviceName, string adModule, string adIdentifier, int adCounter) =>
        CommonEvents.SendAdRequest(serviceName, adModule, adIdentifier, adCounter);

    public void SendAdRespond(string serviceName, string adModule, int delay, string responseResultType, string errorDescription, string adIdentifier, int adCounter) =>
        CommonEvents.SendAdRespond(serviceName, adModule, delay, responseResultType, errorDescription, adIdentifier, adCounter);

    /// <summary>
    /// Carries no module name or counter, so an impression is told apart by its ad identifier and
    /// JSON only.
    /// </summary>
    public void SendImpressionData(string serviceName, string impressionJsonData, string adIdentifier, float revenue) =>
        CommonEvents.SendImpressionData(serviceName, impressionJsonData, adIdentifier, revenue);

    /// <summary>
    /// The tracker raises its counter after this call, so a show carries the same number as the
    /// checks before it. Banner shows arrive here too, with counter 0.
    /// </summary>
    public void SendAdShow(string serviceName, string adModule, string responseResultType, int delay, string errorDescription, string adIdentifier, string placement, int adCounter) =>
        CommonEvents.SendAdShow(serviceName, adModule, responseResultType, delay, errorDescription, adIdentifier, placement, adCounter);

    public void SendAdClick(string serviceName, string adModule, string adIdentifier, string placement) =>
        CommonEvents.SendAdClick(serviceName, adModule, adIdentifier, placement);

    public void SendAdExpire(string serviceName, string adModule, int delay, string adIdentifier) =>
        CommonEvents.SendAdExpire(serviceName, adModule, delay, adIdentifier);

    public void SendAdAvailabilityCheck(string serviceName, string adModule, bool adAvailabilityStatus, string adPlacement, string errorDescription, int adCounter) =>
        CommonEvents.SendAdAvailabilityCheck(serviceName, adModule, adAvailabilityStatus, adPlacement, errorDescription, adCounter);

    /// <summary>
    /// Takes the enum value itself, not the short type name the other senders receive.
    /// </summary>
    public void SendAdShowOptimizationEvent(AdModule adModule) => CommonEvents.SendAdShowOptimizationEvent(adModule);
}
