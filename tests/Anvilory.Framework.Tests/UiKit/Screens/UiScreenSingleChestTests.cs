/*
 * Drives a single-chest screen from video offer to claim by stepping a headless host frame by
 * frame. The constructor wires bare widgets into the screen and passes Initialize callbacks that
 * append words to the shared calls list. The tests then feed in a video result, a skip, a click or
 * a state, and compare the state, the widgets' visibility and the order of the calls. xUnit builds
 * a new instance per test, so the list starts empty and Dispose ends that test's host.
 */
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.UiKit.Chests;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.RewardedVideo;
using Anvilory.Framework.UiKit.Screens;

namespace Anvilory.Framework.Tests.UiKit.Screens;

public sealed class UiScreenSingleChestTests : IDisposable
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Field initializers run before the constructor body, so the host is up before the first
    /// GameObject is made.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly UiScreenSingleChest screen;
    private readonly RewardedVideoButton button;
    private readonly List<string> calls = [];

    public UiScreenSingleChestTests()
    {
        screen = UiKitFixtures.Item<UiScreenSingleChest>(UiScreenType.SingleChest);
        Transform root = screen.Transform;
        button = KitWidgets.VideoButton<RewardedVideoButton>(root, "Reward");
        screen.rewardButton = button;
        screen.headerGiftText = Child(root, "Header").AddComponent<Text>();
        screen.giftClaimPanel = Child(root, "ClaimPanel");
        screen.claimButton = Child(root, "Claim").AddComponent<Button>();
        screen.giftOpenConfetti = Child(root, "Confetti");
        screen.giftOpenConfetti.SetActive(false);
        screen.rewardPanel = Child(root, "RewardPanel");
        screen.rewardIcon = Child(screen.rewardPanel.Transform, "Icon").AddComponent<Image>();
        screen.giftImage = Child(root, "Gift").AddComponent<Image>();
        screen.safe = Child(root, "Safe").AddComponent<Safe>();
        // Item made the screen active before its widget fields were filled in; switching it off
        // and on enables it again with them in place.
        screen.GameObject.SetActive(false);
        screen.GameObject.SetActive(true);
        screen.Initialize(Sprite.Create(new Texture2D(2, 2)), "Sword", () => calls.Add("claimed"), received => calls.Add("hide " + received), () => calls.Add("open"));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void InitializeShowsTheHeaderAndTheVideoOffer()
    {
        Assert.Equal("NEW Sword!", screen.headerGiftText!.Value);
        Assert.Equal("SingleChestReward", button.Placement);
        Assert.Equal(UiScreenSingleChest.State.AdsClaim, screen.CurrentState);
        Assert.True(button.GameObject.ActiveSelf);
        Assert.False(screen.claimButton!.GameObject.ActiveSelf);
        Assert.False(screen.rewardPanel!.ActiveSelf);
        Assert.Same(screen.giftImage!.Sprite, screen.rewardIcon!.Sprite);
    }

    [Fact]
    public void ASuccessfulVideoRevealsTheGiftWithTwoJumpsThenOffersTheClaim()
    {
        // NotAvailable must leave the offer standing: two seconds later the state is the same and
        // no callback has run.
        button.OnRewardedVideoShow(AdActionResultType.NotAvailable);
        Run(2f);
        Assert.Equal(UiScreenSingleChest.State.AdsClaim, screen.CurrentState);
        Assert.Empty(calls);

        button.OnRewardedVideoShow(AdActionResultType.Success);
        Assert.Equal(["open"], calls);
        Assert.False(button.GameObject.ActiveSelf);
        Run(0.95f);
        Assert.False(screen.rewardPanel!.ActiveSelf);

        Transform icon = screen.rewardIcon!.Transform;
        float peak = 0f;
        for (float t = 0f; t < 0.5f; t += Frame)
        {
            // The height is read once per frame, so the top of a jump can fall between two
            // readings; the range from 90 to 100.01 allows for that and for float rounding.
            host.Step(Frame);
            peak = Math.Max(peak, icon.LocalPosition.Y);
        }

        Assert.True(screen.rewardPanel.ActiveSelf);
        Assert.InRange(peak, 90f, 100.01f);
        Assert.Equal(UiScreenSingleChest.State.AdsClaim, screen.CurrentState);

        // About 2.25 seconds after the success the jumps must be over, with the icon back at
        // height 0 and full scale.
        Run(0.8f);
        Assert.Equal(UiScreenSingleChest.State.Claim, screen.CurrentState);
        Assert.Equal(0f, icon.LocalPosition.Y, 2);
        Assert.Equal(Vector3.One, icon.LocalScale);

        screen.claimButton!.OnClick.Invoke();
        Assert.Equal(["open", "claimed", "hide True"], calls);
    }

    [Fact]
    public void SkipLeavesWithoutTheGift()
    {
        button.SkipButton_OnClick();
        Assert.Equal(["hide False"], calls);
    }

    [Fact]
    public void GiftsStateHidesThePanelAndButtonsAndLeavesTheConfettiAsItWas()
    {
        // With the confetti off beforehand, the last check holds as long as SetState does not
        // switch it on.
        screen.giftOpenConfetti!.SetActive(false);
        screen.SetState(UiScreenSingleChest.State.Gifts);

        Assert.False(screen.giftClaimPanel!.ActiveSelf);
        Assert.False(button.GameObject.ActiveSelf);
        Assert.False(screen.claimButton!.GameObject.ActiveSelf);
        Assert.False(screen.giftOpenConfetti.ActiveSelf);
    }

    private static GameObject Child(Transform parent, string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent, false);
        return go;
    }

    private void Run(float seconds)
    {
        // Steps whole frames until the summed time reaches the target, so 0.8 seconds takes about
        // 48 steps and zero takes none.
        for (float t = 0f; t < seconds; t += Frame)
        {
            host.Step(Frame);
        }
    }
}
