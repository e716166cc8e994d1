/*
 * Checks raycasts, box sweeps and overlap queries against colliders placed in the scene. No test
 * steps the host, so the queries must see objects as they stand at the moment of the call.
 * Expected distances run from the query's start to the first surface touched, not to the object's
 * centre.
 */
using Anvilory.Engine.Physics;
using PhysicsQueries = Anvilory.Engine.Physics.Physics;

namespace Anvilory.Engine.Tests.Physics;

public sealed class QueryTests : PhysicsScene
{
    [Fact]
    public void Raycast_reports_the_nearest_collider_and_respects_layers_and_triggers()
    {
        // The farthest box is added first, so returning colliders in creation order would fail.
        Box("far", new Vector3(0f, 0f, 10f), Vector3.One);
        GameObject near = Box("near", new Vector3(0f, 0f, 5f), Vector3.One);
        GameObject zone = Box("zone", new Vector3(0f, 0f, 2f), Vector3.One);
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;

        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out RaycastHit hit, 100f, PhysicsQueries.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        Assert.Equal("near", hit.Collider.Name);
        // The unit box at z = 5 has its front face at 4.5; the trigger before it is ignored.
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);

        // This shorter overload includes triggers, so the zone now hides the box behind it.
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("zone", hit.Collider.Name);

        near.Layer = 8;
        // The mask has every bit set but bit 8, which drops the near box and lets the ray through
        // to the far one.
        Assert.True(PhysicsQueries.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out hit, 100f, ~(1 << 8), QueryTriggerInteraction.Ignore));
        Assert.Equal("far", hit.Collider.Name);

        Assert.Equal(["zone", "near", "far"], PhysicsQueries.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f, PhysicsQueries.AllLayers).Select(h => h.Collider.Name));
        // The nearest face is the zone's at z = 1.5, beyond the limit of 1.
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, 1f));
    }

    [Fact]
    public void An_oriented_box_sweep_finds_everything_in_its_path_without_a_distance_limit()
    {
        // Parts spread along a line turned 45 degrees; one part off the path.
        Vector3 dir = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        for (int i = 0; i < 20; i++)
        {
            Box("part" + i, dir * (3f + 4f * i), new Vector3(0.5f));
        }

        Box("aside", new Vector3(10f, 0f, -10f), new Vector3(0.5f));

        var buffer = new RaycastHit[16];
        Quaternion turned = Quat.Euler(0f, 45f, 0f);
        int count = PhysicsQueries.BoxCastNonAlloc(Vector3.Zero, new Vector3(0.3f, 0.3f, 0.05f), dir, buffer, turned);

        // The buffer holds 16 of the 20 parts. The count stops at its length, and the entries are
        // the nearest ones in order of distance.
        Assert.Equal(16, count);
        Assert.Equal(Enumerable.Range(0, 16).Select(i => "part" + i), buffer.Select(h => h.Collider.Name));
        // The unturned part meets the sweep with an edge, half a diagonal or about 0.354 from its
        // centre, and the swept box reaches 0.05 ahead: 3 - 0.354 - 0.05 = about 2.6.
        Assert.Equal(3f - 0.25f * MathF.Sqrt(2f) - 0.05f, buffer[0].Distance, 1);
        Assert.Equal(20, PhysicsQueries.BoxCastAll(Vector3.Zero, new Vector3(0.3f, 0.3f, 0.05f), dir, turned).Length);

        Assert.True(PhysicsQueries.BoxCast(dir * 3f, new Vector3(0.3f), dir, out RaycastHit first, turned));
        // A sweep that starts already overlapping a part reports it at distance 0.
        Assert.Equal(0f, first.Distance);
    }

    [Fact]
    public void Overlap_queries_find_colliders_where_their_transforms_stand_now()
    {
        GameObject a = Box("a", new Vector3(0f, 0f, 0f), Vector3.One);
        Box("b", new Vector3(3f, 0f, 0f), Vector3.One);
        var ball = new GameObject("ball");
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        ball.Transform.Position = new Vector3(0f, 0.9f, 0f);

        // The ball's lowest point is 0.9 - 0.5 = 0.4, inside the query box that reaches 0.6. Names
        // are sorted because the query's own order isn't under test.
        Assert.Equal(["a", "ball"], PhysicsQueries.OverlapBox(Vector3.Zero, new Vector3(0.6f)).Select(c => c.Name).Order());

        a.Transform.Position = new Vector3(3f, 0f, 1f);
        // The moved box begins at z = 0.5, just where b ends, so a small sphere there touches
        // both.
        Assert.Equal(["a", "b"], PhysicsQueries.OverlapSphere(new Vector3(3f, 0f, 0.5f), 0.2f).Select(c => c.Name).Order());

        a.SetActive(false);
        Assert.Equal(["b"], PhysicsQueries.OverlapSphere(new Vector3(3f, 0f, 0.5f), 0.2f).Select(c => c.Name));
    }
}
