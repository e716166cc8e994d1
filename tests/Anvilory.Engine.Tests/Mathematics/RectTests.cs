/*
 * Fixes the edge rules of Rect, which is built from a position and a size. The first test changes
 * one rectangle step by step, so each expected value builds on the change before it. Points on the
 * low edges count as inside, points on the high edges do not.
 */
namespace Anvilory.Engine.Tests.Mathematics;

public class RectTests
{
    [Fact]
    public void EdgeSettersKeepTheOppositeEdge()
    {
        var r = new Rect(10f, 20f, 100f, 50f);
        // Moving XMin to 30 keeps the right edge at 110, so the width falls from 100 to 80.
        // Setting Center further down moves the whole rectangle and keeps its size.
        r.XMin = 30f;
        Assert.Equal(new Rect(30f, 20f, 80f, 50f), r);
        r.YMax = 100f;
        Assert.Equal(new Rect(30f, 20f, 80f, 80f), r);
        r.Min = new Vector2(0f, 0f);
        Assert.Equal(new Rect(0f, 0f, 110f, 100f), r);
        r.Center = new Vector2(0f, 0f);
        Assert.Equal(new Rect(-55f, -50f, 110f, 100f), r);
        Assert.Equal(new Vector2(55f, 50f), r.Max);
    }

    [Fact]
    public void NegativeSizeStillReportsOrderedEdges()
    {
        // The width -4 runs left from 10, so the edges come out as 6 and 10.
        var r = new Rect(10f, 10f, -4f, -2f);
        Assert.Equal(6f, r.XMin);
        Assert.Equal(10f, r.XMax);
        Assert.Equal(8f, r.YMin);
        Assert.True(r.Contains(new Vector2(7f, 9f)));
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(9.99f, 4.99f, true)]
    [InlineData(10f, 2f, false)]
    [InlineData(2f, 5f, false)]
    [InlineData(-0.01f, 2f, false)]
    public void ContainsIncludesMinEdgesOnly(float x, float y, bool inside)
    {
        Assert.Equal(inside, new Rect(0f, 0f, 10f, 5f).Contains(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(5f, 2f, 10f, 10f, true)]
    [InlineData(10f, 0f, 5f, 5f, false)]
    [InlineData(-5f, -5f, 20f, 20f, true)]
    [InlineData(0f, 6f, 1f, 1f, false)]
    public void OverlapsNeedsSharedArea(float x, float y, float w, float h, bool overlaps)
    {
        var a = new Rect(0f, 0f, 10f, 5f);
        var b = new Rect(x, y, w, h);
        Assert.Equal(overlaps, a.Overlaps(b));
        Assert.Equal(overlaps, b.Overlaps(a));
    }

    [Fact]
    public void NormalizedConversionsClamp()
    {
        Rect r = Rect.MinMaxRect(100f, 200f, 300f, 600f);
        Assert.Equal(new Rect(100f, 200f, 200f, 400f), r);
        // x is 100 + 0.25 * 200 = 150, while 3 is clamped to 1 and gives 600.
        Assert.Equal(new Vector2(150f, 600f), Rect.NormalizedToPoint(r, new Vector2(0.25f, 3f)));
        Assert.Equal(new Vector2(0.25f, 0f), Rect.PointToNormalized(r, new Vector2(150f, 0f)));
        Assert.Equal("(x:100.00, y:200.00, width:200.00, height:400.00)", r.ToString());
    }
}
