using System.Runtime.Serialization;
using Anvilory.Framework.Foundation.Contracts.Ads;

namespace Anvilory.Game.Shell.AbTests;

/// <summary>
/// Reward modes of a chest: the main sequence, then the loop repeated after it, and the reward multiplier. A null sequence
/// (remote JSON may send one) reads as the default [None].
/// </summary>
public sealed class AbTestRewardSettingsDef : AbTestRvSettings
{
    public AbTestRewardSettingsDef()
    {
        RewardedMain = [RewardedVideoShowingAdsState.None];
        RewardedLoop = [RewardedVideoShowingAdsState.None];
        RewardValue = 1f;
    }

    /// <summary>Shares the settings' two arrays (no copy).</summary>
    public AbTestRewardSettingsDef(AbTestRvSettings settings)
    {
        RewardedMain = settings.RewardedMain;
        RewardedLoop = settings.RewardedLoop;
        RewardValue = settings.RewardValue;
    }

    /// <summary>The mode of the chest with the 0-based index: Disabled for an empty loop; a number outside the modes reads as Free.</summary>
    public AbTestRewardMode GetRewardMode(int rewardIndex)
    {
        RewardedVideoShowingAdsState[] main = RewardedMain ?? DefaultSequence();
        RewardedVideoShowingAdsState[] loop = RewardedLoop ?? DefaultSequence();
        if (loop.Length == 0)
        {
            return AbTestRewardMode.Disabled;
        }

        RewardedVideoShowingAdsState state = rewardIndex < main.Length ? main[rewardIndex] : loop[(rewardIndex - main.Length) % loop.Length];
        return state is >= RewardedVideoShowingAdsState.None and <= RewardedVideoShowingAdsState.FreeReward
            ? (AbTestRewardMode)(int)state
            : AbTestRewardMode.Free;
    }

    [OnDeserialized]
    internal void RepairNulls(StreamingContext context)
    {
        RewardedMain ??= DefaultSequence();
        RewardedLoop ??= DefaultSequence();
    }

    private static RewardedVideoShowingAdsState[] DefaultSequence() => [RewardedVideoShowingAdsState.None];
}
