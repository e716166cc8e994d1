/*
 * Checks world and local poses through the transform hierarchy, rotation helpers, and sibling
 * order and path lookup. World values are derived from the parent chain, so the tests set a parent
 * and a local pose and read back the world result, or the reverse. Positions and directions are
 * compared by distance, since rotations by 90 degrees leave small float errors.
 */
namespace Anvilory.Engine.Tests.Objects;

public sealed class TransformTests : IDisposable
{
    private const float Tolerance = 1e-4f;
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void ChildWorldPoseComposesParentTranslationRotationAndScale()
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Quat.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(0, 0, 1);

        // Yaw 90 turns local +z into world +x; scale 2 doubles the offset.
        Near(new Vector3(12, 0, 0), child.Position);
        Near(new Vector3(1, 0, 0), child.Forward);
        Near(new Vector3(2, 2, 2), child.LossyScale);
        // Undoes the parent pose: (12, 0, 0) less the position is (2, 0, 0), unrotated (0, 0, 2),
        // and divided by scale 2 gives (0, 0, 1).
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.Position));
        // A direction is only rotated and keeps its length, while a vector is also scaled, hence 1
        // here and 2 on the next line.
        Near(new Vector3(1, 0, 0), parent.TransformDirection(Vector3.UnitZ));
        Near(new Vector3(2, 0, 0), parent.TransformVector(Vector3.UnitZ));
    }

    [Fact]
    public void SetParentKeepsOrResetsWorldPose()
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(0, 5, 0);
        parent.Rotation = Quat.Euler(0, 0, 90);
        var a = new GameObject("a").Transform;
        a.Position = new Vector3(1, 1, 1);
        var b = new GameObject("b").Transform;
        b.Position = new Vector3(1, 1, 1);

        a.SetParent(parent, worldPositionStays: true);
        // Here (1, 1, 1) is kept as the local position. The parent's quarter turn about z makes it
        // (-1, 1, 1), and its offset of 5 puts b at (-1, 6, 1) in the world.
        b.SetParent(parent, worldPositionStays: false);

        Near(new Vector3(1, 1, 1), a.Position);
        Near(new Vector3(1, 1, 1), b.LocalPosition);
        Assert.NotEqual(b.LocalPosition, b.Position);

        parent.Position += new Vector3(0, 1, 0);
        // Keeping the world pose applies only at the moment of parenting; afterwards a follows its
        // parent.
        Near(new Vector3(1, 2, 1), a.Position);
    }

    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(450f, 90f)]
    [InlineData(0f, 0f)]
    public void EulerAnglesAreNormalised(float set, float expected)
    {
        var t = new GameObject("t").Transform;
        // Angles read back within one turn: -90 + 360 = 270 and 450 - 360 = 90.
        t.LocalEulerAngles = new Vector3(0, set, 0);
        Assert.Equal(expected, t.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void RotateLookAtAndRotateAround()
    {
        var t = new GameObject("t").Transform;
        t.Rotate(new Vector3(0, 90, 0));
        Near(Vector3.UnitX, t.Forward);
        // After the yaw, forward lies on world x, so a turn about that world axis leaves it alone
        // and only swings up from +y to +z. A turn about the local x axis would move forward
        // instead.
        t.Rotate(Vector3.UnitX, 90, Space.World);
        Near(new Vector3(1, 0, 0), t.Forward);
        Near(new Vector3(0, 0, 1), t.Up);

        var look = new GameObject("l").Transform;
        look.Position = new Vector3(0, 0, -5);
        look.LookAt(Vector3.Zero);
        Near(Vector3.UnitZ, look.Forward);

        var orbit = new GameObject("o").Transform;
        orbit.Position = new Vector3(1, 0, 0);
        orbit.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        // A quarter turn about y takes +x to -z, in line with yaw 90 taking +z to +x.
        Near(new Vector3(0, 0, -1), orbit.Position);
    }

    [Fact]
    public void SiblingOrderAndFind()
    {
        var root = new GameObject("root").Transform;
        Transform[] kids = Enumerable.Range(0, 3).Select(i => new GameObject("k" + i).Transform).ToArray();
        foreach (Transform k in kids)
        {
            k.SetParent(root);
        }

        // Children start in the order they were attached, so moving k2 to the front shifts k0 and
        // k1 back without swapping them.
        kids[2].SetAsFirstSibling();
        Assert.Equal(new[] { "k2", "k0", "k1" }, root.Children.Select(c => c.GameObject.Name));
        Assert.Equal(0, kids[2].GetSiblingIndex());
        new GameObject("deep").Transform.SetParent(kids[0]);
        Assert.NotNull(root.Find("k0/deep"));
        Assert.Null(root.Find("k1/deep"));
        // The root can't go under its own child, as that would close the hierarchy into a loop.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(kids[0]));
    }
}
