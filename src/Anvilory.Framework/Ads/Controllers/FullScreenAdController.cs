using Anvilory.Framework.Ads.Implementors;
using Anvilory.Framework.Foundation.Contracts.Ads;

namespace Anvilory.Framework.Ads.Controllers;

/// <summary>
/// The show flow shared by interstitials and rewarded videos: one show at a time, answered later by the service's
/// failed show or its hide. Reads the owning manager's last load errors to explain a missing ad. Main thread.
/// </summary>
public abstract class FullScreenAdController<T>(IReadOnlyDictionary<AdModule, string> lastAdRequestErrors) : AdvertisingController<T>
    where T : EventAdsImplementor
{
    protected abstract AdModule Module { get; }

    /// <summary>Reports a failed availability check against the service asked last (nothing without a started service).</summary>
    public void ReportUnavailable(string placement, string errorDescription)
    {
        IsAdAvailable(out AdvertisingServiceInfo<T>? info);
        SendAdAvailabilityCheck(placement, false, info, errorDescription);
    }

    public void SendAdAvailabilityCheck(string placement, bool isAdAvailable, AdvertisingServiceInfo<T>? serviceInfo, string errorDescription)
    {
        if (serviceInfo != null)
        {
            AnalyticsTracker?.SendAdAvailabilityCheck(serviceInfo.advertisingService, serviceInfo.controlledElement.AdModule, isAdAvailable, placement, errorDescription);
        }
    }

    /// <summary>
    /// True at the first started service with a loaded ad; <paramref name="availableService"/> is that service, or
    /// the last one asked when none has one.
    /// </summary>
    protected bool IsAdAvailable(out AdvertisingServiceInfo<T>? availableService)
    {
        availableService = null;
        foreach (AdvertisingServiceInfo<T> info in AdvertisingServiceInfos)
        {
            availableService = info;
            if (IsLoaded(info.controlledElement))
            {
                return true;
            }
        }

        return false;
    }

    protected void Show(string placement, Action<AdActionResultType>? callback)
    {
        bool available = IsAdAvailable(out AdvertisingServiceInfo<T>? info);
        if (IsShowing)
        {
            SendAdAvailabilityCheck(placement, false, info, AdAvailabilityErrorType.AdIsShowing);
            AnalyticsTracker?.UpdateAdCounterByModule(Module);
            callback?.Invoke(AdActionResultType.NotAvailable);
        }
        else if (AdvertisingServiceInfos.Count == 0)
        {
            SendAdAvailabilityCheck(placement, false, null, AdAvailabilityErrorType.NoAdServiceAvailable);
            callback?.Invoke(AdActionResultType.NotAvailable);
        }
        else if (available)
        {
            AdvertisingPlacement = placement;
            AdvertisingResultCallback = callback;
            IsShowing = true;
            SendAdAvailabilityCheck(placement, true, info, string.Empty);
            ShowOn(info!.controlledElement, placement);
        }
        else
        {
            string lastError = lastAdRequestErrors.TryGetValue(Module, out string? error) ? error : string.Empty;
            SendAdAvailabilityCheck(placement, false, info, AdAvailabilityErrorType.NoAdAvailable + "_" + lastError);
            AnalyticsTracker?.UpdateAdCounterByModule(Module);
            callback?.Invoke(AdActionResultType.NotAvailable);
        }
    }

    /// <summary>Hiding on request is not supported: answers Error, then throws <see cref="NotImplementedException"/>.</summary>
    protected void Hide(Action<AdActionResultType>? callback, string message)
    {
        IsShowing = false;
        callback?.Invoke(AdActionResultType.Error);
        throw new NotImplementedException(message);
    }

    protected abstract bool IsLoaded(T implementor);

    protected abstract void ShowOn(T implementor, string placement);
}
