/*
 * Tests the flight of coins from a start point to a counter. The coins are made as children of the
 * target, so their local positions are offsets from it and the target's child count tells how many
 * are left. The finish callback must run once, whether the animation runs out or the controller is
 * disabled on the way.
 */
using Anvilory.Framework.UiKit.Money;

namespace Anvilory.Framework.Tests.UiKit.Money;

public sealed class CoinsFlightControllerTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly CoinsFlightController controller;
    private readonly Transform target;
    private readonly Transform start;
    private int finished;

    public CoinsFlightControllerTests()
    {
        controller = new GameObject("Flight").AddComponent<CoinsFlightController>();
        target = new GameObject("Counter").Transform;
        target.Position = new Vector3(5f, 8f, 3f);
        start = new GameObject("Chest").Transform;
        // The start differs from the target in depth, 7 against 3, so the test can tell whether
        // coins are moved into the target's plane.
        start.Position = new Vector3(-2f, 1f, 7f);
        var coin = new GameObject("CoinTemplate");
        coin.SetActive(false);
        controller.Configure(target, coin, AnimationCurve.Linear(0f, 0f, 1f, 1f), 0.4f, null, 0.6f, 0.2f, 1.5f);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheCoinsStartAtTheStartPointInTheTargetsPlaneAndAreGoneWhenTheAnimationEnds()
    {
        controller.ProcessCoinsAnimation(start, () => finished++);

        Assert.Equal(["Coin0", "Coin1", "Coin2", "Coin3", "Coin4"], target.Children.Select(c => c.Name));
        Transform first = target.GetChild(0);
        Assert.Equal(0f, first.LocalPosition.Z);
        // Offset of the start from the target: -2 - 5 = -7 and 1 - 8 = -7, with depth flattened to
        // 0.
        Assert.Equal(new Vector2(-7f, -7f), new Vector2(first.LocalPosition.X, first.LocalPosition.Y));
        Assert.Equal(Vector3.Zero, first.LocalScale);

        host.RunSeconds(controller.AnimationTime / 2f);
        Assert.Equal(0, finished);
        // Coins start at zero scale and have grown to full size by half time.
        Assert.Equal(Vector3.One, first.LocalScale);

        host.RunSeconds(controller.AnimationTime / 2f + 0.05f);
        Assert.Equal(1, finished);
        Assert.Equal(0, target.ChildCount);
    }

    [Fact]
    public void DisablingHalfwayFinishesAtOnceAndRemovesTheCoins()
    {
        controller.ProcessCoinsAnimation(start, () => finished++);
        host.RunSeconds(0.3f);

        controller.GameObject.SetActive(false);
        Assert.Equal(1, finished);
        // The callback came within the disabling call; the coins are counted after a frame, as
        // destruction may wait for its end.
        host.Step();

        Assert.Equal(0, target.ChildCount);
        // Running past the normal end shows that the cut-off animation does not report a second
        // time.
        host.RunSeconds(1f);
        Assert.Equal(1, finished);
    }
}
