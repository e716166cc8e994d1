using Anvilory.Game.Core.Blade;

namespace Anvilory.Game.Core.Data;

/// <summary>One collection: its unlock price and its swords' asset paths by quality.</summary>
public sealed class SingleCollectionData : ScriptableAsset, IValidatedAsset
{
    [SerializeField] private int unlockMoneyPrice;
    [SerializeField] private Dictionary<CollectionSwordQuality, string[]> swordsPaths = [];

    public int UnlockMoneyPrice => unlockMoneyPrice;

    public IReadOnlyDictionary<CollectionSwordQuality, string[]> SwordsPaths => swordsPaths;

    /// <summary>0 for a quality without entry.</summary>
    public int GetSwordsCount(CollectionSwordQuality quality) => swordsPaths.TryGetValue(quality, out string[]? paths) ? paths.Length : 0;

    /// <summary>Loads the sword; a quality without entry is a <see cref="KeyNotFoundException"/>.</summary>
    public CollectionSwordData GetSwordData(CollectionSwordQuality quality, int index) =>
        DataAssets.LoadRequired<CollectionSwordData>(swordsPaths[quality][index]);

    public void Validate()
    {
        if (GetSwordsCount(CollectionSwordQualityExtension.Lowest) == 0)
        {
            throw DataAssets.Invalid(this, nameof(swordsPaths), "has no Simple sword to start the collection with");
        }
    }
}
