namespace Anvilory.Framework.Foundation.Contracts.Ads;

/// <summary>The events of one ad module; each hands the owning service and the module first. Delays are milliseconds.</summary>
public interface IEventAds
{
    event Action<IAdvertisingService, AdModule, string, string, float>? OnImpressionDataReceive;

    event Action<IAdvertisingService, AdModule, string>? OnAdRequested;

    /// <summary>Arguments after service and module: delay, result, error, ad id, network name.</summary>
    event Action<IAdvertisingService, AdModule, int, AdActionResultType, string, string, string>? OnAdRespond;

    /// <summary>Arguments after service and module: result, delay, error, ad id.</summary>
    event Action<IAdvertisingService, AdModule, AdActionResultType, int, string, string>? OnAdShow;

    /// <summary>Arguments after service and module: result, error, ad id.</summary>
    event Action<IAdvertisingService, AdModule, AdActionResultType, string, string>? OnAdHide;

    event Action<IAdvertisingService, AdModule, string>? OnAdClick;

    /// <summary>Arguments after service and module: delay, ad id.</summary>
    event Action<IAdvertisingService, AdModule, int, string>? OnAdExpire;

    void Invoke_OnImpressionDataReceive(string impressionJsonData, string adIdentifier, float revenue);

    void Invoke_OnAdRequested(string adIdentifier);

    void Invoke_OnAdRespond(int delay, AdActionResultType result, string errorDescription, string adIdentifier, string networkName);

    void Invoke_OnAdShow(AdActionResultType result, int delay, string errorDescription, string adIdentifier);

    void Invoke_OnAdHide(AdActionResultType result, string errorDescription, string adIdentifier);

    void Invoke_OnAdClick(string adIdentifier);

    void Invoke_OnAdExpire(int delay, string adIdentifier);
}
