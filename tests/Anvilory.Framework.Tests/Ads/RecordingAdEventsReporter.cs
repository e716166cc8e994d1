/*
 * Turns ad events into plain text lines, so a test can compare a whole sequence, order included,
 * with a list of strings. Each reporting method passes its arguments to one formatter, which
 * appends to a shared list; the optimization event writes its line directly. The list only grows,
 * so a test that reuses the reporter sees earlier lines as well.
 */
using Anvilory.Framework.Ads.Tracking;
using Anvilory.Framework.Foundation.Contracts.Ads;

namespace Anvilory.Framework.Tests.Ads;

/// <summary>Records each ad event as one line: sender, service, type, then the arguments.</summary>
internal sealed class RecordingAdEventsReporter : IAdEventsReporter
{
    public List<string> Events { get; } = [];

    /// <summary>
    /// The added space makes the whole sender word match, not just a prefix of it. The result is
    /// lazy and reads the list when enumerated, so events added later can still appear.
    /// </summary>
    public IEnumerable<string> Of(string sender) => Events.Where(e => e.StartsWith(sender + " ", StringComparison.Ordinal));

    public void SendAdRequest(string serviceName, string adModule, string adIdentifier, int adCounter) =>
        Add("request", serviceName, adModule, adIdentifier, adCounter);

    public void SendAdRespond(string serviceName, string adModule, int delay, string responseResultType, string errorDescription, string adIdentifier, int adCounter) =>
        Add("respond", serviceName, adModule, delay, responseResultType, errorDescription, adIdentifier, adCounter);

    public void SendImpressionData(string serviceName, string impressionJsonData, string adIdentifier, float revenue) =>
        Add("impression", serviceName, impressionJsonData, adIdentifier, revenue);

    /// <summary>
    /// Delay, error description and ad identifier are left out of the line, so a test cannot check
    /// them through this reporter.
    /// </summary>
    public void SendAdShow(string serviceName, string adModule, string responseResultType, int delay, string errorDescription, string adIdentifier, string placement, int adCounter) =>
        Add("show", serviceName, adModule, responseResultType, placement, adCounter);

    public void SendAdClick(string serviceName, string adModule, string adIdentifier, string placement) =>
        Add("click", serviceName, adModule, adIdentifier, placement);

    public void SendAdExpire(string serviceName, string adModule, int delay, string adIdentifier) =>
        Add("expire", serviceName, adModule, delay, adIdentifier);

    public void SendAdAvailabilityCheck(string serviceName, string adModule, bool adAvailabilityStatus, string adPlacement, string errorDescription, int adCounter) =>
        Add("check", serviceName, adModule, adAvailabilityStatus, adPlacement, errorDescription, adCounter);

    public void SendAdShowOptimizationEvent(AdModule adModule) => Events.Add("optimization " + adModule);

    /// <summary>
    /// Sender and service are parted by a space, later values by a bar. The invariant culture keeps
    /// number formats the same on each machine. An empty value still takes its place, so a check
    /// without an error ends like "Default||1".
    /// </summary>
    private void Add(string sender, params object[] args) =>
        Events.Add(sender + " " + string.Join("|", args.Select(a => Convert.ToString(a, System.Globalization.CultureInfo.InvariantCulture))));
}
