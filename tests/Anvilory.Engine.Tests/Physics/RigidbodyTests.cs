/*
 * Checks physics at the level of game objects: colliders and rigidbodies are put into a scene,
 * time is advanced, and the resulting transforms, velocities and logged collisions are compared
 * with values worked out by hand. The inherited Box takes full sizes and Host drives the time, but
 * one test also calls Simulate itself to get a step of known length. Comparisons with a precision
 * argument round both sides, so 0.5 at precision 1 accepts about 0.45 to 0.55.
 */
using Anvilory.Engine.Physics;

namespace Anvilory.Engine.Tests.Physics;

public sealed class RigidbodyTests : PhysicsScene
{
    [Fact]
    public void A_body_rests_on_the_floor_and_falls_again_when_the_floor_is_deactivated()
    {
        GameObject floor = Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        GameObject crate = Box("crate", new Vector3(0f, 3f, 0f), Vector3.One, body: true);
        ContactLog log = crate.AddComponent<ContactLog>();

        Host.RunSeconds(3f);
        // The floor's top lies at -0.5 + 1/2 = 0, so a resting unit crate has its centre at 0.5.
        Assert.Equal(0.5f, crate.Transform.Position.Y, 1);
        Assert.True(crate.GetComponent<Rigidbody>()!.Velocity.Length() < 0.05f);
        Assert.Equal(["collision enter floor"], log.Events);

        floor.SetActive(false);
        // Half a second of free fall is about 1.2 m, which takes the crate from 0.5 to about -0.7,
        // past the -0.5 mark.
        Host.RunSeconds(0.5f);
        Assert.True(crate.Transform.Position.Y < -0.5f, $"still at {crate.Transform.Position.Y}");
    }

    [Fact]
    public void Collision_enter_reaches_the_body_object_with_contacts_facing_it_and_the_impact_speed()
    {
        // The collider sits on a child; the body on its parent hears the collision too.
        Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var root = new GameObject("crate");
        root.Transform.Position = new Vector3(0f, 2f, 0f);
        root.AddComponent<Rigidbody>();
        ContactLog onBody = root.AddComponent<ContactLog>();
        var part = new GameObject("part");
        part.Transform.SetParent(root.Transform, worldPositionStays: false);
        part.AddComponent<BoxCollider>();
        ContactLog onPart = part.AddComponent<ContactLog>();

        Host.RunSeconds(1.5f);

        Assert.Equal(["collision enter floor"], onBody.Events);
        Assert.Equal(["collision enter floor"], onPart.Events);
        Collision c = onPart.Collisions[0];
        Assert.NotEmpty(c.Contacts);
        // The normals point from the floor up to the crate, because the contacts are read from the
        // crate's side.
        Assert.All(c.Contacts, p => Assert.True(p.Normal.Y > 0.99f));
        // Fallen 1.5 m: about 5.4 m/s, the floor rising toward the crate.
        Assert.InRange(c.RelativeVelocity.Y, 4.5f, 6f);
    }

    [Fact]
    public void Gravity_forces_and_constraints_shape_the_motion()
    {
        // Gravity is static and shared with other code, so the old value is kept here and written
        // back on the last line.
        Vector3 saved = Engine.Physics.Physics.Gravity;
        Engine.Physics.Physics.Gravity = new Vector3(0f, -6.5f, 0f);
        var go = new GameObject("ball");
        go.AddComponent<SphereCollider>();
        Rigidbody rb = go.AddComponent<Rigidbody>();
        rb.Mass = 2f;
        rb.Constraints = RigidbodyConstraints.FreezePositionX;

        rb.AddForce(new Vector3(5f, 0f, 4f), ForceMode.Impulse);
        // An impulse changes the velocity at once, before a step runs: 4 / 2 kg = 2 m/s along Z,
        // while the frozen X axis drops its share.
        Assert.Equal(new Vector3(0f, 0f, 2f), rb.Velocity);
        Host.RunSeconds(1f);

        Assert.Equal(0f, go.Transform.Position.X, 4);
        Assert.Equal(2f, go.Transform.Position.Z, 1);
        Assert.Equal(-6.5f, rb.Velocity.Y, 1);

        rb.UseGravity = false;
        rb.Velocity = Vector3.Zero;
        // Acceleration mode leaves the mass out: 10 * 0.02 s = 0.2 m/s, not 0.1.
        rb.AddForce(new Vector3(0f, 0f, 10f), ForceMode.Acceleration);
        Engine.Physics.Physics.Simulate(0.02f);
        Assert.Equal(0.2f, rb.Velocity.Z, 3);

        // A ball of 2 kg and radius 0.5 has inertia 0.2: a torque of 1 N m gives 5 rad/s per second.
        rb.AddTorque(new Vector3(-1f, 0f, 0f));
        Engine.Physics.Physics.Simulate(0.02f);
        Assert.Equal(-0.1f, rb.AngularVelocity.X, 2);

        Engine.Physics.Physics.Gravity = saved;
    }

    [Fact]
    public void A_kinematic_body_moved_by_MovePosition_pushes_a_resting_box()
    {
        Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        GameObject crate = Box("crate", new Vector3(0f, 0.5f, 0f), Vector3.One, body: true);
        GameObject pusher = Box("pusher", new Vector3(-2f, 0.5f, 0f), Vector3.One, body: true);
        Rigidbody kin = pusher.GetComponent<Rigidbody>()!;
        kin.IsKinematic = true;

        for (int i = 0; i < 60; i++)
        {
            // The target is built on the current position, so a step must follow before the next
            // call. Sixty moves of 2/60 m carry the pusher from -2 to 0.
            kin.MovePosition(kin.Position + new Vector3(2f / 60f, 0f, 0f));
            Host.Step();
        }

        Assert.Equal(0f, pusher.Transform.Position.X, 2);
        // The pusher's front face ends at 0.5, which puts the crate's centre near 1; 0.9 leaves
        // room for a slight overlap.
        Assert.True(crate.Transform.Position.X > 0.9f, $"crate at {crate.Transform.Position.X}");
    }
}
