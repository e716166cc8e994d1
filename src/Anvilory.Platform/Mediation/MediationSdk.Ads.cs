/*
 * Keeps one state object per ad-unit id and plays out banner, interstitial and rewarded ads on it.
 * Loads and most callbacks go through Schedule, so they run later from Tick on the main thread. A
 * load puts an ad in the unit's slot. Showing a full-screen ad takes it out and hands it to an
 * overlay, whose countdown, click and close raise the remaining callbacks. Banners keep their ad
 * and reschedule their own load. The gate lock, generation check and Reset are shared with the
 * rest of the class.
 */
namespace Anvilory.Platform.Mediation;

/// <summary>The ad formats of the mediation stand-in; see the main part for threads and recording.</summary>
public static partial class MediationSdk
{
    /// <summary>
    /// Filled on demand by Unit and emptied by Reset; access is under gate.
    /// </summary>
    private static readonly Dictionary<string, AdUnit> units = new(StringComparer.Ordinal);
    /// <summary>
    /// Number of the last creative handed out; Reset sets it to 0, so the next ad is creative-1
    /// again.
    /// </summary>
    private static int creativeCounter;
    /// <summary>
    /// Closing an ad does not clear this field, so read it through CurrentFullScreenAd, which
    /// filters out a destroyed overlay.
    /// </summary>
    private static MediationAdOverlay? currentAd;

    public static MediationAdEvents Banner { get; private set; } = new();

    public static MediationAdEvents Interstitial { get; private set; } = new();

    public static MediationAdEvents Rewarded { get; private set; } = new();

    /// <summary>The full-screen ad on screen, or null. Main thread.</summary>
    public static MediationAdOverlay? CurrentFullScreenAd => currentAd != null && currentAd.IsAlive() ? currentAd : null;

    /// <summary>
    /// True from a successful load until the ad is shown or another load begins.
    /// </summary>
    public static bool IsInterstitialReady(string adUnitId) => Unit(adUnitId).Ad is not null;

    public static bool IsRewardedAdReady(string adUnitId) => Unit(adUnitId).Ad is not null;

    public static bool IsBannerShown(string adUnitId) => Unit(adUnitId).BannerShown;

    /// <summary>Position the banner was created at; null before it is created.</summary>
    public static MediationBannerPosition? BannerPositionOf(string adUnitId) => Unit(adUnitId).BannerPosition;

    /// <summary>Width set on the banner in density-independent pixels; 0 when never set.</summary>
    public static int BannerWidthOf(string adUnitId) => Unit(adUnitId).BannerWidth;

    /// <summary>
    /// Null when the key was never set on this unit.
    /// </summary>
    public static string? BannerExtraParameter(string adUnitId, string key)
    {
        AdUnit unit = Unit(adUnitId);
        lock (gate)
        {
            return unit.Extras.TryGetValue(key, out string? value) ? value : null;
        }
    }

    public static void SetBannerWidth(string adUnitId, int width)
    {
        Record(nameof(SetBannerWidth), adUnitId, width);
        Unit(adUnitId).BannerWidth = width;
    }

    public static void SetBannerExtraParameter(string adUnitId, string key, string value)
    {
        Record(nameof(SetBannerExtraParameter), adUnitId, key, value);
        AdUnit unit = Unit(adUnitId);
        lock (gate)
        {
            unit.Extras[key] = value;
        }
    }

    /// <summary>Creates the banner and starts loading it; it then refreshes itself, each refresh answering through the loaded callback.</summary>
    public static void CreateBanner(string adUnitId, MediationBannerPosition position)
    {
        Record(nameof(CreateBanner), adUnitId, position);
        AdUnit unit = Unit(adUnitId);
        unit.BannerPosition = position;
        // Emptying the slot keeps ShowBanner from paying revenue for the old banner's ad before
        // the new load answers.
        unit.Ad = null;

        // A banner made again replaces the old one, whose refresh loop then stops.
        int token = ++unit.BannerToken;
        // The load carries its token: after two creates the tokens are 1 and 2, and the load
        // holding 1 finds 2 on the unit and ends.
        Schedule(Simulation.LoadLatencySeconds, () => LoadBanner(adUnitId, token));
    }

    public static void ShowBanner(string adUnitId)
    {
        Record(nameof(ShowBanner), adUnitId);
        AdUnit unit = Unit(adUnitId);
        unit.BannerShown = true;
        // A banner shown before its load has no ad to pay for yet; LoadBanner then raises the
        // revenue when the ad arrives.
        if (unit.Ad is { } ad)
        {
            Schedule(0f, () => Banner.RaiseRevenuePaid(ad));
        }
    }

    public static void HideBanner(string adUnitId)
    {
        Record(nameof(HideBanner), adUnitId);
        Unit(adUnitId).BannerShown = false;
    }

    public static void LoadInterstitial(string adUnitId)
    {
        Record(nameof(LoadInterstitial), adUnitId);
        Load(Interstitial, adUnitId);
    }

    public static void LoadRewardedAd(string adUnitId)
    {
        Record(nameof(LoadRewardedAd), adUnitId);
        Load(Rewarded, adUnitId);
    }

    /// <summary>Shows the loaded interstitial over the game; without one, the display-failed callback answers on the next frame. Main thread.</summary>
    public static void ShowInterstitial(string adUnitId, string? placement = null, string? customData = null)
    {
        Record(nameof(ShowInterstitial), adUnitId, placement, customData);
        ShowFullScreen(Interstitial, adUnitId, placement, false);
    }

    /// <summary>Shows the loaded rewarded ad over the game; it pays out when its countdown ends. Main thread.</summary>
    public static void ShowRewardedAd(string adUnitId, string? placement = null, string? customData = null)
    {
        Record(nameof(ShowRewardedAd), adUnitId, placement, customData);
        ShowFullScreen(Rewarded, adUnitId, placement, true);
    }

    private static void Load(MediationAdEvents events, string adUnitId)
    {
        AdUnit unit = Unit(adUnitId);
        // The previous ad is dropped at once, so the unit is not ready during the load and stays
        // that way if it fails.
        unit.Ad = null;
        Schedule(Simulation.LoadLatencySeconds, () =>
        {
            if (Simulation.TryTakeFailure(adUnitId, out MediationErrorInfo error))
            {
                events.RaiseLoadFailed(adUnitId, error);
                return;
            }

            MediationAdInfo ad = NewAd(adUnitId, null);
            // Stored before the callback, so a loaded handler can show the ad straight away.
            unit.Ad = ad;
            events.RaiseLoaded(ad);
        });
    }

    private static void LoadBanner(string adUnitId, int token)
    {
        AdUnit unit = Unit(adUnitId);
        // Returning before the reschedule below is what ends a replaced banner's loop.
        if (token != unit.BannerToken)
        {
            return;
        }

        if (Simulation.TryTakeFailure(adUnitId, out MediationErrorInfo error))
        {
            Banner.RaiseLoadFailed(adUnitId, error);
        }
        else
        {
            MediationAdInfo ad = NewAd(adUnitId, null);
            unit.Ad = ad;
            Banner.RaiseLoaded(ad);
            // A visible banner earns on each successful refresh; a hidden one only reports the
            // load.
            if (unit.BannerShown)
            {
                Banner.RaiseRevenuePaid(ad);
            }
        }

        // Reached after a failed load too, so the banner tries again after the refresh interval.
        Schedule(Simulation.BannerRefreshSeconds, () => LoadBanner(adUnitId, token));
    }

    private static void ShowFullScreen(MediationAdEvents events, string adUnitId, string? placement, bool isRewarded)
    {
        AdUnit unit = Unit(adUnitId);
        // A missing ad is reported ahead of a busy screen when both hold. In the busy case the
        // loaded ad stays in its slot and can be shown later.
        if (unit.Ad is null || CurrentFullScreenAd != null)
        {
            MediationAdInfo missing = NewAd(adUnitId, placement);
            var error = unit.Ad is null
                ? new MediationErrorInfo(-24, "Ad not ready", "No ad has been loaded for this unit")
                : new MediationErrorInfo(-23, "Another ad is showing", "A full-screen ad is already on screen");
            // Deferred so the handler does not run inside the caller's own show call.
            Schedule(0f, () => events.RaiseDisplayFailed(error, missing));
            return;
        }

        // Ads are loaded with a null placement; this copy carries the one given at show time into
        // the later callbacks.
        MediationAdInfo ad = unit.Ad with { Placement = placement };
        // A loaded ad serves one show; the unit needs a new load before the next.
        unit.Ad = null;
        float countdown = isRewarded ? Simulation.RewardedDurationSeconds : Simulation.InterstitialCloseDelaySeconds;
        // An interstitial passes no countdown action, so its countdown only reveals the close
        // button. The lambdas hold this ad and event list, even if Reset replaces the list
        // meanwhile.
        currentAd = MediationAdOverlay.Open(
            ad,
            isRewarded,
            countdown,
            onCountdownEnd: isRewarded ? () => events.RaiseReceivedReward(new MediationReward("reward", 1), ad) : null,
            onClicked: () => events.RaiseClicked(ad),
            onClosed: () => events.RaiseHidden(ad));
        // The overlay is already open here; displayed comes on the next frame, followed by
        // revenue.
        Schedule(0f, () =>
        {
            events.RaiseDisplayed(ad);
            events.RaiseRevenuePaid(ad);
        });
    }

    /// <summary>
    /// Builds the ad details from the current script. Unit "a" as the first ad after a reset gives
    /// "sim-a" and "creative-1"; the details made for a failed show use up a number as well.
    /// </summary>
    private static MediationAdInfo NewAd(string adUnitId, string? placement)
    {
        int creative;
        lock (gate)
        {
            creative = ++creativeCounter;
        }

        return new MediationAdInfo(
            adUnitId,
            Simulation.NetworkName,
            Invariant($"sim-{adUnitId}"),
            placement,
            Invariant($"creative-{creative}"),
            Simulation.Revenue,
            new MediationWaterfallInfo("Default Waterfall", "Control"));
    }

    /// <summary>
    /// Finds or creates the unit, so even a plain query on an unknown id adds an entry with default
    /// values. The lock makes concurrent first uses of an id get the same object.
    /// </summary>
    private static AdUnit Unit(string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        lock (gate)
        {
            if (!units.TryGetValue(adUnitId, out AdUnit? unit))
            {
                unit = new AdUnit();
                units[adUnitId] = unit;
            }

            return unit;
        }
    }

    private sealed class AdUnit
    {
        /// <summary>
        /// Null before a load succeeds, after a failed one, and once a full-screen show has taken
        /// the ad.
        /// </summary>
        public MediationAdInfo? Ad { get; set; }

        /// <summary>
        /// Kept when the banner is created again, so a replacement for a visible banner counts as
        /// shown.
        /// </summary>
        public bool BannerShown { get; set; }

        public MediationBannerPosition? BannerPosition { get; set; }

        public int BannerWidth { get; set; }

        /// <summary>
        /// Raised by each CreateBanner; only the load loop holding the latest value goes on.
        /// </summary>
        public int BannerToken { get; set; }

        /// <summary>
        /// Read and written under gate, unlike the plain properties above.
        /// </summary>
        public Dictionary<string, string> Extras { get; } = new(StringComparer.Ordinal);
    }
}
