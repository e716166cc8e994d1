/*
 * Exercises the 2D and 3D vector extension methods for scaling, stepping, projecting, measuring
 * angles and turning. The tests use literal values whose results can be worked out by hand. Some
 * checks use exact equality to show that an input or target comes back unchanged, while Approx
 * allows for rounding.
 */
namespace Anvilory.Engine.Tests.Mathematics;

public class VectorMathTests
{
    [Fact]
    public void NormalizedKeepsZeroAtZero()
    {
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized());
        // A length of 1e-7 counts as zero; plain division would blow it up to a full unit vector.
        Assert.Equal(Vector2.Zero, new Vector2(1e-7f, 0f).Normalized());
        Approx.Equal(new Vector3(0.6f, 0f, 0.8f), new Vector3(3f, 0f, 4f).Normalized());
    }

    [Fact]
    public void MoveTowardsAndClampMagnitudeNeverOvershoot()
    {
        var target = new Vector3(0f, 0f, 10f);
        Approx.Equal(new Vector3(0f, 0f, 4f), Vector3.Zero.MoveTowards(target, 4f));
        // Just 1 remains and the step is 4, so the target itself is returned.
        Assert.Equal(target, new Vector3(0f, 0f, 9f).MoveTowards(target, 4f));
        Approx.Equal(new Vector2(3f, 0f), new Vector2(0f, 0f).MoveTowards(new Vector2(10f, 0f), 3f));
        // Length 5 is cut to 2 by the factor 2 / 5 = 0.4.
        Approx.Equal(new Vector3(0f, 3f, 4f) * 0.4f, new Vector3(0f, 3f, 4f).ClampMagnitude(2f));
        Assert.Equal(new Vector2(1f, 1f), new Vector2(1f, 1f).ClampMagnitude(2f));
    }

    [Fact]
    public void ProjectionsAndReflection()
    {
        var v = new Vector3(2f, 3f, 4f);
        // The axis need not be unit length: 15 / 25 = 0.6 of (0, 5, 0) gives 3 on y.
        Approx.Equal(new Vector3(0f, 3f, 0f), v.Project(new Vector3(0f, 5f, 0f)));
        Approx.Equal(new Vector3(2f, 0f, 4f), v.ProjectOnPlane(new Vector3(0f, 5f, 0f)));
        Assert.Equal(Vector3.Zero, v.Project(Vector3.Zero));
        Approx.Equal(new Vector3(2f, -3f, 4f), v.Reflect(Vector3.UnitY));
        Approx.Equal(new Vector2(1f, 1f), new Vector2(1f, -1f).Reflect(Vector2.UnitY));
    }

    [Fact]
    public void AnglesInDegrees()
    {
        Assert.Equal(90f, Vector3.UnitZ.Angle(Vector3.UnitX), 4);
        Assert.Equal(180f, Vector3.UnitZ.Angle(-Vector3.UnitZ * 3f), 4);
        // A zero vector has no direction, so its angle is defined as 0, not NaN.
        Assert.Equal(0f, Vector3.Zero.Angle(Vector3.UnitX));
        Assert.Equal(45f, new Vector2(1f, 0f).Angle(new Vector2(1f, 1f)), 4);

        // A positive turn about +y takes forward to right, as Quat.AngleAxis does.
        Assert.Equal(90f, Vector3.UnitZ.SignedAngle(Vector3.UnitX, Vector3.UnitY), 4);
        Assert.Equal(-90f, Vector3.UnitX.SignedAngle(Vector3.UnitZ, Vector3.UnitY), 4);
        Assert.Equal(90f, Vector2.UnitX.SignedAngle(Vector2.UnitY), 4);
        Assert.Equal(-45f, Vector2.UnitX.SignedAngle(new Vector2(1f, -1f)), 4);
    }

    [Fact]
    public void PerpendicularTurnsCounterClockwise()
    {
        Assert.Equal(new Vector2(0f, 1f), Vector2.UnitX.Perpendicular());
        Assert.Equal(new Vector2(-2f, 1f), new Vector2(1f, 2f).Perpendicular());
        Assert.Equal(new Vector3(2f, 6f, -4f), new Vector3(1f, 2f, 4f).Scale(new Vector3(2f, 3f, -1f)));
    }
}
