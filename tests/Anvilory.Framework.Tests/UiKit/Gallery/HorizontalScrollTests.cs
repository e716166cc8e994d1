/*
 * Exercises a paged horizontal scroll and its pagination dots on a headless host. The constructor
 * assembles a three-page scroll with a 600 by 800 viewport in code, and xUnit repeats that for
 * each test case, so no state carries over. Drags are fed as pointer positions through BeginDrag,
 * Drag and EndDrag; frames are then run so that movement settles before positions are read.
 */
using Anvilory.Framework.UiKit.Gallery;

namespace Anvilory.Framework.Tests.UiKit.Gallery;

public sealed class HorizontalScrollTests : IDisposable
{
    private const float Threshold = 30f;

    /// <summary>
    /// Field initializers run before the constructor body, so the host is already started when the
    /// first GameObject is created.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly HorizontalScroll scroll;
    private readonly PaginationDots dots;

    public HorizontalScrollTests()
    {
        var go = new GameObject("Scroll", typeof(RectTransform));
        scroll = go.AddComponent<HorizontalScroll>();
        scroll.dragThreshold = Threshold;
        scroll.scrollSpeed = 6000f;
        var viewport = new GameObject("Viewport", typeof(RectTransform));
        viewport.Transform.SetParent(go.Transform, false);
        ((RectTransform)viewport.Transform).SizeDelta = new Vector2(600f, 800f);
        scroll.viewport = viewport.AddComponent<HorizontalLayoutGroup>();
        scroll.contentPrefab = new GameObject("Page", typeof(RectTransform));
        scroll.contentPrefab.SetActive(false);

        var dotsObject = new GameObject("Dots", typeof(RectTransform));
        ((RectTransform)dotsObject.Transform).SizeDelta = new Vector2(300f, 40f);
        dotsObject.AddComponent<HorizontalLayoutGroup>().Spacing = 20f;
        dots = dotsObject.AddComponent<PaginationDots>();
        dots.dotPrefab = new GameObject("Dot", typeof(RectTransform));
        dots.dotPrefab.AddComponent<LayoutElement>().PreferredWidth = 40f;
        dots.dotPrefab.SetActive(false);
        var highlight = new GameObject("Active", typeof(RectTransform));
        highlight.Transform.SetParent(dotsObject.Transform, false);
        // Keeps the highlight out of the layout group's row, so it can be moved onto a dot instead
        // of being laid out beside them.
        highlight.AddComponent<LayoutElement>().IgnoreLayout = true;
        dots.activeDot = highlight.Transform;
        scroll.paginationDots = dots;
        // Comes last because the viewport, the page prefab and the dots must be assigned before
        // pages are made.
        scroll.Initialize(3);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The signed delta is compared with the threshold, not its size: 200 turns back, exactly 30
    /// stays, and 29 already turns forward from page 1 to 2. The last two rows hold the index at
    /// either end.
    /// </summary>
    [Theory]
    [InlineData(1, -200f, 2)]
    [InlineData(1, 200f, 0)]
    [InlineData(1, Threshold, 1)]
    [InlineData(1, Threshold - 1f, 2)]
    [InlineData(2, -200f, 2)]
    [InlineData(0, 200f, 0)]
    public void ADragTurnsOnePageByItsSignAgainstTheThresholdWithinThePages(int start, float delta, int expected)
    {
        scroll.SetActiveIndex(start);
        scroll.BeginDrag(300f);
        scroll.Drag(300f + delta);
        scroll.EndDrag(300f + delta);

        Assert.Equal(expected, scroll.CurrentIndex);
        host.RunFrames(30);
        // The index changes within EndDrag, but the offset needs frames to arrive. Page 2 rests at
        // -2 * 600 = -1200.
        Assert.Equal(-expected * 600, scroll.Offset);
    }

    [Fact]
    public void PagesAreMadeOnceAndSizedToTheViewport()
    {
        Assert.Equal(3, scroll.Childs.Count(p => p.ActiveSelf));
        Assert.Equal(new Vector2(600f, 800f), ((RectTransform)scroll.Childs[0].Transform).SizeDelta);

        scroll.Initialize(1);
        // Shrinking from three pages to one keeps the two spare pages and dots as inactive
        // objects.
        Assert.Equal(3, scroll.Childs.Count);
        Assert.Single(scroll.Childs, p => p.ActiveSelf);
        Assert.Equal(2, dots.DotsPool.Count(d => !d.ActiveSelf));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void AnIndexOutsideThePooledDotsChangesNothing(int index)
    {
        dots.ChangeActiveIndex(1);
        host.RunFrames(60);
        Vector3 placed = dots.activeDot!.Position;
        Assert.Equal(dots.DotsPool[1].Transform.Position, placed);
        // Shows that the dots sit at different places; otherwise the unchanged position checked
        // below would prove nothing.
        Assert.NotEqual(dots.DotsPool[2].Transform.Position, placed);

        dots.ChangeActiveIndex(index);
        host.RunFrames(60);

        Assert.Equal(placed, dots.activeDot.Position);
        Assert.Equal(Vector3.One, dots.activeDot.LocalScale);
    }
}
