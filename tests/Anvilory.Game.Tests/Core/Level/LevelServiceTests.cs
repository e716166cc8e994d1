/*
 * Checks how a level is built, rebuilt and pre-ground, by calling the level service and then
 * reading the scene objects and mesh it leaves behind. A LevelRun supplies the running game; its
 * Level, Mesh, Grinder and Strength are read once Restart has built a level. Two tests look at the
 * object tree and its lifetime. The other two compare front-layer edge positions in world space,
 * through WorldX, to see which side a partial grind has cut.
 */
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Helpers;
using Anvilory.Game.Shell.Level;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Tests.Core.Level;

public sealed class LevelServiceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no level carries over from one to
    /// the next.
    /// </summary>
    private readonly LevelRun run = new(startGrinding: false);

    public void Dispose() => run.Dispose();

    [Fact]
    public void ALevelIsBuiltInItsOrderWithTheGrinderBesideTheBlade()
    {
        run.LevelService.Restart();
        LevelController level = run.Level;
        GameObject root = level.GameObject;

        Assert.Equal(LevelServiceImpl.LevelObjectName, root.Name);
        Assert.Same(run.Manager.GameRoot, root.Transform.Parent);
        // The sequences are compared element by element, so the order in which the components were
        // added is checked too.
        Assert.Equal(
            [typeof(LevelController), typeof(HandlesController), typeof(VfxColliderController)],
            root.GetComponents<Component>().Where(c => c is not Transform).Select(c => c.GetType()));
        GameObject sword = level.SwordRoot!;
        Assert.Equal(LevelServiceImpl.SwordRootName, sword.Name);
        Assert.Same(root.Transform, sword.Transform.Parent);
        Assert.Equal(
            [typeof(GrinderBasedRotation), typeof(MeshGenerator), typeof(BrightnessController), typeof(Shape)],
            sword.GetComponents<Component>().Where(c => c is not Transform).Select(c => c.GetType()));

        Vector3 size = level.GetShapeAssetData().WorldSize;
        Assert.Equal(MeshSide.Right, run.Grinder.Side);
        Assert.Same(root.Transform, run.Grinder.Transform.Parent);
        // Half the blade's width plus 0.1 outward, at half its height: a blade 1 wide and 2 high
        // puts the grinder at (0.6, 1, 0). Its up axis points along -X, towards the blade.
        AssertNear(new Vector3(size.X * 0.5f + 0.1f, size.Y * 0.5f, 0f), run.Grinder.Transform.LocalPosition);
        AssertNear(-Vector3.UnitX, run.Grinder.Transform.Up);
        Assert.Same(run.Grinder.GetComponent<MeshDeformerBehaviour>(), level.MeshDeformer);
        Assert.NotNull(level.CameraBackground);

        // The spark wall stands on the far side of the blade from the grinder.
        run.Host.Step();
        // The enabled collider carries the name of the grinder's side, yet its position lies
        // beyond the opposite edge, at x below -width / 2.
        VfxColliderController walls = root.GetComponent<VfxColliderController>()!;
        Assert.True(walls.GetCollider(MeshSide.Right)!.Enabled);
        Assert.False(walls.GetCollider(MeshSide.Left)!.Enabled);
        Assert.True(walls.GetCollider(MeshSide.Right)!.Transform.Position.X < -size.X / 2f);
    }

    [Fact]
    public void RestartTwiceInOneFrameLeavesOneLevelAndASecondCreateIsRefused()
    {
        run.LevelService.Restart();
        // Kept across the second Restart, so that both levels can be examined once the frame has
        // run.
        LevelController first = run.Level;
        run.LevelService.Restart();
        LevelController second = run.Level;
        run.Host.Step();

        // Compared with == because the local still holds a reference: a destroyed level equals
        // null only through that operator, which Assert.Null would not use.
        Assert.True(first == null);
        Assert.True(second != null);
        Assert.Single(run.Manager.GameRoot!.GetComponentsInChildren<LevelController>());

        // A refused create must leave the standing level alone, so another frame runs before the
        // same level is looked for again.
        Assert.Throws<InvalidOperationException>(run.LevelService.CreateLevel);
        run.Host.Step();
        Assert.Same(second, run.LevelService.ActiveLevel);
        Assert.Single(run.Manager.GameRoot!.GetComponentsInChildren<LevelController>());
    }

    [Fact]
    public void PartialGrindsOfTheLevelsShapeGrindBothSidesAndOthersAreIgnored()
    {
        run.LevelService.Restart();
        ShapeType shape = run.Level.ShapeType;
        ShapeType other = shape == ShapeType.BruteSword ? ShapeType.NordAxe : ShapeType.BruteSword;
        // Measured on a level without partial grinds, as the baseline for the last check.
        int untouchedOutside = run.Strength.OutsidePixelsToPush;
        AbTestData abTestData = FrameworkServices.AbTestService.GetAbTestData()!;
        // Two entries name this level's shape, one for each side, and the middle one names another
        // shape. They take effect during Restart, so the finally block can clear the shared record
        // straight after it.
        abTestData.partialGrindDefs =
        [
            new AbTestPartialGrindDef { shapeType = shape, side = MeshSide.Left },
            new AbTestPartialGrindDef { shapeType = other, side = MeshSide.Left },
            new AbTestPartialGrindDef { shapeType = shape, side = MeshSide.Right },
        ];
        try
        {
            run.LevelService.Restart();
        }
        finally
        {
            abTestData.partialGrindDefs = [];
        }

        Rect blade = run.Mesh.MeshBoundingRect;
        MeshLayerAccess front = run.Mesh.CreateLayerAccess(MeshLayer.Front);
        int middleRow = front.YCount / 2;
        // Columns 0 and XCount - 1 are the row's outer edges; each must lie more than 0.01 inside
        // the blade's bounding rectangle.
        Assert.True(WorldX(front, 0, middleRow) > blade.XMin + 0.01f, "the left side was not ground");
        Assert.True(WorldX(front, front.XCount - 1, middleRow) < blade.XMax - 0.01f, "the right side was not ground");
        Assert.True(run.Strength.OutsidePixelsToPush < untouchedOutside / 10, "both sides' strength should be gone");
    }

    [Fact]
    public void PartialGrindOfTheRightSideLeavesTheLeftUntouchedAndRefusesNone()
    {
        run.LevelService.Restart();
        MeshGenerator mesh = run.Mesh;
        MeshLayerAccess front = mesh.CreateLayerAccess(MeshLayer.Front);
        // Collected into an array before the grind: a lazy query would read the mesh afterwards
        // and compare it with itself. The comparison below is exact, so even a tiny shift of the
        // left edge fails.
        float[] leftBefore = [.. Enumerable.Range(0, front.YCount).Select(y => WorldX(front, 0, y))];

        PerfectSwordCreator.PartialGrind(mesh, run.Level.ShapeType, MeshSide.Right);

        Assert.Equal(leftBefore, Enumerable.Range(0, front.YCount).Select(y => WorldX(front, 0, y)));
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => PerfectSwordCreator.PartialGrind(mesh, run.Level.ShapeType, MeshSide.None));
        Assert.Equal("side", error.ParamName);
    }

    /// <summary>
    /// Vertices are stored relative to the mesh origin, so they are transformed before being
    /// compared with world positions.
    /// </summary>
    private static float WorldX(MeshLayerAccess layer, int x, int y) => layer.MeshOrigin.TransformPoint(layer.GetVertex(x, y)).X;

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
