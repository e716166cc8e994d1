using Anvilory.Framework.Foundation.Contracts.Initialization;

namespace Anvilory.Framework.Foundation.Contracts.Ads;

/// <summary>One source of ads, with one module implementor per ad format.</summary>
public interface IAdvertisingService : IInitializable
{
    bool IsSupportedByCurrentPlatform { get; }

    string ServiceName { get; }

    List<IEventAds> SupportedAdsModules { get; }
}
