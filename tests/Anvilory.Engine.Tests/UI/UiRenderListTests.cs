namespace Anvilory.Engine.Tests.UI;

public sealed class UiRenderListTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void CanvasesDrawInSortingOrderWithGroupAlphaAndMaskClip()
    {
        Canvas top = UiFixture.Canvas("top", order: 5);
        Canvas bottom = UiFixture.Canvas("bottom", order: -1);
        Image onTop = UiFixture.Graphic<Image>(top.Transform, "a", new Vector2(540f, 960f), new(200f, 200f));
        RectTransform view = UiFixture.Box(bottom.Transform, "view", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100f, 100f), new(400f, 400f));
        view.GameObject.AddComponent<RectMask2D>();
        view.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Image clipped = UiFixture.Graphic<Image>(view, "b", new Vector2(0f, 0f), new(100f, 100f));
        clipped.Color = new Color(1f, 0f, 0f, 0.8f);

        UiRenderList list = UiRenderList.Build();

        Assert.Equal(new[] { "bottom", "top" }, list.Canvases.Select(c => c.Canvas.Name));
        UiDrawItem b = Assert.Single(list.Canvases[0].Items);
        Assert.Same(clipped, b.Source);
        Assert.Equal(0.4f, b.Color.A, 4);
        Assert.True(b.HasClip);
        Assert.Equal(Rect.MinMaxRect(50f, 50f, 250f, 250f), b.Clip);
        UiDrawItem a = Assert.Single(list.Canvases[1].Items);
        Assert.Equal(new Vector2(270f, 480f), a.Origin);
        Assert.Equal(Rect.MinMaxRect(-50f, -50f, 50f, 50f), a.Local);
    }

    [Fact]
    public void A_frames_draw_list_is_laid_out_after_LateUpdate()
    {
        Canvas canvas = UiFixture.Canvas();
        Image image = UiFixture.Graphic<Image>(canvas.Transform, "moved", new Vector2(540f, 960f), new(200f, 200f));
        image.GameObject.AddComponent<MoveInLateUpdate>();

        host.Step();

        UiDrawItem item = Assert.Single(UiRenderList.Current.Canvases[0].Items);
        Assert.Equal(new Vector2(270f + MoveInLateUpdate.Step / 2f, 480f), item.Origin);
    }

    [Fact]
    public void SlicedPanelKeepsItsBordersAndAFilledBarShrinks()
    {
        Canvas canvas = UiFixture.Canvas();
        Sprite? panel = UiSprites.Load("UI/panel");
        Assert.NotNull(panel);
        Assert.Equal(new Vector4(UiSprites.CornerRadius), panel!.Border);
        Image sliced = UiFixture.Graphic<Image>(canvas.Transform, "panel", new Vector2(540f, 960f), new(600f, 300f));
        sliced.Sprite = panel;
        sliced.Type = ImageType.Sliced;
        Image bar = UiFixture.Graphic<Image>(canvas.Transform, "bar", new Vector2(540f, 200f), new(400f, 40f));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.25f;

        List<UiDrawItem> items = UiRenderList.Build().Canvases[0].Items;

        Assert.Equal(10, items.Count);
        // Corners stay 24 units (12 pixels at half scale) whatever the panel's size.
        Assert.All(items.Take(9).Where((_, i) => i is 0 or 2 or 6 or 8), q => Assert.Equal(12f, q.Local.Width, 3));
        Assert.Equal((600f - 2f * UiSprites.CornerRadius) / 2f, items[4].Local.Width, 3);
        UiDrawItem fill = items[9];
        Assert.Equal(50f, fill.Local.Width, 3);
        Assert.Equal(-100f, fill.Local.XMin, 3);
    }

    [Fact]
    public void RadialFillCoversItsShareOfTheRect()
    {
        Canvas canvas = UiFixture.Canvas();
        Image ring = UiFixture.Graphic<Image>(canvas.Transform, "ring", new Vector2(540f, 960f), new(200f, 200f));
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0.375f;

        UiCanvasBatch batch = UiRenderList.Build().Canvases[0];

        UiDrawItem item = Assert.Single(batch.Items);
        float area = 0f;
        for (int i = item.VertexStart; i < item.VertexStart + item.VertexCount; i += 3)
        {
            Vector2 p0 = batch.Vertices[i].Position, p1 = batch.Vertices[i + 1].Position, p2 = batch.Vertices[i + 2].Position;
            area += MathF.Abs((p1.X - p0.X) * (p2.Y - p0.Y) - (p2.X - p0.X) * (p1.Y - p0.Y)) / 2f;
        }

        // 100 x 100 pixels on screen; 3/8 of a square swept from its centre covers 3/8 of its area.
        Assert.Equal(100f * 100f * 0.375f, area, 1);
    }

    [Fact]
    public void TextLinesFollowTheValueAndTheRectFromFrameToFrame()
    {
        // Approximate glyphs: 22 units each at size 40, so the value wraps into "one two" / "three" / "four" at 200 wide.
        Canvas canvas = UiFixture.Canvas();
        float line = TextMetrics.LineHeight(40f, 1f);
        Text label = UiFixture.Graphic<Text>(canvas.Transform, "label", new Vector2(540f, 960f), new(200f, line * 1.5f));
        label.Value = "one two three four";
        label.FontSize = 40;
        var rect = (RectTransform)label.Transform;
        string[] Lines() => UiRenderList.Build().Canvases[0].Items.Select(i => i.Text!).ToArray();

        Assert.Equal(["one two"], Lines());

        // Truncation is per frame: a taller rect shows the lines cut before.
        rect.SizeDelta = new Vector2(200f, line * 3.5f);
        Assert.Equal(["one two", "three", "four"], Lines());

        rect.SizeDelta = new Vector2(500f, line * 3.5f);
        Assert.Equal(["one two three four"], Lines());

        label.Value = "five";
        Assert.Equal(["five"], Lines());
        Assert.Equal(["five"], label.GetLines());
    }

    private sealed class MoveInLateUpdate : Behaviour
    {
        public const float Step = 100f;

        protected override void LateUpdate() => ((RectTransform)Transform).AnchoredPosition += new Vector2(Step, 0f);
    }
}
