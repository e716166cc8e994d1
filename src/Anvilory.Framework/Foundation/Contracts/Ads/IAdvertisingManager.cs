using Anvilory.Framework.Foundation.Contracts.Initialization;

namespace Anvilory.Framework.Foundation.Contracts.Ads;

/// <summary>Shows, hides, locks and queries ads by module and placement. Main thread.</summary>
public interface IAdvertisingManager : IInitializationResultNotifier
{
    event Action<AdModule, AdActionResultType>? OnAdRespond;

    event Action<AdModule, AdActionResultType>? OnAdShow;

    event Action<AdModule, AdActionResultType>? OnAdHide;

    event Action<AdModule>? OnAdClick;

    void Initialize(IAdvertisingService[] adServices, IAdvertisingNecessaryInfo advertisingInfo, IAdvertisingAbTestData[] abTestData, List<AdAvailabilityParameter> adAvailabilityParameters, List<AdPlacementModel> advertisingPlacements);

    void TryShowAdByModule(AdModule module, string adShowingPlacement, Action<AdActionResultType>? callback = null);

    void TryHideAdByModule(AdModule module, Action<AdActionResultType>? callback = null);

    /// <summary>The callback, when given, receives the module, the placement and the reason it is not available.</summary>
    bool IsAdModuleByPlacementAvailable(AdModule module, string placementName, Action<AdModule, string, string>? callback = null);

    RewardedVideoPlacementSettings GetPlacementSettings(string placement);

    void LockAd(AdModule adModule, string reason);

    void UnlockAd(AdModule adModule, string reason);

    T? GetService<T>()
        where T : class;

    bool IsFullScreenAdShowing { get; }

    bool InitializeRequested { get; }

    /// <summary>Subscribes to the inactivity timer's ticks; the condition, when given, gates the timer's updates.</summary>
    void CreateInactivityTimer(Func<bool>? checkCondition);
}
