using Anvilory.Game.Core;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Collections;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Rewards;

/// <summary>The next locked sword of a quality in the selected collection.</summary>
public sealed class SwordItemDef : ILootboxItemDef
{
    [SerializeField] private CollectionSwordQuality swordQuality;

    public CollectionSwordQuality SwordQuality => swordQuality;

    /// <summary>False once every sword of the quality in the selected collection is unlocked.</summary>
    public bool CanBeGiven() => GetQualityIndexToUnlock() >= 0;

    /// <summary>The first index of the quality in the selected collection whose sword is locked, or -1.</summary>
    public int GetQualityIndexToUnlock()
    {
        ServicesHub hub = ServicesHub.Instance;
        int collectionIndex = hub.CollectionsService.SelectedCollectionPlace.collectionIndex;
        int count = DataHub.Instance.Collections.GetCollectionData(collectionIndex).GetSwordsCount(swordQuality);
        for (int i = 0; i < count; i++)
        {
            if (!new SwordPrefsStorage(new CollectionPlace(collectionIndex, swordQuality, i), hub.PrefsService).IsSwordUnlocked)
            {
                return i;
            }
        }

        return -1;
    }
}
