/*
 * Stands in for the advertising manager in sound tests, which need ads to start and end on command
 * without any being shown. RaiseShow and RaiseHide fire the events that subscribers listen to,
 * ShowHandlerCount tells how many are attached, and Unlocks keeps the unlock calls. Requests to
 * show, hide or lock an ad do nothing.
 */
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Contracts.Initialization;


namespace Anvilory.Game.Tests.Shell.Sounds;

/// <summary>An advertising manager whose only working part is raising the show and hide events.</summary>
public sealed class FakeAdvertisingManager : IAdvertisingManager
{
    public event Action<AdModule, AdActionResultType>? OnAdRespond;

    public event Action<AdModule, AdActionResultType>? OnAdShow;

    public event Action<AdModule, AdActionResultType>? OnAdHide;

    public event Action<AdModule>? OnAdClick;

    public event Action<InitializationStatus>? OnInitialized;

    public bool IsFullScreenAdShowing => false;

    public bool InitializeRequested => false;

    /// <summary>
    /// An event without subscribers is null, which counts as 0. A handler added twice counts as 2,
    /// so double subscriptions become visible.
    /// </summary>
    public int ShowHandlerCount => OnAdShow?.GetInvocationList().Length ?? 0;

    public void RaiseShow(AdModule module) => OnAdShow?.Invoke(module, AdActionResultType.Success);

    public void RaiseHide(AdModule module) => OnAdHide?.Invoke(module, AdActionResultType.Success);

    /// <summary>
    /// Ignores its arguments and raises the three events that have no Raise method, with fixed
    /// values.
    /// </summary>
    public void Initialize(IAdvertisingService[] adServices, IAdvertisingNecessaryInfo advertisingInfo, IAdvertisingAbTestData[] abTestData, List<AdAvailabilityParameter> adAvailabilityParameters, List<AdPlacementModel> advertisingPlacements)
    {
        OnAdRespond?.Invoke(AdModule.None, AdActionResultType.Success);
        OnAdClick?.Invoke(AdModule.None);
        OnInitialized?.Invoke(default);
    }

    /// <summary>
    /// The callback is not invoked, so a caller that waits for a result gets none.
    /// </summary>
    public void TryShowAdByModule(AdModule module, string adShowingPlacement, Action<AdActionResultType>? callback = null)
    {
    }

    public void TryHideAdByModule(AdModule module, Action<AdActionResultType>? callback = null)
    {
    }

    public bool IsAdModuleByPlacementAvailable(AdModule module, string placementName, Action<AdModule, string, string>? callback = null) => false;

    /// <summary>
    /// Throws so that a test which comes to depend on placement settings fails loudly and does not
    /// run on made-up ones.
    /// </summary>
    public RewardedVideoPlacementSettings GetPlacementSettings(string placement) => throw new NotSupportedException();

    public void LockAd(AdModule adModule, string reason)
    {
    }

    /// <summary>
    /// Keeps the calls in order, repeats included. LockAd leaves no trace here.
    /// </summary>
    public List<(AdModule Module, string Reason)> Unlocks { get; } = [];

    public void UnlockAd(AdModule adModule, string reason) => Unlocks.Add((adModule, reason));

    public T? GetService<T>()
        where T : class => null;

    public void CreateInactivityTimer(Func<bool>? checkCondition)
    {
    }
}
