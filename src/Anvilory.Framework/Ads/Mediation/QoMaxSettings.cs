using Anvilory.Framework.Foundation.Util;
using Anvilory.Platform.Mediation;

namespace Anvilory.Framework.Ads.Mediation;

/// <summary>
/// Settings asset of the mediation ad service and of the consent flow: the service key, the ad-unit ids and switches
/// of each format, banner layout, the mediation adapters and the classes that take per-vendor consent. Values are set per build.
/// </summary>
public sealed class QoMaxSettings : ScriptableSingleton<QoMaxSettings>
{
    /// <summary>The adapters used unless the asset overrides them, in this order.</summary>
    public static readonly IReadOnlyList<string> DefaultAdapters =
    [
        "ByteDanceAdapter",
        "FacebookAdapter",
        "FyberAdapter",
        "GoogleAdapter",
        "IronSourceAdapter",
        "MintegralAdapter",
        "EngineAdsAdapter",
        "VungleAdapter",
        "AdColonyAdapter",
        "GoogleAdManagerAdapter",
        "HyprMXAdapter",
        "InMobiAdapter",
        "OguryPresageAdapter",
    ];

    public string SdkKey = string.Empty;
    public string AmazonAppId = string.Empty;
    public bool IsBannerEnabled = true;
    public string BannerId = string.Empty;
    public string AmazonBannerSlotId = string.Empty;
    public bool IsInterstitialEnabled = true;
    public string InterstitialId = string.Empty;
    public string AmazonInterstitialSlotId = string.Empty;
    public bool IsRewardedEnabled = true;
    public string RewardedId = string.Empty;
    public string AmazonRewardedSlotId = string.Empty;
    public MediationBannerPosition BannerPosition = MediationBannerPosition.BottomCenter;
    public int PhoneBannerWidth = 320;
    public int TabletBannerWidth = 728;
    public bool EnableAdaptiveBanners;
    public bool ForceBanners;
    public bool ShouldStopAutoRefreshOnAdExpand = true;
    public bool IsLduModeEnabled = true;
    public bool IsNonDefaultAdaptersInUse;
    public List<string> AdaptersOverride = [];

    /// <summary>Assembly-qualified names of the classes that take per-vendor consent; absent in a default-valued instance.</summary>
    public List<string>? ConsentApiClasses;

    /// <summary><see cref="AdaptersOverride"/> when <see cref="IsNonDefaultAdaptersInUse"/> is set, else <see cref="DefaultAdapters"/>.</summary>
    public IReadOnlyList<string> EnabledAdapters => IsNonDefaultAdaptersInUse ? AdaptersOverride ?? [] : DefaultAdapters;

    /// <summary>Whether the asset exists and enables the adapter (exact, case-sensitive name).</summary>
    public static bool IsAdapterEnabled(string adapterName) =>
        DoesInstanceExist && Instance.EnabledAdapters.Contains(adapterName, StringComparer.Ordinal);
}
