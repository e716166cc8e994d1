/*
 * Checks the vector helpers, the integer vector, the Bezier sampling and the non-repeating random
 * index picker against values worked out by hand. The cases need no engine host. Only the picker
 * draws on shared state, the EngineRandom generator, so its test seeds that first.
 */
using Anvilory.Framework.Foundation.Util.Geometry;

namespace Anvilory.Framework.Tests.Foundation.Util.Geometry;

public sealed class GeometryTests
{
    [Fact]
    public void ClampAndSettersWorkPerComponent()
    {
        Assert.Equal(new Vector3(0f, 0.5f, 1f), new Vector3(-1f, 0.5f, 2f).Clamp(0f, 1f));
        Assert.Equal(new Vector2(0f, 1f), new Vector2(-3f, 7f).Clamp(0f, 1f));
        Assert.Equal(new Vector3(1f, 2f, 9f), new Vector3(1f, 2f, 3f).SetZ(9f));
        Assert.Equal(new Vector3(3f, 4f, 5f), new Vector2(1f, 2f).Translate(2f, 2f, 5f));
        Assert.Equal(new Vector3(2f, 3f, 3f), new Vector3(1f, 1f, 3f).Add(new Vector2(1f, 2f)));
        // The largest difference is 0.05, within the 0.1 tolerance; the next line differs by 0.2
        // in z alone and fails.
        Assert.True(new Vector3(1f, 1f, 1f).CompareTo(new Vector3(1.05f, 0.95f, 1f), 0.1f));
        Assert.False(new Vector3(1f, 1f, 1f).CompareTo(new Vector3(1f, 1f, 1.2f), 0.1f));
    }

    /// <summary>
    /// Text must split into exactly two parts, with runs of spaces ignored, or the result is (0,
    /// 0). With two parts, an unreadable one becomes 0 by itself, so "x 4" gives (0, 4).
    /// </summary>
    [Theory]
    [InlineData("   3   -4  ", 3, -4)]
    [InlineData("3", 0, 0)]
    [InlineData("1 2 3", 0, 0)]
    [InlineData("x 4", 0, 4)]
    [InlineData("", 0, 0)]
    [InlineData(null, 0, 0)]
    public void Vector2iParsesTwoNumbersFromText(string? text, int x, int y)
    {
        Assert.Equal(new Vector2i(x, y), (Vector2i)text);
    }

    [Fact]
    public void Vector2iTextDistanceAndEquality()
    {
        var v = new Vector2i(3, -4);
        Assert.Equal("3  -4", v.ToString());
        Assert.Equal(v, (Vector2i)v.ToString());
        // Distance sums the steps along each axis: 3 + 4 = 7, where the straight line would be 5.
        Assert.Equal(7, Vector2i.Distance(new Vector2i(1, 2), new Vector2i(4, -2)));
        Assert.False(v.Equals((object)new Vector2(3f, -4f)));
        Assert.Equal(new Vector2i(4, -4), v + Vector2i.right);
    }

    [Fact]
    public void CurvesSampleAfterTheStartAndEndOnTheEnd()
    {
        var start = new Vector3(0f, 0f, 0f);
        var end = new Vector3(4f, 0f, 0f);

        // Four samples fall at t = 1/4, 2/4, 3/4 and 1, so the start is left out and the last
        // point is the end itself.
        Assert.Equal([new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f), end], Bezier.GetLinearCurve(start, end, 4));

        var pivot = new Vector3(2f, 2f, 0f);
        // At t = 0.5 the weights are 1/4, 1/2, 1/4, so y is half of the pivot's 2. The cubic
        // weights its two middle points 3/8 each, giving 1.5.
        Assert.Equal(new Vector3(2f, 1f, 0f), Bezier.GetQuadraticPoint(start, end, pivot, 0.5f));
        Assert.Equal(new Vector3(2f, 1.5f, 0f), Bezier.GetCubicPoint(start, end, pivot, pivot, 0.5f));
        Assert.Equal(Bezier.GetQuadraticCurve(start, end, pivot, 5), Bezier.GetCubicCurve(start, end, pivot, pivot, 5));
        Assert.Equal(end, Bezier.GetCubicCurve(start, end, pivot, new Vector3(3f, -2f, 0f), 3)[^1]);
    }

    [Fact]
    public void CurvedQuadraticBendsSidewaysByCurviness()
    {
        var start = new Vector3(0f, 0f, 0f);
        var end = new Vector3(4f, 0f, 0f);

        Assert.Equal(Bezier.GetLinearCurve(start, end, 3), Bezier.GetQuadraticCurve(start, end, 0f, 3));

        // Half the chord (2) times curviness 1 pushes the pivot to (2, -2); the curve's middle sits halfway to it.
        Vector3[] bent = Bezier.GetQuadraticCurve(start, end, 1f, 2);
        Assert.Equal(2f, bent[0].X, 1e-5f);
        Assert.Equal(-1f, bent[0].Y, 1e-5f);
        Assert.Equal(end, bent[1]);
    }

    /// <summary>
    /// The number of barred values is the smaller of stackSize and count - 1: a stack of 5 over 3
    /// values bars only 2, since barring all would leave nothing to pick.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 2)]
    [InlineData(3, 5, 2)]
    [InlineData(6, 3, 3)]
    public void StackRandomizerNeverRepeatsARecentPick(int count, int stackSize, int barred)
    {
        // A fixed seed makes the 300 picks the same on each run.
        EngineRandom.InitState(1234);
        var randomizer = new StackRandomizer(10, count, stackSize);
        var history = new List<int>();

        for (int i = 0; i < 300; i++)
        {
            int value = randomizer.GetRandomIndex();
            Assert.InRange(value, 10, 10 + count - 1);
            Assert.DoesNotContain(value, history.TakeLast(barred));
            history.Add(value);
        }

        // Everything not barred is still reachable.
        Assert.Equal(count, history.Distinct().Count());
    }

    [Fact]
    public void StackRandomizerWithAnEmptyRangeRefuses()
    {
        // Construction and pick share the lambda, so the exception may come from either.
        Assert.Throws<ArgumentOutOfRangeException>(() => new StackRandomizer(0, 1).GetRandomIndex());
    }
}
