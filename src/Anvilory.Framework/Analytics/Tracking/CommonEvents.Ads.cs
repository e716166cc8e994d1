/*
 * Builds the events of an ad's life, from request and answer to show, click and expiry, by filling
 * service and module into a name pattern and handing text parameters to Send. Impressions go
 * straight to the analytics manager instead, because they use its impression and conversion calls.
 * Shown ads also advance stored counters through AdvanceAdCounter, which lets only some counts out
 * as events. The session id is read when an event is built, so it is empty until SendSessionStart
 * has run.
 */
using System.Globalization;
using Anvilory.Framework.Analytics.Manager;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Contracts.Analytics;

namespace Anvilory.Framework.Analytics.Tracking;

/// <summary>The ad senders: {0} is the ad service's name (for example "max"), {1} the tracker's module name.</summary>
public static partial class CommonEvents
{
    /// <summary>
    /// Unlike the other ad event names, this one is fixed: the service travels in the "ad_platform"
    /// parameter.
    /// </summary>
    public const string AdImpressionEvent = "ad_impression";

    /// <summary>
    /// With service "max" and module "banner" the event is named "max_banner_request".
    /// </summary>
    public static void SendAdRequest(string serviceName, string adModule, string adIdentifier, int adCounter) =>
        Send(AdEvent("{0}_{1}_request", serviceName, adModule), new()
        {
            ["unit_id"] = adIdentifier,
            ["session_id"] = sessionId,
            ["ad_counter"] = Text(adCounter),
            ["eventId"] = EventId(),
        });

    public static void SendAdRespond(string serviceName, string adModule, int delay, string responseResultType, string errorDescription, string adIdentifier, int adCounter) =>
        Send(AdEvent("{0}_{1}_answer", serviceName, adModule), new()
        {
            ["delay"] = Text(delay),
            ["unit_id"] = adIdentifier,
            ["status"] = responseResultType,
            ["error_description"] = errorDescription,
            ["session_id"] = sessionId,
            ["ad_counter"] = Text(adCounter),
            ["eventId"] = EventId(),
        });

    /// <summary>
    /// Carries both the placement and a send time, which the request and answer events leave out.
    /// </summary>
    public static void SendAdShow(string serviceName, string adModule, string responseResultType, int delay, string errorDescription, string adIdentifier, string placement, int adCounter) =>
        Send(AdEvent("{0}_{1}_show", serviceName, adModule), new()
        {
            ["delay"] = Text(delay),
            ["placement"] = placement,
            ["unit_id"] = adIdentifier,
            ["status"] = responseResultType,
            ["error_description"] = errorDescription,
            ["send_time"] = SendTime(),
            ["session_id"] = sessionId,
            ["ad_counter"] = Text(adCounter),
            ["eventId"] = EventId(),
        });

    /// <summary>
    /// Clicks and expiries carry no "ad_counter" or "eventId", so they can be tied to a show only
    /// by unit and session.
    /// </summary>
    public static void SendAdClick(string serviceName, string adModule, string adIdentifier, string placement) =>
        Send(AdEvent("{0}_{1}_click", serviceName, adModule), new()
        {
            ["placement"] = placement,
            ["unit_id"] = adIdentifier,
            ["session_id"] = sessionId,
        });

    public static void SendAdExpire(string serviceName, string adModule, int delay, string adIdentifier) =>
        Send(AdEvent("{0}_{1}_expire", serviceName, adModule), new()
        {
            ["unit_id"] = adIdentifier,
            ["delay"] = Text(delay),
            ["session_id"] = sessionId,
        });

    /// <summary>
    /// The status goes out as the text "True" or "False", since Send takes string values only.
    /// </summary>
    public static void SendAdAvailabilityCheck(string serviceName, string adModule, bool adAvailabilityStatus, string adPlacement, string errorDescription, int adCounter) =>
        Send(AdEvent("{0}_{1}_availability_check", serviceName, adModule), new()
        {
            ["ad_availability_status"] = adAvailabilityStatus ? "True" : "False",
            ["session_id"] = sessionId,
            ["placement"] = adPlacement,
            ["error_description"] = errorDescription,
            ["send_time"] = SendTime(),
            ["ad_counter"] = Text(adCounter),
            ["eventId"] = EventId(),
        });

    /// <summary>The impression's revenue event, and for a revenue in [0, 1] the "ad_impression" conversion event.</summary>
    public static void SendImpressionData(string serviceName, string impressionJsonData, string adIdentifier, float revenue)
    {
        // Read once so that both calls below reach the same manager; with none, both are skipped.
        IAnalyticsManager? manager = AnalyticsManager.Instance;
        // Sent for any revenue, before the range check below, under a name such as
        // "af_max_ilrd_revenue".
        manager?.SendImpressionEvent("af_" + serviceName + "_ilrd_revenue", impressionJsonData, adIdentifier, revenue, sessionId);
        // Both bounds are inclusive: 0 and 1 go on to the conversion event, while 1.5 stops here
        // with only the impression event sent.
        if (revenue is < 0f or > 1f)
        {
            return;
        }

        Dictionary<string, string>? impression = FlatJson.ReadTextMap(impressionJsonData);
        // The revenue stays a float in the object map; ConversionParametersConverter stores its
        // type with it, so a cached call replays with a float.
        manager?.SendConversionEvent(AdImpressionEvent, new Dictionary<string, object>
        {
            ["ad_platform"] = serviceName,
            ["ad_source"] = impression.Text("network_name"),
            ["ad_unit_name"] = impression.Text("max_ad_unit_id"),
            ["ad_format"] = impression.Text("ad_format"),
            ["value"] = revenue,
            ["currency"] = "USD",
            ["placement"] = impression.Text("placement"),
            ["network_placement"] = impression.Text("network_placement"),
            ["waterfall_info_name"] = impression.Text("waterfall_info_name"),
            ["waterfall_info_test_name"] = impression.Text("waterfall_info_test_name"),
        });
    }

    /// <summary>Counts a shown rewarded video or interstitial; the counter's event goes out at counts 1, 5, 10, ...</summary>
    public static void SendAdShowOptimizationEvent(AdModule adModule)
    {
        // Each handled module advances its own counter and then the joint one. After four rewarded
        // videos, a first interstitial sends "interstitials_shown" with 1 and the joint event with
        // 5.
        switch (adModule)
        {
            case AdModule.RewardedVideo:
                AdvanceAdCounter(ShownRewardedVideosKey, "rewarded_shown");
                break;
            case AdModule.Interstitial:
                AdvanceAdCounter(ShownInterstitialsKey, "interstitials_shown");
                break;
            // Returns before the joint counter, so other ad modules leave the stored counts
            // untouched.
            default:
                return;
        }

        AdvanceAdCounter(ShownAllAdsKey, "interstitials_and_rewarded_shown");
    }

    /// <summary>
    /// The count is stored even when no event goes out: counts 2 to 4 are silent, 5 is sent, 6 is
    /// silent again.
    /// </summary>
    private static void AdvanceAdCounter(string key, string eventName)
    {
        int count = Advance(key);
        if (count == 1 || count % AdsChunkSize == 0)
        {
            Send(eventName, new() { ["count"] = Text(count) });
        }
    }

    private static string AdEvent(string format, string serviceName, string adModule) =>
        string.Format(CultureInfo.InvariantCulture, format, serviceName, adModule);

    /// <summary>
    /// Only the millisecond part of the local time, 0 to 999 without padding: 12:00:05.042 gives
    /// "42".
    /// </summary>
    private static string EventId() => DateTime.Now.Millisecond.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The clock is UTC but the pattern is the current culture's, so the same instant can read
    /// differently from one device to another.
    /// </summary>
    private static string SendTime() => DateTime.UtcNow.ToString("G", CultureInfo.CurrentCulture);
}
