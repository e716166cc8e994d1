using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Ads;

namespace Anvilory.Framework.Ads.Tracking;

/// <summary>
/// Turns the life of every ad into analytics events, numbering the interstitial and rewarded occasions of the run
/// (both from 1) so that a show or a refusal can be matched with the checks that led to it. Banner requests, load
/// answers, expiries and availability checks are not reported. Main thread.
/// </summary>
public sealed class AdAnalyticsTracker
{
    private readonly Dictionary<AdModule, string> moduleToType = new()
    {
        [AdModule.None] = "None",
        [AdModule.Banner] = "banner",
        [AdModule.Interstitial] = "interstitial",
        [AdModule.RewardedVideo] = "video",
    };

    private readonly IAdEventsReporter reporter;
    private readonly Func<IAdvertisingManagerSettings?> settings;

    public AdAnalyticsTracker()
        : this(new AnalyticsAdEventsReporter())
    {
    }

    /// <summary><paramref name="settings"/> is read at each show report; the registered advertising settings by default.</summary>
    public AdAnalyticsTracker(IAdEventsReporter reporter, Func<IAdvertisingManagerSettings?>? settings = null)
    {
        this.reporter = reporter ?? throw new ArgumentNullException(nameof(reporter));
        this.settings = settings ?? (() => Services.AdvertisingManagerSettings);
    }

    public int WatchedInterstitialCounter { get; private set; } = 1;

    public int WatchedRewardVideoCounter { get; private set; } = 1;

    /// <summary>The occasion number of the module: interstitial or rewarded, 0 for any other module.</summary>
    public int GetAdCounterByModule(AdModule module) => module switch
    {
        AdModule.Interstitial => WatchedInterstitialCounter,
        AdModule.RewardedVideo => WatchedRewardVideoCounter,
        _ => 0,
    };

    public void UpdateAdCounterByModule(AdModule module)
    {
        if (module == AdModule.Interstitial)
        {
            WatchedInterstitialCounter++;
        }
        else if (module == AdModule.RewardedVideo)
        {
            WatchedRewardVideoCounter++;
        }
    }

    public void SendAdRequested(IAdvertisingService service, AdModule module, string adId)
    {
        if (module != AdModule.Banner)
        {
            reporter.SendAdRequest(Name(service), TypeOf(module), adId, GetAdCounterByModule(module));
        }
    }

    public void SendAdRespond(IAdvertisingService service, AdModule module, int delay, AdActionResultType result, string error, string adId)
    {
        if (module != AdModule.Banner)
        {
            reporter.SendAdRespond(Name(service), TypeOf(module), delay, result.ToString(), error, adId, GetAdCounterByModule(module));
        }
    }

    public void SendImpressionDataReceive(IAdvertisingService service, AdModule module, string json, string adId, float revenue) =>
        reporter.SendImpressionData(Name(service), json, adId, revenue);

    /// <summary>Reports the show, whatever its result, then moves the module on to its next occasion.</summary>
    public void SendAdShow(IAdvertisingService service, AdModule module, AdActionResultType result, int delay, string error, string adId, string placement)
    {
        reporter.SendAdShow(Name(service), TypeOf(module), result.ToString(), delay, error, adId, placement, GetAdCounterByModule(module));
        if (settings()?.ShouldSendMarketingOptimizationEvents == true)
        {
            reporter.SendAdShowOptimizationEvent(module);
        }

        UpdateAdCounterByModule(module);
    }

    public void SendAdClick(IAdvertisingService service, AdModule module, string adId, string placement) =>
        reporter.SendAdClick(Name(service), TypeOf(module), adId, placement);

    public void SendAdExpire(IAdvertisingService service, AdModule module, int delay, string adId)
    {
        if (module != AdModule.Banner)
        {
            reporter.SendAdExpire(Name(service), TypeOf(module), delay, adId);
        }
    }

    public void SendAdAvailabilityCheck(IAdvertisingService service, AdModule module, bool available, string placement, string error)
    {
        if (module != AdModule.Banner)
        {
            reporter.SendAdAvailabilityCheck(Name(service), TypeOf(module), available, placement, error, GetAdCounterByModule(module));
        }
    }

    private static string Name(IAdvertisingService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        return service.ServiceName;
    }

    private string TypeOf(AdModule module) => moduleToType.TryGetValue(module, out string? type) ? type : module.ToString();
}
