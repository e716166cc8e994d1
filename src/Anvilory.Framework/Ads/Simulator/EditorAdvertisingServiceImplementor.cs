using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Contracts.Initialization;


namespace Anvilory.Framework.Ads.Simulator;

/// <summary>
/// The "editor" ad service: simulated formats drawn on an overlay, for runs outside a device. Supported only in an
/// editor run (<see cref="Application.IsEditor"/>), so a device build drops it. Starts on a worker thread.
/// </summary>
public sealed class EditorAdvertisingServiceImplementor : IAdvertisingService
{
    public const string Name = "editor";

    private readonly Func<bool> isSupported;

    public EditorAdvertisingServiceImplementor(AdvertisingEditorSettings settings)
        : this(settings, () => Application.IsEditor)
    {
    }

    /// <summary>Throws <see cref="NotImplementedException"/> for a module the simulator has no format for.</summary>
    public EditorAdvertisingServiceImplementor(AdvertisingEditorSettings settings, Func<bool> isSupported)
    {
        ArgumentNullException.ThrowIfNull(settings);
        this.isSupported = isSupported ?? throw new ArgumentNullException(nameof(isSupported));
        foreach (AdModule module in settings.SupportedModules)
        {
            SupportedAdsModules.Add(module switch
            {
                AdModule.RewardedVideo => new AdvertisingEditorRewardedVideoModuleImplementor(this, settings),
                AdModule.Banner => new AdvertisingEditorBannerModuleImplementor(this, settings),
                AdModule.Interstitial => new AdvertisingEditorInterstitialModuleImplementor(this, settings),
                _ => throw new NotImplementedException(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Module {0} not implemented in the ad simulator", module)),
            });
        }
    }

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public bool IsSupportedByCurrentPlatform => isSupported();

    public string ServiceName => Name;

    public List<IEventAds> SupportedAdsModules { get; } = [];

    public bool IsAsyncInitializationEnabled => true;

    public void PreInitialize()
    {
    }

    public void SetUserConsent(bool isConsentAvailable)
    {
    }

    /// <summary>Reports the start first, then starts every format loading.</summary>
    public void Initialize()
    {
        OnServiceInitialized?.Invoke(this, InitializationStatus.Success);
        foreach (IEventAds module in SupportedAdsModules)
        {
            if (module is IAdsInitializer initializer)
            {
                initializer.Initialize();
            }
        }
    }
}
