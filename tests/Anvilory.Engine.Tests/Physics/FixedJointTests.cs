/*
 * Checks that a FixedJoint holds two rigid bodies at their relative pose from when they were
 * joined, both against a kinematic body and between two free ones. The joint is added to one body,
 * ConnectedBody names the other, and running the host advances the simulation.
 */
using Anvilory.Engine.Physics;

namespace Anvilory.Engine.Tests.Physics;

public sealed class FixedJointTests : PhysicsScene
{
    [Fact]
    public void A_branch_hangs_from_its_trunk_until_the_joint_is_destroyed()
    {
        GameObject trunk = Box("trunk", new Vector3(0f, 2f, 0f), new Vector3(0.3f, 2f, 0.3f), body: true);
        // The kinematic trunk isn't moved by gravity, so it can carry the branch.
        trunk.GetComponent<Rigidbody>()!.IsKinematic = true;
        GameObject branch = Box("branch", new Vector3(0.8f, 2.5f, 0f), new Vector3(1.2f, 0.2f, 0.2f), body: true);
        var joint = branch.AddComponent<FixedJoint>();
        joint.ConnectedBody = trunk.GetComponent<Rigidbody>();

        Host.RunSeconds(1f);
        Assert.Equal(new Vector3(0.8f, 2.5f, 0f), branch.Transform.Position, new Vector3Comparer(0.01f));

        // Moving the kinematic trunk carries the branch along.
        trunk.Transform.Position += new Vector3(0f, 0f, 1f);
        Host.RunFrames(2);
        Assert.Equal(1f, branch.Transform.Position.Z, 2);

        EngineObject.Destroy(joint);
        Host.RunSeconds(0.5f);
        // The branch started at height 2.5, so it must fall more than 1 unit in half a second,
        // which a joint still holding would prevent.
        Assert.True(branch.Transform.Position.Y < 1.5f, $"branch at {branch.Transform.Position.Y}");
    }

    [Fact]
    public void Welded_pieces_thrown_together_keep_their_offset()
    {
        GameObject a = Box("a", new Vector3(0f, 5f, 0f), Vector3.One, body: true);
        GameObject b = Box("b", new Vector3(1.5f, 5f, 0f), Vector3.One, body: true);
        b.AddComponent<FixedJoint>().ConnectedBody = a.GetComponent<Rigidbody>();
        // Only a is pushed. Shared between two equal bodies, its x speed of 3 becomes about 1.5,
        // which moves a roughly 0.75 in half a second.
        a.GetComponent<Rigidbody>()!.Velocity = new Vector3(3f, 2f, 0f);

        Host.RunSeconds(0.5f);

        Vector3 offset = b.Transform.Position - a.Transform.Position;
        // The length is compared, not the vector, because the pair may spin as it flies.
        Assert.Equal(1.5f, offset.Length(), 2);
        Assert.True(a.Transform.Position.X > 0.5f);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        public int GetHashCode(Vector3 obj) => 0;
    }
}
