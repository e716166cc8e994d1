/*
 * Checks how colliders get their default shape, follow their object's transform and leave the
 * simulation when destroyed. The default box comes from the static
 * BoxCollider.DefaultBoundsProvider hook, which the base class clears on disposal so that it
 * doesn't leak into later tests.
 */
using Anvilory.Engine.Physics;

namespace Anvilory.Engine.Tests.Physics;

public sealed class ColliderTests : PhysicsScene
{
    [Fact]
    public void A_box_added_to_an_object_with_a_mesh_starts_as_the_mesh_bounds()
    {
        var withMesh = new GameObject("blade");
        BoxCollider.DefaultBoundsProvider = go => go == withMesh ? new Bounds(new Vector3(0f, 1.5f, 0f), new Vector3(0.4f, 3f, 0.05f)) : null;

        var box = withMesh.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 2f, 0.1f);
        // The centre still comes from the hook, since setting the size leaves it alone.
        Assert.Equal(new Vector3(0f, 1.5f, 0f), box.Center);
        Assert.Equal(new Vector3(1f, 2f, 0.1f), box.Size);

        // For this object the hook returns null, so the box falls back to a unit cube at the
        // origin.
        var plain = new GameObject("plain").AddComponent<BoxCollider>();
        Assert.Equal(Vector3.Zero, plain.Center);
        Assert.Equal(Vector3.One, plain.Size);

        // Copies keep what the original had, whatever the hook says later.
        BoxCollider.DefaultBoundsProvider = _ => new Bounds(Vector3.One, Vector3.One);
        BoxCollider copy = EngineObject.Instantiate(withMesh).GetComponent<BoxCollider>()!;
        Assert.Equal(new Vector3(0f, 1.5f, 0f), copy.Center);
        Assert.Equal(new Vector3(1f, 2f, 0.1f), copy.Size);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Destroyed_colliders_leave_the_simulation(bool withBody)
    {
        GameObject floor = Box("floor", Vector3.Zero, new Vector3(10f, 1f, 10f));
        for (int i = 0; i < 5; i++)
        {
            var parent = new GameObject("parent" + i);
            GameObject box = Box("box" + i, new Vector3(i, 2f, 0f), Vector3.One, withBody);
            box.Transform.SetParent(parent.Transform, true);
            // Frames run before the Destroy call so that the box has been through the simulation,
            // and after it so that the removal at the end of the frame has happened.
            Host.RunFrames(3);

            // Gone with its parent, the box never sees its own destroy call.
            EngineObject.Destroy(parent);
            Host.RunFrames(3);
        }

        // Single fails if even one of the five boxes is left behind beside the floor.
        Assert.Equal(floor.GetComponent<Collider>()!.Sim, Assert.Single(PhysicsWorld.Simulation.Colliders));
    }

    [Fact]
    public void Shapes_follow_scale_rotation_and_centre()
    {
        var go = new GameObject("scaled");
        go.Transform.Position = new Vector3(1f, 0f, 0f);
        go.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        go.Transform.Rotation = Quat.Euler(0f, 90f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Center = new Vector3(0.5f, 0f, 0f);

        // Local +x (scaled by 2) points along world -z after a quarter turn about y.
        Bounds b = box.Bounds;
        // The local centre 0.5 is scaled to 1 and turned onto -z, which takes (1, 0, 0) to (1, 0,
        // -1). The doubled width lies along z too, so the box spans z from -2 to 0 and the query
        // point at -5 is clamped to -2.
        Assert.Equal(new Vector3(1f, 0f, -1f), b.Center, new Tolerance());
        Assert.Equal(new Vector3(1f, 1f, 2f), b.Size, new Tolerance());
        Assert.Equal(new Vector3(1f, 0f, -2f), box.ClosestPoint(new Vector3(1f, 0f, -5f)), new Tolerance());

        var capsule = new GameObject("capsule").AddComponent<CapsuleCollider>();
        // Direction is an axis index; 0 lays the long side along x, and 3 is rejected below.
        capsule.Direction = 0;
        Assert.Equal(new Vector3(2f, 1f, 1f), capsule.Bounds.Size, new Tolerance());
        Assert.Throws<ArgumentOutOfRangeException>(() => capsule.Direction = 3);
    }

    private sealed class Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-3f;

        /// <summary>
        /// A constant hash keeps the comparer consistent: vectors that count as equal within the
        /// tolerance must not hash differently.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
