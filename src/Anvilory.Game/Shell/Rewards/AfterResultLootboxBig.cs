using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Rewards;

/// <summary>The big chest after a result, over the big collector.</summary>
public sealed class AfterResultLootboxBig(SingleLootboxData lootboxData) : LootboxBase(lootboxData)
{
    private readonly BigLootboxCollector bigLootboxCollector = ServicesHub.Instance.Reward.BigLootboxCollector;

    public override bool IsFree() => bigLootboxCollector.IsFree();

    /// <summary>
    /// Takes the chest's stars from the collector. When the player's data was erased while the chest was up (the UA
    /// menu's reset), the chest is given all the same and the emptied collector is left as it is.
    /// </summary>
    public override void ConfirmCollect()
    {
        if (bigLootboxCollector.GetStars() < bigLootboxCollector.GetTarget())
        {
            Log.Warning("GAME: the big chest was opened with fewer stars than its target; its stars are not taken");
        }
        else
        {
            bigLootboxCollector.Collect();
        }

        new LevelOutcome(ServicesHub.Instance).ClearOwed();
    }

    public override float GetRewardMultiplier() => bigLootboxCollector.GetRewardMultiplier();
}
