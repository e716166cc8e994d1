/*
 * Tests the animation event listener and the chest item on a headless host, with the objects wired
 * by hand instead of loaded from a template. The host is started with each test instance, before
 * any object is created, and disposed after it. Time moves only when a test steps the host, so an
 * opening chest is driven frame by frame until its callback has run.
 */
using Anvilory.Framework.UiKit.Chests;

namespace Anvilory.Framework.Tests.UiKit.Chests;

public sealed class ChestPiecesTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void EachRegistrationFiresOnceAtTheNextAnimationEvent()
    {
        var listener = new GameObject("Chest").AddComponent<AnimationEventsListener>()!;
        int calls = 0;
        void Handler() => calls++;

        // The same handler is added twice, yet two events give one call in total: duplicates
        // collapse, and the registration is used up by the first event.
        listener.AddListener(Handler);
        listener.AddListener(Handler);
        listener.AnimationEvent();
        listener.AnimationEvent();
        Assert.Equal(1, calls);

        listener.AddListener(Handler);
        // Removal works although the method is converted to a delegate again, because delegates
        // with the same target and method are equal.
        listener.RemoveListener(Handler);
        listener.AnimationEvent();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void TheChestButtonWaitsForTheAppearEvent()
    {
        ChestItem chest = Chest();
        chest.animationEventsListener = chest.GameObject.AddComponent<AnimationEventsListener>();

        chest.TurnOffButtonUntilAnimationEvent();
        Assert.False(chest.Button!.Interactable);
        chest.animationEventsListener!.AnimationEvent();
        Assert.True(chest.Button.Interactable);
    }

    [Theory]
    [InlineData(25, true)]
    [InlineData(0, false)]
    public void AnAmountShowsTheCoinsAndAZeroAmountThePictureSizedToItsProportions(int amount, bool coins)
    {
        ChestItem chest = Chest();
        ((RectTransform)chest.prizeIcon!.Transform).SizeDelta = new Vector2(100f, 100f);
        // The picture is twice as wide as it is high, so fitting it to the icon's width of 100
        // gives a height of 100 * 20 / 40 = 50, the value checked at the end.
        Sprite picture = Sprite.Create(new Texture2D(40, 20));
        chest.Initialize();
        int opened = 0;

        chest.Open(picture, () => opened++, amount);
        Assert.False(chest.Button!.Interactable);
        // Runs about 63 frames, a little over one second, which must be enough for the opening to
        // finish and call back exactly once.
        for (float t = 0f; t < 1.05f; t += Frame)
        {
            host.Step(Frame);
        }

        Assert.Equal(1, opened);
        Assert.Equal(coins, chest.coinsAmount!.GameObject.ActiveSelf);
        Assert.Equal(coins, chest.coinsImage!.GameObject.ActiveSelf);
        Assert.Equal(!coins, chest.prizeIcon.GameObject.ActiveSelf);
        if (coins)
        {
            Assert.Equal("25", chest.coinsAmount.Value);
            Assert.Same(picture, chest.coinsImage.Sprite);
        }
        else
        {
            Assert.Same(picture, chest.prizeIcon.Sprite);
            Assert.Equal(50f, ((RectTransform)chest.prizeIcon.Transform).Rect.Height, 2);
        }
    }

    /// <summary>
    /// Builds the smallest chest that can open. The icon, amount and coins sit under the prize
    /// transform as siblings, so each can be switched on or off alone.
    /// </summary>
    private static ChestItem Chest()
    {
        var go = new GameObject("Chest", typeof(RectTransform));
        ChestItem item = go.AddComponent<ChestItem>();
        item.safe = go.AddComponent<Safe>();
        item.button = go.AddComponent<Button>();
        item.prizeTransform = Child(go.Transform, "Prize").Transform;
        item.prizeIcon = Child(item.prizeTransform, "Icon").AddComponent<Image>();
        item.coinsAmount = Child(item.prizeTransform, "Amount").AddComponent<Text>();
        item.coinsImage = Child(item.prizeTransform, "Coins").AddComponent<Image>();
        return item;
    }

    private static GameObject Child(Transform parent, string name)
    {
        // Created with a RectTransform from the start, since the sizing test casts the icon's
        // transform to that type.
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent, false);
        return go;
    }
}
