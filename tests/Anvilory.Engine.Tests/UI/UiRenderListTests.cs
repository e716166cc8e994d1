/*
 * Checks the draw list that UiRenderList makes from live canvases: order, colour, clip, geometry
 * and text lines. A test builds its tree with UiFixture while a HeadlessHost runs, then calls
 * UiRenderList.Build, or steps the host and reads UiRenderList.Current, and compares the items.
 * xUnit makes a new instance of the class per test, so the host starts before a test and is
 * disposed after it. On screen canvases one canvas unit is half a pixel here: the point (540, 960)
 * comes out at (270, 480), and a 200-unit image is 100 pixels wide.
 */
namespace Anvilory.Engine.Tests.UI;

public sealed class UiRenderListTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The canvas with the higher order is created first, so a list in creation order would fail.
    /// The mask and the group sit on the parent "view", which shows that both reach a child's item.
    /// </summary>
    [Fact]
    public void CanvasesDrawInSortingOrderWithGroupAlphaAndMaskClip()
    {
        Canvas top = UiFixture.Canvas("top", order: 5);
        Canvas bottom = UiFixture.Canvas("bottom", order: -1);
        Image onTop = UiFixture.Graphic<Image>(top.Transform, "a", new Vector2(540f, 960f), new(200f, 200f));
        RectTransform view = UiFixture.Box(bottom.Transform, "view", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100f, 100f), new(400f, 400f));
        view.GameObject.AddComponent<RectMask2D>();
        view.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // Centred on the view's bottom-left corner, so three quarters of the image lie outside the
        // mask. It is still listed whole, with the clip beside it.
        Image clipped = UiFixture.Graphic<Image>(view, "b", new Vector2(0f, 0f), new(100f, 100f));
        clipped.Color = new Color(1f, 0f, 0f, 0.8f);

        UiRenderList list = UiRenderList.Build();

        Assert.Equal(new[] { "bottom", "top" }, list.Canvases.Select(c => c.Canvas.Name));
        UiDrawItem b = Assert.Single(list.Canvases[0].Items);
        Assert.Same(clipped, b.Source);
        // The image's alpha times the group's: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, b.Color.A, 4);
        Assert.True(b.HasClip);
        // The view spans 100 to 500 canvas units on both axes, which is 50 to 250 pixels at half
        // scale.
        Assert.Equal(Rect.MinMaxRect(50f, 50f, 250f, 250f), b.Clip);
        UiDrawItem a = Assert.Single(list.Canvases[1].Items);
        Assert.Equal(new Vector2(270f, 480f), a.Origin);
        // Local is measured from Origin, here the image's centre, so 100 pixels of width run from
        // -50 to 50.
        Assert.Equal(Rect.MinMaxRect(-50f, -50f, 50f, 50f), a.Local);
    }

    /// <summary>
    /// Reads the list the frame itself left in Current instead of building a new one. A list laid
    /// out before LateUpdate would still have the image at 270; the move of 100 units adds 50
    /// pixels, giving 320.
    /// </summary>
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

    /// <summary>
    /// The near canvas is made first, so the expected far-to-near order can't come from creation
    /// order. Depths are 4 and 9 along z.
    /// </summary>
    [Fact]
    public void WorldSpaceCanvasesAreListedApartInTheirOwnPixelsFarToNear()
    {
        var cameraObject = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        Canvas near = WorldCanvas("near", new Vector3(1f, 2f, 4f));
        Canvas far = WorldCanvas("far", new Vector3(-1f, 0f, 9f));
        // The bar is as large as its canvas, so its bottom-left corner is also the canvas's
        // corner.
        Image bar = UiFixture.Graphic<Image>(near.Transform, "bar", new Vector2(50f, 10f), new(100f, 20f));
        UiFixture.Graphic<Image>(far.Transform, "bar", new Vector2(50f, 10f), new(100f, 20f));

        UiRenderList list = UiRenderList.Build();

        Assert.Empty(list.Canvases);
        Assert.Equal(new[] { "far", "near" }, list.WorldCanvases.Select(c => c.Canvas.Name));
        UiCanvasBatch batch = list.WorldCanvases[1];
        UiDrawItem item = Assert.Single(batch.Items);
        Assert.Same(bar, item.Source);

        // The bar's bottom-left pixel lands on the canvas's bottom-left corner in the world, 100 pixels to the unit.
        Vector3 corner = Vector3.Transform(new Vector3(item.Origin + new Vector2(item.Local.XMin, item.Local.YMin), 0f), batch.CanvasToWorld);
        // The canvas is 1 by 0.2 units around (1, 2, 4), so its corner is at (1 - 0.5, 2 - 0.1, 4)
        // = (0.5, 1.9, 4). The distance allows for float rounding in the matrix.
        Assert.True(Vector3.Distance(new Vector3(0.5f, 1.9f, 4f), corner) < 1e-4f, corner.ToString());
    }

    /// <summary>
    /// Copies come before their own graphic in the list, since later items are drawn on top. That
    /// makes two items for the shadowed image and five for the outlined one.
    /// </summary>
    [Fact]
    public void ShadowsDrawOneCopyBehindAndOutlinesFourAtTheDiagonals()
    {
        Canvas canvas = UiFixture.Canvas();
        Image shadowed = UiFixture.Graphic<Image>(canvas.Transform, "shadowed", new Vector2(300f, 300f), new(100f, 100f));
        Shadow shadow = shadowed.GameObject.AddComponent<Shadow>();
        shadow.EffectDistance = new Vector2(4f, -6f);
        Image outlined = UiFixture.Graphic<Image>(canvas.Transform, "outlined", new Vector2(700f, 300f), new(100f, 100f));
        Outline outline = outlined.GameObject.AddComponent<Outline>();
        outline.EffectDistance = new Vector2(4f, -6f);
        outline.EffectColor = new Color(0f, 0f, 1f, 1f);

        // Twice: the second pass must draw the same as the first.
        UiRenderList.Build();
        List<UiDrawItem> items = UiRenderList.Build().Canvases[0].Items;

        Assert.Equal(new[] { shadowed, shadowed, outlined, outlined, outlined, outlined, outlined }, items.Select(i => (Image)i.Source));
        UiDrawItem shadowItem = items[1];
        // The distance (4, -6) in canvas units is (2, -3) in pixels.
        Assert.Equal(new Vector2(2f, -3f), items[0].Origin - shadowItem.Origin);
        Assert.Equal(shadow.EffectColor, items[0].Color);

        UiDrawItem outlineItem = items[6];
        // Sorted by X and then Y, so the test fixes the four offsets but not the order in which
        // the copies are emitted.
        IEnumerable<Vector2> shifts = items.Skip(2).Take(4).Select(i => i.Origin - outlineItem.Origin).OrderBy(v => v.X).ThenBy(v => v.Y);
        Assert.Equal(new[] { new Vector2(-2f, -3f), new Vector2(-2f, 3f), new Vector2(2f, -3f), new Vector2(2f, 3f) }, shifts);
        Assert.All(items.Skip(2).Take(4), i => Assert.Equal(outline.EffectColor, i.Color));
    }

    /// <summary>
    /// A sliced image gives nine items, one per cell of a 3 by 3 grid: indices 0, 2, 6 and 8 are
    /// the corners and 4 is the centre. The bar's single item follows at index 9.
    /// </summary>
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
        // The bar is 200 pixels wide at half scale, from -100 to 100. A quarter of it is 50
        // pixels, kept at the left edge.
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
        // The vertices form a plain triangle list, three to a triangle. Half the absolute cross
        // product is a triangle's area whichever way it winds, and the triangles must not overlap
        // for the sum to match.
        for (int i = item.VertexStart; i < item.VertexStart + item.VertexCount; i += 3)
        {
            Vector2 p0 = batch.Vertices[i].Position, p1 = batch.Vertices[i + 1].Position, p2 = batch.Vertices[i + 2].Position;
            area += MathF.Abs((p1.X - p0.X) * (p2.Y - p0.Y) - (p2.X - p0.X) * (p1.Y - p0.Y)) / 2f;
        }

        // 100 x 100 pixels on screen; 3/8 of a square swept from its centre covers 3/8 of its area.
        Assert.Equal(100f * 100f * 0.375f, area, 1);
    }

    /// <summary>
    /// Seven glyphs of "one two" take 154 units and fit in 200, while "one two three" needs 286 and
    /// "three four" 220. At 500 wide the whole value, 18 glyphs or 396 units, fits on one line.
    /// </summary>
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
        // Builds a fresh list per call, so each assertion sees the label's current value and rect.
        string[] Lines() => UiRenderList.Build().Canvases[0].Items.Select(i => i.Text!).ToArray();

        Assert.Equal(["one two"], Lines());

        // Truncation is per frame: a taller rect shows the lines cut before.
        rect.SizeDelta = new Vector2(200f, line * 3.5f);
        Assert.Equal(["one two", "three", "four"], Lines());

        rect.SizeDelta = new Vector2(500f, line * 3.5f);
        Assert.Equal(["one two three four"], Lines());

        label.Value = "five";
        Assert.Equal(["five"], Lines());
        IReadOnlyList<string> kept = label.GetLines();
        Assert.Equal(["five"], kept);

        // The lines are broken again into the same list; what a caller kept stays as it was.
        label.Value = "six\r\nseven";
        // The pair \r\n counts as one break; two breaks would leave an empty line between the
        // words.
        Assert.Equal(["six", "seven"], Lines());
        Assert.Equal(["five"], kept);
    }

    private sealed class MoveInLateUpdate : Behaviour
    {
        public const float Step = 100f;

        /// <summary>
        /// Moves again on each frame, so the expected position holds after exactly one step.
        /// </summary>
        protected override void LateUpdate() => ((RectTransform)Transform).AnchoredPosition += new Vector2(Step, 0f);
    }

    // A 100 x 20 pixel canvas, centred at the position, a hundredth of a unit to the pixel.
    private static Canvas WorldCanvas(string name, Vector3 position)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = new Vector2(100f, 20f);
        rect.Position = position;
        rect.LocalScale = new Vector3(0.01f);
        Canvas canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        return canvas;
    }
}
