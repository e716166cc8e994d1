/*
 * Connects the mediation service's banner to the framework's banner module. The constructor
 * subscribes to the banner events, LoadBanner configures and creates the banner, and the load
 * handlers then update availability and pass the result on. A failed load hands LoadBanner to the
 * shared load state as the retry action. Unit id and position are read from the settings on each
 * use, so they follow whatever the settings delegate currently returns.
 */
using Anvilory.Framework.Ads.Implementors;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Platform.Mediation;

namespace Anvilory.Framework.Ads.Mediation;

/// <summary>The mediated banner: created once and refreshed by the mediation service, shown and hidden at once. Main thread.</summary>
public sealed class MaxBannerModuleImplementor : BannerModuleImplementor
{
    private readonly Func<QoMaxSettings?> settings;
    private readonly MaxLoadState state;

    internal MaxBannerModuleImplementor(IAdvertisingService service, Func<QoMaxSettings?> settings, TimeProvider clock)
        : base(service)
    {
        this.settings = settings;
        state = new MaxLoadState(clock);
        MediationAdEvents events = MediationSdk.Banner;
        // Subscribed at construction, ahead of any LoadBanner call, so the first load answer is
        // not missed.
        events.OnAdLoadedEvent += OnAdLoaded;
        events.OnAdLoadFailedEvent += OnAdLoadFailed;
        events.OnAdClickedEvent += (unitId, _) => Invoke_OnAdClick(unitId);
        events.OnAdRevenuePaidEvent += OnAdRevenuePaid;
    }

    public override bool IsBannerAvailable { get; set; }

    /// <summary>The asset's banner unit, or the empty text without an asset.</summary>
    public string BannerId => settings()?.BannerId ?? string.Empty;

    /// <summary>The asset's banner position, or bottom centre without an asset.</summary>
    public MediationBannerPosition BannerPosition => settings()?.BannerPosition ?? MediationBannerPosition.BottomCenter;

    public int RetryAttempt => state.RetryAttempt;

    public override void ShowBanner(string placementName)
    {
        MediationSdk.ShowBanner(BannerId);
        // Success is reported straight after the call, without waiting for the service or checking
        // IsBannerAvailable; callers check availability beforehand.
        Invoke_OnAdShow(AdActionResultType.Success, state.ShowDelay, string.Empty, BannerId);
    }

    public override void HideBanner()
    {
        MediationSdk.HideBanner(BannerId);
        Invoke_OnAdHide(AdActionResultType.Success, string.Empty, BannerId);
    }

    public void LoadBanner()
    {
        // Stays false until OnAdLoaded runs, so a banner being loaded again is not offered in the
        // meantime.
        IsBannerAvailable = false;
        Log.Info("[MaxBannerModuleImplementor - LoadBanner] " + BannerId);
        state.MarkRequest();
        QoMaxSettings? asset = settings();
        // A missing asset or a width of zero or less skips SetBannerWidth and leaves the width to
        // the service.
        int width = asset == null ? 0 : MediationSdk.IsTablet() ? asset.TabletBannerWidth : asset.PhoneBannerWidth;
        if (width > 0)
        {
            MediationSdk.SetBannerWidth(BannerId, width);
        }

        // The parameters are set before CreateBanner so that they are in place when the banner is
        // made. Without an asset they are "false", "false" and "true".
        MediationSdk.SetBannerExtraParameter(BannerId, "adaptive_banner", Flag(asset?.EnableAdaptiveBanners ?? false));
        MediationSdk.SetBannerExtraParameter(BannerId, "force_banner", Flag(asset?.ForceBanners ?? false));
        MediationSdk.SetBannerExtraParameter(BannerId, "should_stop_auto_refresh_on_ad_expand", Flag(asset?.ShouldStopAutoRefreshOnAdExpand ?? true));
        MediationSdk.CreateBanner(BannerId, BannerPosition);
    }

    /// <summary>
    /// Spelled out because bool.ToString would give "True" and "False" with capitals.
    /// </summary>
    private static string Flag(bool value) => value ? "true" : "false";

    private void OnAdLoaded(string adUnitId, MediationAdInfo adInfo)
    {
        IsBannerAvailable = true;
        state.MarkLoaded();
        Invoke_OnAdRespond(state.ResponseDelay, AdActionResultType.Success, string.Empty, adUnitId, adInfo.NetworkName ?? string.Empty);
    }

    private void OnAdLoadFailed(string adUnitId, MediationErrorInfo error)
    {
        // The retry is arranged before the failure is announced. Availability is not touched here;
        // it drops when LoadBanner next runs.
        state.MarkFailedAndRetry(this, LoadBanner);
        Invoke_OnAdRespond(state.ResponseDelay, AdActionResultType.Error, MaxLoadState.ErrorText(error), adUnitId, string.Empty);
    }

    private void OnAdRevenuePaid(string adUnitId, MediationAdInfo adInfo) =>
        Invoke_OnImpressionDataReceive(MaxUtils.GetRevenueInfo(AdModule, adInfo), adUnitId, (float)adInfo.Revenue);
}
