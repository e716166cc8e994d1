using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.Ads.Controllers;

/// <summary>A started ad service with its implementor of one format and the ad unit of its last successful load.</summary>
public sealed class AdvertisingServiceInfo<T>(IAdvertisingService advertisingService, T controlledElement, string unitId)
{
    public IAdvertisingService advertisingService { get; } = advertisingService;

    public T controlledElement { get; } = controlledElement;

    public string unitId { get; set; } = unitId;
}
