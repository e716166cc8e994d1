/*
 * Walks a collection by quality and index, with the sizes taken from DataHub, and reads or sets
 * each sword's flag through its own SwordPrefsStorage. The unlocking methods do not call Save;
 * CollectionsScreen does so after a purchase.
 */
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Shell.Collections;

/// <summary>Unlocking and counting the swords of one collection in player storage.</summary>
public static class SingleCollectionDataExtension
{
    public static void UnlockLowestSwords(int collectionIndex, IPrefsService prefs) =>
        UnlockSwordsWithQuality(collectionIndex, prefs, CollectionSwordQualityExtension.Lowest);

    /// <summary>Unlocks every sword of the quality in the collection, index 0 upwards.</summary>
    public static void UnlockSwordsWithQuality(int collectionIndex, IPrefsService prefs, CollectionSwordQuality quality)
    {
        int count = DataHub.Instance.Collections.GetCollectionData(collectionIndex).GetSwordsCount(quality);
        // Writes true even where a sword is already unlocked, so repeating the call changes
        // nothing; a count of zero writes nothing.
        for (int i = 0; i < count; i++)
        {
            new SwordPrefsStorage(new CollectionPlace(collectionIndex, quality, i), prefs).UnlockSword();
        }
    }

    /// <summary>Unlocked swords of the collection over the three qualities.</summary>
    public static int GetUnlockedSwordsCount(int collectionIndex, IPrefsService prefs)
    {
        SingleCollectionData collection = DataHub.Instance.Collections.GetCollectionData(collectionIndex);
        int unlocked = 0;
        // None marks the end and is not counted, so the loop relies on GetNext reaching it after
        // the last quality.
        for (var quality = CollectionSwordQualityExtension.Lowest; quality != CollectionSwordQuality.None; quality = quality.GetNext())
        {
            for (int i = 0; i < collection.GetSwordsCount(quality); i++)
            {
                if (new SwordPrefsStorage(new CollectionPlace(collectionIndex, quality, i), prefs).IsSwordUnlocked)
                {
                    unlocked++;
                }
            }
        }

        return unlocked;
    }
}
