using System.Reflection;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Ads.Simulator;

/// <summary>Settings asset of the ad simulator: which formats it offers and how each loads, shows and closes. Main thread.</summary>
public sealed class AdvertisingEditorSettings : ScriptableSingleton<AdvertisingEditorSettings>
{
    [Module(AdModule.RewardedVideo | AdModule.Interstitial | AdModule.Banner)]
    public AdModule supportedModules = AdModule.RewardedVideo | AdModule.Interstitial | AdModule.Banner;
    [Module(AdModule.Banner)]
    public CustomBannerSettings customBannerSettings = new();
    public VideoSettings videoSettings = new();
    [Module(AdModule.Interstitial)]
    public InterstitialSettings interstitialModuleSettings = new();
    [Module(AdModule.RewardedVideo)]
    public RewardedVideoSettings rewardedVideoModuleSettings = new();

    [NonSerialized]
    private Dictionary<string, AdModuleSettings>? moduleSettings;

    public CustomBannerSettings EditorBannerSettings => customBannerSettings;

    public VideoSettings EditorVideoSettings => videoSettings;

    public InterstitialSettings EditorInterstitialModuleSettings => interstitialModuleSettings;

    public RewardedVideoSettings EditorRewardedVideoModuleSettings => rewardedVideoModuleSettings;

    /// <summary>The formats switched on in <see cref="supportedModules"/>, in field order: banner, interstitial, rewarded video.</summary>
    public List<AdModule> SupportedModules
    {
        get
        {
            // Taken once, from the fields as the asset holds them.
            moduleSettings ??= GetType()
                .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(member => typeof(AdModuleSettings).IsAssignableFrom(member.FieldType))
                .OrderBy(member => member.MetadataToken)
                .Select(member => (member.Name, Value: member.GetValue(this) as AdModuleSettings))
                .Where(entry => entry.Value != null)
                .ToDictionary(entry => entry.Name, entry => entry.Value!);

            return [.. moduleSettings.Values.Where(settings => (supportedModules & settings.ModuleType) != 0).Select(settings => settings.ModuleType)];
        }
    }
}
