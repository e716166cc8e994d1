/*
 * Holds one service's sampling rule: a percentage of players and the names of the events dropped
 * for them. The rule is only data; choosing the players and dropping the events happens in the
 * code that reads it. A new instance starts at 95 percent with its own copy of DefaultDropEvents,
 * so editing one instance's list changes neither the shared defaults nor other instances.
 * ModulesSamplingAbTestData keeps one such record per analytics service and overrides both values
 * for Firebase.
 */
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Newtonsoft.Json;

namespace Anvilory.Framework.Foundation.Contracts.Analytics;

/// <summary>A/B record of event sampling: the share of players whose listed events are dropped, in percent.</summary>
public sealed class SamplingAbTestData : IAbTestData
{
    /// <summary>The events dropped unless the A/B data names others.</summary>
    public static readonly IReadOnlyList<string> DefaultDropEvents =
    [
        "mopub_interstitial_availability_check",
        "sublevel_finish",
        "sublevel_start",
        "mopub_interstitial_request",
        "mopub_interstitial_answer",
        "mopub_video_request",
        "mopub_video_answer",
        "mopub_interstitial_show",
        "mopub_video_show",
        "mopub_video_availability_check",
        "mopub_interstitial_click",
        "mopub_video_click",
        "mopub_banner_availability_check",
        "mopub_banner_show",
        "mopub_banner_click",
        "af_mopub_video_reward_placement_show",
        "af_mopub_video_reward",
        "sessions_count_3",
        "sessions_count_10",
        "sessions_count_15",
        "sessions_count_20",
        "sessions_count_30",
        "chests9_finish",
        "chest_finish",
        "lottery_finish",
        "upgrade_purchased",
        "collection_open_by_button",
        "collection_item_selected",
        "piggy_bank_finish",
        "mopub_interstitial_try_show",
        "mopub_interstitial_close",
        "mopub_video_try_show",
        "mopub_video_close",
        "mopub_interstitial_expire",
        "mopub_video_expire",
        "max_interstitial_availability_check",
        "max_interstitial_request",
        "max_interstitial_answer",
        "max_video_request",
        "max_video_answer",
        "max_interstitial_show",
        "max_video_show",
        "max_video_availability_check",
        "max_interstitial_click",
        "max_video_click",
        "max_banner_availability_check",
        "max_banner_show",
        "max_banner_click",
        "af_max_video_reward_placement_show",
        "af_max_video_reward",
        "max_interstitial_try_show",
        "max_interstitial_close",
        "max_video_try_show",
        "max_video_close",
        "huawei_interstitial_availability_check",
        "huawei_interstitial_request",
        "huawei_interstitial_answer",
        "huawei_video_request",
        "huawei_video_answer",
        "huawei_interstitial_show",
        "huawei_video_show",
        "huawei_video_availability_check",
        "huawei_interstitial_click",
        "huawei_video_click",
        "huawei_banner_availability_check",
        "huawei_banner_show",
        "huawei_banner_click",
        "af_huawei_video_reward_placement_show",
        "af_huawei_video_reward",
        "huawei_interstitial_close",
        "huawei_video_close",
    ];

    /// <summary>
    /// At 95, about five players in a hundred still send the listed events; 0 drops nothing,
    /// whatever the list holds. The percentage and the list are filled independently: A/B data that
    /// gives only a percentage keeps the default list, and data that gives only a list keeps 95. An
    /// empty JSON object therefore yields the full defaults, even when it stands for a module whose
    /// built-in entry is 0.
    /// </summary>
    public int SamplingDropPercent { get; set; } = 95;

    // Replaced, never appended to, when the A/B data carries its own list.
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string> SamplingDropEvents { get; set; } = [.. DefaultDropEvents];
}
