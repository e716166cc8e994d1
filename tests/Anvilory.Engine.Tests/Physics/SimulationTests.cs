/*
 * Drives the bare simulation without game objects: bodies, colliders and joints are built by hand,
 * stepped at a fixed 1/60 s and read back directly. AddStatic and AddBody register the shapes, and
 * Step records the start poses of the bodies before it advances the simulation. WorldShape.Box
 * takes half extents, so 0.5 means a box 1 m wide. A collider that moves without a body needs its
 * start shape set by the test, since Step looks after bodies alone.
 */
using Anvilory.Engine.Physics;

namespace Anvilory.Engine.Tests.Physics;

public class SimulationTests
{
    private const float Dt = 1f / 60f;

    [Fact]
    public void A_box_falls_settles_on_the_floor_and_stays_upright()
    {
        var sim = new Simulation();
        AddStatic(sim, WorldShape.Box(new Vector3(0f, -0.5f, 0f), Quaternion.Identity, new Vector3(10f, 0.5f, 10f)));
        SimBody box = AddBody(sim, WorldShape.Box(new Vector3(0f, 3f, 0f), Quaternion.Identity, new Vector3(0.5f)));

        float lowest = float.MaxValue;
        for (int i = 0; i < 300; i++)
        {
            Step(sim);
            // The lowest point is tracked during the run because a deep dip on impact would no
            // longer show once the box has settled.
            lowest = MathF.Min(lowest, box.Position.Y);
        }

        Assert.Equal(0.5f, box.Position.Y, 1);
        // Resting height is 0.5, so the box may sink at most 0.1 m into the floor at the end of a
        // step.
        Assert.True(lowest > 0.4f, $"sank to {lowest}");
        Assert.True(box.Velocity.Length() < 0.05f);
        Assert.True(Quaternion.Dot(box.Rotation, Quaternion.Identity) > 0.999f);
    }

    [Fact]
    public void A_stack_of_three_boxes_stays_standing()
    {
        var sim = new Simulation();
        AddStatic(sim, WorldShape.Box(new Vector3(0f, -0.5f, 0f), Quaternion.Identity, new Vector3(10f, 0.5f, 10f)));
        var boxes = new List<SimBody>();
        for (int i = 0; i < 3; i++)
        {
            // Centres start at heights 0.5, 1.51 and 2.52, leaving gaps of 0.01 m, and each box
            // sits 0.05 m further along X, so the stack is slightly off balance.
            boxes.Add(AddBody(sim, WorldShape.Box(new Vector3(0.05f * i, 0.5f + i * 1.01f, 0f), Quaternion.Identity, new Vector3(0.5f))));
        }

        for (int i = 0; i < 400; i++)
        {
            Step(sim);
        }

        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(0.5f + i, boxes[i].Position.Y, 1);
            Assert.True(boxes[i].Velocity.Length() < 0.1f);
        }
    }

    [Fact]
    public void A_fast_sphere_does_not_pass_through_a_thin_floor()
    {
        var sim = new Simulation();
        AddStatic(sim, WorldShape.Box(new Vector3(0f, -0.05f, 0f), Quaternion.Identity, new Vector3(10f, 0.05f, 10f)));
        SimBody ball = AddBody(sim, WorldShape.Sphere(new Vector3(0f, 2f, 0f), 0.1f));
        // At 40 m/s the ball covers 0.67 m per step, more than its 0.2 m diameter and the 0.1 m
        // floor together, so a check of end positions alone could miss the floor.
        ball.Velocity = new Vector3(0f, -40f, 0f);
        for (int i = 0; i < 60; i++)
        {
            Step(sim);
        }

        Assert.True(ball.Position.Y > 0f, $"ended at {ball.Position.Y}");
    }

    [Fact]
    public void Welded_bodies_fall_as_one_and_part_when_the_weld_goes()
    {
        var sim = new Simulation();
        SimBody a = AddBody(sim, WorldShape.Box(new Vector3(0f, 10f, 0f), Quaternion.Identity, new Vector3(0.5f)));
        SimBody b = AddBody(sim, WorldShape.Box(new Vector3(1f, 10f, 0f), Quaternion.Identity, new Vector3(0.5f)));
        // With no gravity of its own, b is drawn along by the weld alone; the 1 m distance
        // therefore tests the joint and not two equal falls.
        b.UseGravity = false;
        var weld = new SimJoint { Body = b, Connected = a };
        // The bodies must already stand where the weld is to hold them, as the capture takes place
        // before the first step.
        weld.Capture();
        sim.Joints.Add(weld);

        for (int i = 0; i < 30; i++)
        {
            Step(sim);
        }

        Assert.True(a.Position.Y < 9f);
        Assert.Equal(1f, Vector3.Distance(a.Position, b.Position), 3);

        sim.Joints.Remove(weld);
        // The mark is b's height at the moment of release, not where b drifts afterwards.
        float bY = b.Position.Y;
        for (int i = 0; i < 30; i++)
        {
            Step(sim);
        }

        Assert.True(a.Position.Y < bY - 1f, "the body with gravity keeps falling");
    }

    [Fact]
    public void A_body_welded_to_the_world_holds_its_place()
    {
        var sim = new Simulation();
        SimBody a = AddBody(sim, WorldShape.Box(new Vector3(0f, 5f, 0f), Quaternion.Identity, new Vector3(0.5f)));
        // Connected stays null, which ties the body to the world. Unheld, it would drop about 1.2
        // m in these 30 steps.
        var weld = new SimJoint { Body = a };
        weld.Capture();
        sim.Joints.Add(weld);
        for (int i = 0; i < 30; i++)
        {
            Step(sim);
        }

        Assert.Equal(5f, a.Position.Y, 4);
    }

    [Fact]
    public void A_thin_trigger_jumping_past_a_body_in_one_step_still_enters_once()
    {
        var sim = new Simulation();
        SimBody log = AddBody(sim, WorldShape.Box(new Vector3(0f, 0f, 0f), Quaternion.Identity, new Vector3(0.25f)));
        log.IsKinematic = true;
        // The blade is 0.02 m thick and jumps 2 m per step, from -1 to 1, while the body spans
        // -0.25 to 0.25. No end pose touches it, so the enter has to come from the path between
        // StartShape and Shape.
        var blade = new SimCollider { IsTrigger = true, Shape = WorldShape.Box(new Vector3(-1f, 0f, 0f), Quaternion.Identity, new Vector3(0.01f, 1f, 0.05f)) };
        blade.StartShape = blade.Shape;
        sim.Add(blade);

        var kinds = new List<SimEventKind>();
        for (int i = 0; i < 3; i++)
        {
            // The start shape must be taken before the move; otherwise both shapes would be equal
            // and the path would have no length.
            blade.StartShape = blade.Shape;
            blade.Shape = blade.Shape.Moved(blade.Shape.Center + new Vector3(2f, 0f, 0f), Quaternion.Identity);
            Step(sim);
            // Events is read after every step, and a single enter and exit in the total shows that
            // earlier events are not reported again.
            kinds.AddRange(sim.Events.Select(e => e.Kind));
        }

        Assert.Equal([SimEventKind.TriggerEnter, SimEventKind.TriggerExit], kinds);
    }

    internal static void Step(Simulation sim)
    {
        // Without this copy the start poses would stay where AddBody put them, and a step would
        // seem to begin at the spawn point.
        foreach (SimBody b in sim.Bodies)
        {
            b.StartPosition = b.Position;
            b.StartRotation = b.Rotation;
        }

        sim.Step(Dt);
    }

    internal static SimCollider AddStatic(Simulation sim, WorldShape shape)
    {
        var c = new SimCollider { Shape = shape, StartShape = shape };
        sim.Add(c);
        return c;
    }

    internal static SimBody AddBody(Simulation sim, WorldShape shape)
    {
        var body = new SimBody { Position = shape.Center, Rotation = shape.Rotation, StartPosition = shape.Center, StartRotation = shape.Rotation };
        var c = new SimCollider { Shape = shape, StartShape = shape, Body = body };
        // Needs Body and both poses in place. The body sits at the shape's centre, so the collider
        // has no offset from it.
        c.CaptureLocalPose();
        body.Colliders.Add(c);
        // Runs after the collider has joined the body's list, so that the body has a shape to work
        // from.
        body.RecomputeMassProperties();
        sim.Bodies.Add(body);
        sim.Add(c);
        return body;
    }
}
