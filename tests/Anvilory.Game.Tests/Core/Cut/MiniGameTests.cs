/*
 * Checks the cutting mini game in two ways: static rules for drop times and reward, and whole runs
 * inside a GameSceneRun. The scene tests reach the mini game screen, then alternate button clicks
 * with host steps and read the outcome from the screen, the game manager and the services.
 * ServicesHub.Instance is shared static state, so the scene tests read it only after the run has
 * started. Each run is disposed when its test ends.
 */
using Anvilory.Game.Core.Cut;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Level;
using Anvilory.Game.Shell.Screens;
using Anvilory.Game.Shell.Screens.MiniGame;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Tests.Content;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Tests.Core.Cut;

public sealed class MiniGameTests
{
    [Fact]
    public void TheDropScheduleSpreadsTheTemplatesOverTheTimeFirstAtOnce()
    {
        // Null templates are enough, because only their number counts here: 10 seconds over 4
        // templates gives a gap of 2.5. Times are on the countdown, so the first drop carries the
        // full 10.
        var prefabs = new GameObject?[] { null, null, null, null };

        List<MiniGameCutSpawnObjects.SpawnObject>? schedule = MiniGameCutSpawnObjects.BuildSchedule(prefabs, 10f);

        Assert.Equal([10f, 7.5f, 5f, 2.5f], schedule!.Select(s => s.SpawnTime));
        // No templates gives null and not an empty list, so a caller has to allow for null.
        Assert.Null(MiniGameCutSpawnObjects.BuildSchedule([], 10f));
    }

    /// <summary>
    /// The division by 20 comes first and drops its remainder: 110 / 20 = 5 and 7 hits pay 35,
    /// while 19 / 20 = 0 pays nothing for any hits. The coefficient comes last, and 35 * 1.5 = 52.5
    /// ends as 52.
    /// </summary>
    [Theory]
    [InlineData(7, 110, 1f, 35)]
    [InlineData(0, 110, 1f, 0)]
    [InlineData(9, 19, 1f, 0)]
    [InlineData(7, 110, 1.5f, 52)]
    public void TheRewardIsHitsTimesATwentiethOfTheLevelsMaximum(int hits, int max, float coefficient, int expected) =>
        Assert.Equal(expected, MiniGameCutScreen.ComputeReward(hits, max, coefficient));

    [Fact]
    public void AMiniGameFromStartToGetPaysItsRewardOnceAndGravityComesBackAfterIt()
    {
        using var run = new GameSceneRun();
        MiniGameCutScreen screen = EnterMiniGameOfALevel(run, out GameManager manager);
        ServicesHub hub = ServicesHub.Instance;
        AbTestData record = FrameworkServices.AbTestService!.GetTestData<AbTestData>()!;
        Assert.Equal(new Vector3(0f, record.gravitationMiniGameCut, 0f), Physics.Gravity);
        Assert.Equal(MiniGameCutScreenType.Start, screen.ScreenTypeNow);
        Assert.True(screen.StartButtonFree!.Interactable);
        MiniGameCutSpawnObjects spawner = hub.CutService.MiniGameCut.Spawner!;
        // Counted before the start click, since the spawner takes entries off this list as it
        // drops them.
        int drops = spawner.Objects!.Count;

        screen.StartButtonFree.OnClick.Invoke();
        Assert.Equal(MiniGameCutScreenType.Game, screen.ScreenTypeNow);
        run.Host.Step();
        run.Host.Step();

        // One drop a frame at most: the first is due at once, so is nothing else yet.
        Assert.Equal(drops - 1, spawner.Objects?.Count ?? 0);
        SwordCut sword = hub.CutService.SwordCut!;
        // Sets the hit count directly instead of swinging the sword; the reward below is worked
        // out from this 7.
        sword.CutNumber = 7;
        // The time limit turns a countdown that never ends into a failed test instead of a hang.
        Assert.True(run.Host.RunUntil(() => screen.ScreenTypeNow == MiniGameCutScreenType.Result, TimeSpan.FromSeconds(30)));
        Assert.Equal(0f, hub.CutService.MiniGameCut.Timer!.Time);
        Assert.False(hub.CutService.MiniGameCut.Timer.IsStart);
        // The result is a stage of the same screen, so the game state must not have moved on yet.
        Assert.Equal(GameStateType.MiniGameCut, manager.GameState);

        // The expected value uses the level's own maximum and the record's coefficient, so the
        // test still holds when that data changes.
        int reward = MiniGameCutScreen.ComputeReward(7, Anvilory.Game.Shell.Cut.CutServiceExtension.GetMaxRewardMoney(hub.CutService), record.coefficientMiniGameCutRewardMoney);
        Assert.Equal(reward, screen.RewardMoney);
        Assert.Equal(reward.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.RewardMoneyCountText!.Value);
        // Both values are read before the click that changes them.
        int money = hub.CurrencyService.GetMoney();
        int miniGame = hub.PlayerDataService.CurrentMiniGameCut;

        screen.GetButton!.OnClick.Invoke();
        // The second click must change nothing: money rises by one reward and the mini game index
        // by one.
        screen.GetButton.OnClick.Invoke();
        Assert.Equal(money + reward, hub.CurrencyService.GetMoney());
        Assert.Equal(miniGame + 1, hub.PlayerDataService.CurrentMiniGameCut);

        // Gravity is global, so the mini game's value would leak into later scenes. It is checked
        // after the disposal and one more step.
        hub.CutService.DisposeAll();
        run.Host.Step();
        Assert.Equal(new Vector3(0f, MiniGameCutSpawnObjects.DefaultGravityY, 0f), Physics.Gravity);
    }

    [Fact]
    public void WithoutAMiniGameBuiltItsStartAndSkipDoNothing()
    {
        using var run = new GameSceneRun();
        GameManager manager = run.StartToMenu();
        ServicesHub hub = ServicesHub.Instance;

        // No level, so no mini game is built.
        manager.SetGameState(GameStateType.MiniGameCut);
        run.Host.RunSeconds(1f);
        var screen = Assert.IsType<MiniGameCutScreen>(Assert.Single(((ScreenServiceImpl)hub.ScreenService).ActiveScreens));
        Assert.False(hub.CutService.MiniGameCut.IsCreated);
        Assert.False(screen.StartButtonFree!.Interactable);
        screen.StartButtonFree.OnClick.Invoke();
        Assert.Equal(MiniGameCutScreenType.Start, screen.ScreenTypeNow);

        int miniGame = hub.PlayerDataService.CurrentMiniGameCut;
        // With nothing built, skipping must neither advance the index nor leave the state. The
        // step after it gives a state change the chance to show.
        screen.NoThanks!.Button!.OnClick.Invoke();
        run.Host.Step();
        Assert.Equal(miniGame, hub.PlayerDataService.CurrentMiniGameCut);
        Assert.Equal(GameStateType.MiniGameCut, manager.GameState);
    }

    [Fact]
    public void SkippingABuiltMiniGameActsOnce()
    {
        using var run = new GameSceneRun();
        MiniGameCutScreen screen = EnterMiniGameOfALevel(run, out _);
        ServicesHub hub = ServicesHub.Instance;
        Assert.True(hub.CutService.MiniGameCut.IsCreated);

        int miniGame = hub.PlayerDataService.CurrentMiniGameCut;
        screen.NoThanks!.Button!.OnClick.Invoke();
        // No step runs between the two clicks, so the screen itself has to ignore the second one.
        screen.NoThanks.Button.OnClick.Invoke();
        Assert.Equal(miniGame + 1, hub.PlayerDataService.CurrentMiniGameCut);
    }

    // From the menu into a fresh level and straight on to its mini game; the mini game's screen.
    private static MiniGameCutScreen EnterMiniGameOfALevel(GameSceneRun run, out GameManager manager)
    {
        // The level has to be restarted and entered first, because going straight from the menu to
        // the mini game builds none. Each state change gets one step to take effect, and
        // Assert.Single fails if another screen is still active.
        manager = run.StartToMenu();
        ServicesHub.Instance.LevelService.Restart();
        manager.SetGameState(GameStateType.InGame);
        run.Host.Step();
        manager.SetGameState(GameStateType.MiniGameCut);
        run.Host.Step();
        return Assert.IsType<MiniGameCutScreen>(Assert.Single(((ScreenServiceImpl)ServicesHub.Instance.ScreenService).ActiveScreens));
    }
}
