/*
 * Follows the road from a won level through the result screen and a chest to the customer, in a
 * full run of the game scene. ToResult and ToBigChest drive the game manager through its states up
 * to the result or the big chest, and Shown fetches the one active screen as the expected type.
 * From there the tests press buttons, play rewarded videos on the mediation overlay and change the
 * A/B record. They then compare money, stars, collection counts and game state, mostly to prove
 * that a chest is collected once and at the right moment.
 */
using Anvilory.Framework.Ads.Manager;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Ads;
using Anvilory.Game.Shell.Collections;
using Anvilory.Game.Shell.Cut;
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

    /// <summary>
    /// Asserts as well as fetches: it fails unless exactly one screen is active and its type is
    /// exactly T, not a subclass.
    /// </summary>
    private static T Shown<T>()
        where T : ScreenBase =>
        Assert.IsType<T>(Assert.Single(((ScreenServiceImpl)ServicesHub.Instance.ScreenService).ActiveScreens));

    /// <summary>
    /// Passes through InGame to Result and leaves two seconds for the result screen to settle. The
    /// callback runs in the menu, before the level starts, so a test can change settings that are
    /// read later on the way.
    /// </summary>
    private GameManager ToResult(Action? atMenu = null)
    {
        GameManager manager = run.StartToMenu();
        atMenu?.Invoke();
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
        // Level and money are noted once the result is up, so the later differences come from Next
        // and the chest alone.
        int level = ServicesHub.Instance.PlayerDataService.CurrentLevel;
        int money = ServicesHub.Instance.CurrencyService.GetMoney();
        ResultScreen result = Shown<ResultScreen>();

        // With every rare and exclusive sword of the collection unlocked, the chest can only pay money: the draw is known.
        int collection = ServicesHub.Instance.CollectionsService.SelectedCollectionPlace.collectionIndex;
        foreach (CollectionSwordQuality quality in new[] { CollectionSwordQuality.Rare, CollectionSwordQuality.Exclusive })
        {
            for (int i = 0; i < DataHub.Instance.Collections.GetCollectionData(collection).GetSwordsCount(quality); i++)
            {
                // Each place is written to the player's prefs, the store from which the draw
                // learns what is already unlocked.
                new SwordPrefsStorage(new CollectionPlace(collection, quality, i), ServicesHub.Instance.PrefsService).UnlockSword();
            }
        }

        // Fails unless the simple chest holds exactly one money item, as the payment worked out
        // below rests on that single share.
        float share = Assert.IsType<MoneyItemDef>(Assert.Single(DataHub.Instance.Lootboxes.GetData(LootboxType.Simple).WeightedItems, w => w.ItemDef is MoneyItemDef).ItemDef).LevelMaxMoneyMultiplier;
        // The expected payment is taken before Next is pressed and the chest collected. The cast
        // drops the fraction, so a product of 12.9 would count as 12.
        int paid = (int)(ServicesHub.Instance.Reward.SimpleLootboxCollector.GetRewardMultiplier() * MoneyItemDef.GetRewardMoney(share, ServicesHub.Instance.CutService.GetMaxRewardMoney()));
        // With a payment of zero the money check further down would pass even if the chest paid
        // nothing.
        Assert.True(paid > 0);

        result.NextLevelButton!.OnClick.Invoke();
        // The second press must not count: the level rises by one, not two.
        result.NextLevelButton.OnClick.Invoke();
        Assert.Equal(GameStateType.LootboxSimple, manager.GameState);
        Assert.Equal(level + 1, ServicesHub.Instance.PlayerDataService.CurrentLevel);
        Assert.NotNull(ServicesHub.Instance.Client.Sword);
        run.Host.Step();

        // With the record's defaults the simple chest needs a video.
        RewardScreen reward = Shown<RewardScreen>();
        Assert.False(reward.OpenFreeButtonRoot!.ActiveSelf);
        Assert.True(reward.AdsButtonRoot!.ActiveSelf);
        // A video has to be loaded first, since a press before that only leaves a request waiting.
        Assert.True(run.Host.RunUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, AdvertisingPlacements.Reward), GameSceneRun.Wait));

        reward.AdsButton!.OnClick.Invoke();
        run.Host.Step();
        MediationAdOverlay overlay = Assert.IsType<MediationAdOverlay>(MediationSdk.CurrentFullScreenAd);
        // Lets the countdown run out before the ad is closed, so the reward has been earned.
        run.Host.RunSeconds(MediationStandInSettings.Instance.rewardedDurationSeconds + 0.5f);
        overlay.PressClose();
        Assert.True(run.Host.RunUntil(() => reward.Card != null, GameSceneRun.Wait));

        // The chest was collected once and its money paid once, as its card says.
        Assert.Equal(1, ServicesHub.Instance.Reward.SimpleLootboxCollector.LootboxIndex);
        MoneyCard card = Assert.IsType<MoneyCard>(reward.Card!.GetComponent<MoneyCard>());
        // A double payment would show here as twice the paid sum.
        Assert.Equal(money + paid, ServicesHub.Instance.CurrencyService.GetMoney());
        Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), card.QuantityText!.Value);
        // Gives the reveal time to finish, so the press that follows leaves the screen instead of
        // meeting a running reveal.
        run.Host.RunSeconds(2f);
        Assert.False(reward.IsRevealRunning);

        reward.AllScreenButton!.OnClick.Invoke();
        // A second press on a screen that is already leaving must not move the game on from the
        // customer.
        reward.AllScreenButton.OnClick.Invoke();
        Assert.Equal(GameStateType.ClientGetSword, manager.GameState);
        Assert.Contains(run.Messages, m => m.Message == "Set state - ClientGetSword");
    }

    // The reward arrives at the end of the video's countdown, while the ad is still on screen: the chest waits for its close.
    [Fact]
    public void ARewardedChestStaysShutBehindTheAdAndItsRevealStartsWhenTheAdCloses()
    {
        GameManager manager = ToResult();
        var ads = Assert.IsType<AdvertisingManager>(FrameworkServices.AdvertisingManager);
        Shown<ResultScreen>().NextLevelButton!.OnClick.Invoke();
        run.Host.Step();
        RewardScreen reward = Shown<RewardScreen>();
        Assert.True(run.Host.RunUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, AdvertisingPlacements.Reward), GameSceneRun.Wait));

        reward.AdsButton!.OnClick.Invoke();
        run.Host.Step();
        MediationAdOverlay overlay = Assert.IsType<MediationAdOverlay>(MediationSdk.CurrentFullScreenAd);
        // Goes a second past the countdown and leaves the ad open: the close button is there, but
        // the card, the reveal and the collected count must all be untouched.
        run.Host.RunSeconds(MediationStandInSettings.Instance.rewardedDurationSeconds + 1f);
        Assert.True(overlay.IsCloseButtonShown);
        Assert.Null(reward.Card);
        Assert.False(reward.IsRevealRunning);
        Assert.Equal(0, ServicesHub.Instance.Reward.SimpleLootboxCollector.LootboxIndex);

        overlay.PressClose();
        Assert.True(run.Host.RunUntil(() => reward.IsRevealRunning, 5));
        Assert.Null(MediationSdk.CurrentFullScreenAd);
        Assert.Equal(1, ServicesHub.Instance.Reward.SimpleLootboxCollector.LootboxIndex);
        // Opening the chest starts its reveal but does not leave it; the state changes only when
        // the player dismisses the screen.
        Assert.Equal(GameStateType.LootboxSimple, manager.GameState);
    }

    [Fact]
    public void DecliningTheBigChestStillCollectsItOnceAndSurplusStarsCarryOver()
    {
        GameManager manager = run.StartToMenu();
        var record = FrameworkServices.AbTestService!.GetTestData<AbTestData>()!;
        // Set before the level is played, because the record has to be in place when the result
        // chooses and sets up the chest.
        record.lootboxBigRewardSettings = AbTestRewardSettingsDefFactory.CreateFixed(RewardedVideoShowingAdsState.Rewarded);
        BigLootboxCollector big = ServicesHub.Instance.Reward.BigLootboxCollector;
        // One star more than the chest costs, so the surplus that must survive is exactly 1.
        RewardScreen reward = ToBigChest(manager, big.GetTarget() + 1);
        int money = ServicesHub.Instance.CurrencyService.GetMoney();

        // In video mode the big chest offers the video and a decline, no free opening.
        Assert.False(reward.OpenFreeButtonRoot!.ActiveSelf);
        Assert.True(reward.AdsButtonRoot!.ActiveSelf);
        reward.NoThanks!.Button!.OnClick.Invoke();
        // A second decline must not collect again, or the star and collection counts below would
        // be off.
        reward.NoThanks.Button.OnClick.Invoke();

        // Declined: nothing given, the chest's stars spent once and the surplus kept.
        Assert.Equal(1, big.GetStars());
        Assert.Equal(1, big.GetCollectionsCount());
        Assert.Equal(money, ServicesHub.Instance.CurrencyService.GetMoney());
        Assert.Null(reward.Card);
        Assert.Equal(GameStateType.ClientGetSword, manager.GameState);
    }

    [Fact]
    public void TheBigChestStillOpensWhenThePlayersDataWasErasedWhileItWasUp()
    {
        GameManager manager = run.StartToMenu();
        BigLootboxCollector big = ServicesHub.Instance.Reward.BigLootboxCollector;
        // Exactly the target, so the chest appears with no star to spare.
        RewardScreen reward = ToBigChest(manager, big.GetTarget());

        // The UA menu's "Сбросить данные" while the chest is up.
        ServicesHub.Instance.PrefsService.DeleteAll();
        reward.OpenFreeButton!.OnClick.Invoke();

        // The run's messages are searched because an exception inside the click may end up in the
        // log rather than in the test.
        Assert.DoesNotContain(run.Messages, m => m.Message.Contains("Exception", StringComparison.Ordinal));
        Assert.True(reward.IsRevealRunning);
        // Spending from an erased count must leave 0 stars, not a negative number, and the opening
        // is not counted as a collection either.
        Assert.Equal(0, big.GetStars());
        Assert.Equal(0, big.GetCollectionsCount());
        // The reveal is still running here, and the press leaves for the customer all the same.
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
        // The button is locked while its request waits, so the player cannot ask twice, but
        // declining stays possible.
        Assert.False(reward.AdsButton.Interactable);

        reward.NoThanks!.Button!.OnClick.Invoke();
        reward.NoThanks.Button.OnClick.Invoke();
        Assert.Equal(1, simple.LootboxIndex);
        Assert.Equal(GameStateType.ClientGetSword, manager.GameState);
        // Destruction takes effect with the frame. Once the screen is gone its request must be
        // gone too, or a video could still play for a closed chest.
        run.Host.Step();
        Assert.False(reward.IsAlive());
        Assert.False(requests.HasPendingRequest);
    }

    [Fact]
    public void WithTheSimpleChestDisabledNextSkipsItAndGoesToTheCustomer()
    {
        // The chest that follows is chosen when the result shows.
        GameManager manager = ToResult(() =>
        {
            var record = FrameworkServices.AbTestService!.GetTestData<AbTestData>()!;
            // Changed in the menu, through the callback, so the record already says None by the
            // time the result shows.
            record.lootboxSimpleRewardSettings = AbTestRewardSettingsDefFactory.CreateFixed(RewardedVideoShowingAdsState.None);
        });

        Shown<ResultScreen>().NextLevelButton!.OnClick.Invoke();

        Assert.Equal(GameStateType.ClientGetSword, manager.GameState);
        // The skipped chest still counts as collected, although no reward screen was shown for it.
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
        // Sets the open screen up again with null in place of the placement, on a chest that needs
        // a video.
        reward.Initialize(LootboxType.Simple, AfterResultLootboxFactory.CreateLootbox(LootboxType.Simple), null!, new SetGameStateCloseBehaviour(GameStateType.ClientGetSword));

        // Called directly rather than through a button, so the exception reaches the assert. The
        // checks after it show that the refusal comes before money, count, card or state change.
        Assert.Throws<InvalidOperationException>(reward.OpenChest);

        Assert.Equal(money, ServicesHub.Instance.CurrencyService.GetMoney());
        Assert.Equal(0, ServicesHub.Instance.Reward.SimpleLootboxCollector.LootboxIndex);
        Assert.Null(reward.Card);
        Assert.Equal(GameStateType.LootboxSimple, manager.GameState);
    }

    // A level won with the given stars on the big collector, then Next: the big chest's screen.
    private RewardScreen ToBigChest(GameManager manager, int stars)
    {
        // The stars must be there before the result shows, since that is when the following chest
        // is chosen; fewer than the target would not lead to the big one.
        ServicesHub.Instance.Reward.BigLootboxCollector.AddStars(stars);
        manager.SetGameState(GameStateType.InGame);
        run.Host.Step();
        manager.SetGameState(GameStateType.Result);
        run.Host.RunSeconds(1f);
        Shown<ResultScreen>().NextLevelButton!.OnClick.Invoke();
        Assert.Equal(GameStateType.LootboxBig, manager.GameState);
        run.Host.Step();
        return Shown<RewardScreen>();
    }
}
