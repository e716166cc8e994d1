/*
 * Checks when bodies fall asleep, that they stay still while asleep, and what wakes them. Most
 * tests let a scene settle until IsSleeping reports true, disturb it in one way, and then look at
 * the sleep state, the positions or the logged events. RestingCrate supplies the common start: a
 * unit crate asleep on a floor whose top is at height 0. Sleep and waking also have to spread
 * through touching or welded bodies, which the pile, stack and weld tests cover.
 */
using Anvilory.Engine.Physics;

namespace Anvilory.Engine.Tests.Physics;

public sealed class SleepTests : PhysicsScene
{
    private GameObject RestingCrate(out GameObject floor)
    {
        floor = Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        // Starts 0.1 m above its resting height of 0.5, so the crate really lands and settles
        // before it sleeps.
        GameObject crate = Box("crate", new Vector3(0f, 0.6f, 0f), Vector3.One, body: true);
        Rigidbody body = crate.GetComponent<Rigidbody>()!;
        // Failing here keeps a crate that never slept from passing the wake tests by accident.
        Assert.True(Host.RunUntil(body.IsSleeping, 300), "the crate never fell asleep");
        return crate;
    }

    [Fact]
    public void A_pile_settles_to_sleep_holds_still_and_its_contacts_stay_quiet()
    {
        Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var bodies = new List<Rigidbody>();
        // Columns of three boxes side by side (touching: one island), balls on the floor around them.
        for (int i = 0; i < 27; i++)
        {
            var go = new GameObject("body" + i);
            // Integer division splits i into column, layer and row: i = 14 gives x = 2 * 1.01, y =
            // 0.55 + 1 * 1.05 = 1.6 and z = 1 * 1.01. The gaps of 0.01 m sideways and 0.05 m
            // upwards close as the pile settles.
            go.Transform.Position = new Vector3(i % 3 * 1.01f, 0.55f + i / 9 * 1.05f, i / 3 % 3 * 1.01f);
            go.AddComponent<BoxCollider>();
            bodies.Add(go.AddComponent<Rigidbody>());
        }

        for (int i = 0; i < 6; i++)
        {
            var go = new GameObject("ball" + i);
            // The balls stand 1 m clear of the boxes and 0.2 m from one another, so they can
            // settle apart from the pile.
            go.Transform.Position = new Vector3(-2f, 0.5f, i * 1.2f);
            go.AddComponent<SphereCollider>();
            bodies.Add(go.AddComponent<Rigidbody>());
        }

        // Index 1 is a box of the bottom layer, so it touches the floor. The log is added before
        // time runs and thus hears the landing too.
        ContactLog bottom = bodies[1].GameObject.AddComponent<ContactLog>();
        Assert.True(Host.RunUntil(() => bodies.TrueForAll(b => b.IsSleeping()), 600), "the pile never fell asleep");

        // Poses and versions are taken once everything sleeps. The later comparison has no
        // tolerance, so even a tiny drift or a renewed write that raises PoseVersion fails.
        Vector3[] rest = bodies.ConvertAll(b => b.Transform.Position).ToArray();
        int[] versions = bodies.ConvertAll(b => b.Transform.PoseVersion).ToArray();
        Host.RunSeconds(2f);
        for (int i = 0; i < bodies.Count; i++)
        {
            Assert.True(bodies[i].IsSleeping());
            Assert.Equal(rest[i], bodies[i].Transform.Position);
            Assert.Equal(versions[i], bodies[i].Transform.PoseVersion);
            Assert.Equal(Vector3.Zero, bodies[i].Velocity);
        }

        // Falling asleep is no exit: the body still lies on the floor.
        Assert.DoesNotContain(bottom.Events, e => e.StartsWith("collision exit", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("force")]
    [InlineData("velocity")]
    [InlineData("teleport")]
    [InlineData("collider moved")]
    [InlineData("gravity")]
    [InlineData("floor made a trigger")]
    public void A_sleeping_body_wakes_and_moves_when_disturbed(string disturbance)
    {
        GameObject crate = RestingCrate(out GameObject floor);
        Rigidbody body = crate.GetComponent<Rigidbody>()!;
        Vector3 before = crate.Transform.Position;

        switch (disturbance)
        {
            case "force":
                body.AddForce(new Vector3(0f, 600f, 0f));
                break;
            case "velocity":
                // The push is sideways, along the floor, so the support under the crate stays and
                // the velocity alone must wake it.
                body.Velocity = new Vector3(2f, 0f, 0f);
                break;
            case "teleport":
                // The crate now hangs in the air. It falls about 0.4 m in the following 0.3 s and
                // is still far more than 0.05 m from where it slept.
                crate.Transform.Position = before + new Vector3(0f, 2f, 0f);
                break;
            case "collider moved":
                // The box now hangs 0.5 m into the floor: the contact pushes the body up.
                crate.GetComponent<BoxCollider>()!.Center = new Vector3(0f, -0.5f, 0f);
                break;
            case "gravity":
                // The sideways pull equals the weight, so friction with a coefficient below 1
                // cannot hold the crate.
                PhysicsWorld.Gravity = new Vector3(-9.81f, -9.81f, 0f);
                break;
            default:
                // Handles "floor made a trigger". A trigger does not hold bodies up, so the crate
                // drops through although nothing on the crate itself has changed.
                floor.GetComponent<BoxCollider>()!.IsTrigger = true;
                break;
        }

        // One step has to be enough to wake the body; the 0.3 s after it gives the movement time
        // to become measurable.
        Host.Step();
        Assert.False(body.IsSleeping());
        Host.RunSeconds(0.3f);
        Assert.True((crate.Transform.Position - before).Length() > 0.05f, $"{disturbance}: still at {crate.Transform.Position}");
    }

    [Fact]
    public void A_body_dropped_on_a_sleeping_stack_wakes_the_stack_and_lands_on_it()
    {
        GameObject bottom = RestingCrate(out _);
        GameObject top = Box("top", new Vector3(0f, 1.6f, 0f), Vector3.One, body: true);
        Assert.True(Host.RunUntil(() => top.GetComponent<Rigidbody>()!.IsSleeping(), 300));
        Rigidbody lower = bottom.GetComponent<Rigidbody>()!;
        // Checked at the moment the top box sleeps: a stack must not have its upper box asleep
        // while the lower one is still awake.
        Assert.True(lower.IsSleeping());

        // Both fell asleep together: a ball dropped on the top one wakes the bottom one as well.
        var ball = new GameObject("ball");
        ball.Transform.Position = new Vector3(0.2f, 4f, 0f);
        ball.AddComponent<SphereCollider>().Radius = 0.3f;
        ball.AddComponent<Rigidbody>().Mass = 3f;
        // The ball falls 1.7 m to the top box, about 0.6 s, and never touches the lower one, so
        // the waking has to pass through the box between.
        Assert.True(Host.RunUntil(() => !lower.IsSleeping(), 120), "the stack slept through the hit");

        Host.RunSeconds(1f);
        // On top of the stack the ball's centre is at 2 + 0.3 = 2.3; a ball that rolled off or
        // sank in would be below 2.
        Assert.True(ball.Transform.Position.Y > 2f, $"ball at {ball.Transform.Position.Y}");
        Assert.Equal(0.5f, bottom.Transform.Position.Y, 1);
        Assert.Equal(1.5f, top.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_kinematic_mover_wakes_and_pushes_a_sleeping_box()
    {
        GameObject crate = RestingCrate(out _);
        GameObject pusher = Box("pusher", new Vector3(-2f, 0.5f, 0f), Vector3.One, body: true);
        Rigidbody kin = pusher.GetComponent<Rigidbody>()!;
        kin.IsKinematic = true;
        Host.RunSeconds(0.2f);
        // The pusher is still 1 m away from the crate, so its arrival and its change to kinematic
        // must not wake the crate.
        Assert.True(crate.GetComponent<Rigidbody>()!.IsSleeping());

        for (int i = 0; i < 60; i++)
        {
            // Moves the pusher by writing its transform, not through MovePosition; the body must
            // follow and still push. It touches the crate about halfway.
            pusher.Transform.Position += new Vector3(2f / 60f, 0f, 0f);
            Host.Step();
        }

        Assert.True(crate.Transform.Position.X > 0.9f, $"crate at {crate.Transform.Position.X}");
    }

    [Fact]
    public void A_trigger_moved_through_a_sleeping_body_enters_and_leaves()
    {
        GameObject crate = RestingCrate(out _);
        // Added after the crate has landed, so the floor contact is not in the log and the list
        // below can be exact.
        ContactLog log = crate.AddComponent<ContactLog>();
        GameObject blade = Box("blade", new Vector3(-3f, 0.5f, 0f), new Vector3(0.02f, 1.5f, 0.1f));
        blade.GetComponent<BoxCollider>()!.IsTrigger = true;
        blade.AddComponent<Rigidbody>().IsKinematic = true;

        for (int f = 1; f <= 20; f++)
        {
            // Moves 0.3 m per frame. Frame 8 is at -0.6, outside the crate; frames 9 to 11 lie
            // inside; frame 12 is at 0.6, outside again.
            blade.Transform.Position = new Vector3(-3f + 6f * f / 20f, 0.5f, 0f);
            Host.Step();
        }

        Assert.Equal(["trigger enter blade", "trigger exit blade"], log.Events);
    }

    [Fact]
    public void Welded_bodies_sleep_together_and_wake_when_the_weld_goes()
    {
        Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        GameObject a = Box("a", new Vector3(0f, 0.5f, 0f), Vector3.One, body: true);
        GameObject b = Box("b", new Vector3(1f, 0.5f, 0f), Vector3.One, body: true);
        var joint = b.AddComponent<FixedJoint>();
        joint.ConnectedBody = a.GetComponent<Rigidbody>();
        Rigidbody ra = a.GetComponent<Rigidbody>()!;
        Rigidbody rb = b.GetComponent<Rigidbody>()!;
        Assert.True(Host.RunUntil(() => ra.IsSleeping() && rb.IsSleeping(), 300));

        // Nothing else touches the two bodies, so both waking within two frames must come from the
        // loss of the joint.
        EngineObject.Destroy(joint);
        Host.RunFrames(2);
        Assert.False(ra.IsSleeping());
        Assert.False(rb.IsSleeping());
    }
}
