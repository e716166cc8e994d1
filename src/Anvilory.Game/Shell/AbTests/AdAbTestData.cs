/*
 * Holds the remotely tunable switches, delays and limits for ads. The interstitial presenters read
 * it through InterstitialPresenter.abTestData at the moment of their trigger, and the interfaces
 * expose the same values to the advertising framework's contracts. Property initializers set the
 * defaults, the JSON overwrites them, and RepairNulls then restores collections that arrived as
 * null. Numbers are taken as they come, with no range check.
 */
using System.Runtime.Serialization;
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Game.Core.State;

namespace Anvilory.Game.Shell.AbTests;

/// <summary>
/// The game's A/B-tunable ad rules (interstitials, banners, flips). Filled once from remote JSON during start-up (the
/// property name is the JSON key, collections replaced; a null collection keeps the default), read only afterwards;
/// main thread. Delays are seconds.
/// </summary>
public sealed class AdAbTestData : IAbTestData, IInGameAdvertisingAbTestData, IInterstitialForGameStateAbTestData, IInterstitialForPlacementsAbTestData
{
    public Dictionary<AdModule, float> advertisingAvailabilityEventInfo { get; set; } = DefaultAvailabilityEventInfo();

    public int minLevelForBannerShowing { get; set; }

    public int minLevelForInterstitialShowing { get; set; }

    public float delayBetweenInterstitials { get; set; } = 30f;

    public float delayBetweenForceInterstitials { get; set; } = 60f;

    public float delayBetweenInactivityInterstitials { get; set; } = 60f;

    public bool isNeedShowInterstitialBeforeResult { get; set; }

    public bool isNeedShowInterstitialAfterResult { get; set; }

    public bool isNeedShowInterstitialAfterBackground { get; set; } = true;

    public bool isDelayBetweenInterstitialsAfterBackgroundEnabled { get; set; } = true;

    public bool isNeedShowInactivityInterstitial { get; set; } = true;

    public bool isNeedShowForceInterstitial { get; set; }

    public bool isNeedShowSettingsOpenInterstitials { get; set; } = true;

    public bool isNeedShowSettingsCloseInterstitials { get; set; }

    public bool isNeedShowGalleryOpenInterstitials { get; set; }

    public bool isNeedShowGalleryCloseInterstitials { get; set; }

    public bool isNeedShowInGameRestartInterstitial { get; set; }

    public bool isNeedShow9ChestInterstitial { get; set; }

    public bool isNeedShowInterstitialOnFlip { get; set; }

    /// <summary>Seconds of game time.</summary>
    public float delayBetweenInterstitialsOnFlip { get; set; } = 20f;

    /// <summary>
    /// Added to the flip count at a request: with 5, a request on flip 3 allows the next from flip
    /// 8. The first request of a level is not held back by it.
    /// </summary>
    public int minimumFlipsBetweenInterstitialsOnFlip { get; set; } = 5;

    /// <summary>
    /// Compared with the state being left. A listed state is asked for as "Default" and takes
    /// precedence over the after-result and gallery-close rules; an empty array leaves those two
    /// alone in force.
    /// </summary>
    public GameStateType[] interstitialsAfterGameStates { get; set; } = DefaultInterstitialsAfterGameStates();

    public List<string> maxWaterfallKeywords { get; set; } = [];

    /// <summary>
    /// The interface allows null while the class's own property does not, so this explicit version
    /// turns a null into an empty list on the way in.
    /// </summary>
    List<string>? IInGameAdvertisingAbTestData.maxWaterfallKeywords
    {
        get => maxWaterfallKeywords;
        set => maxWaterfallKeywords = value ?? [];
    }

    public bool isNeedShowInterstitialAfterSegment { get; set; }

    /// <summary>
    /// Runs after the serializer has filled the object, because an explicit null in the JSON
    /// overwrites the initializer's value.
    /// </summary>
    [OnDeserialized]
    internal void RepairNulls(StreamingContext context)
    {
        advertisingAvailabilityEventInfo ??= DefaultAvailabilityEventInfo();
        interstitialsAfterGameStates ??= DefaultInterstitialsAfterGameStates();
        maxWaterfallKeywords ??= [];
    }

    /// <summary>
    /// Builds a new dictionary per call, so instances do not share one mutable default; the
    /// initializer and RepairNulls both use it.
    /// </summary>
    private static Dictionary<AdModule, float> DefaultAvailabilityEventInfo() => new()
    {
        [AdModule.RewardedVideo] = 10f,
        [AdModule.Interstitial] = 15f,
        [AdModule.Banner] = 5f,
    };

    private static GameStateType[] DefaultInterstitialsAfterGameStates() => [GameStateType.LootboxBig, GameStateType.LootboxSimple];
}
