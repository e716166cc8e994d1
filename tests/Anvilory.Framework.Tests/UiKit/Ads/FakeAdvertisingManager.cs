/*
 * Stands in for the advertising manager so that a controller under test can be checked without
 * showing a real ad. A test sets the answers first, hands the object to the controller and then
 * reads the two lists, which keep the requests in call order. Availability and outcome are
 * independent: a show request is recorded and answered even when availability is set to false, so
 * keeping back an unavailable ad is left to the caller. The remaining members do nothing or return
 * fixed values.
 */
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Contracts.Initialization;


namespace Anvilory.Framework.Tests.UiKit.Ads;

/// <summary>An advertising manager that records what it is asked and answers with set values.</summary>
internal sealed class FakeAdvertisingManager : IAdvertisingManager
{
    public bool Available { get; set; } = true;

    public AdActionResultType Result { get; set; } = AdActionResultType.Success;

    public List<(AdModule Module, string Placement)> Shown { get; } = [];

    public List<(AdModule Module, string Placement)> AvailabilityAsked { get; } = [];

#pragma warning disable CS0067
    /// <summary>
    /// The interface demands these events but nothing here raises them, which is why the
    /// unused-event warning is switched off around them.
    /// </summary>
    public event Action<InitializationStatus>? OnInitialized;

    public event Action<AdModule, AdActionResultType>? OnAdRespond;

    public event Action<AdModule, AdActionResultType>? OnAdShow;

    public event Action<AdModule, AdActionResultType>? OnAdHide;

    public event Action<AdModule>? OnAdClick;
#pragma warning restore CS0067

    public bool IsFullScreenAdShowing => false;

    public bool InitializeRequested => true;

    public void Initialize(IAdvertisingService[] adServices, IAdvertisingNecessaryInfo advertisingInfo, IAdvertisingAbTestData[] abTestData, List<AdAvailabilityParameter> adAvailabilityParameters, List<AdPlacementModel> advertisingPlacements)
    {
    }

    public void TryShowAdByModule(AdModule module, string adShowingPlacement, Action<AdActionResultType>? callback = null)
    {
        // The request is recorded before the callback runs, and the callback runs inside this
        // call, so a test can assert on both right after it returns.
        Shown.Add((module, adShowingPlacement));
        callback?.Invoke(Result);
    }

    public void TryHideAdByModule(AdModule module, Action<AdActionResultType>? callback = null)
    {
    }

    public bool IsAdModuleByPlacementAvailable(AdModule module, string placementName, Action<AdModule, string, string>? callback = null)
    {
        // Only the question is recorded; the callback is not invoked, so callers have to use the
        // return value.
        AvailabilityAsked.Add((module, placementName));
        return Available;
    }

    public RewardedVideoPlacementSettings GetPlacementSettings(string placement) => default!;

    public void LockAd(AdModule adModule, string reason)
    {
    }

    public void UnlockAd(AdModule adModule, string reason)
    {
    }

    public T? GetService<T>()
        where T : class => null;

    public void CreateInactivityTimer(Func<bool>? checkCondition)
    {
    }
}
