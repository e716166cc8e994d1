/*
 * Pins how rays and planes are built and queried: the constructors normalise the direction or
 * normal they are given, and the queries then return real distances. Each test builds its own
 * values, so order does not matter. Raycast still fills its distance when it returns false.
 */
namespace Anvilory.Engine.Tests.Mathematics;

public class PlaneRayTests
{
    [Fact]
    public void RayDirectionIsUnitLength()
    {
        var ray = new Ray(new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 5f));
        Assert.Equal(Vector3.UnitZ, ray.Direction);
        Assert.Equal(new Vector3(1f, 0f, 3f), ray.GetPoint(3f));
    }

    [Fact]
    public void PlaneSidesAndDistances()
    {
        var plane = new Plane(new Vector3(0f, 2f, 0f), new Vector3(0f, 3f, 0f));
        Assert.Equal(Vector3.UnitY, plane.Normal);
        Assert.Equal(-3f, plane.Distance);
        Assert.Equal(2f, plane.GetDistanceToPoint(new Vector3(7f, 5f, 1f)));
        Assert.True(plane.GetSide(new Vector3(0f, 4f, 0f)));
        Assert.False(plane.GetSide(new Vector3(0f, 2f, 0f)));
        Assert.Equal(new Vector3(7f, 3f, 1f), plane.ClosestPointOnPlane(new Vector3(7f, 5f, 1f)));
    }

    [Fact]
    public void RaycastHitsInFrontOnly()
    {
        var ground = new Plane(Vector3.UnitY, 0f);
        // Height 10 along the unit direction (0, -0.707, 0.707) gives 10 / 0.707 = 14.142, the
        // square root of 200.
        Assert.True(ground.Raycast(new Ray(new Vector3(0f, 10f, 0f), new Vector3(0f, -1f, 1f)), out float enter));
        Assert.Equal(MathF.Sqrt(200f), enter, 4);
        Assert.False(ground.Raycast(new Ray(new Vector3(0f, 10f, 0f), Vector3.UnitY), out enter));
        Assert.Equal(-10f, enter, 4);
        Assert.False(ground.Raycast(new Ray(new Vector3(0f, 10f, 0f), Vector3.UnitX), out enter));
        Assert.Equal(0f, enter);
    }
}
