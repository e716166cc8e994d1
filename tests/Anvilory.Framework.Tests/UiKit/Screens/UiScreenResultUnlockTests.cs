/*
 * Tests the result screen that pays out stars and then coins. Start feeds it a star balance, the
 * stars earned, the price of the current item and of the next one, and callbacks that record star
 * changes, finished rewards and hides. The tests then step frames and follow the path: earned
 * stars fly in one by one, a completed item opens the unlock popup, a bonus video adds three
 * stars, and the coins part pays and hides the screen. The popup comes from a real manager inside
 * FakeUiManager.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.FrameworkServices;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Managers;
using Anvilory.Framework.UiKit.Popups;
using Anvilory.Framework.UiKit.RewardedVideo;
using Anvilory.Framework.UiKit.Screens;

namespace Anvilory.Framework.Tests.UiKit.Screens;

public sealed class UiScreenResultUnlockTests : IDisposable
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Declared first because initialisers run in order, and the ones below create engine objects
    /// that should come after the host has started.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly StatisticsManager statistics = new();
    private readonly FakeUiManager ui = new();
    private readonly UiScreenResultUnlock screen;
    private readonly CompositeRewardedVideoButton coinsButton;
    private readonly CompositeRewardedVideoButton starsButton;
    private readonly Sprite currentPicture = Picture();
    private readonly Sprite nextPicture = Picture();
    private readonly List<int> starChanges = [];
    private int rewardsCompleted;
    private int hides;

    public UiScreenResultUnlockTests()
    {
        Services.CreateServiceSingleton<IStatisticsManager, StatisticsManager>(statistics);
        Services.CreateServiceSingleton<IUiManager, FakeUiManager>(ui);
        // The popup gets nothing but a picture, which is what the unlock test compares with the
        // item's sprite.
        UiPopupUnlock unlockTemplate = UiKitFixtures.PopupTemplate<UiPopupUnlock>(UiPopupType.Unlock, go =>
            go.GetComponent<UiPopupUnlock>()!.ConfigureContent(null, KitWidgets.Child(go.Transform, "Picture").AddComponent<Image>(), null, null));
        ui.PopupManager!.AddTemplate(UiPopupType.Unlock, unlockTemplate);

        screen = UiKitFixtures.Item<UiScreenResultUnlock>(UiScreenType.ResultUnlock);
        Transform root = screen.Transform;
        // Three star entries, so three is the largest number of earned stars that this screen can
        // show.
        for (int i = 0; i < 3; i++)
        {
            screen.stars.Add(new UiScreenResultUnlock.LevelCompleteStar { back = Add<Image>(root, "Back" + i), icon = Add<Image>(root, "Icon" + i) });
        }

        screen.starsRoot = Child(root, "Stars");
        screen.starsRewardRoot = Child(root, "StarsOffer");
        screen.moneyRewardComponent = Child(root, "Coins");
        coinsButton = KitWidgets.VideoButton<CompositeRewardedVideoButton>(root, "CoinsButton");
        starsButton = KitWidgets.VideoButton<CompositeRewardedVideoButton>(root, "StarsButton");
        screen.coinsRewardedButtonObject = coinsButton.GameObject;
        screen.starsRewardedButtonObject = starsButton.GameObject;
        screen.coinsRewardedButton = coinsButton;
        screen.starsRewardedButton = starsButton;
        screen.coinsRewardButtonGroup = screen.coinsRewardedButtonObject.AddComponent<CanvasGroup>();
        screen.starsRewardButtonGroup = screen.starsRewardedButtonObject.AddComponent<CanvasGroup>();
        screen.starsContinueButton = Add<Button>(root, "Continue");
        screen.rewardImage = Add<Image>(root, "Reward");
        screen.rewardBackImage = Add<Image>(root, "RewardBack");
        screen.shapeImageTransform = screen.rewardImage.Transform;
        screen.starsCountLabel = Add<Text>(root, "StarsLabel");
        screen.moneyRewardLabel = Add<Text>(root, "CoinsLabel");
        screen.moneyRewardMultiplierLabel = Add<Text>(root, "Multiplier");
        screen.moneyWidget = KitWidgets.Money(root);
        // A flight lasts half a second; the waits in the bonus video test are measured against it.
        screen.starsFlightController = KitWidgets.Flight(root, 0.5f);
        // Toggled after all fields are set, so that the enabling step finds the buttons to hook
        // up.
        screen.GameObject.SetActive(false);
        screen.GameObject.SetActive(true);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void EarnedStarsFlyIntoTheProgressOneByOneWhileTheBonusIsOffered()
    {
        Start(current: 4, earned: 3, needed: 10, next: 12);
        Assert.True(screen.IsStarsRewardActive);
        Assert.True(screen.starsRewardRoot!.ActiveSelf);
        Assert.False(screen.starsContinueButton!.GameObject.ActiveSelf);
        Assert.Equal("4/10", screen.starsCountLabel!.Value);
        // The fill is the share of stars held: 4 of 10 gives 0.4, and 0.7 once all three have
        // landed.
        Assert.Equal(0.4f, screen.rewardImage!.FillAmount, 3);

        var labels = new List<string>();
        RunRecording(4f, labels);

        Assert.Equal(["5/10", "6/10", "7/10"], labels);
        Assert.Equal(0.7f, screen.rewardImage.FillAmount, 3);
        // Each star is reported as it arrives, as three changes of one and not one change of
        // three.
        Assert.Equal([1, 1, 1], starChanges);
        Assert.True(starsButton.RewardButton!.Interactable);
        Assert.Null(ui.PopupManager!.ActiveItem);
    }

    [Fact]
    public void CompletingTheItemOpensTheUnlockPopupAndCarriesTheExtraStarOver()
    {
        // 8 + 3 = 11 stars against a price of 10, which leaves one for the next item.
        Start(current: 8, earned: 3, needed: 10, next: 12);
        UiPopupUnlock? popup = null;
        host.RunUntil(() => (popup = ui.PopupManager!.ActiveItem as UiPopupUnlock) != null, 600);

        // The price is taken as a change of its own: 8 + 1 + 1 + 1 - 10 = 1, the star carried
        // over.
        Assert.Equal([1, 1, 1, -10], starChanges);
        Assert.Same(currentPicture, popup!.ContentImage!.Sprite);
        // The label stays on the finished item until the popup closes; then it shows 1/12, the
        // carried star against the next price.
        Assert.Equal("10/10", screen.starsCountLabel!.Value);

        // Declining the bonus while the popup is open doesn't bring up the coins yet; they appear
        // once it is hidden.
        starsButton.SkipButton_OnClick();
        Assert.False(screen.moneyRewardComponent!.ActiveSelf);

        popup.Hide();
        Assert.Equal(1, rewardsCompleted);
        Assert.Equal("1/12", screen.starsCountLabel.Value);
        Assert.Same(nextPicture, screen.rewardImage!.Sprite);
        Assert.True(screen.moneyRewardComponent.ActiveSelf);
    }

    [Fact]
    public void BonusVideoFliesThreeStarsAndMovesToTheCoinsPartASecondAfterTheThird()
    {
        Start(current: 0, earned: 1, needed: 10, next: 12);
        // Lets the earned star land first, then its change is cleared, so the list below holds
        // bonus stars and nothing else.
        Run(3f);
        starChanges.Clear();

        // A skipped video starts no flight: 0.6 seconds, longer than one flight, bring no star.
        starsButton.OnRewardedVideoShow(AdActionResultType.Skip);
        Run(0.6f);
        Assert.Empty(starChanges);

        starsButton.OnRewardedVideoShow(AdActionResultType.Success);
        Assert.False(starsButton.RewardButton!.Interactable);
        // The first star lands after its half-second flight, and the other two follow within the
        // next 0.2 seconds.
        Run(0.55f);
        Assert.Single(starChanges);
        Run(0.2f);
        Assert.Equal(3, starChanges.Count);

        // Together with the next 0.1 seconds this brackets the move to the coins part, one second
        // after the third star.
        Run(0.4f);
        Assert.False(screen.coinsRewardedButtonObject!.ActiveSelf);
        Run(0.1f);
        Assert.True(screen.coinsRewardedButtonObject.ActiveSelf);
        Assert.False(screen.starsRoot!.ActiveSelf);
        // One earned star plus three from the bonus.
        Assert.Equal("4/10", screen.starsCountLabel!.Value);
    }

    /// <summary>
    /// With 50 coins and a multiplier of 3, a watched video pays 50 * 3 = 150 and a skipped one the
    /// plain 50.
    /// </summary>
    [Theory]
    [InlineData(true, 150)]
    [InlineData(false, 50)]
    public void CoinsArePaidWithOrWithoutTheMultiplierAndTheScreenHidesASecondLater(bool watched, int paid)
    {
        statistics.SoftCurrency = 20;
        Start(current: 0, earned: 0, needed: 10, next: 12, coins: 50, multiplier: 3);
        Assert.Equal("ResultStarsReward", coinsButton.Placement);
        Assert.Equal("ResultCoinsReward", starsButton.Placement);
        Assert.Equal("x3", screen.moneyRewardMultiplierLabel!.Value);
        Assert.Equal(20, screen.moneyWidget!.MoneyCount);

        // Continue leaves the stars part at once, since no stars were earned and none have to
        // land.
        screen.starsContinueButton!.OnClick.Invoke();
        Assert.Equal("50", screen.moneyRewardLabel!.Value);

        int flights = 0;
        screen.moneyWidget.OnFlightStart += () => flights++;
        if (watched)
        {
            coinsButton.OnRewardedVideoShow(AdActionResultType.Success);
        }
        else
        {
            coinsButton.SkipButton_OnClick();
        }

        // The balance is credited at the click while the widget still shows 20; its count catches
        // up once the coins have flown. An interrupted animation therefore can't lose the payment.
        Assert.Equal(20 + paid, statistics.SoftCurrency);
        Assert.False(coinsButton.RewardButton!.Interactable);
        Assert.Equal(20, screen.moneyWidget.MoneyCount);

        // The flight has ended by 0.9 seconds but the screen is still there; it hides once within
        // the next 0.15.
        Run(0.9f);
        Assert.Equal(1, flights);
        Assert.Equal(20 + paid, screen.moneyWidget.MoneyCount);
        Assert.Equal(0, hides);
        Run(0.15f);
        Assert.Equal(1, hides);
    }

    [Fact]
    public void AnItemNeedingNoStarsTurnsTheOfferOffAndShowsFullProgress()
    {
        // A price of zero is the edge case: there is no share to compute, so the progress shows as
        // full.
        Start(current: 0, earned: 2, needed: 0, next: 5);
        Assert.False(screen.IsStarsRewardActive);
        Assert.True(screen.starsContinueButton!.GameObject.ActiveSelf);
        Assert.Equal(1f, screen.rewardImage!.FillAmount);

        Run(3f);
        // Earned stars are still reported one by one, though the label stays at 0/0 and no popup
        // opens.
        Assert.Equal([1, 1], starChanges);
        Assert.Equal("0/0", screen.starsCountLabel!.Value);
        Assert.Null(ui.PopupManager!.ActiveItem);
    }

    [Fact]
    public void MissingPicturesFallBackAndTooManyEarnedStarsAreRejected()
    {
        Sprite front = Picture();
        Sprite back = Picture();
        screen.errorSpriteFront = front;
        screen.errorSpriteBack = back;
        // Null picture settings make the screen use its two error sprites, and null callbacks are
        // accepted.
        screen.Initialize(0, 0, 10, () => 12, 0, 1, null, () => null, null, null, null);
        Assert.Same(front, screen.rewardImage!.Sprite);
        Assert.Same(back, screen.rewardBackImage!.Sprite);

        // Four is one more than the three star entries built in the constructor.
        Assert.Throws<ArgumentOutOfRangeException>(() => screen.Initialize(0, 4, 10, () => 12, 0, 1, null, () => null, null, null, null));
    }

    private static Sprite Picture() => Sprite.Create(new Texture2D(4, 8));

    private static GameObject Child(Transform parent, string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent, false);
        return go;
    }

    private static T Add<T>(Transform parent, string name)
        where T : Component => Child(parent, name).AddComponent<T>()!;

    /// <summary>
    /// Passes the same pictures and recording callbacks to every test, so that a test names just
    /// the numbers it cares about. The next price and picture go in as functions, which the screen
    /// can ask for when it moves on.
    /// </summary>
    private void Start(int current, int earned, int needed, int next, int coins = 10, int multiplier = 2) =>
        screen.Initialize(
            current,
            earned,
            needed,
            () => next,
            coins,
            multiplier,
            new UiScreenResultUnlock.RewardImageSettings { rewardImage = currentPicture },
            () => new UiScreenResultUnlock.RewardImageSettings { rewardImage = nextPicture },
            starChanges.Add,
            () => rewardsCompleted++,
            () => hides++);

    /// <summary>
    /// Steps whole frames until their sum reaches the given time, so a wait can run up to a frame
    /// long.
    /// </summary>
    private void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
        {
            host.Step(Frame);
        }
    }

    private void RunRecording(float seconds, List<string> labels)
    {
        // The starting text is remembered but not recorded, so the list holds changes alone. The
        // label is read once a frame, so two changes within one frame would be recorded as one.
        string last = screen.starsCountLabel!.Value;
        for (float t = 0f; t < seconds; t += Frame)
        {
            host.Step(Frame);
            if (screen.starsCountLabel.Value != last)
            {
                last = screen.starsCountLabel.Value;
                labels.Add(last);
            }
        }
    }
}
