/*
 * Maps a chest type to a new after-result chest, passing it that type's data from the data hub;
 * types other than Big and Simple throw.
 */
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Shell.Rewards;

/// <summary>Makes the chest that follows a result.</summary>
public static class AfterResultLootboxFactory
{
    public static LootboxBase CreateLootbox(LootboxType lootboxType) => lootboxType switch
    {
        LootboxType.Big => new AfterResultLootboxBig(DataHub.Instance.Lootboxes.GetData(LootboxType.Big)),
        LootboxType.Simple => new AfterResultLootboxSimple(DataHub.Instance.Lootboxes.GetData(LootboxType.Simple)),
        _ => throw new ArgumentOutOfRangeException(nameof(lootboxType)),
    };
}
