using Anvilory.Game.Shell.Rewards;

namespace Anvilory.Game.Contracts;

/// <summary>Progress toward the chests handed out after a level; main thread.</summary>
public interface IRewardService
{
    SimpleLootboxCollector SimpleLootboxCollector { get; }

    BigLootboxCollector BigLootboxCollector { get; }
}
