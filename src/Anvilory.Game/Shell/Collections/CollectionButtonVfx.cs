/*
 * Decides once, in Start, whether the glow object is active; money earned or collections unlocked
 * later do not change it here.
 */
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Collections;

/// <summary>Lights the collections button's glow when some locked collection can be bought with the money the player has.</summary>
public sealed class CollectionButtonVfx : Behaviour
{
    [SerializeField] private GameObject? vfxRoot;

    public GameObject? VfxRoot => vfxRoot;

    public void Configure(GameObject root) => vfxRoot = root;

    protected override void Start()
    {
        if (vfxRoot == null)
        {
            return;
        }

        ServicesHub hub = ServicesHub.Instance;
        CollectionsData collections = DataHub.Instance.Collections;
        int money = hub.CurrencyService.GetMoney();
        bool affordable = false;
        for (int i = 0; i < collections.CollectionsCount && !affordable; i++)
        {
            // The loop ends at the first hit. A price equal to the money counts as affordable: 500
            // money lights the glow for a locked collection that costs 500.
            affordable = !new CollectionPrefsStorage(i, hub.PrefsService).IsUnlocked && money >= collections.GetCollectionData(i).UnlockMoneyPrice;
        }

        vfxRoot.SetActive(affordable);
    }
}
