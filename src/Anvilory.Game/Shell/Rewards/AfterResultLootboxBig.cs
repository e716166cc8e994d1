using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Rewards;

/// <summary>The big chest after a result, over the big collector.</summary>
public sealed class AfterResultLootboxBig(SingleLootboxData lootboxData) : LootboxBase(lootboxData)
{
    private readonly BigLootboxCollector bigLootboxCollector = ServicesHub.Instance.Reward.BigLootboxCollector;

    public override bool IsFree() => bigLootboxCollector.IsFree();

    public override void ConfirmCollect()
    {
        bigLootboxCollector.Collect();
        new LevelOutcome(ServicesHub.Instance).ClearOwed();
    }

    public override float GetRewardMultiplier() => bigLootboxCollector.GetRewardMultiplier();
}
