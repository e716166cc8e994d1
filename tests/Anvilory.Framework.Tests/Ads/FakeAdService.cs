/*
 * Stands in for an ad network in controller tests. The service holds one fake module per format;
 * show and hide calls are merely recorded, and nothing is raised in reply. The test sets
 * availability, starts the service through Report, and raises the modules' inherited Invoke_
 * events to play the network's answers.
 */
using Anvilory.Framework.Ads.Implementors;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Contracts.Initialization;

namespace Anvilory.Framework.Tests.Ads;

/// <summary>An ad service whose formats are loaded, shown and reported by the test.</summary>
internal sealed class FakeAdService : IAdvertisingService
{
    public FakeAdService(string name = "fake", AdModule modules = AdModule.Banner | AdModule.Interstitial | AdModule.RewardedVideo)
    {
        ServiceName = name;
        Banner = new FakeBanner(this);
        Interstitial = new FakeInterstitial(this);
        Video = new FakeVideo(this);
        // The four modules exist whatever the flags say, so a test can reach them. This one is not
        // added to SupportedAdsModules below; a test that needs it adds it before initialising a
        // controller.
        CrossPromo = new FakeCrossPromo(this);
        // The flags decide what a controller can find: AdModule.None leaves the list empty, while
        // the default lists three modules.
        if (modules.HasFlag(AdModule.Banner))
        {
            SupportedAdsModules.Add(Banner);
        }

        if (modules.HasFlag(AdModule.Interstitial))
        {
            SupportedAdsModules.Add(Interstitial);
        }

        if (modules.HasFlag(AdModule.RewardedVideo))
        {
            SupportedAdsModules.Add(Video);
        }
    }

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public FakeBanner Banner { get; }

    public FakeInterstitial Interstitial { get; }

    public FakeVideo Video { get; }

    public FakeCrossPromo CrossPromo { get; }

    public bool IsSupportedByCurrentPlatform { get; set; } = true;

    public string ServiceName { get; }

    public List<IEventAds> SupportedAdsModules { get; } = [];

    public bool IsAsyncInitializationEnabled => false;

    public void PreInitialize()
    {
    }

    public void SetUserConsent(bool isConsentAvailable)
    {
    }

    /// <summary>
    /// Succeeds at once, inside the call. Tests that need a failure or a certain start order call
    /// Report directly.
    /// </summary>
    public void Initialize() => Report(InitializationStatus.Success);

    /// <summary>
    /// May be called repeatedly with different statuses; without a subscriber it does nothing.
    /// </summary>
    public void Report(InitializationStatus status) => OnServiceInitialized?.Invoke(this, status);

    public override string ToString() => ServiceName;

    public sealed class FakeBanner(IAdvertisingService service) : BannerModuleImplementor(service)
    {
        public List<string> Shows { get; } = [];

        public int Hides { get; set; }

        public override bool IsBannerAvailable { get; set; }

        /// <summary>
        /// Records the placement but raises no show event, so the caller's callback stays pending
        /// until the test raises one.
        /// </summary>
        public override void ShowBanner(string placementName) => Shows.Add(placementName);

        public override void HideBanner() => Hides++;
    }

    public sealed class FakeInterstitial(IAdvertisingService service) : InterstitialModuleImplementor(service)
    {
        public List<string> Shows { get; } = [];

        public override bool IsInterstitialAvailable { get; set; }

        public override void ShowInterstitial(string placementName) => Shows.Add(placementName);
    }

    public sealed class FakeVideo(IAdvertisingService service) : RewardedVideoModuleImplementor(service)
    {
        public List<string> Shows { get; } = [];

        public override bool IsVideoAvailable { get; set; }

        public override void ShowVideo(string placementName) => Shows.Add(placementName);
    }

    public sealed class FakeCrossPromo(IAdvertisingService service) : CrossPromoModuleImplementor(service)
    {
        public int Shows { get; set; }

        public override bool IsInterstitialAvailable { get; set; }

        /// <summary>
        /// Takes no placement, so a count is enough.
        /// </summary>
        public override void ShowInterstitial() => Shows++;
    }
}
