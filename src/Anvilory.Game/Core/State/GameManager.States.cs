/*
 * Runs the game's state changes and the work each state needs. SetGameState rejects nested
 * requests, drops repeats, announces the change, lets RunStateActions do the work and show the
 * screen, then stores the state that method returns and announces it. The changingTo field marks a
 * change in progress from the first event to the last. Within a state, level, client and cut work
 * comes before its screen is shown, so the screen opens on the prepared objects.
 */
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Clients;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Shell.Level;
using Anvilory.Game.Shell.Rewards;
using Anvilory.Game.Shell.Screens;
using Anvilory.Game.Shell.Screens.Reward;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Core.State;

public sealed partial class GameManager
{
    public const string SetStateFormat = "Set state - {0}";
    /// <summary>
    /// Joined with the chest type's enum name, so Simple gives "after_result_Simple"; renaming an
    /// enum member changes the placement text.
    /// </summary>
    public const string AfterResultPlacementPrefix = "after_result_";

    /// <summary>Cuts the sword placed by the cut controller.</summary>
    public const int CutsPerLevel = 3;

    // The state being entered while SetGameState runs.
    private GameStateType? changingTo;

    /// <summary>
    /// Raises <see cref="OnGameStateWillChange"/>, does the requested state's work on the services and shows its
    /// screen, stores the state and raises <see cref="OnGameStateChanged"/>; asking for the stored state does nothing
    /// but log. Main thread.
    /// </summary>
    /// <exception cref="InvalidOperationException">Asked for while a change is running, by a handler of the state events or by a state's work.</exception>
    public void SetGameState(GameStateType newGameState)
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, SetStateFormat, newGameState));
        // Tested before the repeat check, so a nested request throws even for the stored state:
        // during Menu to InGame, a handler asking for Menu gets the exception, not a silent
        // return.
        if (changingTo is GameStateType running)
        {
            throw new InvalidOperationException(
                $"SetGameState({newGameState}) was asked for while the change to {running} runs; a state change is not re-entrant.");
        }

        if (newGameState == gameState)
        {
            return;
        }

        changingTo = newGameState;
        try
        {
            // The link's event goes first, then the manager's own. A handler that throws in either
            // one stops the change before any state work has run.
            GameManagerLink.RaiseStateWillChange(gameState, newGameState);
            onGameStateWillChange?.Invoke(this, newGameState);
            // The field keeps the old state until the work returns, so code called by that work
            // still reads the state being left.
            gameState = RunStateActions(newGameState);
            onGameStateChanged?.Invoke(this);
        }
        finally
        {
            // Clears the mark even when a handler or the state's work throws, or every later
            // change would be refused. The old state is kept if the failure came before the store;
            // a throw from a changed handler leaves the new state stored.
            changingTo = null;
        }
    }

    /// <summary>Shows the chest screen of the chest given after a result; any type but Simple or Big is refused.</summary>
    public void GiveAfterResultLootbox(LootboxType lootboxType)
    {
        if (lootboxType is not (LootboxType.Simple or LootboxType.Big))
        {
            throw new ArgumentOutOfRangeException(nameof(lootboxType), lootboxType, "Only the simple and the big chest follow a result.");
        }

        // Calls the service directly, not through Show, because the returned screen is needed for
        // Initialize. This method does not change the state itself; the LootboxSimple and
        // LootboxBig states call it as part of their work.
        ScreenBase screen = Hub.ScreenService.ShowScreen(ScreenType.Reward, null);
        LootboxBase lootbox = AfterResultLootboxFactory.CreateLootbox(lootboxType);
        if (screen is RewardScreen reward)
        {
            reward.Initialize(lootboxType, lootbox, AfterResultPlacementPrefix + lootboxType, new SetGameStateCloseBehaviour(GameStateType.ClientGetSword));
        }
    }

    private ServicesHub Hub => servicesHub ??= ServicesHub.Instance;

    // Runs the state's work in order and returns the state to store.
    private GameStateType RunStateActions(GameStateType state)
    {
        ServicesHub hub = Hub;
        ICutService cut = hub.CutService;
        IClientService client = hub.Client;
        ILevelService level = hub.LevelService;
        // Read once, before any case runs, and null when no level is active; the tool steps are
        // then skipped but the screen is still shown. After RenewLevel or DisposeActiveLevel it
        // may refer to the former level, so don't use it past those calls.
        LevelController? active = level.ActiveLevel;
        switch (state)
        {
            case GameStateType.Menu:
                hub.RenewCutStage();
                client.PlayAnimation(ClientStateType.InShop);
                Show(ScreenType.Menu);
                return state;
            case GameStateType.InGame:
                // Money held from an abandoned level is not kept.
                hub.CurrencyService.DropHeldMoney();
                client.Destroy();
                Show(ScreenType.Game);
                return state;
            case GameStateType.Sharpening:
                if (active != null)
                {
                    active.DisposeGrinder();
                }

                Show(ScreenType.Sharpening);
                return state;
            case GameStateType.FinalPolishing:
                if (active != null)
                {
                    // The sharpener goes before the final polisher is created, so the two tools do
                    // not overlap on the level.
                    active.DisposeSharpener();
                    active.CreateFinalPolisher();
                }

                Show(ScreenType.FinalPolishing);
                return state;
            case GameStateType.Cut:
                if (active != null)
                {
                    active.DisposeSharpener();
                }

                cut.CreateCutController(CutsPerLevel);
                Show(ScreenType.Cut);
                return state;
            case GameStateType.Result:
                cut.MiniGameCut.LevelCompleted();
                if (active != null)
                {
                    active.DisposeSharpener();
                    active.DisposeGrinder();
                }

                Show(ScreenType.Result);
                return state;
            case GameStateType.Reset:
                hub.CurrencyService.DropHeldMoney();
                client.Destroy();
                hub.UaService.Gui.HideUaPanel();
                hub.RenewLevel();
                Show(ScreenType.Game);
                // Handlers of the first events see Reset, while those of the last read InGame.
                // Since Reset is never stored, a second Reset straight after passes the repeat
                // check and renews the level again.
                return GameStateType.InGame;
            case GameStateType.Fail:
                if (active != null)
                {
                    // Both tools are disposed whatever stage failed. Going from Sharpening to Fail
                    // calls DisposeGrinder a second time on the same level, so these calls must
                    // accept a tool that is already gone.
                    active.DisposeSharpener();
                    active.DisposeGrinder();
                }

                Show(ScreenType.Fail);
                return state;
            case GameStateType.LootboxSimple:
                level.DisposeActiveLevel();
                GiveAfterResultLootbox(LootboxType.Simple);
                return state;
            case GameStateType.LootboxBig:
                level.DisposeActiveLevel();
                GiveAfterResultLootbox(LootboxType.Big);
                return state;
            case GameStateType.Collections:
                Show(ScreenType.Collections);
                return state;
            case GameStateType.ClientChange:
                client.PlayAnimation(ClientStateType.GoOutShop);
                Show(ScreenType.SceneShop);
                return state;
            case GameStateType.ClientGetSword:
                // A chest state has already disposed the level when its screen leads here through
                // ClientGetSword, so this call must accept having no active level.
                level.DisposeActiveLevel();
                client.PlayAnimation(ClientStateType.GoOutShopWin);
                Show(ScreenType.SceneShop);
                return state;
            case GameStateType.MiniGameCut:
                cut.CreateMiniGameCut();
                Show(ScreenType.MiniGameCut);
                return state;
            default:
                // None and numbers without a case, such as 11, do no work and show no screen, yet
                // they are stored and both events are raised.
                return state;
        }
    }

    int IGameManagerLink.LevelStars
    {
        get
        {
            LevelController? active = Hub.LevelService.ActiveLevel;
            return active != null ? active.GetStarsCount() : 0;
        }
    }

    private void Show(ScreenType screen) => Hub.ScreenService.ShowScreen(screen, null);
}
