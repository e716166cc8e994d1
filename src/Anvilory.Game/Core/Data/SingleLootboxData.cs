using Anvilory.Game.Shell.Rewards;

namespace Anvilory.Game.Core.Data;

/// <summary>One chest's weighted items.</summary>
public sealed class SingleLootboxData
{
    [SerializeField] private LootboxWeightedItem[] weightedItems = [];

    public IReadOnlyList<LootboxWeightedItem> WeightedItems => weightedItems;

    /// <summary>One of the items that can be given now, drawn with probability proportional to its weight.</summary>
    public ILootboxItemDef GenerateLootboxItem()
    {
        LootboxWeightedItem[] items = weightedItems.Where(i => i.ItemDef != null && i.ItemDef.CanBeGiven()).ToArray();
        int total = items.Sum(i => Math.Max(0, i.GetWeight()));
        if (total <= 0)
        {
            throw new InvalidOperationException("The chest has no item that can be given.");
        }

        // A draw in 1..total always lands on an item with a positive weight.
        int draw = EngineRandom.Range(1, total + 1);
        foreach (LootboxWeightedItem item in items)
        {
            draw -= Math.Max(0, item.GetWeight());
            if (draw <= 0)
            {
                return item.ItemDef!;
            }
        }

        return items[^1].ItemDef!;
    }

    internal void Validate(EngineObject owner, string field)
    {
        // Money can always be given, so a chest holding some always has something to draw.
        if (!weightedItems.Any(i => i.ItemDef is MoneyItemDef && i.GetWeight() > 0))
        {
            throw DataAssets.Invalid(owner, field, "needs a money item with a positive weight");
        }
    }
}
