namespace Anvilory.Game.Core.Data;

/// <summary>The chests: weighted items per chest kind and the star targets of successive big chests.</summary>
public sealed class LootboxesData : ScriptableAsset, IValidatedAsset
{
    [SerializeField] private Dictionary<LootboxType, SingleLootboxData> lootboxDatas = [];
    [SerializeField] private int[] bigLootboxStarsRequired = [];

    public SingleLootboxData GetData(LootboxType type) => lootboxDatas[type];

    /// <summary>Stars the n-th big chest needs; the last target repeats beyond the table.</summary>
    public int GetTargetBigLootboxStars(int index) => bigLootboxStarsRequired[Math.Min(index, bigLootboxStarsRequired.Length - 1)];

    public void Validate()
    {
        if (bigLootboxStarsRequired.Length == 0 || bigLootboxStarsRequired.Any(s => s < 1))
        {
            throw DataAssets.Invalid(this, nameof(bigLootboxStarsRequired), "must hold at least one positive target");
        }

        foreach (LootboxType type in new[] { LootboxType.Simple, LootboxType.Big })
        {
            if (!lootboxDatas.TryGetValue(type, out SingleLootboxData? data))
            {
                throw DataAssets.Invalid(this, nameof(lootboxDatas), $"has no {type} chest");
            }

            data.Validate(this, $"{nameof(lootboxDatas)}[{type}]");
        }
    }
}
