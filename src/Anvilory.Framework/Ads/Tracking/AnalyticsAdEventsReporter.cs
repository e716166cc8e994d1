using System.Globalization;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Foundation.State;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Ads.Tracking;

/// <summary>
/// Sends the ad events through the analytics manager looked up at each call (dropped while none is registered).
/// The session id comes from the caller's provider; the shown-ad counters live in the data-state service. Caller's thread.
/// </summary>
public sealed class AnalyticsAdEventsReporter : IAdEventsReporter
{
    public const string ShownInterstitialsPath = "analytics.shown_interstitials";
    public const string ShownRewardedVideosPath = "analytics.shown_rewardedVideos";
    public const string ShownBothPath = "analytics.shown_interstitials_and_rewarded_videos";
    public const int AdsChunkSize = 5;

    private static readonly string[] ImpressionKeys =
        ["network_name", "max_ad_unit_id", "ad_format", "placement", "network_placement", "waterfall_info_name", "waterfall_info_test_name"];

    private readonly Func<IAnalyticsManager?> analyticsManager;
    private readonly Func<string> sessionId;
    private readonly Func<IDataStateService> dataState;

    public AnalyticsAdEventsReporter()
        : this(() => Services.AnalyticsManager, () => string.Empty, () => DataStateService.Instance)
    {
    }

    public AnalyticsAdEventsReporter(Func<IAnalyticsManager?> analyticsManager, Func<string> sessionId, Func<IDataStateService> dataState)
    {
        this.analyticsManager = analyticsManager ?? throw new ArgumentNullException(nameof(analyticsManager));
        this.sessionId = sessionId ?? throw new ArgumentNullException(nameof(sessionId));
        this.dataState = dataState ?? throw new ArgumentNullException(nameof(dataState));
    }

    public void SendAdRequest(string serviceName, string adModule, string adIdentifier, int adCounter) =>
        Send(Name("{0}_{1}_request", serviceName, adModule), new Dictionary<string, string>
        {
            ["unit_id"] = adIdentifier,
            ["session_id"] = sessionId(),
            ["ad_counter"] = Number(adCounter),
            ["eventId"] = EventId(),
        });

    public void SendAdRespond(string serviceName, string adModule, int delay, string responseResultType, string errorDescription, string adIdentifier, int adCounter) =>
        Send(Name("{0}_{1}_answer", serviceName, adModule), new Dictionary<string, string>
        {
            ["delay"] = Number(delay),
            ["unit_id"] = adIdentifier,
            ["status"] = responseResultType,
            ["error_description"] = errorDescription,
            ["session_id"] = sessionId(),
            ["ad_counter"] = Number(adCounter),
            ["eventId"] = EventId(),
        });

    public void SendAdShow(string serviceName, string adModule, string responseResultType, int delay, string errorDescription, string adIdentifier, string placement, int adCounter) =>
        Send(Name("{0}_{1}_show", serviceName, adModule), new Dictionary<string, string>
        {
            ["delay"] = Number(delay),
            ["placement"] = placement,
            ["unit_id"] = adIdentifier,
            ["status"] = responseResultType,
            ["error_description"] = errorDescription,
            ["send_time"] = SendTime(),
            ["session_id"] = sessionId(),
            ["ad_counter"] = Number(adCounter),
            ["eventId"] = EventId(),
        });

    public void SendAdClick(string serviceName, string adModule, string adIdentifier, string placement) =>
        Send(Name("{0}_{1}_click", serviceName, adModule), new Dictionary<string, string>
        {
            ["placement"] = placement,
            ["unit_id"] = adIdentifier,
            ["session_id"] = sessionId(),
        });

    public void SendAdExpire(string serviceName, string adModule, int delay, string adIdentifier) =>
        Send(Name("{0}_{1}_expire", serviceName, adModule), new Dictionary<string, string>
        {
            ["unit_id"] = adIdentifier,
            ["delay"] = Number(delay),
            ["session_id"] = sessionId(),
        });

    public void SendAdAvailabilityCheck(string serviceName, string adModule, bool adAvailabilityStatus, string adPlacement, string errorDescription, int adCounter) =>
        Send(Name("{0}_{1}_availability_check", serviceName, adModule), new Dictionary<string, string>
        {
            ["ad_availability_status"] = adAvailabilityStatus ? "True" : "False",
            ["session_id"] = sessionId(),
            ["placement"] = adPlacement,
            ["error_description"] = errorDescription,
            ["send_time"] = SendTime(),
            ["ad_counter"] = Number(adCounter),
            ["eventId"] = EventId(),
        });

    public void SendImpressionData(string serviceName, string impressionJsonData, string adIdentifier, float revenue)
    {
        IAnalyticsManager? manager = analyticsManager();
        if (manager == null)
        {
            return;
        }

        manager.SendImpressionEvent("af_" + serviceName + "_ilrd_revenue", impressionJsonData, adIdentifier, revenue, sessionId());
        if (revenue < 0f || revenue > 1f)
        {
            return;
        }

        Dictionary<string, string> impression = ReadImpression(impressionJsonData);
        manager.SendConversionEvent("ad_impression", new Dictionary<string, object>
        {
            ["ad_platform"] = serviceName,
            ["ad_source"] = impression["network_name"],
            ["ad_unit_name"] = impression["max_ad_unit_id"],
            ["ad_format"] = impression["ad_format"],
            ["value"] = revenue,
            ["currency"] = "USD",
            ["placement"] = impression["placement"],
            ["network_placement"] = impression["network_placement"],
            ["waterfall_info_name"] = impression["waterfall_info_name"],
            ["waterfall_info_test_name"] = impression["waterfall_info_test_name"],
        });
    }

    public void SendAdShowOptimizationEvent(AdModule adModule)
    {
        string? path = adModule switch
        {
            AdModule.RewardedVideo => ShownRewardedVideosPath,
            AdModule.Interstitial => ShownInterstitialsPath,
            _ => null,
        };
        if (path == null)
        {
            return;
        }

        Advance(path, adModule == AdModule.RewardedVideo ? "rewarded_shown" : "interstitials_shown");
        Advance(ShownBothPath, "interstitials_and_rewarded_shown");
    }

    private static string Name(string format, string serviceName, string adModule) =>
        string.Format(CultureInfo.InvariantCulture, format, serviceName, adModule);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string EventId() => Number(DateTime.Now.Millisecond);

    private static string SendTime() => DateTime.UtcNow.ToString("G", CultureInfo.CurrentCulture);

    private static Dictionary<string, string> ReadImpression(string json)
    {
        var values = ImpressionKeys.ToDictionary(key => key, _ => string.Empty);
        JObject? parsed = null;
        try
        {
            parsed = JToken.Parse(json ?? string.Empty) as JObject;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            // Not an object: every text stays empty; the impression event itself has gone out.
        }

        if (parsed != null)
        {
            foreach (string key in ImpressionKeys)
            {
                if (parsed.TryGetValue(key, out JToken? token) && token.Type != JTokenType.Null)
                {
                    values[key] = token.ToString();
                }
            }
        }

        return values;
    }

    private void Advance(string path, string eventName)
    {
        IDataStateService state = dataState();
        int count = state.Get(path, 0) + 1;
        state.Set(path, count, true);
        if (count == 1 || count % AdsChunkSize == 0)
        {
            Send(eventName, new Dictionary<string, string> { ["count"] = Number(count) });
        }
    }

    private void Send(string eventName, Dictionary<string, string> parameters) => analyticsManager()?.SendEvent(eventName, parameters);
}
