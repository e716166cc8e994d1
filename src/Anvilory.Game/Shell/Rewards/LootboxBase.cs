using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Shell.Rewards;

/// <summary>A chest: its weighted items and the collector that keeps its progress.</summary>
public abstract class LootboxBase(SingleLootboxData lootboxData)
{
    protected SingleLootboxData LootboxData { get; } = lootboxData ?? throw new ArgumentNullException(nameof(lootboxData));

    public abstract bool IsFree();

    /// <summary>Records the chest as collected (opened or declined).</summary>
    public abstract void ConfirmCollect();

    public virtual float GetRewardMultiplier() => 1f;

    /// <summary>Draws an item that can be given and applies this chest's multiplier to it where it has one.</summary>
    public ILootboxItemDef GenerateItem()
    {
        ILootboxItemDef item = LootboxData.GenerateLootboxItem();
        if (item is IMultipliable multipliable)
        {
            multipliable.Multiply(GetRewardMultiplier());
        }

        return item;
    }
}
