using Anvilory.Game.Contracts;

namespace Anvilory.Game.Shell.Rewards;

/// <summary>The reward service: owns the two chest collectors for the life of the process.</summary>
public sealed class RewardServiceImpl(IPrefsService prefs, ITimeService time) : IRewardService
{
    public SimpleLootboxCollector SimpleLootboxCollector { get; } = new(prefs, time);

    public BigLootboxCollector BigLootboxCollector { get; } = new(prefs);
}
