/*
 * Keeps which sword is selected and moves the selection on when a level is completed. The
 * selection is stored as three prefs integers; a single session place held in memory hides them
 * until a level completes or a selection is stored. CompleteLevel first saves the result for the
 * current place, then searches for the next sword with FindFrom, which walks one collection as a
 * ring in steps of GetNextPlaceInCollection.
 */
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Storage;

namespace Anvilory.Game.Shell.Collections;

/// <summary>
/// The collections service. Construction repairs and re-stores the selected place and unlocks collection 0 with its
/// Simple swords (at every start). Main thread.
/// </summary>
public sealed class CollectionServiceImpl : ICollectionsService
{
    private const int PerfectStars = 3;

    private readonly IPrefsService prefs;
    private readonly IPlayerDataService playerData;
    private CollectionPlace? singleSessionPlace;

    public CollectionServiceImpl(IPrefsService prefs, IPlayerDataService playerData)
    {
        this.prefs = prefs;
        this.playerData = playerData;
        // The getter returns the stored numbers unchecked and the setter writes the clamped place
        // back. This has to come before CompleteLevel, whose GetSwordData call throws for a place
        // outside the data.
        SelectedCollectionPlace = SelectedCollectionPlace.Clamp();
        new CollectionPrefsStorage(0, prefs).Unlock();
        SingleCollectionDataExtension.UnlockLowestSwords(0, prefs);
    }

    public CollectionPlace SelectedCollectionPlace
    {
        get => singleSessionPlace ?? new CollectionPlace(
            prefs.GetInt(PrefsKeys.SelectedCollectionPlace.CollectionIndex, 0),
            (CollectionSwordQuality)prefs.GetInt(PrefsKeys.SelectedCollectionPlace.Quality, (int)CollectionSwordQuality.Simple),
            prefs.GetInt(PrefsKeys.SelectedCollectionPlace.IndexInQuality, 0));

        set
        {
            // Storing a selection ends the single session place; otherwise the getter would go on
            // returning that one.
            singleSessionPlace = null;
            prefs.SetInt(PrefsKeys.SelectedCollectionPlace.CollectionIndex, value.collectionIndex);
            prefs.SetInt(PrefsKeys.SelectedCollectionPlace.Quality, (int)value.quality);
            prefs.SetInt(PrefsKeys.SelectedCollectionPlace.IndexInQuality, value.indexInQuality);
        }
    }

    public void CompleteLevel(int starsCount)
    {
        CollectionPlace place = SelectedCollectionPlace;
        var storage = new SwordPrefsStorage(place, prefs);
        // A sword with its own material stores only the stars; for others the player's currently
        // selected material is stored with them.
        if (place.GetSwordData().HasCustomMaterial)
        {
            storage.SetResultStarsCount(starsCount);
        }
        else
        {
            storage.SetResult(playerData.SelectedSwordMaterial, starsCount);
        }

        // A single session sword does not advance the stored selection: dropping it brings back
        // the place that was stored before.
        if (singleSessionPlace != null)
        {
            singleSessionPlace = null;
            return;
        }

        CollectionsData collections = DataHub.Instance.Collections;
        // Only the last sword of a collection leads to the next collection, and only if that one
        // is unlocked; otherwise the search below wraps round within the same collection.
        if (IsLastInCollection(place, collections.GetCollectionData(place.collectionIndex)))
        {
            int next = place.collectionIndex + 1;
            if (next < collections.CollectionsCount && new CollectionPrefsStorage(next, prefs).IsUnlocked)
            {
                // If no unlocked sword there is below three stars, FindFrom gives back its start,
                // the first Simple sword.
                SelectedCollectionPlace = FindFrom(new CollectionPlace(next, CollectionSwordQualityExtension.Lowest, 0), IsUnlockedNotPerfect);
                return;
            }
        }

        CollectionPlace start = GetNextPlaceInCollection(place);
        CollectionPlace chosen = FindFrom(start, IsUnlockedNotPerfect);
        // FindFrom returns the start both when it matches and when nothing does. A locked start
        // cannot have matched, so no unlocked sword below three stars exists, and an unlocked
        // sword with full stars is accepted instead.
        if (chosen == start && !IsUnlocked(start))
        {
            chosen = FindFrom(start, IsUnlocked);
        }

        SelectedCollectionPlace = chosen;
    }

    public void SetSingleSessionCollectionPlace(CollectionPlace place)
    {
        // A pending place gives way only to an equal or higher quality: with Rare pending, Simple
        // is ignored and Exclusive replaces it.
        if (singleSessionPlace is { } current && place.quality < current.quality)
        {
            return;
        }

        singleSessionPlace = place;
    }

    /// <summary>
    /// The place after a place within its collection: the next index of the quality, else index 0 of the next quality
    /// that has swords, Simple again after Exclusive.
    /// </summary>
    internal static CollectionPlace GetNextPlaceInCollection(CollectionPlace place)
    {
        SingleCollectionData collection = DataHub.Instance.Collections.GetCollectionData(place.collectionIndex);
        if (place.indexInQuality < collection.GetSwordsCount(place.quality) - 1)
        {
            return new CollectionPlace(place.collectionIndex, place.quality, place.indexInQuality + 1);
        }

        CollectionSwordQuality quality = place.quality;
        // With 2 Simple, 0 Rare and 1 Exclusive, Simple 1 leads to Exclusive 0, and that back to
        // Simple 0. Comparing with the starting quality ends the loop when no other quality has
        // swords.
        do
        {
            quality = quality.GetNext();
            if (quality == CollectionSwordQuality.None)
            {
                quality = CollectionSwordQualityExtension.Lowest;
            }
        }
        while (collection.GetSwordsCount(quality) == 0 && quality != place.quality);

        return new CollectionPlace(place.collectionIndex, quality, 0);
    }

    private static bool IsLastInCollection(CollectionPlace place, SingleCollectionData collection)
    {
        if (place.indexInQuality < collection.GetSwordsCount(place.quality) - 1)
        {
            return false;
        }

        for (var quality = place.quality.GetNext(); quality != CollectionSwordQuality.None; quality = quality.GetNext())
        {
            if (collection.GetSwordsCount(quality) > 0)
            {
                return false;
            }
        }

        return true;
    }

    // Walks the collection from the start place (included) until it comes round again; the start when nothing matches.
    private static CollectionPlace FindFrom(CollectionPlace start, Func<CollectionPlace, bool> match)
    {
        // The start must be a place the steps come back to, that is, an index inside a quality
        // list that has swords; otherwise the walk would not end when nothing matches.
        CollectionPlace place = start;
        do
        {
            if (match(place))
            {
                return place;
            }

            place = GetNextPlaceInCollection(place);
        }
        while (place != start);

        return start;
    }

    private bool IsUnlocked(CollectionPlace place) => new SwordPrefsStorage(place, prefs).IsSwordUnlocked;

    // A sword without a result has -1 stars and counts as not perfect.
    private bool IsUnlockedNotPerfect(CollectionPlace place)
    {
        var storage = new SwordPrefsStorage(place, prefs);
        return storage.IsSwordUnlocked && storage.GetResultStarsCount() < PerfectStars;
    }
}
