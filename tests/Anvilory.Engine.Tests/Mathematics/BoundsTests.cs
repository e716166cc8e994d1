/*
 * Checks the axis-aligned box: its centre, size and corner values, growing, containment, closest
 * points and ray hits. The boxes are small and placed so that each expected face can be worked out
 * by hand, and several cases sit exactly on a face to pin that boundaries count as inside.
 */
namespace Anvilory.Engine.Tests.Mathematics;

public class BoundsTests
{
    [Fact]
    public void CornersAndSize()
    {
        // The arguments are centre and full size, so the extents are half of (2, 4, 6).
        var b = new Bounds(new Vector3(1f, 2f, 3f), new Vector3(2f, 4f, 6f));
        Assert.Equal(new Vector3(1f, 2f, 3f), b.Extents);
        Assert.Equal(new Vector3(0f, 0f, 0f), b.Min);
        Assert.Equal(new Vector3(2f, 4f, 6f), b.Max);
        // Setting Max keeps Min in place, so the centre moves: x becomes (0 + 4) / 2 = 2.
        b.Max = new Vector3(4f, 4f, 6f);
        Assert.Equal(Vector3.Zero, b.Min);
        Assert.Equal(new Vector3(2f, 2f, 3f), b.Center);
    }

    [Fact]
    public void EncapsulateAndExpandGrow()
    {
        // An empty box still counts as the point at its centre, so the origin stays inside the
        // grown result.
        var b = new Bounds(Vector3.Zero, Vector3.Zero);
        b.Encapsulate(new Vector3(2f, -1f, 0f));
        b.Encapsulate(new Bounds(new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 2f)));
        Assert.Equal(new Vector3(-1f, -1f, 0f), b.Min);
        Assert.Equal(new Vector3(2f, 1f, 6f), b.Max);
        // The amount is added to the full size, so each face moves by half of it: 2 shifts Min by
        // -1 and Max by +1. A negative amount shrinks in the same way.
        b.Expand(2f);
        Assert.Equal(new Vector3(-2f, -2f, -1f), b.Min);
        b.Expand(new Vector3(0f, 0f, -2f));
        Assert.Equal(new Vector3(3f, 2f, 6f), b.Max);
    }

    [Theory]
    [InlineData(1f, 1f, 1f, true)]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(2.001f, 1f, 1f, false)]
    public void ContainsIncludesFaces(float x, float y, float z, bool inside)
    {
        var b = new Bounds(Vector3.One, new Vector3(2f));
        Assert.Equal(inside, b.Contains(new Vector3(x, y, z)));
    }

    [Fact]
    public void IntersectsAndClosestPoint()
    {
        var b = new Bounds(Vector3.Zero, new Vector3(2f));
        // The boxes share only the face at x = 1, which counts as intersecting; at 2.1 there is a
        // gap of 0.1.
        Assert.True(b.Intersects(new Bounds(new Vector3(2f, 0f, 0f), new Vector3(2f))));
        Assert.False(b.Intersects(new Bounds(new Vector3(2.1f, 0f, 0f), new Vector3(2f))));
        Assert.Equal(new Vector3(1f, 0.5f, -1f), b.ClosestPoint(new Vector3(5f, 0.5f, -3f)));
        Assert.Equal(new Vector3(0.2f, 0.3f, 0.4f), b.ClosestPoint(new Vector3(0.2f, 0.3f, 0.4f)));
        // The nearest point is (1, 0.5, -1), leaving offsets of 4 and -2.
        Assert.Equal(16f + 4f, b.SqrDistance(new Vector3(5f, 0.5f, -3f)));
    }

    [Fact]
    public void IntersectRayGivesEntryDistance()
    {
        var b = new Bounds(new Vector3(0f, 0f, 10f), new Vector3(2f));
        // The box spans z from 9 to 11, so the ray enters at 9.
        Assert.True(b.IntersectRay(new Ray(Vector3.Zero, Vector3.UnitZ), out float d));
        Assert.Equal(9f, d, 5);
        Assert.False(b.IntersectRay(new Ray(Vector3.Zero, -Vector3.UnitZ)));
        Assert.False(b.IntersectRay(new Ray(new Vector3(2f, 0f, 0f), Vector3.UnitZ)));
        // A ray that starts inside hits at distance 0, not at the exit face.
        Assert.True(b.IntersectRay(new Ray(new Vector3(0f, 0f, 10f), Vector3.UnitX), out d));
        Assert.Equal(0f, d);
    }
}
