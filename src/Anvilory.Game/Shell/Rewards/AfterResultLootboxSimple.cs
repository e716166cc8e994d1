/*
 * Answers the chest's questions about price and reward from the simple collector, which it takes
 * from the services hub on construction.
 */
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Rewards;

/// <summary>The simple chest after a result, over the simple collector.</summary>
public sealed class AfterResultLootboxSimple(SingleLootboxData lootboxData) : LootboxBase(lootboxData)
{
    private readonly SimpleLootboxCollector simpleLootboxCollector = ServicesHub.Instance.Reward.SimpleLootboxCollector;

    public override bool IsFree() => simpleLootboxCollector.IsFree();

    public override void ConfirmCollect()
    {
        // Collecting comes first: if it throws, the owed outcome is not cleared.
        simpleLootboxCollector.Collect();
        new LevelOutcome(ServicesHub.Instance).ClearOwed();
    }

    public override float GetRewardMultiplier() => simpleLootboxCollector.GetRewardMultiplier();
}
