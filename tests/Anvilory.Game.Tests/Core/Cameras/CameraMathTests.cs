/*
 * Checks the camera arithmetic as plain functions, with no host or scene: depth for the
 * grinder-centred motion, sideways target for the shape-centred one, the placement that frames a
 * sword, and the mapping from orientation to up axis and motion type. The constants and the blade
 * rectangle feed the depth tests, while the other tests set up their own numbers. NoLevels stands
 * in for the level service that the placement's constructor takes.
 */
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Cameras;

namespace Anvilory.Game.Tests.Core.Cameras;

public sealed class CameraMathTests
{
    private const float Center = 3f;
    private const float Side = 5f;
    /// <summary>
    /// Added to the depth in each case, including the clamped ones, so the results run from 3.4 to
    /// 5.4.
    /// </summary>
    private const float Addition = 0.4f;
    private const float EdgeToSide = 0.5f;

    // A blade 1 wide from x -0.5 to 0.5, 3.5 tall.
    private static readonly Rect Blade = new(-0.5f, 0f, 1f, 3.5f);

    /// <summary>
    /// Depth is blended by how far the grinder is outside its own edge, clamped to 0..1. At x 0.75
    /// it is 0.25 of 0.5 out, so half way from 3 to 5, which is 4, plus 0.4.
    /// </summary>
    [Theory]
    [InlineData(MeshSide.Right, 0.5f, Center + Addition)]          // on the edge
    [InlineData(MeshSide.Right, 0.2f, Center + Addition)]          // inside the edge
    [InlineData(MeshSide.Right, 0.75f, 4f + Addition)]             // half way out
    [InlineData(MeshSide.Right, 1.0f, Side + Addition)]            // edgeToSideOffset out
    [InlineData(MeshSide.Right, 3.0f, Side + Addition)]            // beyond
    [InlineData(MeshSide.Left, -0.5f, Center + Addition)]
    [InlineData(MeshSide.Left, 0.5f, Center + Addition)]           // the far edge counts as inside
    [InlineData(MeshSide.Left, -1.0f, Side + Addition)]
    public void GrinderCentredDepthGrowsFromTheEdgeToTheSide(MeshSide side, float grinderX, float depth) =>
        Assert.Equal(depth, GrinderCenteredCameraMotion.GetDepth(Blade, grinderX, side, EdgeToSide, Center, Side, Addition), 4);

    /// <summary>
    /// With MeshSide.None there is no edge to measure from, so the call throws instead of picking
    /// one.
    /// </summary>
    [Fact]
    public void GrinderCentredDepthRefusesAGrinderWithoutSide() =>
        Assert.Throws<InvalidOperationException>(() => GrinderCenteredCameraMotion.GetDepth(Blade, 0f, MeshSide.None, EdgeToSide, Center, Side, Addition));

    /// <summary>
    /// The tool's offset from the blade's centre is divided by the half width of 0.5 and clamped to
    /// -1..1: 0.25 gives half a swing, -2 no more than a full one.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, -1f)]
    [InlineData(-2f, -1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    public void ShapeCentredTargetSwingsBetweenTheEdgeAngles(float toolX, float side)
    {
        const float distance = 6f;
        const float angle = 12f;
        float swing = MathF.Tan(angle * MathF.PI / 180f) * distance;
        // Centred on x 2 rather than 0, so a target that left out the blade's centre would fail.
        var blade = new Rect(1.5f, 0f, 1f, 3.5f);
        Assert.Equal(2f + side * swing, ShapeCenteredCameraMotion.GetTargetX(blade, toolX + 2f, distance, angle), 4);
    }

    /// <summary>
    /// In the first case the root is at y -1, so the view has to run from -3.5 to 5: 2.5 below the
    /// root and 2.5 above a 3.5 tall blade. With no safe areas it fits the blade exactly.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2.5f, 3.5f)]
    [InlineData(3.4f, 3.7f, 4f)]
    [InlineData(0f, 0f, 2f)]
    public void TheSwordPlacementFramesTheBladeWithItsSafeAreas(float bottom, float top, float height)
    {
        var root = new Vector3(0.3f, -1f, 0.2f);
        Vector3 position = new CameraToSwordPlacing(bottom, top, new NoLevels()).GetCameraPosition(40f, height, root);

        // The camera looks along +z: the bottom and top of its view at the root's depth.
        var lens = new CameraLens(false, 40f, 5f, 0.3f, 1000f, 540f / 960f);
        float depth = root.Z - position.Z;
        Vector3 low = CameraMath.ViewportToWorld(lens, position, Quaternion.Identity, new Vector3(0.5f, 0f, depth));
        Vector3 high = CameraMath.ViewportToWorld(lens, position, Quaternion.Identity, new Vector3(0.5f, 1f, depth));
        Assert.Equal(root.Y - bottom, low.Y, 3);
        Assert.Equal(root.Y + height + top, high.Y, 3);
        Assert.Equal(root.X, position.X, 5);
    }

    [Fact]
    public void OrientationsGiveTheirUpAxisAndMotion()
    {
        Assert.Equal(Vector3.UnitY, CameraOrientation.Vertical.GetCameraUpVector());
        Assert.Equal(Vector3.UnitX, CameraOrientation.Horizontal.GetCameraUpVector());
        Assert.Equal("orientation", Assert.Throws<ArgumentOutOfRangeException>(() => CameraOrientation.None.GetCameraUpVector()).ParamName);

        Assert.Equal(typeof(ShapeCenteredCameraMotion), CameraMotionSetter.GetMotionType(CameraOrientation.Vertical, false));
        Assert.Equal(typeof(GrinderCenteredCameraMotion), CameraMotionSetter.GetMotionType(CameraOrientation.Horizontal, false));
        // The true flag overrides Horizontal and gives the shape-centred motion. None has no entry
        // in the mapping, so it throws.
        Assert.Equal(typeof(ShapeCenteredCameraMotion), CameraMotionSetter.GetMotionType(CameraOrientation.Horizontal, true));
        Assert.Throws<KeyNotFoundException>(() => CameraMotionSetter.GetMotionType(CameraOrientation.None, false));
    }

    /// <summary>
    /// The placement gets its height and root as arguments here, so it needs no active level.
    /// CreateLevel throws to expose a placement that tries to make one.
    /// </summary>
    private sealed class NoLevels : ILevelService
    {
        public Anvilory.Game.Core.Level.LevelController? ActiveLevel => null;

        public void CreateLevel() => throw new NotSupportedException();

        public void DisposeActiveLevel()
        {
        }
    }
}
