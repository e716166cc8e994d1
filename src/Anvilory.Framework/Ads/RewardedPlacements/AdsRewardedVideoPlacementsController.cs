using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.Ads.RewardedPlacements;

/// <summary>
/// The rewarded-video table of each placement: per player level (from 1), whether the reward needs a video, is free
/// or is not offered, and how large it is. The main slots run first, then the loop repeats. Main thread.
/// </summary>
public sealed class AdsRewardedVideoPlacementsController(Dictionary<string, AbTestRvSettings> abTestRewardSettingsData)
{
    private readonly Dictionary<string, AbTestRvSettings> remoteRewardsSettings =
        abTestRewardSettingsData ?? throw new ArgumentNullException(nameof(abTestRewardSettingsData));

    /// <summary>A new default table on each read: None, FreeReward, None, Rewarded, then Rewarded, None repeated; reward 50.</summary>
    public static AbTestRvSettings DefaultRewardSettings => new()
    {
        RewardedMain = [RewardedVideoShowingAdsState.None, RewardedVideoShowingAdsState.FreeReward, RewardedVideoShowingAdsState.None, RewardedVideoShowingAdsState.Rewarded],
        RewardedLoop = [RewardedVideoShowingAdsState.Rewarded, RewardedVideoShowingAdsState.None],
        RewardValue = 50f,
    };

    /// <summary>Throws <see cref="ArgumentException"/> for a placement without a table or a level below 1.</summary>
    public RewardedVideoPlacementSettings GetPlacementSettings(string placement, int level)
    {
        IsValidPlacement(placement);
        if (!remoteRewardsSettings.TryGetValue(placement, out AbTestRvSettings? table))
        {
            throw new ArgumentException("No RewardSettings for " + placement);
        }

        if (level < 1)
        {
            throw new ArgumentException("Not valid level for " + placement);
        }

        RewardedVideoShowingAdsState[] main = table.RewardedMain ?? [];
        RewardedVideoShowingAdsState[] loop = table.RewardedLoop ?? [];
        RewardedVideoShowingAdsState state;
        if (level <= main.Length)
        {
            state = main[level - 1];
        }
        else
        {
            state = loop.Length == 0 ? RewardedVideoShowingAdsState.None : loop[(level - main.Length - 1) % loop.Length];
        }

        return new RewardedVideoPlacementSettings { showAdsState = state, reward = table.RewardValue };
    }

    /// <summary>True when the placement has a table; throws <see cref="ArgumentException"/> otherwise.</summary>
    public bool IsValidPlacement(string placement) =>
        placement != null && remoteRewardsSettings.ContainsKey(placement)
            ? true
            : throw new ArgumentException("Placement " + placement + " is not valid");
}
