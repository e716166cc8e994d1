/*
 * Checks which trigger events colliders report when a transform is moved, a body is added or a
 * collider is switched off and on. ContactLog components record the events as text in order, and
 * the tests compare whole lists, so a repeated, missing or misplaced event fails.
 */
using Anvilory.Engine.Physics;

namespace Anvilory.Engine.Tests.Physics;

public sealed class TriggerTests : PhysicsScene
{
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 1f)]
    [InlineData(false, 0.3f)]
    public void A_blade_moved_through_logs_enters_each_once_and_leaves(bool kinematicBody, float seconds)
    {
        // A thin trigger driven by transform writes every frame (as a tween drives it), 10 m across three 0.5 m logs.
        var logs = new List<ContactLog>();
        for (int i = 0; i < 3; i++)
        {
            GameObject part = Box("log" + i, new Vector3(-2f + 2f * i, 0f, 0f), new Vector3(0.5f), body: true);
            // Kinematic logs stay in place without a floor and still give the pair a body, which
            // the blade lacks when kinematicBody is false.
            part.GetComponent<Rigidbody>()!.IsKinematic = true;
            logs.Add(part.AddComponent<ContactLog>());
        }

        GameObject blade = Box("blade", new Vector3(-5f, 0f, 0f), new Vector3(0.02f, 1.5f, 0.1f));
        blade.GetComponent<BoxCollider>()!.IsTrigger = true;
        if (kinematicBody)
        {
            blade.AddComponent<Rigidbody>().IsKinematic = true;
        }

        ContactLog bladeLog = blade.AddComponent<ContactLog>();
        // One second gives 60 frames of 0.17 m. At 0.3 s there are 18 frames of 0.56 m, longer
        // than log and blade together (0.52 m): frame 5 is at -2.22, inside the first log, and
        // frame 6 at -1.67, already past it.
        int frames = (int)MathF.Round(seconds * 60f);
        // The two extra frames hold the blade at x = 5, where Min caps the path, so late or
        // repeated events would still be logged.
        for (int f = 1; f <= frames + 2; f++)
        {
            blade.Transform.Position = new Vector3(-5f + 10f * MathF.Min(1f, f / (float)frames), 0f, 0f);
            Host.Step();
        }

        foreach (ContactLog log in logs)
        {
            Assert.Equal(["trigger enter blade", "trigger exit blade"], log.Events);
        }

        Assert.Equal(
            ["trigger enter log0", "trigger exit log0", "trigger enter log1", "trigger exit log1", "trigger enter log2", "trigger exit log2"],
            bladeLog.Events);
    }

    [Fact]
    public void A_trigger_without_bodies_on_either_side_stays_silent_and_a_disabled_one_leaves_quietly()
    {
        GameObject wall = Box("wall", Vector3.Zero, Vector3.One);
        GameObject zone = Box("zone", Vector3.Zero, Vector3.One);
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        ContactLog log = zone.AddComponent<ContactLog>();
        Host.RunFrames(3);
        Assert.Empty(log.Events);

        // The colliders already overlap and nothing moves; gaining a body is enough to start the
        // enter.
        wall.AddComponent<Rigidbody>().IsKinematic = true;
        Host.RunFrames(3);
        Assert.Equal(["trigger enter wall"], log.Events);

        zone.GetComponent<BoxCollider>()!.Enabled = false;
        Host.RunFrames(3);
        zone.GetComponent<BoxCollider>()!.Enabled = true;
        Host.RunFrames(1);
        // Two enters without an exit between them: disabling ends the overlap silently, yet it is
        // forgotten, so enabling reports it anew.
        Assert.Equal(["trigger enter wall", "trigger enter wall"], log.Events);
    }
}
