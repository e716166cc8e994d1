/*
 * Uses the UA cheats in the full game scene, with the real manager and services, and clicks on
 * through the screens that follow. GameSceneRun starts the scene, advances its time and collects
 * the log messages that are searched at the end. Shown fetches the current screen and fails unless
 * exactly one is active and has the expected type.
 */
using Anvilory.Game.Core.Handles;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Level;
using Anvilory.Game.Shell.Screens;
using Anvilory.Game.Shell.Screens.Result;
using Anvilory.Game.Shell.Screens.Reward;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Ua;
using Anvilory.Game.Shell.Ua.Widgets;
using Anvilory.Game.Tests.Content;

namespace Anvilory.Game.Tests.Shell.Ua;

/// <summary>The UA cheats leave the game in a state it can leave, with a whole sword.</summary>
public sealed class UaCheatsTests : IDisposable
{
    private readonly GameSceneRun run = new();

    public void Dispose() => run.Dispose();

    private static T Shown<T>()
        where T : ScreenBase =>
        Assert.IsType<T>(Assert.Single(((ScreenServiceImpl)ServicesHub.Instance.ScreenService).ActiveScreens));

    [Fact]
    public void TheBigChestOpenedWithTooFewStarsOpensAndLeavesForTheCustomer()
    {
        GameManager manager = run.StartToMenu();
        Assert.Equal(0, ServicesHub.Instance.Reward.BigLootboxCollector.GetStars());

        LootboxImpl.Open(GameStateType.LootboxBig);
        run.Host.Step();
        RewardScreen reward = Shown<RewardScreen>();
        reward.OpenFreeButton!.OnClick.Invoke();
        // Both conditions are needed: before the card exists, no reveal may be running yet, and
        // that alone would end the wait too early.
        Assert.True(run.Host.RunUntil(() => reward.Card != null && !reward.IsRevealRunning, 300));
        reward.AllScreenButton!.OnClick.Invoke();

        Assert.Equal(GameStateType.ClientGetSword, manager.GameState);
        Assert.Equal(1, ServicesHub.Instance.Reward.BigLootboxCollector.GetCollectionsCount());
        Assert.DoesNotContain(run.Messages, m => m.Level == LogLevel.Error);
    }

    [Fact]
    public void WinningALevelWhileGrindingHandsOverASwordWithItsHandle()
    {
        GameManager manager = run.StartToMenu();
        ServicesHub.Instance.LevelService.Restart();
        manager.SetGameState(GameStateType.InGame);
        run.Host.RunSeconds(2f);
        // Confirms that the sword has no handle while grinding, even an inactive one. Without this
        // the final check could pass on a handle that was there from the start.
        Assert.Null(ServicesHub.Instance.LevelService.ActiveLevel!.SwordRoot!.GetComponentInChildren<ClientHandRoot>(true));

        ((MiscImpl)ServicesHub.Instance.UaService.Misc).ClickWinLevel();
        // Gives the result screen time to appear; its button then hands the sword to the client,
        // where the handle is looked for.
        run.Host.RunSeconds(1f);
        Shown<ResultScreen>().NextLevelButton!.OnClick.Invoke();
        run.Host.Step();

        GameObject sword = ServicesHub.Instance.Client.Sword!;
        Assert.NotNull(sword.GetComponentInChildren<ClientHandRoot>(true));
        Assert.DoesNotContain(run.Messages, m => m.Message == ResultScreen.NoHandRootError);
        Assert.NotEqual(GameStateType.Cut, manager.GameState);
    }
}
