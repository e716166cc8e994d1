/*
 * Tests GameManager beyond the plain state table: repeated resets, a request for the current
 * state, pausing by several senders, adverts, the chest after a result and vertical sync. Most
 * tests start the real scene up to the menu through GameSceneRun and then call the manager
 * directly. State events are gathered in a list through static handlers, which Dispose removes
 * before it ends the run. Tests that count events clear the list first, because reaching the menu
 * may already have added some.
 */
using Anvilory.Framework.Ads.Manager;
using Anvilory.Framework.Ads.Simulator;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Analytics;
using Anvilory.Game.Shell.Level;
using Anvilory.Game.Shell.Screens;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Tests.Content;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Tests.Core;

public sealed class GameManagerTests : IDisposable
{
    private readonly GameSceneRun run = new();
    private readonly List<string> events = [];

    public GameManagerTests()
    {
        GameManager.OnGameStateWillChange += OnWillChange;
        GameManager.OnGameStateChanged += OnChanged;
    }

    public void Dispose()
    {
        GameManager.OnGameStateWillChange -= OnWillChange;
        GameManager.OnGameStateChanged -= OnChanged;
        run.Dispose();
    }

    private static IReadOnlyList<ScreenBase> ActiveScreens => ((ScreenServiceImpl)ServicesHub.Instance.ScreenService).ActiveScreens;

    [Fact]
    public void ResetRebuildsTheLevelAndIsStoredAsInGame()
    {
        GameManager manager = run.StartToMenu();
        var level = (LevelServiceImpl)ServicesHub.Instance.LevelService;
        manager.SetGameState(GameStateType.InGame);
        // Asking for InGame does not build a level, so one is made by hand to give the first Reset
        // something to replace.
        level.CreateLevel();
        GameObject first = level.ActiveLevel!.GameObject;
        events.Clear();

        manager.SetGameState(GameStateType.Reset);
        GameObject second = level.ActiveLevel!.GameObject;
        // The second Reset follows without a frame in between. It is not taken for a repeat,
        // because the first was stored as InGame and not as Reset.
        manager.SetGameState(GameStateType.Reset);

        Assert.Equal(["will InGame->Reset", "changed InGame", "will InGame->Reset", "changed InGame"], events);
        Assert.Equal(GameStateType.InGame, manager.GameState);
        // Destroyed objects are checked only after this frame.
        run.Host.Step();
        // Both variables still hold their references; the engine's == reports a destroyed object
        // as null. Assert.Null looks at the reference itself and would fail.
        Assert.True(first == null && second == null);
        Assert.Same(manager.GameRoot, level.ActiveLevel!.GameObject.Transform.Parent);
        Assert.NotNull(ServicesHub.Instance.CutService.SliceableGroup);
        Assert.Equal(ScreenType.Game, Assert.Single(ActiveScreens).ScreenType);
    }

    [Fact]
    public void TheAnalyticsWatcherOnTheManagerFollowsTheStates()
    {
        GameManager manager = run.StartToMenu();
        // Single also fails if the manager carries two watchers.
        AnalyticsGameStateWatcher watcher = Assert.Single(manager.GameObject.GetComponents<AnalyticsGameStateWatcher>());

        manager.SetGameState(GameStateType.InGame);
        Assert.True(watcher.IsLevelRunning);
        manager.SetGameState(GameStateType.Fail);
        Assert.False(watcher.IsLevelRunning);
    }

    [Fact]
    public void AskingForTheStoredStateOnlyLogs()
    {
        GameManager manager = run.StartToMenu();
        ScreenBase menu = Assert.Single(ActiveScreens);
        events.Clear();
        // Start-up may have logged the same text, so older messages are removed before the
        // request.
        run.ClearMessages();

        manager.SetGameState(GameStateType.Menu);

        Assert.Empty(events);
        Assert.Contains(run.Messages, e => e.Message == "Set state - Menu");
        // The same screen object must remain, so the menu is not closed and opened again.
        Assert.Same(menu, Assert.Single(ActiveScreens));
    }

    [Fact]
    public void TheGameStaysPausedWhileAnySenderAsks()
    {
        GameManager manager = run.StartToMenu();
        object first = new(), second = new();
        Assert.False(manager.IsGamePaused);

        manager.Pause(true, first);
        manager.Pause(true, second);
        // A sender counts once however often it asks. With a plain counter, three requests and two
        // releases would leave the game paused at the end.
        manager.Pause(true, second);
        manager.Pause(false, first);
        Assert.True(manager.IsGamePaused);

        // A release from a sender that never asked must change nothing.
        manager.Pause(false, new object());
        Assert.True(manager.IsGamePaused);

        manager.Pause(false, second);
        Assert.False(manager.IsGamePaused);
    }

    [Fact]
    public void AnInterstitialPausesTheGameUntilItCloses()
    {
        Application.IsEditor = true;
        // Set ahead of the one-second step below, so that a lower limit on frame time does not
        // shorten it.
        Time.MaximumDeltaTime = 1f;
        GameManager manager = run.StartToMenu();
        var ads = Assert.IsType<AdvertisingManager>(FrameworkServices.AdvertisingManager);
        run.Host.Step(1f);

        // Interstitials start after the first level.
        ServicesHub.Instance.PlayerDataService.CompleteLevel();
        var results = new List<AdActionResultType>();
        ads.TryShowAdByModule(AdModule.Interstitial, GameManager.DefaultInterstitialPlacement, results.Add);
        run.Host.Step(0.1f);
        // The results gathered so far are the failure message, so a refused advert shows its
        // reason.
        Assert.True(ads.IsFullScreenAdShowing, string.Join(", ", results));
        Assert.True(manager.IsGamePaused);

        // Closes the simulated advert through its own button. The pause must end with it, and the
        // callback must have reported Skip exactly once.
        AdvertisingEditorCanvas.Prefab.Instance!.CloseButton!.OnClick.Invoke();
        run.Host.Step(0.1f);
        Assert.False(manager.IsGamePaused);
        Assert.Equal([AdActionResultType.Skip], results);
    }

    [Fact]
    public void OnlyTheSimpleAndTheBigChestFollowAResult()
    {
        GameManager manager = run.StartToMenu();

        // None must be refused by parameter name, and the refusal must leave the manager able to
        // give the simple chest next.
        Assert.Throws<ArgumentOutOfRangeException>("lootboxType", () => manager.GiveAfterResultLootbox(LootboxType.None));
        manager.GiveAfterResultLootbox(LootboxType.Simple);

        Assert.Equal(ScreenType.Reward, Assert.Single(ActiveScreens).ScreenType);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void VerticalSyncIsSwitchedOffUnlessTheSceneKeepsIt(bool enableVSync, int expected)
    {
        // Starts from 1, so a 0 afterwards can only come from the manager switching it off.
        Application.VSyncCount = 1;
        var managerObject = new GameObject(nameof(GameManager));
        // The object is inactive while the component is added, which holds back the manager's
        // start-up until EnableVSync has been set.
        managerObject.SetActive(false);
        GameManager manager = managerObject.AddComponent<GameManager>();
        manager.EnableVSync = enableVSync;

        managerObject.SetActive(true);

        Assert.Equal(expected, Application.VSyncCount);
        // Start-up goes on after activation, so the test waits for the menu before the run is
        // disposed.
        Assert.True(run.Host.RunUntil(() => manager.GameState == GameStateType.Menu, GameSceneRun.Wait));
    }

    private void OnWillChange(GameManager manager, GameStateType state) => events.Add($"will {manager.GameState}->{state}");

    private void OnChanged(GameManager manager) => events.Add($"changed {manager.GameState}");
}
