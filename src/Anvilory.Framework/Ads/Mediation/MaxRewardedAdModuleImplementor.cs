/*
 * Turns the mediation SDK's rewarded-video callbacks into the base class's ad events, with the
 * same load, retry and reload cycle as the interstitial. The constructor subscribes but starts no
 * load; LoadRewardedAd has to be called once from outside. What differs is the end of a show:
 * ShowVideo clears isWatched, the reward callback sets it and reports the hide as Success, and the
 * hidden callback reads it to decide whether a Skip is still due.
 */
using Anvilory.Framework.Ads.Implementors;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Platform.Mediation;

namespace Anvilory.Framework.Ads.Mediation;

/// <summary>
/// The mediated rewarded video: kept loaded and reloaded after every close or failed show. A watched ad reports its
/// hide once, as Success, when the reward arrives; one closed without the reward reports Skip. Main thread.
/// </summary>
public sealed class MaxRewardedAdModuleImplementor : RewardedVideoModuleImplementor
{
    private readonly Func<QoMaxSettings?> settings;
    private readonly MaxLoadState state;
    /// <summary>
    /// Belongs to the show in progress: cleared by ShowVideo, set by the reward, read when the ad
    /// hides. Loading does not touch it.
    /// </summary>
    private bool isWatched;

    internal MaxRewardedAdModuleImplementor(IAdvertisingService service, Func<QoMaxSettings?> settings, TimeProvider clock)
        : base(service)
    {
        this.settings = settings;
        state = new MaxLoadState(clock);
        MediationAdEvents events = MediationSdk.Rewarded;
        events.OnAdLoadedEvent += OnAdLoaded;
        events.OnAdLoadFailedEvent += OnAdLoadFailed;
        events.OnAdDisplayedEvent += (unitId, _) => Invoke_OnAdShow(AdActionResultType.Success, state.ShowDelay, string.Empty, unitId);
        events.OnAdDisplayFailedEvent += OnAdDisplayFailed;
        events.OnAdClickedEvent += (unitId, _) => Invoke_OnAdClick(unitId);
        events.OnAdHiddenEvent += OnAdHidden;
        events.OnAdRevenuePaidEvent += OnAdRevenuePaid;
        events.OnAdReceivedRewardEvent += OnAdReceivedReward;
    }

    public override bool IsVideoAvailable { get; set; }

    /// <summary>The asset's rewarded unit, or the empty text without an asset.</summary>
    public string RewardedId => settings()?.RewardedId ?? string.Empty;

    public int RetryAttempt => state.RetryAttempt;

    public override void ShowVideo(string placementName)
    {
        Log.Info("[MaxRewardedAdModuleImplementor - ShowVideo] " + RewardedId);
        // Without this reset, a reward earned in the previous show would suppress the Skip of this
        // one.
        isWatched = false;
        MediationSdk.ShowRewardedAd(RewardedId, placementName, null);
    }

    public void LoadRewardedAd()
    {
        // Cleared before the SDK call, so a load callback raised during that call would leave the
        // flag true.
        IsVideoAvailable = false;
        state.MarkRequest();
        MediationSdk.LoadRewardedAd(RewardedId);
        Invoke_OnAdRequested(RewardedId);
    }

    private void OnAdLoaded(string adUnitId, MediationAdInfo adInfo)
    {
        IsVideoAvailable = true;
        state.MarkLoaded();
        Invoke_OnAdRespond(state.ResponseDelay, AdActionResultType.Success, string.Empty, adUnitId, adInfo.NetworkName ?? string.Empty);
    }

    private void OnAdLoadFailed(string adUnitId, MediationErrorInfo error)
    {
        // Runs LoadRewardedAd again after 2, 4, 8, 16, 32 and then 64 s for successive failures; a
        // successful load sets the count back to 0.
        state.MarkFailedAndRetry(this, LoadRewardedAd);
        Invoke_OnAdRespond(state.ResponseDelay, AdActionResultType.Error, MaxLoadState.ErrorText(error), adUnitId, string.Empty);
    }

    private void OnAdDisplayFailed(string adUnitId, MediationErrorInfo error, MediationAdInfo adInfo)
    {
        LoadRewardedAd();
        Invoke_OnAdShow(AdActionResultType.Error, state.ShowDelay, MaxLoadState.ErrorText(error), adUnitId);
    }

    private void OnAdReceivedReward(string adUnitId, MediationReward reward, MediationAdInfo adInfo)
    {
        // Reward followed by hidden gives one Success, reported here; hidden with no reward gives
        // one Skip, reported by OnAdHidden.
        isWatched = true;
        Invoke_OnAdHide(AdActionResultType.Success, string.Empty, adUnitId);
    }

    private void OnAdHidden(string adUnitId, MediationAdInfo adInfo)
    {
        // The reload goes first, so listeners receive the new request event ahead of any Skip for
        // the closed ad.
        LoadRewardedAd();
        if (!isWatched)
        {
            Invoke_OnAdHide(AdActionResultType.Skip, string.Empty, adUnitId);
        }
    }

    private void OnAdRevenuePaid(string adUnitId, MediationAdInfo adInfo)
    {
        Log.Info("---> Rewarded1 revenue " + MaxLoadState.Invariant(adInfo.Revenue));
        Invoke_OnImpressionDataReceive(MaxUtils.GetRevenueInfo(AdModule, adInfo), adUnitId, (float)adInfo.Revenue);
    }
}
