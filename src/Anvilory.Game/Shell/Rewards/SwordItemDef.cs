using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Collections;
using Anvilory.Game.Shell.Screens.Reward;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Rewards;

/// <summary>The next locked sword of a quality in the selected collection.</summary>
public sealed class SwordItemDef : ILootboxItemDef
{
    public const string NotGivenMessage = "Sword wasn't been given";

    [SerializeField] private CollectionSwordQuality swordQuality;

    private CollectionPlace givenPlace = new(-1, CollectionSwordQuality.None, -1);

    public CollectionSwordQuality SwordQuality => swordQuality;

    /// <summary>The place of the last sword given; (-1, None, -1) before.</summary>
    public CollectionPlace GivenPlace => givenPlace;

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

    /// <summary>Unlocks the sword and makes it the next level's sword for this session.</summary>
    public void Give()
    {
        ServicesHub hub = ServicesHub.Instance;
        var place = new CollectionPlace(hub.CollectionsService.SelectedCollectionPlace.collectionIndex, swordQuality, GetQualityIndexToUnlock());
        givenPlace = place;
        new SwordPrefsStorage(place, hub.PrefsService).UnlockSword();
        hub.CollectionsService.SetSingleSessionCollectionPlace(place);
    }

    public GameObject CreateRewardCard()
    {
        CollectionSwordData sword = GetGivenSword();
        GameObject template = DataAssets.LoadRequired<GameObject>(Paths.Lootbox.GetSwordCard());
        SwordCard card = template.GetComponent<SwordCard>() ?? throw new InvalidOperationException("The sword card template has no SwordCard.");
        card.SetSprite(sword);
        return template;
    }

    public string GetDescription() => "sword_" + GetGivenSword().Name;

    private CollectionSwordData GetGivenSword()
    {
        if (givenPlace.collectionIndex < 0)
        {
            throw new InvalidOperationException(NotGivenMessage);
        }

        return DataHub.Instance.Collections.GetCollectionData(givenPlace.collectionIndex).GetSwordData(givenPlace.quality, givenPlace.indexInQuality);
    }
}
