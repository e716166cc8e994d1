using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Cut;

/// <summary>Win cuts and money rewards derived from the cut service.</summary>
public static class CutServiceExtension
{
    /// <summary>The cut count the win-cut rule counts from, whatever count the stage was given.</summary>
    public const int InitialCutsCount = 3;

    /// <summary>3 less the win cuts remaining: 1 when the first swipe cleared the row.</summary>
    public static int GetWinCutsCount(this ICutService cutService)
    {
        ArgumentNullException.ThrowIfNull(cutService);
        return InitialCutsCount - cutService.WinCutsRemaining;
    }

    /// <summary>The group's base reward plus all its strike rewards (of a fresh group when none is held).</summary>
    public static int GetMaxRewardMoney(this ICutService cutService)
    {
        ArgumentNullException.ThrowIfNull(cutService);
        SliceableGroup group = cutService.SliceableGroup ?? DataHub.Instance.Sliceable.GetSliceableGroup(ServicesHub.Instance.PlayerDataService.CurrentLevel);
        return group.BaseReward + group.StrikeReward.Sum();
    }

    /// <summary>The base reward, plus the strike rewards up to the win cuts remaining when the row is cleared.</summary>
    public static int GetRewardMoney(this ICutService cutService)
    {
        ArgumentNullException.ThrowIfNull(cutService);
        SliceableGroup group = cutService.SliceableGroup ?? throw new InvalidOperationException("No sliceable group is held.");
        int reward = group.BaseReward;
        if (cutService.SliceableRoot == null || cutService.SliceableRoot.HasUncutObjects)
        {
            return reward;
        }

        for (int i = 0; i <= cutService.WinCutsRemaining && i < group.StrikeReward.Length; i++)
        {
            reward += group.StrikeReward[i];
        }

        return reward;
    }
}
