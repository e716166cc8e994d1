using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Platform.Mediation;

namespace Anvilory.Framework.Ads.Mediation;

/// <summary>
/// The "max" ad service over the mediation service: one module per format enabled in <see cref="QoMaxSettings"/>
/// with a unit id. It does not start the mediation service (the consent flow does, earlier in start-up); its
/// <see cref="Initialize"/> loads the ads and reports at once, on the caller's thread. Main thread.
/// </summary>
public sealed class MaxAdvertisingServiceImplementor : IAdvertisingService
{
    public const string Name = "max";

    private readonly Func<QoMaxSettings?> settings;

    /// <summary>Reads the settings asset, or works without one when there is none.</summary>
    public MaxAdvertisingServiceImplementor()
        : this(() => QoMaxSettings.DoesInstanceExist ? QoMaxSettings.Instance : null, EngineClock.Current)
    {
    }

    /// <summary><paramref name="settings"/> is asked each time a value is needed; <paramref name="clock"/> times loads and shows.</summary>
    public MaxAdvertisingServiceImplementor(Func<QoMaxSettings?> settings, TimeProvider clock)
    {
        this.settings = settings ?? throw new ArgumentNullException(nameof(settings));
        ArgumentNullException.ThrowIfNull(clock);
        QoMaxSettings? asset = settings();
        if (asset == null)
        {
            Log.Error("[MaxAdvertisingServiceImplementor] Need QoMaxSettings to init Max");
            return;
        }

        if (asset.IsBannerEnabled && !string.IsNullOrEmpty(asset.BannerId))
        {
            BannerModule = new MaxBannerModuleImplementor(this, settings, clock);
            SupportedAdsModules.Add(BannerModule);
        }

        if (asset.IsInterstitialEnabled && !string.IsNullOrEmpty(asset.InterstitialId))
        {
            InterstitialModule = new MaxInterstitialModuleImplementor(this, settings, clock);
            SupportedAdsModules.Add(InterstitialModule);
        }

        if (asset.IsRewardedEnabled && !string.IsNullOrEmpty(asset.RewardedId))
        {
            RewardedModule = new MaxRewardedAdModuleImplementor(this, settings, clock);
            SupportedAdsModules.Add(RewardedModule);
        }
    }

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public MaxBannerModuleImplementor? BannerModule { get; }

    public MaxInterstitialModuleImplementor? InterstitialModule { get; }

    public MaxRewardedAdModuleImplementor? RewardedModule { get; }

    public bool IsSupportedByCurrentPlatform => true;

    public string ServiceName => Name;

    /// <summary>The modules built at construction, in the order banner, interstitial, rewarded.</summary>
    public List<IEventAds> SupportedAdsModules { get; } = [];

    public bool IsAsyncInitializationEnabled => false;

    public void PreInitialize()
    {
    }

    public void SetUserConsent(bool isConsentAvailable)
    {
        CustomDebug.Log("[SetUserConsent] MaxAdvertisingServiceImplementor isConsentAvailable: " + (isConsentAvailable ? "True" : "False"));
        QoMaxManager.SetUserConsent(isConsentAvailable);
        MediationSdk.SetHasUserConsent(isConsentAvailable);
    }

    /// <summary>Loads interstitial, rewarded and banner (those that exist), then reports Success; Failed without the asset or its key.</summary>
    public void Initialize()
    {
        Log.Info("[max.ads] initialize");
        QoMaxSettings? asset = settings();
        if (asset == null)
        {
            Log.Error("[MaxAdvertisingServiceImplementor - Initialize] Need QoMaxSettings asset to init Max");
            OnServiceInitialized?.Invoke(this, InitializationStatus.Failed);
            return;
        }

        if (string.IsNullOrEmpty(asset.SdkKey))
        {
            Log.Error("[MaxAdvertisingServiceImplementor - Initialize] no SdkKey specified in QoMaxSettings");
            OnServiceInitialized?.Invoke(this, InitializationStatus.Failed);
            return;
        }

        InterstitialModule?.LoadInterstitial();
        RewardedModule?.LoadRewardedAd();
        BannerModule?.LoadBanner();
        OnServiceInitialized?.Invoke(this, InitializationStatus.Success);
    }
}
