/*
 * Turns two clicks of the UA misc group into game progress. Awake takes the services from the hub,
 * then OnEnable and OnDisable add and remove both click handlers as a pair. One handler completes
 * levels, opens the collections and asks for the menu state; the other fits the active level's
 * handle and asks for the result state.
 */
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Collections;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Ua.Appliers;

/// <summary>Carries out the UA cheats "Открыть все" and "Выиграть уровень" while enabled. Main thread.</summary>
public sealed class UaStateSet : Behaviour
{
    /// <summary>Levels completed by "Открыть все" before the collections are opened.</summary>
    public const int UnlockAllLevels = 100;

    /// <summary>
    /// The cheat unlocks swords only of the qualities listed here, so a further quality has to be
    /// added to be covered.
    /// </summary>
    private static readonly CollectionSwordQuality[] UnlockedQualities =
        [CollectionSwordQuality.Simple, CollectionSwordQuality.Rare, CollectionSwordQuality.Exclusive];

    private IUaService? uaService;
    private IPlayerDataService? playerDataService;
    private IPrefsService? prefsService;
    private bool subscribed;

    protected override void Awake()
    {
        ServicesHub hub = ServicesHub.Instance;
        uaService = hub.UaService;
        playerDataService = hub.PlayerDataService;
        prefsService = hub.PrefsService;
    }

    protected override void OnEnable()
    {
        if (subscribed || uaService == null)
        {
            return;
        }

        // Set only after uaService is known to be non-null, which is what lets OnDisable
        // dereference it whenever the flag is true.
        subscribed = true;
        uaService.Misc.OnUnlockAllClick += OnUnlockAll;
        uaService.Misc.OnWinLevelClick += OnWinLevel;
    }

    protected override void OnDisable()
    {
        if (!subscribed)
        {
            return;
        }

        subscribed = false;
        uaService!.Misc.OnUnlockAllClick -= OnUnlockAll;
        uaService.Misc.OnWinLevelClick -= OnWinLevel;
    }

    private void OnUnlockAll(IMisc misc)
    {
        // Progress already made is not looked at: a second click asks for another 100 completions.
        for (int i = 0; i < UnlockAllLevels; i++)
        {
            playerDataService!.CompleteLevel();
        }

        int count = DataHub.Instance.Collections.CollectionsCount;
        for (int index = 0; index < count; index++)
        {
            // Each collection is unlocked before its swords, which take one call per quality: 4
            // collections make 4 unlocks and 12 sword calls.
            new CollectionPrefsStorage(index, prefsService!).Unlock();
            foreach (CollectionSwordQuality quality in UnlockedQualities)
            {
                SingleCollectionDataExtension.UnlockSwordsWithQuality(index, prefsService!, quality);
            }
        }

        GameManagerLink.SetGameStateIfConnected(GameStateType.Menu);
    }

    // The sword is finished first: the customer takes it by its handle.
    private void OnWinLevel(IMisc misc)
    {
        // Without an active level or a handles controller only the fitting is skipped; the switch
        // to Result is still requested.
        LevelController? level = ServicesHub.Instance.LevelService.ActiveLevel;
        HandlesController? handles = level != null ? level.GetHandlesController() : null;
        if (handles != null)
        {
            handles.FitHandleNow();
        }

        GameManagerLink.SetGameStateIfConnected(GameStateType.Result);
    }
}
