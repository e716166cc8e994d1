/*
 * Checks the blade mesh from its construction through grinding to its teardown, on a small grid
 * that is rebuilt for each test. A deformer passed to TryDeformSide moves vertices in the
 * generator's own array and marks it dirty; the next host step carries the change into the mesh
 * that both halves draw. Layer views write to that same array without setting the mark. Other
 * tests cover the mapping between world points and grid cells, the trigger box and line prepared
 * for cutting, and the release of the splitter.
 */
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Cut;

namespace Anvilory.Game.Tests.Core.Blade;

public sealed class MeshGeneratorTests : IDisposable
{
    // A 10 x 4 grid, 1 wide and 2 high, with its bottom centre at (5, 1, 0): rows every 0.5, columns every 0.1.
    private const int X = 10;
    private const int Y = 4;
    private static readonly Vector3 Size = new(1f, 2f, 0.1f);
    private static readonly Vector3 Root = new(5f, 1f, 0f);

    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly MeshGenerator generator;

    /// <summary>
    /// The host field is initialised before this body runs, so the engine is up when the root is
    /// created. The cell counts are set before Initialize, which builds the vertices from them.
    /// </summary>
    public MeshGeneratorTests()
    {
        var root = new GameObject("Sword_root");
        root.Transform.Position = Root;
        generator = root.AddComponent<MeshGenerator>();
        generator.SetCellsCount(X, Y);
        generator.Initialize(Size, BladeFixtures.BladeMaterial(), BladeFixtures.BladeMaterial());
    }

    /// <summary>
    /// Vertices per layer, 11 * 5 = 55. Front fills indices 0..54 and Back 55..109, row by row from
    /// the bottom, so i % 55 / 11 is the row of vertex i.
    /// </summary>
    private static int LayerSize => (X + 1) * (Y + 1);

    /// <summary>
    /// World x of the blade's left edge, 4.5. Mesh vertices count x from 0 at this edge, so a
    /// vertex x plus Left is its world x.
    /// </summary>
    private static float Left => Root.X - Size.X / 2f;

    public void Dispose() => host.Dispose();

    [Fact]
    public void BuildsTwoLayersTwoSubMeshesAndAMirroredCopy()
    {
        Mesh mesh = generator.Mesh!;
        ReadOnlySpan<Vector3> v = mesh.VertexSpan;
        Assert.Equal(2 * LayerSize, v.Length);
        // Column 3 and row 3 give 0.3 and 1.5. The Back layer's z is half the blade's thickness,
        // which puts it on the middle plane.
        Assert.Equal(new Vector3(0.3f, 1.5f, 0.05f), v[generator.GetVertexIndex(3, 3, 1)]);
        Assert.Equal(new Vector2(0.3f, 0.75f), mesh.UvSpan[generator.GetVertexIndex(3, 3, 1)]);
        // 40 cells of two triangles make 240 indices per layer, Front and Back together 480.
        // Sub-mesh 1 holds two quads per row and two more, 4 * 12 + 12 = 60.
        Assert.Equal(X * Y * 12, mesh.GetIndexSpan(0).Length);
        Assert.Equal(Y * 12 + 12, mesh.GetIndexSpan(1).Length);
        // The corner order is pinned as well as the corners, because the winding decides which way
        // a triangle faces.
        Assert.Equal(
            [generator.GetVertexIndex(2, 1, 0), generator.GetVertexIndex(3, 2, 0), generator.GetVertexIndex(3, 1, 0)],
            mesh.GetIndexSpan(0).Slice(generator.GetFaceTrianglesOffset(2, 1, 0), 3).ToArray());

        Transform[] children = [.. generator.Transform.Children];
        Assert.Equal(2, children.Length);
        Assert.Equal(new Vector3(Left, Root.Y, 0f), children[0].Position);
        // Moved by the full thickness and scaled by -1 in z, the second half maps z to 0.1 - z.
        // Its Front lands on the far face, while both Back layers meet at 0.05.
        Assert.Equal(new Vector3(Left, Root.Y, Size.Z), children[1].Position);
        Assert.Equal(new Vector3(1f, 1f, -1f), children[1].LocalScale);
        Assert.Same(mesh, children[1].GetComponent<MeshFilter>()!.SharedMesh);
        MeshRenderer renderer = children[0].GetComponent<MeshRenderer>()!;
        Assert.Same(generator.FaceMaterial, renderer.MaterialSlots[0]);
        Assert.Equal(2, renderer.MaterialSlots.Length);
        Assert.False(renderer.CastShadows || renderer.ReceiveShadows);
        Assert.NotNull(generator.GetComponent<BrightnessController>());
        Assert.NotNull(generator.MeshSplitter);
    }

    // The Back layers are the middle plane the halves share: inside the blade, so neither half draws them.
    [Fact]
    public void BothHalvesDrawTheirFrontFaceAndSidesButNotTheMiddlePlane()
    {
        Mesh mesh = generator.Mesh!;
        foreach (Transform half in generator.Transform.Children)
        {
            MeshRenderer renderer = half.GetComponent<MeshRenderer>()!;
            // Front's indices come first, so the start of Back's block, 240, is also the length of
            // the range to draw. Changing the layer order would make both halves draw the middle
            // plane.
            Assert.Equal((0, generator.GetFaceTrianglesOffset(0, 0, 1)), renderer.DrawnIndices(0, mesh.GetIndexSpan(0).Length));
            Assert.Equal((0, mesh.GetIndexSpan(1).Length), renderer.DrawnIndices(1, mesh.GetIndexSpan(1).Length));
        }

        // Every drawn face index is a Front vertex; the mesh itself keeps both layers.
        Assert.All(mesh.GetTriangles(0)[..generator.GetFaceTrianglesOffset(0, 0, 1)], i => Assert.InRange(i, 0, LayerSize - 1));
        Assert.Equal(X * Y * 12, mesh.GetIndexSpan(0).Length);
    }

    [Theory]
    [InlineData(-1f, 0.5f)]
    [InlineData(2f, 0.5f)]
    [InlineData(0.3f, 3.2f)]
    public void BoundsBesideOrAboveTheBladeReportNothingAndLeaveTheMeshClean(float xRatio, float bottomAboveRoot)
    {
        var deformer = LineDeformer.Create(new Vector3(Left + xRatio * Size.X, Root.Y + bottomAboveRoot, 0f), 0.5f, MeshSide.Right);

        DeformResult result = generator.TryDeformSide(deformer, deformer, MeshLayer.Front, null);

        // Bounds that miss the blade report rows 0 and 0; a pass that meets the blade but moves no
        // vertex reports -1 and -1, as the next test shows.
        Assert.Equal(new DeformResult(false, 0, 0), result);
        Assert.False(generator.IsDirty);
    }

    [Fact]
    public void AClampOutsideTheMaterialMovesNothing()
    {
        // Right tool whose line stands right of the blade's right edge, overlapping the blade's box only at its edge.
        var deformer = LineDeformer.Create(new Vector3(Left + Size.X, Root.Y + 0.5f, 0f), 0.5f, MeshSide.Right);
        Vector3[] before = generator.VertexSpan.ToArray();

        DeformResult result = generator.TryDeformSide(deformer, deformer, MeshLayer.Front, null);

        Assert.False(result.isSuccess);
        Assert.Equal((-1, -1), (result.deformedBottomVertexY, result.deformedTopVertexY));
        Assert.Equal(before, generator.VertexSpan.ToArray());
        Assert.False(generator.IsDirty);
    }

    [Fact]
    public void ARightClampCollapsesExactlyTheVerticesRightOfItInTheCoveredRows()
    {
        float clamp = 0.3f * Size.X;
        // The line runs from 0.5 to 1 above the root, and both ends count: rows 1 and 2 are
        // covered.
        var deformer = LineDeformer.Create(new Vector3(Left + clamp, Root.Y + 0.5f, 0f), 0.5f, MeshSide.Right);
        Vector3[] before = generator.VertexSpan.ToArray();

        DeformResult result = generator.TryDeformSide(deformer, deformer, MeshLayer.Front, null);

        Assert.Equal(new DeformResult(true, 1, 2), result);
        Assert.True(generator.IsDirty);
        ReadOnlySpan<Vector3> after = generator.VertexSpan;
        for (int i = 0; i < after.Length; i++)
        {
            int y = i % LayerSize / (X + 1);
            bool covered = i < LayerSize && y is 1 or 2;
            // The columns at 0.4 to 1 all land on 0.3 and none is removed, so the vertex count and
            // the triangle indices stay valid.
            Vector3 expected = covered && before[i].X > clamp ? before[i] with { X = clamp } : before[i];
            Assert.Equal(expected.X, after[i].X, 5);
            Assert.Equal(expected with { X = 0 }, after[i] with { X = 0 });
        }
    }

    [Fact]
    public void ABackLayerPassChangesOnlyTheBackSlice()
    {
        var deformer = new PointMeshDeformer();
        // One unit above the root is row 2. A Left tool removes material on its left, so smaller x
        // values rise to 0.4 and the rest stay.
        deformer.Configure(new Vector3(Left + 0.4f, Root.Y + 1f, 0f), MeshSide.Left);
        Vector3[] before = generator.VertexSpan.ToArray();

        DeformResult result = generator.TryDeformSide(deformer, MeshLayer.Back, null);

        // A point covers the single row of its height; every column of that row keeps x >= 0.4.
        Assert.Equal(new DeformResult(true, 2, 2), result);
        ReadOnlySpan<Vector3> after = generator.VertexSpan;
        for (int i = 0; i < after.Length; i++)
        {
            bool inRow = i >= LayerSize && (i - LayerSize) / (X + 1) == 2;
            Assert.Equal(inRow ? MathF.Max(before[i].X, 0.4f) : before[i].X, after[i].X, 5);
        }
    }

    [Fact]
    public void TwoPassesInOneFrameCauseOneRebuildInTheLateCallback()
    {
        var deformer = new PointMeshDeformer();
        // Returns the mesh version straight after the pass, so equal results from two passes mean
        // that neither has touched the mesh yet.
        int Pass(float x)
        {
            deformer.Configure(new Vector3(Left + x, Root.Y + 1f, 0f), MeshSide.Right);
            Assert.True(generator.TryDeformSide(deformer, MeshLayer.Front, null).isSuccess);
            return generator.Mesh!.Version;
        }

        int start = Pass(0.9f);
        Assert.Equal(start, Pass(0.8f));
        Assert.Equal(Size.X, generator.Mesh!.Bounds.Max.X, 5);
        host.Step();
        // The version may rise by more than one in a rebuild, so its growth is measured here and
        // used as the unit below.
        int oneRebuild = generator.Mesh.Version - start;
        Assert.False(generator.IsDirty);
        Assert.Equal(0.8f, generator.Mesh.VertexSpan[generator.GetVertexIndex(X, 2, 0)].X, 5);

        Pass(0.7f);
        host.Step();
        Assert.Equal(oneRebuild, generator.Mesh.Version - start - oneRebuild);
        // A step with no pass before it must add nothing, which leaves the total at two rebuilds.
        host.Step();
        Assert.Equal(2 * oneRebuild, generator.Mesh.Version - start);
    }

    /// <summary>
    /// The row is the height above the root divided by 0.5, with the fraction dropped: -0.49 gives
    /// -0.98 and still counts as row 0, while -0.5 gives -1 and is refused. At the upper end 2
    /// gives row 4, the last, and 2.5 gives 5, which is beyond it.
    /// </summary>
    [Theory]
    [InlineData(-0.25f, true, 0)]
    [InlineData(-0.49f, true, 0)]
    [InlineData(-0.5f, false, 0)]
    [InlineData(0.74f, true, 1)]
    [InlineData(2f, true, 4)]
    [InlineData(2.5f, false, 0)]
    public void LayerEdgeRowsTruncateTowardZero(float aboveOrigin, bool found, int row)
    {
        MeshLayerAccess front = generator.CreateLayerAccess(MeshLayer.Front);
        // Only the right-hand vertex of the expected row is moved, so an answer of 0.65 proves
        // which row was read.
        front.SetXLocal(front.GetVertexIndex(X, row), Left + 0.65f);

        bool result = front.TryGetEdgeX(Root.Y + aboveOrigin, MeshSide.Right, out float edgeX);

        Assert.Equal(found, result);
        Assert.Equal(found ? Left + 0.65f : 0f, edgeX, 5);
        Assert.Equal((X + 1, Y + 1), (front.XCount, front.YCount));
        if (!found)
        {
            Assert.Throws<InvalidOperationException>(() => front.GetEdgeXWorld(Root.Y + aboveOrigin, MeshSide.Left));
        }
    }

    [Fact]
    public void LayerViewsWriteIntoTheGeneratorsArrayWithoutMarkingItDirty()
    {
        MeshLayerAccess back = generator.CreateLayerAccess(MeshLayer.Back);

        // The x passed to a layer view includes Left, whereas the array holds it from the blade's
        // edge: Left + 0.2 is stored as 0.2.
        back.SetXLocal(back.GetVertexIndex(0, 1), Left + 0.2f);

        Assert.Equal(0.2f, generator.VertexSpan[generator.GetVertexIndex(0, 1, 1)].X, 5);
        Assert.Equal(Left + 0.2f, back.GetEdgeXLocal(1, MeshSide.Left), 5);
        Assert.False(generator.IsDirty);
    }

    [Fact]
    public void GridQueriesMapWorldPointsToCellsAndBack()
    {
        Assert.Equal(new Rect(Left, Root.Y, Size.X, Size.Y), generator.MeshBoundingRect);
        Assert.Equal(Root.Y + 1.5f, generator.GetWorldY(3), 5);
        // The far corner is reached at the vertex counts, 11 and 5, whereas GetWorldY goes by
        // cells: row 3 of 4 lies 1.5 up.
        Assert.Equal(new Vector3(Left + Size.X, Root.Y + Size.Y, 0f), generator.TransformPoint(X + 1, Y + 1));
        // Points outside the blade go to the nearest end of the grid, and the upper ends are X and
        // Y themselves. The blade's centre gives 0.5 * 10 = 5 and 0.5 * 4 = 2.
        Assert.Equal((0, 0), generator.InversePositionClamped(new Vector3(-10f, -10f, 0f)));
        Assert.Equal((X, Y), generator.InversePositionClamped(new Vector3(10f, 10f, 0f)));
        Assert.Equal((5, 2), generator.InversePositionClamped(new Vector3(Root.X, Root.Y + 1f, 0f)));
    }

    [Fact]
    public void AClampWithoutASideIsRefused()
    {
        var deformer = new PointMeshDeformer();
        // The point lies on the blade, so a bounds miss cannot hide the missing side; the call
        // throws instead of picking one.
        deformer.Configure(new Vector3(Root.X, Root.Y + 1f, 0f), MeshSide.None);

        var e = Assert.Throws<ArgumentOutOfRangeException>(() => generator.TryDeformSide(deformer, MeshLayer.Front, null));
        Assert.Equal("side", e.ParamName);
    }

    [Fact]
    public void TheCutsTriggerBoxCoversTheWholeBladeAndItsLineStaysUpTheHeelSide()
    {
        // Turned and scaled, so that a box or line kept in the wrong space shows.
        generator.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        generator.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        SwordCut cut = generator.PrepareCut();

        var box = cut.GetComponent<BoxCollider>()!;
        Transform mesh = generator.MeshObject!.Transform;
        Transform mirrored = generator.Transform.Children.Single(c => c != mesh);
        Assert.True(box.IsTrigger);
        // The box's object sits at the middle of the full thickness, the plane the two halves
        // share, so one box can hold both.
        AssertNear(mesh.TransformPoint(Size / 2f), cut.Transform.Position);

        // Every vertex of both halves lies in the box; points just past the blade's sides and ends do not.
        foreach (Transform half in new[] { mesh, mirrored })
        {
            foreach (Vector3 v in generator.VertexSpan.ToArray())
            {
                Vector3 world = half.TransformPoint(v);
                // ClosestPoint gives back the point itself when it lies inside the box.
                AssertNear(world, box.ClosestPoint(world));
            }
        }

        Vector3 m = Size / 2f;
        // Each point is 0.05 past one face in mesh space, which the scale of 2 makes 0.1 in the
        // world. The check below therefore allows the box a margin of less than 0.05 world units.
        foreach (Vector3 local in new[] { m with { X = -0.05f }, m with { X = Size.X + 0.05f }, m with { Y = -0.05f }, m with { Y = Size.Y + 0.05f }, m with { Z = -0.05f }, m with { Z = Size.Z + 0.05f } })
        {
            Vector3 world = mesh.TransformPoint(local);
            Assert.True(Vector3.Distance(world, box.ClosestPoint(world)) > 0.05f, $"{local} is inside the box");
        }

        // The line starts one mesh unit below the lower left corner. Its direction takes the
        // rotation only, so it keeps length 1 under the scale of 2.
        AssertNear(mesh.TransformPoint(new Vector3(0f, -1f, 0f)), cut.Origin);
        AssertNear(Vector3.Transform(Vector3.UnitY, mesh.Rotation), cut.BladeDirection);
    }

    [Fact]
    public void DestroyingTheGeneratorDisposesItsSplitter()
    {
        MeshSplitter splitter = generator.MeshSplitter!;
        // A tween with the splitter as its target serves as the probe: it is too long to end
        // within one step, so its absence afterwards shows that teardown stopped it.
        Tweening.To(() => 0f, _ => { }, 1f, 10f).SetTarget(splitter);

        EngineObject.Destroy(generator.GameObject);
        host.Step();

        Assert.False(Tweening.IsTweening(splitter));
        Assert.Null(generator.MeshSplitter);
    }

    /// <summary>
    /// Compares by distance, since turned and scaled points do not come out exact in floats.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
