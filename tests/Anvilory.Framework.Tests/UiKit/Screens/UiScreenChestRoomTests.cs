/*
 * Tests the nine-chest room: spending keys, the order of prizes, the offers made once keys run
 * out, and closing. The constructor registers the services, builds the screen and its chest
 * template from plain objects, and toggles the screen so that it hooks up its buttons. Each test
 * sets the keys, calls Start, runs 1.5 seconds so that the opening animation is over, and then
 * taps chests. Claimed prizes gather in a list and closings in a counter, both filled by the
 * callbacks that Start passes.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.FrameworkServices;
using Anvilory.Framework.Tests.Foundation.Util;
using Anvilory.Framework.UiKit.Ads;
using Anvilory.Framework.UiKit.Chests;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.RewardedVideo;
using Anvilory.Framework.UiKit.Screens;

namespace Anvilory.Framework.Tests.UiKit.Screens;

public sealed class UiScreenChestRoomTests : IDisposable
{
    /// <summary>
    /// One step at 60 frames a second; the waits below are counted in these steps.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly StatisticsManager statistics = new();
    private readonly RecordingUiAdsController ads = new();
    private readonly UiScreenChestRoom screen;
    private readonly RewardedVideoAdvertisingButton videoButton;
    private readonly List<ChestPrize> claimed = [];
    private int hides;

    public UiScreenChestRoomTests()
    {
        // The services are registered before the screen is made, so they can be found from its
        // first moment on.
        Services.CreateServiceSingleton<IStatisticsManager, StatisticsManager>(statistics);
        Services.CreateServiceSingleton<IUiAdsController, RecordingUiAdsController>(ads);

        screen = UiKitFixtures.Item<UiScreenChestRoom>(UiScreenType.ChestRoom);
        Transform root = screen.Transform;
        screen.chestTransform = Child(root, "Chests").Transform;
        screen.chestItem = ChestTemplate();
        screen.buttonsRoot = Child(root, "Buttons");
        videoButton = KitWidgets.VideoButton<RewardedVideoAdvertisingButton>(screen.buttonsRoot.Transform, "Video");
        screen.rewardVideoAdvertisingButton = videoButton;
        screen.noThanksGroup = Child(screen.buttonsRoot.Transform, "NoThanks").AddComponent<CanvasGroup>();
        screen.rewardPanel = Child(root, "RewardPanel");
        // Starts hidden, so a test that sees the panel active knows that a best prize opened it.
        screen.rewardPanel.SetActive(false);
        screen.rewardIcon = Child(screen.rewardPanel.Transform, "Icon").AddComponent<Image>();
        screen.bestPrizeIcon = Child(root, "BestIcon").AddComponent<Image>();
        screen.getButton = Child(screen.rewardPanel.Transform, "Get").AddComponent<Button>();
        screen.moneyWidget = KitWidgets.Money(root);

        GameObject panelObject = Child(root, "Keys");
        KeysPanel panel = panelObject.AddComponent<KeysPanel>();
        panel.canvasGroup = panelObject.AddComponent<CanvasGroup>();
        // Three icons match the three keys that one watched video gives.
        panel.keyIcons = [.. Enumerable.Range(0, 3).Select(i => Child(panelObject.Transform, "Key" + i).AddComponent<Image>()!)];
        screen.keysPanel = panel;

        // The fields are filled after the screen was created, so switching it off and on reruns
        // its enabling step with all of them set.
        screen.GameObject.SetActive(false);
        screen.GameObject.SetActive(true);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TwoKeysOpenTwoChestsThenTheVideoAndALateNoThanksAreOffered()
    {
        statistics.CurrentKeysCount = 2;
        statistics.SoftCurrency = 70;
        Start(Prizes(), 4);
        Run(1.5f);
        Assert.True(screen.keysPanel!.GameObject.ActiveSelf);
        Assert.Equal(2, screen.keysPanel.ActiveKeysCount);
        Assert.False(screen.buttonsRoot!.ActiveSelf);
        Assert.Equal(70, screen.moneyWidget!.MoneyCount);

        // The second tap follows without a frame between them, so keys are spent at the tap and
        // not when the chest has opened.
        Tap(3);
        Assert.Equal(1, screen.keysPanel.ActiveKeysCount);
        Tap(7);
        Assert.Equal(0, statistics.CurrentKeysCount);
        Assert.Equal(0, screen.keysPanel.ActiveKeysCount);
        // Both keys are gone but nothing is claimed yet: the claim comes with the reveal, within
        // the next 1.05 seconds.
        Assert.Empty(claimed);

        Run(1.05f);
        Assert.Equal(2, claimed.Count);
        Assert.True(screen.buttonsRoot.ActiveSelf);
        Assert.Equal("9ChestsReward", videoButton.Placement);
        // The refusal is offered late. It is still invisible 1.95 seconds after the taps and fully
        // visible by 2.4.
        Run(0.9f);
        Assert.Equal(0f, screen.noThanksGroup!.Alpha);
        Assert.False(screen.keysPanel.GameObject.ActiveSelf);
        Run(0.45f);
        Assert.Equal(1f, screen.noThanksGroup.Alpha, 3);
    }

    [Fact]
    public void AWatchedVideoAddsThreeKeysAndHidesTheButtons()
    {
        Start(Prizes(), 0);
        Run(1.5f);
        Assert.True(screen.buttonsRoot!.ActiveSelf);

        // A skipped video gives no keys; the success that follows gives three on the same button.
        videoButton.OnRewardedVideoShow(AdActionResultType.Skip);
        Assert.Equal(0, statistics.CurrentKeysCount);

        videoButton.OnRewardedVideoShow(AdActionResultType.Success);
        Assert.Equal(3, statistics.CurrentKeysCount);
        Assert.False(screen.buttonsRoot.ActiveSelf);
        Assert.True(screen.keysPanel!.GameObject.ActiveSelf);
        Run(1f);
        Assert.Equal(3, screen.keysPanel.ActiveKeysCount);
        Assert.All(screen.keysPanel.keyIcons, k => Assert.Equal(1f, k.Transform.LocalScale.X, 3));
    }

    [Fact]
    public void TheBestPrizeComesAtItsOpeningWhicheverChestIsTappedAndWaitsForGet()
    {
        // Enough keys for every tap, so no offer interrupts the openings.
        statistics.CurrentKeysCount = 9;
        List<ChestPrize> prizes = Prizes();
        Start(prizes, 4);
        Assert.Same(prizes[0].prizeSprite, screen.bestPrizeIcon!.Sprite);
        // Prizes() puts the best first; Start was given index 4, so the screen has moved it there.
        Assert.Equal(ChestPrizeType.Best, screen.ChestScreenItems[4].chestPrizeType);
        Run(1.5f);

        // Chest 4 is left out on purpose: the fifth tap, on chest 6, must still give the prize at
        // index 4.
        foreach (int chest in new[] { 8, 0, 5, 2, 6 })
        {
            Tap(chest);
        }

        Run(1.05f);
        Assert.Equal(5, claimed.Count);
        Assert.Equal(ChestPrizeType.Best, claimed[4].chestPrizeType);
        Assert.True(screen.rewardPanel!.ActiveSelf);
        Assert.Same(prizes[0].prizeSprite, screen.rewardIcon!.Sprite);

        screen.getButton!.OnClick.Invoke();
        Assert.False(screen.rewardPanel.ActiveSelf);
    }

    [Fact]
    public void AKeylessTapAsksForOneInterstitialAndOpensOnlyOnSuccess()
    {
        Start(Prizes(), 0);
        Run(1.5f);

        // The controller refuses at once by default, so the chest stays shut and the progress flag
        // is already cleared.
        Tap(2);
        Assert.Equal(["NineChest"], ads.Requests);
        Assert.False(screen.InInterstitialProgress);
        Assert.Equal(0, screen.OpenedChests);

        // With no answer set, the next request stays open until Complete.
        ads.Answer = null;
        Tap(2);
        // This tap falls while the interstitial is pending and adds no request: the count is two,
        // one refused and one open.
        Tap(4);
        Assert.Equal(2, ads.Requests.Count);
        Assert.True(screen.InInterstitialProgress);

        ads.Complete(AdActionResultType.Success);
        Assert.False(screen.InInterstitialProgress);
        Assert.Equal(1, screen.OpenedChests);
        // The success opens chest 2, whose tap made the request, and not chest 4.
        Assert.False(screen.Chests[2].Button!.Interactable);
    }

    [Fact]
    public void TheNinthRevealHidesTheButtonsAndTheRoomClosesASecondAfterTheBestPrizePanelIsClosed()
    {
        statistics.CurrentKeysCount = 9;
        Start(Prizes(), 0);
        Run(1.5f);
        for (int i = 0; i < 9; i++)
        {
            Tap(i);
        }

        Run(1.05f);
        Assert.Equal(9, claimed.Count);
        Assert.False(screen.buttonsRoot!.ActiveSelf);
        // Two more seconds with the prize panel open don't close the room, so the countdown starts
        // at the Get click.
        Run(2f);
        Assert.Equal(0, hides);

        screen.getButton!.OnClick.Invoke();
        // Copied before the room closes, so the chests can still be checked if the screen empties
        // its own list.
        List<ChestItem> copies = [.. screen.Chests];

        // The two waits bracket the one-second delay: still open after 0.9 seconds, closed once by
        // 1.05.
        Run(0.9f);
        Assert.Equal(0, hides);
        Run(0.15f);
        Assert.Equal(1, hides);
        Assert.All(copies, c => Assert.False(c.IsAlive()));
    }

    [Fact]
    public void ATenPrizeListIsReportedAndItsTenthPrizeIsNeverRevealed()
    {
        // Set before Start, since the message is expected from a debug build.
        Application.IsDebugBuild = true;
        using var log = new LogCapture();
        List<ChestPrize> prizes = Prizes();
        prizes.Add(new ChestPrize(ChestPrizeType.Regular, Picture(), 5, "tenth"));
        statistics.CurrentKeysCount = 9;

        Start(prizes, 0);

        Assert.Contains(UiScreenChestRoom.InvalidPrizesMessage, log.Messages(LogLevel.Error));
        Run(1.5f);
        for (int i = 0; i < 9; i++)
        {
            Tap(i);
        }

        Run(1.05f);
        Assert.Equal(9, claimed.Count);
        // The screen keeps the whole list of ten, but nine chests give nine openings, so index 9
        // is not reached.
        Assert.DoesNotContain(screen.ChestScreenItems[9], claimed);
    }

    [Fact]
    public void NoThanksClosesTheRoomAtOnce()
    {
        Start(Prizes(), 0);
        Run(1.5f);
        List<ChestItem> copies = [.. screen.Chests];

        // Starts the timer by hand, so that the check below shows that the skip stops it.
        videoButton.StartTimerAction();
        videoButton.SkipButton_OnClick();

        Assert.Equal(1, hides);
        Assert.False(videoButton.IsTimerStarted);
        // One frame is stepped because destroyed objects go at the end of a frame, not at the
        // call.
        host.Step(Frame);
        Assert.All(copies, c => Assert.False(c.IsAlive()));
    }

    private static Sprite Picture() => Sprite.Create(new Texture2D(4, 4));

    private static List<ChestPrize> Prizes() =>
        [new ChestPrize(ChestPrizeType.Best, Picture(), 0, "best"), .. Enumerable.Range(1, 8).Select(i => new ChestPrize(ChestPrizeType.Regular, Picture(), i * 10, i))];

    private static GameObject Child(Transform parent, string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent, false);
        return go;
    }

    private static ChestItem ChestTemplate()
    {
        var go = new GameObject("Chest", typeof(RectTransform));
        // The template stays inactive, so it doesn't act as a tenth chest.
        go.SetActive(false);
        ChestItem item = go.AddComponent<ChestItem>();
        item.safe = Child(go.Transform, "Safe").AddComponent<Safe>();
        item.button = go.AddComponent<Button>();
        item.prizeTransform = Child(go.Transform, "Prize").Transform;
        item.prizeIcon = Child(item.prizeTransform, "Icon").AddComponent<Image>();
        item.coinsAmount = Child(item.prizeTransform, "Amount").AddComponent<Text>();
        item.coinsImage = Child(item.prizeTransform, "Coins").AddComponent<Image>();
        return item;
    }

    private void Start(List<ChestPrize> prizes, int bestIndex) => screen.Initialize(prizes, bestIndex, claimed.Add, () => hides++);

    private void Tap(int chest) => screen.Chests[chest].Button!.OnClick.Invoke();

    /// <summary>
    /// Steps whole frames until their sum reaches the given time. Run(1.5f) takes about 90 frames,
    /// and float rounding can add one, so the tests keep some slack around each deadline.
    /// </summary>
    private void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
        {
            host.Step(Frame);
        }
    }
}
