using Anvilory.Game.Shell.Rewards;

namespace Anvilory.Game.Core.Data;

/// <summary>A chest item with its draw weight; the item is written with its type name ("$type").</summary>
public sealed class LootboxWeightedItem
{
    [SerializeField] private ILootboxItemDef? itemDef;
    [SerializeField] private int weight;

    public ILootboxItemDef? ItemDef => itemDef;

    public int GetWeight() => weight;
}
