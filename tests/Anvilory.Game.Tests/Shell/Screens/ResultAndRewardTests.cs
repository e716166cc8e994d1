using Anvilory.Framework.Ads.Manager;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Ads;
using Anvilory.Game.Shell.Rewards;
using Anvilory.Game.Shell.Screens;
using Anvilory.Game.Shell.Screens.Result;
using Anvilory.Game.Shell.Screens.Reward;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Tests.Content;
using Anvilory.Platform.Mediation;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Tests.Shell.Screens;

public sealed class ResultAndRewardTests : IDisposable
{
    private readonly GameSceneRun run = new();

    public void Dispose() => run.Dispose();

    private static T Shown<T>()
        where T : ScreenBase =>
        Assert.IsType<T>(Assert.Single(((ScreenServiceImpl)ServicesHub.Instance.ScreenService).ActiveScreens));

    private GameManager ToResult()
    {
        GameManager manager = run.StartToMenu();
        manager.SetGameState(GameStateType.InGame);
        run.Host.Step();
        manager.SetGameState(GameStateType.Result);
        run.Host.RunSeconds(2f);
        return manager;
    }

    [Fact]
    public void NextLeadsThroughAChestOpenedByARewardedVideoToTheCustomer()
    {
        GameManager manager = ToResult();
        var ads = Assert.IsType<AdvertisingManager>(FrameworkServices.AdvertisingManager);
        int level = ServicesHub.Instance.PlayerDataService.CurrentLevel;
        int money = ServicesHub.Instance.CurrencyService.GetMoney();
        ResultScreen result = Shown<ResultScreen>();

        result.NextLevelButton!.OnClick.Invoke();
        result.NextLevelButton.OnClick.Invoke();
        Assert.Equal(GameStateType.LootboxSimple, manager.GameState);
        Assert.Equal(level + 1, ServicesHub.Instance.PlayerDataService.CurrentLevel);
        Assert.NotNull(ServicesHub.Instance.Client.Sword);
        run.Host.Step();

        // With the record's defaults the simple chest needs a video.
        RewardScreen reward = Shown<RewardScreen>();
        Assert.False(reward.OpenFreeButtonRoot!.ActiveSelf);
        Assert.True(reward.AdsButtonRoot!.ActiveSelf);
        Assert.True(run.Host.RunUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, AdvertisingPlacements.Reward), GameSceneRun.Wait));

        reward.AdsButton!.OnClick.Invoke();
        run.Host.Step();
        MediationAdOverlay overlay = Assert.IsType<MediationAdOverlay>(MediationSdk.CurrentFullScreenAd);
        run.Host.RunSeconds(MediationStandInSettings.Instance.rewardedDurationSeconds + 0.5f);
        overlay.PressClose();
        Assert.True(run.Host.RunUntil(() => reward.Card != null, GameSceneRun.Wait));

        // The chest was collected once and its item paid.
        Assert.Equal(1, ServicesHub.Instance.Reward.SimpleLootboxCollector.LootboxIndex);
        Assert.True(reward.Card!.GetComponent<MoneyCard>() != null || reward.Card.GetComponent<SwordCard>() != null);
        Assert.True(ServicesHub.Instance.CurrencyService.GetMoney() >= money);
        run.Host.RunSeconds(2f);
        Assert.False(reward.IsRevealRunning);

        reward.AllScreenButton!.OnClick.Invoke();
        reward.AllScreenButton.OnClick.Invoke();
        Assert.Equal(GameStateType.ClientGetSword, manager.GameState);
        Assert.Contains(run.Messages, m => m.Message == "Set state - ClientGetSword");
    }

    [Fact]
    public void DecliningTheBigChestStillCollectsItOnceAndSurplusStarsCarryOver()
    {
        GameManager manager = run.StartToMenu();
        BigLootboxCollector big = ServicesHub.Instance.Reward.BigLootboxCollector;
        big.AddStars(big.GetTarget() + 1);
        manager.SetGameState(GameStateType.InGame);
        run.Host.Step();
        manager.SetGameState(GameStateType.Result);
        run.Host.RunSeconds(1f);

        Shown<ResultScreen>().NextLevelButton!.OnClick.Invoke();
        Assert.Equal(GameStateType.LootboxBig, manager.GameState);
        run.Host.Step();
        RewardScreen reward = Shown<RewardScreen>();

        // The big chest is free by default: no video button, no decline.
        Assert.True(reward.OpenFreeButtonRoot!.ActiveSelf);
        Assert.False(reward.AdsButtonRoot!.ActiveSelf);
        reward.OpenFreeButton!.OnClick.Invoke();
        reward.OpenFreeButton.OnClick.Invoke();
        Assert.Equal(1, big.GetStars());
        Assert.Equal(1, big.GetCollectionsCount());

        // A tap during the reveal completes it and leaves.
        Assert.True(reward.IsRevealRunning);
        reward.AllScreenButton!.OnClick.Invoke();
        Assert.False(reward.IsRevealRunning);
        Assert.Equal(GameStateType.ClientGetSword, manager.GameState);
    }

    [Fact]
    public void TheBigChestStillOpensWhenThePlayersDataWasErasedWhileItWasUp()
    {
        GameManager manager = run.StartToMenu();
        BigLootboxCollector big = ServicesHub.Instance.Reward.BigLootboxCollector;
        big.AddStars(big.GetTarget());
        manager.SetGameState(GameStateType.InGame);
        run.Host.Step();
        manager.SetGameState(GameStateType.Result);
        run.Host.RunSeconds(1f);
        Shown<ResultScreen>().NextLevelButton!.OnClick.Invoke();
        Assert.Equal(GameStateType.LootboxBig, manager.GameState);
        run.Host.Step();
        RewardScreen reward = Shown<RewardScreen>();

        // The UA menu's "Сбросить данные" while the chest is up.
        ServicesHub.Instance.PrefsService.DeleteAll();
        reward.OpenFreeButton!.OnClick.Invoke();

        Assert.DoesNotContain(run.Messages, m => m.Message.Contains("Exception", StringComparison.Ordinal));
        Assert.True(reward.IsRevealRunning);
        Assert.Equal(0, big.GetStars());
        Assert.Equal(0, big.GetCollectionsCount());
        reward.AllScreenButton!.OnClick.Invoke();
        Assert.Equal(GameStateType.ClientGetSword, manager.GameState);
    }

    [Fact]
    public void NoThanksCollectsThePaidChestOnceAndADestroyedScreenDropsItsPendingVideo()
    {
        GameManager manager = ToResult();
        Shown<ResultScreen>().NextLevelButton!.OnClick.Invoke();
        run.Host.Step();
        RewardScreen reward = Shown<RewardScreen>();
        SimpleLootboxCollector simple = ServicesHub.Instance.Reward.SimpleLootboxCollector;

        // The stand-in has no video loaded yet: the request waits.
        reward.AdsButton!.OnClick.Invoke();
        RequestVideoShowController requests = RequestVideoShowController.Instance!;
        Assert.True(requests.HasPendingRequest);
        Assert.False(reward.AdsButton.Interactable);

        reward.NoThanks!.Button!.OnClick.Invoke();
        reward.NoThanks.Button.OnClick.Invoke();
        Assert.Equal(1, simple.LootboxIndex);
        Assert.Equal(GameStateType.ClientGetSword, manager.GameState);
        run.Host.Step();
        Assert.False(reward.IsAlive());
        Assert.False(requests.HasPendingRequest);
    }

    [Fact]
    public void WithTheSimpleChestDisabledNextSkipsItAndGoesToTheCustomer()
    {
        GameManager manager = ToResult();
        var record = FrameworkServices.AbTestService!.GetTestData<Anvilory.Game.Shell.AbTests.AbTestData>()!;
        record.lootboxSimpleRewardSettings = Anvilory.Game.Shell.AbTests.AbTestRewardSettingsDefFactory.CreateFixed(RewardedVideoShowingAdsState.None);

        Shown<ResultScreen>().NextLevelButton!.OnClick.Invoke();

        Assert.Equal(GameStateType.ClientGetSword, manager.GameState);
        Assert.Equal(1, ServicesHub.Instance.Reward.SimpleLootboxCollector.LootboxIndex);
    }

    [Fact]
    public void APaidChestWithoutItsPlacementIsRefusedBeforeAnythingIsGiven()
    {
        GameManager manager = ToResult();
        Shown<ResultScreen>().NextLevelButton!.OnClick.Invoke();
        run.Host.Step();
        RewardScreen reward = Shown<RewardScreen>();
        int money = ServicesHub.Instance.CurrencyService.GetMoney();
        reward.Initialize(LootboxType.Simple, AfterResultLootboxFactory.CreateLootbox(LootboxType.Simple), null!, new SetGameStateCloseBehaviour(GameStateType.ClientGetSword));

        Assert.Throws<InvalidOperationException>(reward.OpenChest);

        Assert.Equal(money, ServicesHub.Instance.CurrencyService.GetMoney());
        Assert.Equal(0, ServicesHub.Instance.Reward.SimpleLootboxCollector.LootboxIndex);
        Assert.Null(reward.Card);
        Assert.Equal(GameStateType.LootboxSimple, manager.GameState);
    }
}
