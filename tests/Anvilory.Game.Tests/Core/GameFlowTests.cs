/*
 * Drives the real game scene through GameManager.SetGameState and checks what one request changes.
 * The main test walks a path of requests from the menu, takes a snapshot of the level and cut
 * stage, makes the request under test and compares the result with the Work flags of its row.
 * Handlers on the manager's static events write each change to a shared list, which shows order as
 * well as content. A second test covers requests made from inside those events, which must be
 * refused.
 */
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Screens;
using Anvilory.Game.Shell.Screens.Reward;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Tests.Content;

namespace Anvilory.Game.Tests.Core;

/// <summary>The game's states one request at a time: from a state reached the way the game reaches it, what the request stores, shows and does to the level.</summary>
public sealed class GameFlowTests : IDisposable
{
    private readonly GameSceneRun run = new();
    private readonly List<string> events = [];

    public GameFlowTests()
    {
        // Subscribed once the scene run exists; these static events outlive the test, so Dispose
        // has to remove the handlers.
        GameManager.OnGameStateWillChange += OnWillChange;
        GameManager.OnGameStateChanged += OnChanged;
    }

    /// <summary>What a request does to the level and the cut stage; anything not named stays as it was.</summary>
    [Flags]
    public enum Work
    {
        None = 0,
        /// <summary>
        /// The active level must be a different object from the one before, with a grinder and a
        /// sliceable group ready.
        /// </summary>
        NewLevel = 1,
        /// <summary>
        /// Covers the grinder's motion and the mesh deformer together; AssertGrinder requires them
        /// to come and go as a pair.
        /// </summary>
        GrinderGone = 2,
        SharpenerMade = 4,
        SharpenerGone = 8,
        PolisherMade = 16,
        CutStageMade = 32,
        MiniGameMade = 64,
        /// <summary>
        /// No active level may remain, so the checks on level parts are skipped for these rows.
        /// </summary>
        LevelGone = 128,
        ChestGiven = 256,
        /// <summary>
        /// The shape's front object becomes inactive but still exists.
        /// </summary>
        FrontHidden = 512,
    }

    public void Dispose()
    {
        GameManager.OnGameStateWillChange -= OnWillChange;
        GameManager.OnGameStateChanged -= OnChanged;
        run.Dispose();
    }

    private static ServicesHub Hub => ServicesHub.Instance;

    /// <summary>
    /// The cast ties the tests to ScreenServiceImpl; another implementation would fail here with an
    /// invalid cast.
    /// </summary>
    private static IReadOnlyList<ScreenBase> ActiveScreens => ((ScreenServiceImpl)Hub.ScreenService).ActiveScreens;

    // The path is the requests that lead from the menu to the state the row starts from.
    [Theory]
    [InlineData("", GameStateType.InGame, GameStateType.InGame, ScreenType.Game, Work.None)]
    [InlineData("", GameStateType.Reset, GameStateType.InGame, ScreenType.Game, Work.NewLevel)]
    [InlineData("", GameStateType.Collections, GameStateType.Collections, ScreenType.Collections, Work.None)]
    [InlineData("", GameStateType.None, GameStateType.None, ScreenType.Menu, Work.None)]
    [InlineData("Collections", GameStateType.ClientChange, GameStateType.ClientChange, ScreenType.SceneShop, Work.None)]
    [InlineData("Reset", GameStateType.Sharpening, GameStateType.Sharpening, ScreenType.Sharpening, Work.GrinderGone | Work.SharpenerMade | Work.FrontHidden)]
    [InlineData("Reset", GameStateType.Fail, GameStateType.Fail, ScreenType.Fail, Work.GrinderGone)]
    [InlineData("Reset", GameStateType.Reset, GameStateType.InGame, ScreenType.Game, Work.NewLevel)]
    [InlineData("Reset,Fail", GameStateType.Reset, GameStateType.InGame, ScreenType.Game, Work.NewLevel)]
    [InlineData("Reset,Sharpening", GameStateType.FinalPolishing, GameStateType.FinalPolishing, ScreenType.FinalPolishing, Work.SharpenerGone | Work.PolisherMade)]
    [InlineData("Reset,Sharpening,FinalPolishing", GameStateType.Cut, GameStateType.Cut, ScreenType.Cut, Work.CutStageMade)]
    [InlineData("Reset,Sharpening,FinalPolishing,Cut", GameStateType.Result, GameStateType.Result, ScreenType.Result, Work.None)]
    [InlineData("Reset,Sharpening,FinalPolishing,Cut", GameStateType.MiniGameCut, GameStateType.MiniGameCut, ScreenType.MiniGameCut, Work.MiniGameMade)]
    [InlineData("Reset,Sharpening,FinalPolishing,Cut,MiniGameCut", GameStateType.Result, GameStateType.Result, ScreenType.Result, Work.None)]
    [InlineData("Reset,Sharpening,FinalPolishing,Cut,Result", GameStateType.Reset, GameStateType.InGame, ScreenType.Game, Work.NewLevel)]
    [InlineData("Reset,Sharpening,FinalPolishing,Cut,Result", GameStateType.LootboxSimple, GameStateType.LootboxSimple, ScreenType.Reward, Work.LevelGone | Work.ChestGiven)]
    [InlineData("Reset,Sharpening,FinalPolishing,Cut,Result", GameStateType.LootboxBig, GameStateType.LootboxBig, ScreenType.Reward, Work.LevelGone | Work.ChestGiven)]
    [InlineData("Reset,Sharpening,FinalPolishing,Cut,Result", GameStateType.ClientGetSword, GameStateType.ClientGetSword, ScreenType.SceneShop, Work.LevelGone)]
    [InlineData("Reset,Sharpening,FinalPolishing,Cut,Result,LootboxSimple", GameStateType.ClientGetSword, GameStateType.ClientGetSword, ScreenType.SceneShop, Work.None)]
    public void EachRequestLeadsToItsStateScreenAndLevelWork(string path, GameStateType request, GameStateType stored, ScreenType screen, Work work)
    {
        GameManager manager = run.StartToMenu();
        // An empty path must give no steps. Without RemoveEmptyEntries, Split would return one
        // empty string and Enum.Parse would throw on it.
        foreach (string step in path.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            manager.SetGameState(Enum.Parse<GameStateType>(step));
            // Lets a frame pass between requests, so the next one does not start in the same
            // frame.
            run.Host.Step();
        }

        // The mini game is built once the row has slid out.
        bool miniGameBefore = manager.GameState == GameStateType.MiniGameCut && run.Host.RunUntil(() => Hub.CutService.MiniGameCut.IsCreated, 60);

        // From here to the events list the state before the request is captured. It has to happen
        // first, because the request may replace or remove these objects.
        GameStateType from = manager.GameState;
        LevelController? level = Hub.LevelService.ActiveLevel;
        bool hadGrinder = level != null && level.GrinderMotion != null;
        GameObject? sharpener = level != null ? level.SharpenerObject : null;
        GameObject? polisher = level != null ? level.FinalPolisher : null;
        bool frontShown = level != null && level.Shape!.FrontObject!.ActiveSelf;
        object? swordCut = Hub.CutService.SwordCut;
        // Drops the events of the path, leaving only those of the request under test.
        events.Clear();

        manager.SetGameState(request);

        // The first event names the requested state and the second the stored one. Reset from
        // InGame therefore gives will InGame->Reset and then changed InGame.
        Assert.Equal([$"will {from}->{request}", $"changed {stored}"], events);
        Assert.Equal(stored, manager.GameState);
        // Checked without a frame in between, so the screen service must have swapped screens by
        // the time SetGameState returns.
        ScreenBase shown = Assert.Single(ActiveScreens);
        Assert.Equal(screen, shown.ScreenType);
        LevelController? after = Hub.LevelService.ActiveLevel;
        if (work.HasFlag(Work.LevelGone))
        {
            Assert.Null(after);
        }
        else if (level != null)
        {
            Assert.NotNull(after);
            // Compared by reference: only NewLevel may swap the level object, and otherwise the
            // same one must survive.
            Assert.Equal(work.HasFlag(Work.NewLevel), !ReferenceEquals(level, after));
        }

        if (work.HasFlag(Work.NewLevel))
        {
            Assert.NotNull(after!.GrinderMotion);
            Assert.NotNull(Hub.CutService.SliceableGroup);
        }
        else if (after != null)
        {
            // A grinder is expected only if there was one and the request does not remove it.
            // Sharpening after Reset loses it, and a later step such as Cut expects it to stay
            // absent.
            AssertGrinder(after, present: hadGrinder && !work.HasFlag(Work.GrinderGone));
            if (work.HasFlag(Work.SharpenerMade))
            {
                // Also requires that no sharpener existed before, so the flag means really made
                // and not merely present.
                Assert.Null(sharpener);
                Assert.NotNull(after.SharpenerObject);
            }
            else if (work.HasFlag(Work.SharpenerGone))
            {
                Assert.NotNull(sharpener);
                Assert.Null(after.SharpenerObject);
            }
            else
            {
                // Passes for the same object and also for null on both sides, so a sharpener that
                // appears without its flag fails.
                Assert.Same(sharpener, after.SharpenerObject);
            }

            if (work.HasFlag(Work.PolisherMade))
            {
                Assert.Null(polisher);
                Assert.NotNull(after.FinalPolisher);
            }
            else
            {
                // There is no flag for losing the polisher, so outside PolisherMade it must stay
                // exactly as it was.
                Assert.Same(polisher, after.FinalPolisher);
            }

            // A front that was already hidden must stay hidden; no request on an existing level
            // may show it again.
            Assert.Equal(frontShown && !work.HasFlag(Work.FrontHidden), after.Shape!.FrontObject!.ActiveSelf);
        }

        if (work.HasFlag(Work.CutStageMade))
        {
            // The sword cut must be missing beforehand, which proves that this request built it.
            Assert.Null(swordCut);
            Assert.NotNull(Hub.CutService.SwordCut);
            Assert.NotNull(Hub.CutService.SliceableRoot);
        }

        RewardScreen? reward = shown as RewardScreen;
        // Works in both directions: a reward screen must hold a chest when the flag is set, and
        // rows without it must not show one.
        Assert.Equal(work.HasFlag(Work.ChestGiven), reward != null && reward.Lootbox != null);

        run.Host.Step();
        // Looks at the scene tree, unlike the check on the service's list above. It waits for a
        // frame so that replaced screens are gone from the tree.
        Assert.Single(manager.GuiRoot!.GetComponentsInChildren<ScreenBase>());
        if (work.HasFlag(Work.NewLevel))
        {
            Assert.True(level == null || level.GameObject == null, "the old level is destroyed");
            Assert.Same(manager.GameRoot, after!.GameObject.Transform.Parent);
        }

        // The mini game must exist if this request made it or the path already had. Going from
        // MiniGameCut to Result keeps it, while rows without one must run to the limit and get
        // false.
        Assert.Equal(work.HasFlag(Work.MiniGameMade) || miniGameBefore, run.Host.RunUntil(() => Hub.CutService.MiniGameCut.IsCreated, 60));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHandlerOfTheStateEventsCannotAskForAnotherState(bool beforeTheChange)
    {
        GameManager manager = run.StartToMenu();
        // Asks for a state from inside a running change, which the manager must refuse.
        void Nested() => manager.SetGameState(GameStateType.Fail);
        // Added only after the menu is reached, so the changes during start-up do not trigger the
        // nested request.
        Action<GameManager, GameStateType> onWill = (_, _) => Nested();
        Action<GameManager> onChanged = _ => Nested();
        if (beforeTheChange)
        {
            GameManager.OnGameStateWillChange += onWill;
        }
        else
        {
            GameManager.OnGameStateChanged += onChanged;
        }

        // The refusal is thrown in the handler and must come out through the outer SetGameState
        // call.
        var error = Assert.Throws<InvalidOperationException>(() => manager.SetGameState(GameStateType.Collections));
        // Both are removed without checking which was added, as removing an absent handler does
        // nothing. They must be gone before the last request, or it would be refused too.
        GameManager.OnGameStateWillChange -= onWill;
        GameManager.OnGameStateChanged -= onChanged;

        Assert.Contains("SetGameState(Fail)", error.Message, StringComparison.Ordinal);
        Assert.Contains("change to Collections", error.Message, StringComparison.Ordinal);
        // The state is stored between the two events, so a failure in the first leaves Menu and
        // one in the second leaves Collections.
        Assert.Equal(beforeTheChange ? GameStateType.Menu : GameStateType.Collections, manager.GameState);

        // The refused request leaves the manager free for the next one.
        manager.SetGameState(GameStateType.ClientChange);
        Assert.Equal(GameStateType.ClientChange, manager.GameState);
    }

    private static void AssertGrinder(LevelController level, bool present)
    {
        Assert.Equal(present, level.GrinderMotion != null);
        Assert.Equal(present, level.MeshDeformer != null);
    }

    /// <summary>
    /// Reads the manager's state during the event, which shows that the old state is still stored
    /// at that point.
    /// </summary>
    private void OnWillChange(GameManager manager, GameStateType state) => events.Add($"will {manager.GameState}->{state}");

    private void OnChanged(GameManager manager) => events.Add($"changed {manager.GameState}");
}
