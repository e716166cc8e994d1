/*
 * Checks that Box2dColliderScaler keeps a BoxCollider2D the same size as its RectTransform and
 * centred on it. The constructor builds a box under a canvas, a test adds the scaler and calls
 * Reset to bind it, then changes SizeDelta and runs frames so that the resize reaches the
 * collider.
 */
using Anvilory.Engine.UI;
using Anvilory.Framework.Online.Splash;

namespace Anvilory.Framework.Tests.Online.Splash;

public sealed class Box2dColliderScalerTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly RectTransform box;

    public Box2dColliderScalerTests()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var go = new GameObject("Box", typeof(RectTransform));
        box = (RectTransform)go.Transform;
        box.SetParent(canvas.Transform, false);
        // With both anchors on one point, SizeDelta is the size itself.
        box.AnchorMin = box.AnchorMax = new Vector2(0.5f, 0.5f);
        // An off-centre pivot gives the collider an offset to check: (0.5 - 0.25) * 100 = 25
        // across and 0 up.
        box.Pivot = new Vector2(0.25f, 0.5f);
        box.SizeDelta = new Vector2(100, 40);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ResizingTheRectangleRefitsTheCollider()
    {
        BoxCollider2D collider = box.GameObject.AddComponent<BoxCollider2D>();
        Box2dColliderScaler scaler = box.GameObject.AddComponent<Box2dColliderScaler>();
        // The collider has to be there already, because Reset looks it up and fits it at once.
        scaler.Reset();
        Assert.Same(collider, scaler.rootCollider);
        Assert.Equal((new Vector2(100, 40), new Vector2(25, 0)), (collider.size, collider.offset));

        host.RunFrames(2);
        box.SizeDelta = new Vector2(200, 80);
        host.RunFrames(2);

        Assert.Equal(new Vector2(200, 80), collider.size);
        // The offset follows the new width: 0.25 * 200 = 50.
        Assert.Equal(new Vector2(50, 0), collider.offset);
    }

    [Fact]
    public void WithoutAColliderResizingDoesNothing()
    {
        Box2dColliderScaler scaler = box.GameObject.AddComponent<Box2dColliderScaler>();
        scaler.Reset();
        // With no collider bound, the resize must pass without an exception.
        host.RunFrames(2);
        box.SizeDelta = new Vector2(10, 10);
        host.RunFrames(2);

        Assert.Null(scaler.rootCollider);
        Assert.Same(box, scaler.rootTransform);
    }
}
