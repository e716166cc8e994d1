using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Game.Shell.AbTests;

/// <summary>Reward settings that use one mode for every chest.</summary>
public static class AbTestRewardSettingsDefFactory
{
    /// <summary>Main and loop both [mode] (two arrays), multiplier 1.</summary>
    public static AbTestRewardSettingsDef CreateFixed(RewardedVideoShowingAdsState mode) => new()
    {
        RewardedMain = [mode],
        RewardedLoop = [mode],
        RewardValue = 1f,
    };
}
