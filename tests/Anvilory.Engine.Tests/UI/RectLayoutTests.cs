namespace Anvilory.Engine.Tests.UI;

public sealed class RectLayoutTests : IDisposable
{
    private HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    // Rects in screen pixels from the bottom-left; the canvas is 1080 x 1920 reference units scaled to the window.
    [Theory]
    // 540 x 960: scale 0.5. A 200 x 100 box anchored at the centre, pivot centre, moved by (100, -50).
    [InlineData(540, 960, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100f, -50f, 200f, 100f, 270f, 430f, 370f, 480f)]
    // Top-left corner anchor, pivot top-left, inset by (40, -40): the safe margin.
    [InlineData(540, 960, 0f, 1f, 0f, 1f, 0f, 1f, 40f, -40f, 300f, 120f, 20f, 880f, 170f, 940f)]
    // Stretched across the width with 40 units each side, 160 tall at the bottom, pivot bottom-centre.
    [InlineData(540, 960, 0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 40f, -80f, 160f, 20f, 20f, 520f, 100f)]
    // 1080 x 1920: scale 1, same stretched bar.
    [InlineData(1080, 1920, 0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 40f, -80f, 160f, 40f, 40f, 1040f, 200f)]
    // 1080 x 1920, pivot at the right edge of a centred box.
    [InlineData(1080, 1920, 0.5f, 0.5f, 0.5f, 0.5f, 1f, 0.5f, 0f, 0f, 200f, 100f, 340f, 910f, 540f, 1010f)]
    public void AnchorsAndPivotsPlaceTheRect(
        int width, int height, float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY, float x0, float y0, float x1, float y1)
    {
        host.Dispose();
        host = HeadlessHost.Start(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        Canvas canvas = UiFixture.Canvas();
        RectTransform rt = UiFixture.Box(canvas.Transform, "box", new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(posX, posY), new(sizeX, sizeY));
        host.Step();

        Rect r = UiFixture.ScreenRect(rt);
        Assert.Equal(x0, r.XMin, 2);
        Assert.Equal(y0, r.YMin, 2);
        Assert.Equal(x1, r.XMax, 2);
        Assert.Equal(y1, r.YMax, 2);
    }

    [Fact]
    public void StretchedChildFollowsAWindowResizeAndReportsItsNewSize()
    {
        Canvas canvas = UiFixture.Canvas();
        canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = 0f;
        RectTransform panel = UiFixture.Box(canvas.Transform, "panel", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-80f, -80f));
        RectTransform corner = UiFixture.Box(panel, "corner", Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new(50f, 50f));
        int changes = 0;
        panel.DimensionsChanged += _ => changes++;
        host.Step();
        Assert.Equal(new Vector2(1000f, 1840f), panel.Size);

        Screen.SetResolution(540, 1080);
        host.Step();

        // Width matched: scale stays 0.5, the canvas grows to 2160 units tall.
        Assert.Equal(new Vector2(1000f, 2080f), panel.Size);
        Assert.Equal(1, changes);
        Rect r = UiFixture.ScreenRect(corner);
        Assert.Equal(520f, r.XMax, 2);
        Assert.Equal(1060f, r.YMax, 2);
    }

    [Fact]
    public void WritingTheLocalPositionMovesTheAnchoredPosition()
    {
        Canvas canvas = UiFixture.Canvas();
        RectTransform rt = UiFixture.Box(canvas.Transform, "box", Vector2.One, Vector2.One, new(0.5f), new(-100f, -100f), new(100f, 100f));
        host.Step();
        Vector3 local = rt.LocalPosition;

        rt.LocalPosition = local + new Vector3(30f, 0f, 0f);
        host.Step();

        Assert.Equal(new Vector2(-70f, -100f), rt.AnchoredPosition);
        Assert.Equal(local.X + 30f, rt.LocalPosition.X, 3);
    }

    [Fact]
    public void InstantiateUnderAnotherParentKeepsTheAnchoredLayout()
    {
        Canvas canvas = UiFixture.Canvas();
        RectTransform source = UiFixture.Box(canvas.Transform, "item", new(0f, 1f), new(1f, 1f), new(0.5f, 1f), new(0f, -20f), new(-40f, 120f));
        RectTransform holder = UiFixture.Box(canvas.Transform, "holder", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(400f, 400f));

        RectTransform copy = EngineObject.Instantiate(source, holder, false);
        host.Step();

        Assert.Equal(new Vector2(0f, -20f), copy.AnchoredPosition);
        Assert.Equal(new Vector2(360f, 120f), copy.Size);
        Assert.Equal(new Vector2(0f, 1f), copy.AnchorMin);
    }
}
