/*
 * Tests contact generation, overlap and raycasts directly on WorldShape values, with no host or
 * physics world. Box shapes take half extents, while capsules take an axis index, a radius and a
 * full height that includes the caps. Collide fills a manifold passed by reference, and its
 * normals point from the first shape towards the second.
 */
using Anvilory.Engine.Physics;

namespace Anvilory.Engine.Tests.Physics;

public class NarrowphaseTests
{
    /// <summary>
    /// Centred half a unit down with a half height of 0.5, so the top face lies at y = 0 and
    /// heights above the floor can be read directly.
    /// </summary>
    private static readonly WorldShape Floor = WorldShape.Box(new Vector3(0f, -0.5f, 0f), Quaternion.Identity, new Vector3(5f, 0.5f, 5f));

    public static TheoryData<string, float, int> RestingOnFloor => new()
    {
        // shape, overlap into the floor, expected point count
        { "box", 0.01f, 4 },
        { "sphere", 0.01f, 1 },
        { "capsule lying", 0.01f, 2 },
    };

    [Theory]
    [MemberData(nameof(RestingOnFloor))]
    public void Shapes_resting_on_a_floor_touch_it_with_an_upward_normal(string shape, float overlap, int points)
    {
        // Each centre sits at the shape's half height less the overlap, so its lowest point is at
        // y = -0.01. The capsule's y axis is turned 90 degrees to lie along x, which leaves its
        // radius of 0.25 as the half height.
        WorldShape s = shape switch
        {
            "box" => WorldShape.Box(new Vector3(1f, 0.5f - overlap, 0f), Quaternion.Identity, new Vector3(0.5f)),
            "sphere" => WorldShape.Sphere(new Vector3(0f, 0.5f - overlap, 0f), 0.5f),
            _ => WorldShape.Capsule(new Vector3(0f, 0.25f - overlap, 0f), Quat.Euler(0f, 0f, 90f), 1, 0.25f, 2f),
        };

        var m = default(Manifold);
        Assert.True(Narrowphase.Collide(Floor, s, ref m));
        Assert.Equal(points, m.Count);
        for (int i = 0; i < m.Count; i++)
        {
            Assert.Equal(1f, m.Points[i].Normal.Y, 3);
            Assert.Equal(overlap, m.Points[i].Depth, 3);
            // Rounded to one decimal, so a contact point may lie on either surface or between
            // them.
            Assert.Equal(0f, m.Points[i].Point.Y, 1);
        }

        // The reversed pair reports the same contact with the normal turned round.
        var r = default(Manifold);
        Assert.True(Narrowphase.Collide(s, Floor, ref r));
        Assert.Equal(-1f, r.Points[0].Normal.Y, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    public void Boxes_apart_do_not_touch_and_turned_boxes_meet_at_their_faces(float yaw)
    {
        WorldShape a = WorldShape.Box(Vector3.Zero, Quaternion.Identity, new Vector3(0.5f));
        WorldShape far = WorldShape.Box(new Vector3(1.8f, 0f, 0f), Quat.Euler(0f, yaw, 0f), new Vector3(0.5f));
        // Along x the boxes reach 0.5 and, turned 45 degrees, about 0.707. The sum of 1.207 is
        // still short of the 1.8 between the centres.
        Assert.False(Narrowphase.Overlap(a, far));

        // Each distance leaves a small overlap: 1 - 0.95 = 0.05 unturned, and 1.207 - 1.15 = about
        // 0.057 turned.
        WorldShape near = WorldShape.Box(new Vector3(yaw == 0f ? 0.95f : 1.15f, 0f, 0f), Quat.Euler(0f, yaw, 0f), new Vector3(0.5f));
        var m = default(Manifold);
        Assert.True(Narrowphase.Collide(a, near, ref m));
        Assert.True(m.AverageNormal().X > 0.99f);
    }

    [Fact]
    public void Box_tilted_onto_its_edge_reports_an_edge_contact()
    {
        // A box turned 45 degrees about x and z stands on its corner edge over another box's top face.
        WorldShape a = WorldShape.Box(Vector3.Zero, Quaternion.Identity, new Vector3(0.5f));
        // Half the diagonal of a unit square is sqrt(0.5), so the lower edge, which runs along z,
        // ends up 0.02 below the top face at y = 0.5.
        WorldShape b = WorldShape.Box(new Vector3(0f, 0.5f + MathF.Sqrt(0.5f) - 0.02f, 0f), Quat.Euler(0f, 0f, 45f), new Vector3(0.5f));
        var m = default(Manifold);
        Assert.True(Narrowphase.Collide(a, b, ref m));
        Assert.True(m.AverageNormal().Y > 0.99f);
        Assert.Equal(0.02f, m.Points[0].Depth, 2);
    }

    [Fact]
    public void Rays_hit_each_shape_at_its_surface_and_miss_from_inside()
    {
        Vector3 origin = new(0f, 5f, 0f);
        Vector3 down = -Vector3.UnitY;
        Assert.True(ShapeMath.Raycast(Floor, origin, down, 100f, out float d, out Vector3 n));
        Assert.Equal(5f, d, 4);
        Assert.Equal(Vector3.UnitY, n);

        Assert.True(ShapeMath.Raycast(WorldShape.Sphere(Vector3.Zero, 1f), origin, down, 100f, out d, out _));
        Assert.Equal(4f, d, 4);

        WorldShape capsule = WorldShape.Capsule(Vector3.Zero, Quat.Euler(0f, 0f, 90f), 1, 0.5f, 3f);
        // At x = 1 the lying capsule still has its full radius, so the ray stops at y = 0.5 after
        // 4.5 units.
        Assert.True(ShapeMath.Raycast(capsule, new Vector3(1f, 5f, 0f), down, 100f, out d, out _));
        Assert.Equal(4.5f, d, 4);
        // Along its axis the capsule ends at half its height, x = -1.5, which is 3.5 from the
        // start.
        Assert.True(ShapeMath.Raycast(capsule, new Vector3(-5f, 0f, 0f), Vector3.UnitX, 100f, out d, out _));
        Assert.Equal(3.5f, d, 4);

        // The surface is 5 units away, so a limit of 4 misses; the next ray starts at the box's
        // centre and reports no hit.
        Assert.False(ShapeMath.Raycast(Floor, origin, down, 4f, out _, out _));
        Assert.False(ShapeMath.Raycast(Floor, new Vector3(0f, -0.5f, 0f), down, 100f, out _, out _));
    }
}
