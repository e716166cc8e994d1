/*
 * Sits between ad services and the game for a single ad format. Initialize parks each service's
 * matching implementor as pending and subscribes to its events; a successful start report moves it
 * into the published list. Implementor events then pass through the private handlers, which log,
 * send analytics, update show state and raise the public events. This class only resets IsShowing
 * and consumes the result callback; setting them for a new show is left to derived classes through
 * the protected setters.
 */
using System.Globalization;
using Anvilory.Framework.Ads.Implementors;
using Anvilory.Framework.Ads.Tracking;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Ads.Controllers;

/// <summary>
/// Collects one format's implementors from the ad services that started, turns their events into analytics, into
/// the result callback of the show in progress and into its own events. Main thread, one call or event at a time;
/// a service may report its start from a worker thread.
/// </summary>
public abstract class AdvertisingController<T>
    where T : EventAdsImplementor
{
    public const string EmptyPlacement = "EMPTY_PLACEMENT";

    // Services that started, in report order. Replaced whole on each start, so readers on the main thread always see
    // a complete list even when a service reports from a worker thread.
    private volatile IReadOnlyList<AdvertisingServiceInfo<T>> advertisingServiceInfos = [];
    /// <summary>
    /// Implementors waiting for their service's start report, keyed by service. Access it only
    /// under startLock, since reports may arrive from a worker thread while Initialize is still
    /// adding entries.
    /// </summary>
    private readonly Dictionary<IInitializable, T> pendingServices = [];
    private readonly Lock startLock = new();

    /// <summary>Arguments: module, delay (ms), result, error, ad id, network name.</summary>
    public event Action<AdModule, int, AdActionResultType, string, string, string>? OnAdRespond;

    /// <summary>Arguments: module, ad id, placement.</summary>
    public event Action<AdModule, string, string>? OnAdRequested;

    /// <summary>Arguments: module, result, delay, error, ad id, placement.</summary>
    public event Action<AdModule, AdActionResultType, int, string, string, string>? OnAdShow;

    /// <summary>Arguments: module, result, error, ad id.</summary>
    public event Action<AdModule, AdActionResultType, string, string>? OnAdHide;

    /// <summary>Arguments: module, ad id, placement.</summary>
    public event Action<AdModule, string, string>? OnAdClick;

    public IReadOnlyList<AdvertisingServiceInfo<T>> AdvertisingServiceInfos => advertisingServiceInfos;

    /// <summary>
    /// Read when an event is handled, not when the ad was requested, so analytics and listeners get
    /// whatever placement is set at that moment.
    /// </summary>
    public string AdvertisingPlacement { get; set; } = EmptyPlacement;

    public bool IsShowing { get; protected set; }

    protected AdAnalyticsTracker? AnalyticsTracker { get; private set; }

    /// <summary>The callback of the show in progress.</summary>
    protected Action<AdActionResultType>? AdvertisingResultCallback { get; set; }

    /// <summary>Subscribes to every service that offers this format; a service joins the list when it reports a successful start.</summary>
    public void Initialize(IAdvertisingService[] services, AdAnalyticsTracker tracker)
    {
        // Null services throw, whereas a null tracker merely disables analytics because each use
        // is null-conditional. A second call with the same service would attach the handlers again
        // and report its events twice.
        ArgumentNullException.ThrowIfNull(services);
        AnalyticsTracker = tracker;
        foreach (IAdvertisingService service in services)
        {
            // Takes only the first implementor of this format from each service; a service with a
            // null module list or no match is skipped and never subscribed to.
            T? implementor = service.SupportedAdsModules?.OfType<T>().FirstOrDefault();
            if (implementor == null)
            {
                continue;
            }

            // The pending entry must exist before the subscription below, otherwise a service that
            // starts at once would report, find no entry and never join the list.
            lock (startLock)
            {
                pendingServices[service] = implementor;
            }

            service.OnServiceInitialized += Service_OnServiceInitialized;
            SubscribeOnServiceEvents(implementor);
        }
    }

    protected virtual void SubscribeOnServiceEvents(T implementor)
    {
        ArgumentNullException.ThrowIfNull(implementor);
        implementor.OnAdClick += AdvertisingService_OnAdClick;
        implementor.OnAdShow += AdvertisingService_OnAdShow;
        implementor.OnAdHide += AdvertisingService_OnAdHide;
        implementor.OnAdExpire += AdvertisingService_OnAdExpire;
        implementor.OnAdRequested += AdvertisingService_OnAdRequested;
        implementor.OnAdRespond += AdvertisingService_OnAdRespond;
        implementor.OnImpressionDataReceive += AdvertisingService_OnImpressionDataReceive;
    }

    /// <summary>
    /// A failed show ends here, with the callback answered before OnAdShow is raised. Any other
    /// result leaves IsShowing and the callback alone, and the hide event completes the show later.
    /// </summary>
    protected virtual void AdvertisingService_OnAdShow(IAdvertisingService service, AdModule module, AdActionResultType result, int delay, string error, string adId)
    {
        CustomDebug.Log(Format("On {0} AdShow: AdType = {1}; ", service.ServiceName, module) + Format("AdId = {0}; Result = {1}; ", adId, result)
            + Format("Error: {0}; Delay = {1}", error, delay));
        if (!IsCrossPromo(service))
        {
            AnalyticsTracker?.SendAdShow(service, module, result, delay, error, adId, AdvertisingPlacement);
        }

        if (result == AdActionResultType.Error)
        {
            IsShowing = false;
            AnswerCallback(AdActionResultType.Error);
        }

        OnAdShow?.Invoke(module, result, delay, error, adId, AdvertisingPlacement);
    }

    /// <summary>Hands the result to the stored callback once and forgets it.</summary>
    protected void AnswerCallback(AdActionResultType result)
    {
        // The field is cleared before the call, so a callback that starts another show can store
        // its own callback without losing it on return. With nothing stored this does nothing, so
        // a hide arriving after a failed show answers nobody twice.
        Action<AdActionResultType>? callback = AdvertisingResultCallback;
        AdvertisingResultCallback = null;
        callback?.Invoke(result);
    }

    /// <summary>
    /// The invariant culture keeps log text the same whatever the device's locale; null arguments
    /// print as empty text.
    /// </summary>
    protected static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>
    /// An exact, case-sensitive match. Services it accepts are left out of the show, respond and
    /// click analytics, while their public events are still raised; request, expiry and impression
    /// data are sent for all services.
    /// </summary>
    private static bool IsCrossPromo(IAdvertisingService service) => service.ServiceName == "crosspromo";

    private void Service_OnServiceInitialized(IInitializable service, InitializationStatus status)
    {
        // An unsuccessful report returns before unsubscribing and keeps the pending entry, so a
        // later successful report from the same service still adds it.
        if (status != InitializationStatus.Success || service is not IAdvertisingService advertisingService)
        {
            return;
        }

        service.OnServiceInitialized -= Service_OnServiceInitialized;
        lock (startLock)
        {
            // Removing the entry is what admits a service, so a repeated success report finds
            // nothing and cannot add a duplicate.
            if (!pendingServices.Remove(service, out T? implementor))
            {
                return;
            }

            // Builds a new list and swaps the reference, so a reader already looping over the old
            // one is undisturbed. Reading the old list and writing the new one must both stay
            // inside the lock, or two services starting together could each copy the same list and
            // one would be lost. The unit id stays empty until an ad loads.
            advertisingServiceInfos = [.. advertisingServiceInfos, new AdvertisingServiceInfo<T>(advertisingService, implementor, string.Empty)];
        }
    }

    private void AdvertisingService_OnImpressionDataReceive(IAdvertisingService service, AdModule module, string json, string adId, float revenue)
    {
        // The JSON and the revenue go only to the tracker and are left out of the log.
        CustomDebug.Log("On " + service.ServiceName + " ImpressionDataReceive: " + Format("AdType = {0}; AdId = {1};", module, adId));
        AnalyticsTracker?.SendImpressionDataReceive(service, module, json, adId, revenue);
    }

    private void AdvertisingService_OnAdRequested(IAdvertisingService service, AdModule module, string adId)
    {
        CustomDebug.Log("On " + service.ServiceName + " AdRequested: " + Format("AdType = {0}; AdId = {1}", module, adId));
        AnalyticsTracker?.SendAdRequested(service, module, adId);
        OnAdRequested?.Invoke(module, adId, AdvertisingPlacement);
    }

    private void AdvertisingService_OnAdRespond(IAdvertisingService service, AdModule module, int delay, AdActionResultType result, string error, string adId, string networkName)
    {
        CustomDebug.Log(Format("On {0} AdRespond: AdType = {1}; ", service.ServiceName, module) + Format("AdId = {0}; Result = {1}; ", adId, result)
            + Format("Error: {0}; Delay = {1}", error, delay));
        if (result == AdActionResultType.Success)
        {
            // Remembers the latest loaded ad id for its service. The entry is changed in place, so
            // holders of an older list see it too. A response from a service that has not reported
            // its start finds no entry, and the id is not stored.
            AdvertisingServiceInfo<T>? info = advertisingServiceInfos.FirstOrDefault(i => ReferenceEquals(i.advertisingService, service));
            if (info != null)
            {
                info.unitId = adId;
            }
        }

        if (!IsCrossPromo(service))
        {
            AnalyticsTracker?.SendAdRespond(service, module, delay, result, error, adId);
        }

        OnAdRespond?.Invoke(module, delay, result, error, adId, networkName);
    }

    private void AdvertisingService_OnAdHide(IAdvertisingService service, AdModule module, AdActionResultType result, string error, string adId)
    {
        CustomDebug.Log(Format("On {0} AdHide: AdType = {1}; ", service.ServiceName, module) + Format("AdId = {0}; Result = {1}; Error: {2};", adId, result, error));
        // Cleared before anyone is told, so listeners and the callback already see the show as
        // finished. Here listeners run before the callback, the reverse of the failed-show path.
        IsShowing = false;
        OnAdHide?.Invoke(module, result, error, adId);
        AnswerCallback(result);
    }

    private void AdvertisingService_OnAdClick(IAdvertisingService service, AdModule module, string adId)
    {
        CustomDebug.Log(Format("On {0} AdClick: AdType = {1}; ", service.ServiceName, module) + "AdId = " + adId + ";");
        if (!IsCrossPromo(service))
        {
            AnalyticsTracker?.SendAdClick(service, module, adId, AdvertisingPlacement);
        }

        OnAdClick?.Invoke(module, adId, AdvertisingPlacement);
    }

    /// <summary>
    /// Expiry is only logged and tracked: it raises no public event and leaves the stored unit id
    /// and the show state unchanged.
    /// </summary>
    private void AdvertisingService_OnAdExpire(IAdvertisingService service, AdModule module, int delay, string adId)
    {
        CustomDebug.Log("On " + service.ServiceName + " AdExpire: " + Format("AdType = {0}; AdId = {1}; Delay = {2}", module, adId, delay));
        AnalyticsTracker?.SendAdExpire(service, module, delay, adId);
    }
}
