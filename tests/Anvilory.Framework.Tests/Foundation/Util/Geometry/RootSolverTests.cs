using Anvilory.Framework.Foundation.Util.Geometry;

namespace Anvilory.Framework.Tests.Foundation.Util.Geometry;

public sealed class RootSolverTests
{
    private const float Tolerance = 1e-3f;

    [Theory]
    // Three distinct roots come in the trigonometric order.
    [InlineData(1f, -6f, 11f, -6f, new[] { 1f, 3f, 2f })]
    // One real root, the other two complex.
    [InlineData(1f, 0f, 0f, -8f, new[] { 2f })]
    [InlineData(2f, 0f, 2f, 4f, new[] { -1f })]
    // A double root, for either sign of the Cardano term.
    [InlineData(1f, 0f, -3f, -2f, new[] { 2f, -1f })]
    [InlineData(1f, 0f, -3f, 2f, new[] { -2f, 1f })]
    // A triple root.
    [InlineData(1f, -3f, 3f, -1f, new[] { 1f })]
    public void CubicGivesItsRealRoots(float a, float b, float c, float d, float[] expected)
    {
        List<float> roots = CubicFunction.Solutions(a, b, c, d);

        Assert.Equal(expected.Length, roots.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.InRange(roots[i], expected[i] - Tolerance, expected[i] + Tolerance);
        }
    }

    [Theory]
    // (x-1)(x-2)(x-3)(x-5): the general branch.
    [InlineData(-11f, 41f, -61f, 30f, new[] { 1f, 2f, 3f, 5f })]
    // (x-1)(x-2)(x-3)(x-4): no linear term after the shift, with b != 0.
    [InlineData(-10f, 35f, -50f, 24f, new[] { 1f, 2f, 3f, 4f })]
    // Biquadratic (x²-1)(x²-4).
    [InlineData(0f, -5f, 0f, 4f, new[] { -2f, -1f, 1f, 2f })]
    // Repeated roots (x-1)²(x+1)².
    [InlineData(0f, -2f, 0f, 1f, new[] { -1f, -1f, 1f, 1f })]
    public void QuarticGivesAllFourRealRoots(float b, float c, float d, float e, float[] expected)
    {
        List<float> roots = QuadraticFunction.Solutions(123f, b, c, d, e);

        Assert.Equal(4, roots.Count);
        float[] sorted = [.. roots.Order()];
        for (int i = 0; i < 4; i++)
        {
            Assert.InRange(sorted[i], expected[i] - Tolerance, expected[i] + Tolerance);
        }
    }

    [Fact]
    public void QuarticBiquadraticKeepsTheFixedOrderAndMarksComplexRootsAsNaN()
    {
        // (x²-4)(x²+1): real ±2 first, then the complex pair as NaN.
        List<float> roots = QuadraticFunction.Solutions(1f, 0f, -3f, 0f, -4f);

        Assert.Equal(4, roots.Count);
        Assert.Equal(2f, roots[0], Tolerance);
        Assert.Equal(-2f, roots[1], Tolerance);
        Assert.True(float.IsNaN(roots[2]));
        Assert.True(float.IsNaN(roots[3]));
    }

    [Fact]
    public void QuarticWithOnlyComplexRootsGivesFourNaNs()
    {
        // x⁴ + 1 = 0 has no real root.
        List<float> roots = QuadraticFunction.Solutions(1f, 0f, 0f, 0f, 1f);

        Assert.Equal(4, roots.Count);
        Assert.All(roots, r => Assert.True(float.IsNaN(r)));
    }
}
