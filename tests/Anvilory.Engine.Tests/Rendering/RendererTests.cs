/*
 * Checks how renderers and mesh filters hand out materials and meshes, and how visibility, bounds
 * and partial index runs are worked out. xUnit builds a new instance of the class for each test,
 * so the host field starts a headless engine before the test body runs and Dispose shuts it down
 * afterwards. MeshObject and Lit build the usual scene, and results are read back straight away,
 * without stepping a frame.
 */
namespace Anvilory.Engine.Tests.Rendering;

public sealed class RendererTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    private static Material Lit() => new(Shader.Find(Shader.LitName)!);

    /// <summary>
    /// Assigns through SharedMesh and SharedMaterials so the object holds the caller's own
    /// instances. Reading Mesh or Material instead would swap in copies and upset the Same checks
    /// in the tests.
    /// </summary>
    private static MeshRenderer MeshObject(string name, Mesh mesh, params Material[] materials)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        MeshRenderer renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = materials;
        return renderer;
    }

    [Fact]
    public void MaterialAccessCopiesOnceAndLeavesTheAssetAlone()
    {
        Material asset = Lit();
        MeshRenderer a = MeshObject("a", PrimitiveMeshes.Cube(), asset);
        MeshRenderer b = MeshObject("b", PrimitiveMeshes.Cube(), asset);

        // The first read copies the asset and puts the copy in the renderer's slot, so later reads
        // of Material and SharedMaterial both give that copy while b still holds the asset.
        Material own = a.Material!;
        own.Color = Color.Red;

        Assert.NotSame(asset, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal(Color.White, asset.Color);
        Assert.Same(asset, b.SharedMaterial);
    }

    [Fact]
    public void ACopiedObjectGetsItsOwnMaterialOnFirstAccess()
    {
        Material asset = Lit();
        MeshRenderer original = MeshObject("a", PrimitiveMeshes.Cube(), asset);
        GameObject copy = EngineObject.Instantiate(original.GameObject);
        MeshRenderer copied = copy.GetComponent<MeshRenderer>()!;

        // SharedMaterial has to be read before Material, because reading Material replaces what
        // the slot holds.
        Assert.Same(asset, copied.SharedMaterial);
        Assert.NotSame(asset, copied.Material);
        Assert.Same(asset, original.SharedMaterial);
    }

    [Fact]
    public void MeshFilterCopiesASharedMeshOnFirstAccess()
    {
        Mesh shared = PrimitiveMeshes.Quad();
        MeshRenderer renderer = MeshObject("a", shared, Lit());
        MeshFilter filter = renderer.GetComponent<MeshFilter>()!;

        Mesh own = filter.Mesh!;
        // Zeroes the copy's vertices. The quad's first corner is not at the origin, so a zero
        // there in the shared mesh would show that the edit had leaked.
        own.SetVertices(new Vector3[own.VertexCount]);

        Assert.NotSame(shared, own);
        Assert.Same(own, filter.Mesh);
        Assert.Same(own, filter.SharedMesh);
        Assert.NotEqual(Vector3.Zero, shared.Vertices[0]);
    }

    [Fact]
    public void InstantiateCopiesMeshesAndMaterialsDeeply()
    {
        var material = new Material(Shader.Find(Shader.GradientBackgroundName)!);
        material.SetFloatArray("_GradientTimes", [0f, 1f]);
        Mesh mesh = PrimitiveMeshes.Quad();

        Material materialCopy = EngineObject.Instantiate(material);
        Mesh meshCopy = EngineObject.Instantiate(mesh);
        // The sources change only after the copies are made, so a copy that still shared the float
        // array or the vertex data would show 0.5 or an empty mesh below. The shader itself stays
        // shared.
        material.SetFloatArray("_GradientTimes", [0.5f]);
        mesh.Clear();

        Assert.Equal([0f, 1f], materialCopy.GetFloatArray("_GradientTimes")!);
        Assert.Same(material.Shader, materialCopy.Shader);
        Assert.Equal(4, meshCopy.VertexCount);
    }

    [Fact]
    public void PrimitiveObjectsShareOneMeshPerShape()
    {
        GameObject a = PrimitiveMeshes.CreateObject(PrimitiveType.Quad);
        GameObject b = PrimitiveMeshes.CreateObject(PrimitiveType.Quad);
        Assert.Same(a.GetComponent<MeshFilter>()!.SharedMesh, b.GetComponent<MeshFilter>()!.SharedMesh);
        Assert.Same(PrimitiveMeshes.DefaultMaterial, a.GetComponent<MeshRenderer>()!.SharedMaterial);
    }

    [Fact]
    public void VisibleOnlyInsideAViewOfAMatchingCamera()
    {
        var eye = new GameObject("camera");
        eye.Transform.Position = new Vector3(0, 0, -10);
        Camera camera = eye.AddComponent<Camera>();
        MeshRenderer renderer = MeshObject("a", PrimitiveMeshes.Cube(), Lit());
        Assert.True(renderer.IsVisible);

        // The camera sits at z = -10 and sees the cube at the origin, so z = -20 puts the cube
        // behind it.
        renderer.Transform.Position = new Vector3(0, 0, -20);
        Assert.False(renderer.IsVisible);

        // Moves the cube back into view first, so that the mask alone can make it invisible. The
        // mask has every bit set except the one for the renderer's layer.
        renderer.Transform.Position = Vector3.Zero;
        camera.CullingMask = ~(1 << renderer.GameObject.Layer);
        Assert.False(renderer.IsVisible);
    }

    [Fact]
    public void WorldBoundsFollowTheTransform()
    {
        MeshRenderer renderer = MeshObject("a", PrimitiveMeshes.Cube(), Lit());
        renderer.Transform.Position = new Vector3(5, 0, 0);
        renderer.Transform.LocalScale = new Vector3(2, 1, 1);
        // A quarter turn about Y swaps the X and Z extents: the 2 x 1 x 1 box becomes 1 wide in X
        // and 2 deep in Z, still centred on (5, 0, 0).
        renderer.Transform.Rotation = Quat.Euler(0, 90, 0);
        Bounds b = renderer.Bounds;
        Assert.Equal(new Vector3(5, 0, 0), b.Center);
        Assert.Equal(1f, b.Size.X, 1e-5f);
        Assert.Equal(2f, b.Size.Z, 1e-5f);
    }

    [Fact]
    public void AMeshRendererDrawsTheRunItWasToldForItsOwnMeshOnly()
    {
        Mesh mesh = PrimitiveMeshes.Quad();
        Mesh other = PrimitiveMeshes.Quad();
        MeshRenderer renderer = MeshObject("Part", mesh, Lit());
        Assert.Equal((0, 6), renderer.DrawnIndices(0, 6));

        // Limits sub-mesh 0 to the three indices from 3 on, the quad's second triangle.
        // DrawnIndices takes a sub-mesh and its index count and returns the start and count to
        // draw.
        renderer.DrawOnly(0, 3, 3);
        Assert.Equal((3, 3), renderer.DrawnIndices(0, 6));
        // Fewer indices than the run: only what there is.
        Assert.Equal((3, 0), renderer.DrawnIndices(0, 3));
        // The run belongs to sub-mesh 0, so sub-mesh 1 is still drawn whole.
        Assert.Equal((0, 6), renderer.DrawnIndices(1, 6));

        // Another mesh is drawn whole; the run comes back with the mesh it was set for.
        renderer.GetComponent<MeshFilter>()!.SharedMesh = other;
        Assert.Equal((0, 6), renderer.DrawnIndices(0, 6));
        renderer.GetComponent<MeshFilter>()!.SharedMesh = mesh;
        Assert.Equal((3, 3), renderer.DrawnIndices(0, 6));
    }

    /// <summary>
    /// The quad has one sub-mesh of 6 indices. The cases are a negative sub-mesh, start and count,
    /// then a start of 1 and a count of 4, which do not fall on triangle boundaries.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 3)]
    [InlineData(0, -3, 3)]
    [InlineData(0, 0, -3)]
    [InlineData(0, 1, 3)]
    [InlineData(0, 0, 4)]
    public void APartialRunMustBeWholeTrianglesOfASubMesh(int subMesh, int start, int count)
    {
        MeshRenderer renderer = MeshObject("Part", PrimitiveMeshes.Quad(), Lit());
        Assert.ThrowsAny<ArgumentException>(() => renderer.DrawOnly(subMesh, start, count));
        // A refused call must leave no run behind, so the whole quad is still drawn.
        Assert.Equal((0, 6), renderer.DrawnIndices(0, 6));
    }
}
