using Anvilory.Framework.Ads.Implementors;
using Anvilory.Framework.Foundation.Contracts.Ads;

namespace Anvilory.Framework.Ads.Controllers;

/// <summary>
/// Cross-promotion interstitials, with a daily count kept in the preference store: the window opens at the first
/// cross-promotion shown and closes 86400 s (Unix seconds) later, at the next check. Main thread.
/// </summary>
public sealed class CrossPromoController : AdvertisingController<CrossPromoModuleImplementor>
{
    public const string CountKey = "interstitialTimesShown";
    public const string FirstShownKey = "interstitialFirstShown";
    public const int DayWindowSeconds = 86400;

    private readonly Func<int> unixNow;

    public CrossPromoController()
        : this(() => (int)EngineClock.Current.GetUtcNow().ToUnixTimeSeconds())
    {
    }

    /// <summary><paramref name="unixNow"/>: the current Unix time in whole seconds.</summary>
    public CrossPromoController(Func<int> unixNow)
    {
        this.unixNow = unixNow ?? throw new ArgumentNullException(nameof(unixNow));
    }

    public int CountInterstitialShownPerDay
    {
        get => PlayerPrefs.GetInt(CountKey, 0);
        private set => PlayerPrefs.SetInt(CountKey, value);
    }

    /// <summary>Unix seconds of the first cross-promotion of the current window; -1 before any.</summary>
    public int FirstInterstitialShownDataInSeconds
    {
        get => PlayerPrefs.GetInt(FirstShownKey, -1);
        private set => PlayerPrefs.SetInt(FirstShownKey, value);
    }

    /// <summary>Starts a new count once the window has passed; the window's start is left as it is.</summary>
    public void UpdateInterstitialDailyData()
    {
        if ((long)unixNow() - FirstInterstitialShownDataInSeconds > DayWindowSeconds)
        {
            CountInterstitialShownPerDay = 0;
        }
    }

    public bool IsInterstitialAvailable(string? placementName, out AdvertisingServiceInfo<CrossPromoModuleImplementor>? availableService)
    {
        UpdateInterstitialDailyData();
        availableService = AdvertisingServiceInfos.FirstOrDefault(info => info.controlledElement.IsInterstitialAvailable);
        return availableService != null;
    }

    public void ShowInterstitial(string placement, Action<AdActionResultType>? callback)
    {
        AdvertisingPlacement = placement;
        if (IsInterstitialAvailable(null, out AdvertisingServiceInfo<CrossPromoModuleImplementor>? info) && !IsShowing && AdvertisingServiceInfos.Count > 0)
        {
            AdvertisingResultCallback = callback;
            CountInterstitialShownPerDay++;
            PlayerPrefs.Save();
            IsShowing = true;
            info!.controlledElement.ShowInterstitial();
        }
        else
        {
            callback?.Invoke(AdActionResultType.NotAvailable);
        }
    }

    protected override void AdvertisingService_OnAdShow(IAdvertisingService service, AdModule module, AdActionResultType result, int delay, string error, string adId)
    {
        base.AdvertisingService_OnAdShow(service, module, result, delay, error, adId);
        if (CountInterstitialShownPerDay == 1)
        {
            FirstInterstitialShownDataInSeconds = unixNow();
        }
    }
}
