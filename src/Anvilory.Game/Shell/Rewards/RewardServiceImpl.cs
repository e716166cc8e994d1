using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Rewards;

/// <summary>The reward service. For now it holds its services only: the chest collectors do not exist yet.</summary>
public sealed class RewardServiceImpl(IPrefsService prefs, ITimeService time) : IRewardService
{
    public IPrefsService Prefs { get; } = prefs;

    public ITimeService TimeService { get; } = time;
}
