/*
 * Builds Shape components on a headless host, mostly from a small 10 x 10 test outline, and checks
 * what they derive from it: contact with a line deformer, side-switch clamps, star thresholds,
 * outline objects and anchor positions. CreateShape adds the component to a fresh root and
 * initialises it from the asset, so a test that changes tuning has to do so before calling it. The
 * last test runs the shipped shape data through MeshGenerator and Shape together. Expected
 * positions follow from one grid: a pixel is 0.1 wide and column 0 starts at x -0.5.
 */
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Tests.Core.Data;

namespace Anvilory.Game.Tests.Core.Blade;

public sealed class ShapeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each one starts its own host before creating
    /// game objects and closes it in Dispose.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    // 10 x 10 pixels on a 1 x 1 blank with its bottom centre at the origin; row 1 leans left, row 7 right.
    private static ShapeAssetData Asset() => BladeFixtures.Asset(10, 10, y => y switch
    {
        1 => (0, 3),
        >= 2 and <= 6 => (2, 7),
        7 => (6, 9),
        _ => (-1, -1),
    });

    private static Shape CreateShape(ShapeAssetData asset)
    {
        var shape = new GameObject("Sword_root").AddComponent<Shape>();
        shape.Initialize(asset);
        return shape;
    }

    /// <summary>
    /// The deformer's edge stands at 0.2 - inside: at 0.195 it still only touches, at 0.18 it cuts
    /// in. The tolerance therefore lies between 0.005 and 0.02, well under one pixel's 0.1.
    /// </summary>
    [Theory]
    [InlineData(0.005f, false)]
    [InlineData(0.02f, true)]
    public void ARightDeformerIntersectsOnlyWhenClearlyInsideTheOutline(float inside, bool intersects)
    {
        Shape shape = CreateShape(Asset());
        // The outline's right edge on rows 2..6 is at grid column 7: world x -0.5 + 0.7.
        var deformer = LineDeformer.Create(new Vector3(0.2f - inside, 0.35f, 0f), 0.2f, MeshSide.Right);

        Assert.Equal(intersects, shape.Intersects(deformer));
    }

    /// <summary>
    /// Row 1's middle pixel is 1, from x -0.4 to -0.3: a Right deformer gets its right border, a
    /// Left one its left. Row 7's middle pixel is 8, from 0.3 to 0.4, so Right gives 0.4. When no
    /// end row is passed the answer is false and the clamp is 0.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.9f, MeshSide.Right, true, -0.3f)]
    [InlineData(0.05f, 0.9f, MeshSide.Left, true, -0.4f)]
    [InlineData(0.5f, 0.45f, MeshSide.Right, true, 0.4f)]
    [InlineData(0.3f, 0.3f, MeshSide.Right, false, 0f)]
    public void TheSideSwitchClampIsTheMiddleOfTheRowTheDeformerReachesPast(float bottom, float height, MeshSide side, bool found, float expected)
    {
        Shape shape = CreateShape(Asset());
        var deformer = LineDeformer.Create(new Vector3(0.8f, bottom, 0f), height, side);

        Assert.Equal(found, shape.TryGetSideSwitchXClamp(deformer, out float xClamp));
        Assert.Equal(expected, xClamp, 5);
    }

    [Fact]
    public void StarThresholdsComeFromTheAbRecordOnlyWhenItHoldsThree()
    {
        ShapeAssetData asset = Asset();
        // Two values are not enough, so the shape falls back to 0.5, 0.7 and 0.9.
        using var tuning = new FakeTuning { AbTestData = new AbTestData { starsProgress = [0.1f, 0.2f] } };
        Assert.Equal([0.5f, 0.7f, 0.9f], CreateShape(asset).StarsProgress);

        tuning.AbTestData = new AbTestData { starsProgress = [0.1f, 0.2f, 0.3f], isShapeBorderVisible = false };
        Shape shape = CreateShape(asset);

        Assert.Equal([0.1f, 0.2f, 0.3f], shape.StarsProgress);
        // Hiding the border costs only the front object its renderer; the Shape_inside child keeps
        // its own and stays visible.
        Assert.Null(shape.FrontObject!.GetComponent<MeshRenderer>());
        Assert.NotNull(shape.FrontObject.Transform.Find("Shape_inside")!.GetComponent<MeshRenderer>());
    }

    [Fact]
    public void TheOutlineShowsInFrontOfAndBehindTheBlankAndHidesForSharpening()
    {
        ShapeAssetData asset = Asset();
        Shape shape = CreateShape(asset);

        GameObject front = shape.FrontObject!;
        GameObject back = shape.BackObject!;
        // Both copies sit at half the blank's height of 1; the front one is 0.01 before z 0 and
        // the back one is mirrored on x.
        Assert.Equal(new Vector3(0f, 0.5f, -0.01f), front.Transform.LocalPosition);
        Assert.Equal(new Vector3(0f, 0.5f, 0.11f), back.Transform.LocalPosition);
        Assert.Equal(new Vector3(-1f, 1f, 1f), back.Transform.LocalScale);
        Assert.NotNull(front.GetComponent<ShapeAlert>());
        Assert.NotNull(back.Transform.Find("Shape_inside"));
        // The strength grid starts at the blank's bottom left corner, where column 0 begins.
        Assert.Equal(new Vector3(-0.5f, 0f, 0f), shape.Strength!.Transform.Position);
        Assert.Same(asset.Gradient, shape.DepthGradient);

        shape.HandleGameStateChanged(GameStateType.InGame);
        Assert.True(front.ActiveSelf && back.ActiveSelf);
        shape.HandleGameStateChanged(GameStateType.Sharpening);
        Assert.False(front.ActiveSelf || back.ActiveSelf);
    }

    [Fact]
    public void TheHandleAndTrailSitInTheMiddleOfTheOutlinesFirstAndLastRows()
    {
        Shape shape = CreateShape(Asset());

        // First row: columns 0..3 of 10 (ratio mean 1/6, pixel 1); last row: 6..9 (ratio mean 5/6, pixel 8), row 7.
        Assert.Equal(new Vector3(-0.4f, 0f, 0f), shape.GetMiddleBottomPosition());
        Vector3 top = shape.GetMiddleTopBorderPosition();
        // Pixel 8 starts at -0.5 + 0.8 = 0.3, and row 7 starts at height 0.7.
        Assert.Equal(0.3f, top.X, 5);
        Assert.Equal(0.7f, top.Y, 5);
    }

    [Fact]
    public void ABlankOfEveryShippedShapeBuilds()
    {
        SwordMaterialAssetData material = DataHub.Instance.SwordMaterials.GetSwordMaterial(DataHub.Instance.SwordMaterials.UpgradeOrder[0]);
        ShapesData shapes = DataHub.Instance.Shapes;
        // Two layers of grid points, each with one more point than cells in both directions.
        int vertices = 2 * (shapes.XCellsCount + 1) * (shapes.YCellsCount + 1);
        foreach (ShapeType type in Enum.GetValues<ShapeType>().Where(s => s != ShapeType.None))
        {
            ShapeAssetData asset = shapes.GetData(type);
            var root = new GameObject("Sword_root");
            var generator = root.AddComponent<MeshGenerator>();
            generator.Initialize(asset.WorldSize, material.FaceMaterial!, material.SideMaterial!);
            var shape = root.AddComponent<Shape>();
            shape.Initialize(asset);

            Assert.Equal(vertices, generator.Mesh!.VertexCount);
            Assert.Equal(new Vector3(asset.WorldSize.X, asset.WorldSize.Y, asset.WorldSize.Z / 2f), generator.Mesh.Bounds.Size);
            Assert.Equal(asset.BorderTexture!.Width * asset.BorderTexture.Height, shape.Strength!.PixelsWidth * shape.Strength.PixelsHeight);
            Assert.Equal(0f, shape.Strength.Progress);
            // A shape with nothing outside its outline would leave the player nothing to grind;
            // the message names the type that failed.
            Assert.True(shape.Strength.OutsidePixelsToPush > 0, type.ToString());
            // Removed at once, so the next shape is built without this root in the scene.
            EngineObject.DestroyImmediate(root);
        }
    }
}
