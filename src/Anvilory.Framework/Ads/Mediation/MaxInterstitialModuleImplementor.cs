/*
 * Turns the mediation SDK's interstitial callbacks into the base class's ad events and keeps an ad
 * loaded. The constructor subscribes but starts no load, so the first LoadInterstitial call has to
 * come from outside. After that the callbacks drive the cycle: a failed load schedules a retry
 * through MaxLoadState, and a close or failed show requests the next ad at once. MaxLoadState also
 * holds the times from which the reported delays are computed.
 */
using Anvilory.Framework.Ads.Implementors;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Platform.Mediation;

namespace Anvilory.Framework.Ads.Mediation;

/// <summary>The mediated interstitial: kept loaded, reloaded after every close or failed show; a close reports Skip. Main thread.</summary>
public sealed class MaxInterstitialModuleImplementor : InterstitialModuleImplementor
{
    /// <summary>
    /// Called again at each read of InterstitialId, so the unit follows whatever asset the delegate
    /// returns at that moment.
    /// </summary>
    private readonly Func<QoMaxSettings?> settings;
    private readonly MaxLoadState state;

    internal MaxInterstitialModuleImplementor(IAdvertisingService service, Func<QoMaxSettings?> settings, TimeProvider clock)
        : base(service)
    {
        this.settings = settings;
        state = new MaxLoadState(clock);
        MediationAdEvents events = MediationSdk.Interstitial;
        events.OnAdLoadedEvent += OnAdLoaded;
        events.OnAdLoadFailedEvent += OnAdLoadFailed;
        events.OnAdDisplayedEvent += (unitId, _) => Invoke_OnAdShow(AdActionResultType.Success, state.ShowDelay, string.Empty, unitId);
        events.OnAdDisplayFailedEvent += OnAdDisplayFailed;
        events.OnAdClickedEvent += (unitId, _) => Invoke_OnAdClick(unitId);
        events.OnAdHiddenEvent += OnAdHidden;
        events.OnAdRevenuePaidEvent += OnAdRevenuePaid;
    }

    public override bool IsInterstitialAvailable { get; set; }

    /// <summary>The asset's interstitial unit, or the empty text without an asset.</summary>
    public string InterstitialId => settings()?.InterstitialId ?? string.Empty;

    public int RetryAttempt => state.RetryAttempt;

    public override void ShowInterstitial(string placementName) => MediationSdk.ShowInterstitial(InterstitialId, placementName, null);

    public void LoadInterstitial()
    {
        // The flag and the request time are set before the SDK call, so a load callback raised
        // during that call would not have its result overwritten.
        IsInterstitialAvailable = false;
        state.MarkRequest();
        Log.Info("[MaxInterstitialModuleImplementor - LoadInterstitial] " + InterstitialId);
        MediationSdk.LoadInterstitial(InterstitialId);
        Invoke_OnAdRequested(InterstitialId);
    }

    private void OnAdLoaded(string adUnitId, MediationAdInfo adInfo)
    {
        IsInterstitialAvailable = true;
        state.MarkLoaded();
        Invoke_OnAdRespond(state.ResponseDelay, AdActionResultType.Success, string.Empty, adUnitId, adInfo.NetworkName ?? string.Empty);
    }

    private void OnAdLoadFailed(string adUnitId, MediationErrorInfo error)
    {
        // The first failure in a row waits 2 s, the second 4 s, the sixth and later ones 64 s. The
        // count is raised before the response is reported, so a listener reading RetryAttempt sees
        // this failure included.
        state.MarkFailedAndRetry(this, LoadInterstitial);
        Invoke_OnAdRespond(state.ResponseDelay, AdActionResultType.Error, MaxLoadState.ErrorText(error), adUnitId, string.Empty);
    }

    private void OnAdDisplayFailed(string adUnitId, MediationErrorInfo error, MediationAdInfo adInfo)
    {
        // The new request itself moves just the request time, so ShowDelay below still counts from
        // the last load response.
        LoadInterstitial();
        Invoke_OnAdShow(AdActionResultType.Error, state.ShowDelay, MaxLoadState.ErrorText(error), adUnitId);
    }

    private void OnAdHidden(string adUnitId, MediationAdInfo adInfo)
    {
        LoadInterstitial();
        Invoke_OnAdHide(AdActionResultType.Skip, string.Empty, adUnitId);
    }

    private void OnAdRevenuePaid(string adUnitId, MediationAdInfo adInfo)
    {
        Log.Info("---> Inter1 revenue paid " + MaxLoadState.Invariant(adInfo.Revenue));
        Invoke_OnImpressionDataReceive(MaxUtils.GetRevenueInfo(AdModule, adInfo), adUnitId, (float)adInfo.Revenue);
    }
}
