using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Shell.Collections;

/// <summary>Looking swords up by place and keeping places inside the collections data.</summary>
public static class CollectionPlaceExtension
{
    /// <summary>False (and no data) when any part of the place lies outside the collections data, negatives included.</summary>
    public static bool TryGetSwordData(this CollectionPlace place, out CollectionSwordData? swordData)
    {
        swordData = null;
        CollectionsData collections = DataHub.Instance.Collections;
        if (place.collectionIndex < 0 || place.collectionIndex >= collections.CollectionsCount || place.indexInQuality < 0)
        {
            return false;
        }

        SingleCollectionData collection = collections.GetCollectionData(place.collectionIndex);
        if (place.indexInQuality >= collection.GetSwordsCount(place.quality))
        {
            return false;
        }

        swordData = collection.GetSwordData(place.quality, place.indexInQuality);
        return true;
    }

    /// <exception cref="InvalidOperationException">The place lies outside the collections data.</exception>
    public static CollectionSwordData GetSwordData(this CollectionPlace place) =>
        place.TryGetSwordData(out CollectionSwordData? data) ? data! : throw new InvalidOperationException();

    /// <summary>
    /// A place inside the collections data: the collection index is clamped into range; a negative index or a quality that
    /// is not a sword quality gives the collection's first Simple sword; an index past its quality's list moves to index 0 of
    /// the nearest lower quality that has swords, Simple in the end.
    /// </summary>
    public static CollectionPlace Clamp(this CollectionPlace place)
    {
        CollectionsData collections = DataHub.Instance.Collections;
        int index = Math.Clamp(place.collectionIndex, 0, collections.CollectionsCount - 1);
        var first = new CollectionPlace(index, CollectionSwordQualityExtension.Lowest, 0);
        if (place.indexInQuality < 0 || !IsSwordQuality(place.quality))
        {
            return first;
        }

        SingleCollectionData collection = collections.GetCollectionData(index);
        if (place.indexInQuality < collection.GetSwordsCount(place.quality))
        {
            return new CollectionPlace(index, place.quality, place.indexInQuality);
        }

        for (var quality = place.quality - 1; quality >= CollectionSwordQualityExtension.Lowest; quality--)
        {
            if (collection.GetSwordsCount(quality) > 0)
            {
                return new CollectionPlace(index, quality, 0);
            }
        }

        // Every collection has a Simple sword (checked when the data loads).
        return first;
    }

    internal static bool IsSwordQuality(CollectionSwordQuality quality) =>
        quality is CollectionSwordQuality.Simple or CollectionSwordQuality.Rare or CollectionSwordQuality.Exclusive;
}
