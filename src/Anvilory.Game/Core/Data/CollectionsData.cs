/*
 * Maps a collection index to an asset path and loads that collection on request, so reading the
 * counts or paths loads no collection.
 */
using Anvilory.Game.Core.Blade;

namespace Anvilory.Game.Core.Data;

/// <summary>The sword collections: per-collection asset paths (index = collection index), placeholders, button colours.</summary>
public sealed class CollectionsData : ScriptableAsset, IValidatedAsset
{
    [SerializeField] private string[] singleCollectionPaths = [];
    [SerializeField] private int comingSoonCollectionsCount;
    [SerializeField] private Dictionary<CollectionSwordQuality, CollectionSwordQualityData> swordQualityDatas = [];

    public int CollectionsCount => singleCollectionPaths.Length;

    public int ComingSoonCollectionsCount => comingSoonCollectionsCount;

    public IReadOnlyList<string> SingleCollectionPaths => singleCollectionPaths;

    /// <summary>
    /// The index must be from 0 to CollectionsCount - 1, or the array access throws. A path without
    /// an asset throws InvalidDataException.
    /// </summary>
    public SingleCollectionData GetCollectionData(int index) => DataAssets.LoadRequired<SingleCollectionData>(singleCollectionPaths[index]);

    /// <summary>
    /// Throws KeyNotFoundException for a quality with no entry; Validate does not check the
    /// dictionary.
    /// </summary>
    public CollectionSwordQualityData GetSwordQualityData(CollectionSwordQuality quality) => swordQualityDatas[quality];

    public void Validate()
    {
        if (singleCollectionPaths.Length == 0)
        {
            throw DataAssets.Invalid(this, nameof(singleCollectionPaths), "is empty");
        }
    }
}
