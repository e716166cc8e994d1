using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.Ads.Implementors;

/// <summary>
/// Base of one ad format of an ad service: raises the format's events with the owning service and module in front.
/// Handlers run on the raising thread; the advertising manager expects them on the main thread, one at a time.
/// </summary>
public abstract class EventAdsImplementor(IAdvertisingService advertisingService) : IEventAds
{
    public event Action<IAdvertisingService, AdModule, string, string, float>? OnImpressionDataReceive;

    public event Action<IAdvertisingService, AdModule, string>? OnAdRequested;

    public event Action<IAdvertisingService, AdModule, int, AdActionResultType, string, string, string>? OnAdRespond;

    public event Action<IAdvertisingService, AdModule, AdActionResultType, int, string, string>? OnAdShow;

    public event Action<IAdvertisingService, AdModule, AdActionResultType, string, string>? OnAdHide;

    public event Action<IAdvertisingService, AdModule, string>? OnAdClick;

    public event Action<IAdvertisingService, AdModule, int, string>? OnAdExpire;

    public abstract AdModule AdModule { get; }

    /// <summary>The service this format belongs to.</summary>
    protected IAdvertisingService AdvertisingService => advertisingService;

    public void Invoke_OnImpressionDataReceive(string impressionJsonData, string adIdentifier, float revenue) =>
        OnImpressionDataReceive?.Invoke(advertisingService, AdModule, impressionJsonData, adIdentifier, revenue);

    public void Invoke_OnAdRequested(string adIdentifier) => OnAdRequested?.Invoke(advertisingService, AdModule, adIdentifier);

    /// <summary>Delay in milliseconds; the error text is empty on success.</summary>
    public virtual void Invoke_OnAdRespond(int delay, AdActionResultType result, string errorDescription, string adIdentifier, string networkName) =>
        OnAdRespond?.Invoke(advertisingService, AdModule, delay, result, errorDescription, adIdentifier, networkName);

    public virtual void Invoke_OnAdShow(AdActionResultType result, int delay, string errorDescription, string adIdentifier) =>
        OnAdShow?.Invoke(advertisingService, AdModule, result, delay, errorDescription, adIdentifier);

    public virtual void Invoke_OnAdHide(AdActionResultType result, string errorDescription, string adIdentifier) =>
        OnAdHide?.Invoke(advertisingService, AdModule, result, errorDescription, adIdentifier);

    public void Invoke_OnAdClick(string adIdentifier) => OnAdClick?.Invoke(advertisingService, AdModule, adIdentifier);

    public void Invoke_OnAdExpire(int delay, string adIdentifier) => OnAdExpire?.Invoke(advertisingService, AdModule, delay, adIdentifier);
}
