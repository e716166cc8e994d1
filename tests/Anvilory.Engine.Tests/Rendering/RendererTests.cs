namespace Anvilory.Engine.Tests.Rendering;

public sealed class RendererTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    private static Material Lit() => new(Shader.Find(Shader.LitName)!);

    private static MeshRenderer MeshObject(string name, Mesh mesh, params Material[] materials)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        MeshRenderer renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = materials;
        return renderer;
    }

    [Fact]
    public void Material_access_copies_once_and_leaves_the_asset_alone()
    {
        Material asset = Lit();
        MeshRenderer a = MeshObject("a", PrimitiveMeshes.Cube(), asset);
        MeshRenderer b = MeshObject("b", PrimitiveMeshes.Cube(), asset);

        Material own = a.Material!;
        own.Color = Color.Red;

        Assert.NotSame(asset, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal(Color.White, asset.Color);
        Assert.Same(asset, b.SharedMaterial);
    }

    [Fact]
    public void A_copied_object_gets_its_own_material_on_first_access()
    {
        Material asset = Lit();
        MeshRenderer original = MeshObject("a", PrimitiveMeshes.Cube(), asset);
        GameObject copy = EngineObject.Instantiate(original.GameObject);
        MeshRenderer copied = copy.GetComponent<MeshRenderer>()!;

        Assert.Same(asset, copied.SharedMaterial);
        Assert.NotSame(asset, copied.Material);
        Assert.Same(asset, original.SharedMaterial);
    }

    [Fact]
    public void Mesh_filter_copies_a_shared_mesh_on_first_access()
    {
        Mesh shared = PrimitiveMeshes.Quad();
        MeshRenderer renderer = MeshObject("a", shared, Lit());
        MeshFilter filter = renderer.GetComponent<MeshFilter>()!;

        Mesh own = filter.Mesh!;
        own.SetVertices(new Vector3[own.VertexCount]);

        Assert.NotSame(shared, own);
        Assert.Same(own, filter.Mesh);
        Assert.Same(own, filter.SharedMesh);
        Assert.NotEqual(Vector3.Zero, shared.Vertices[0]);
    }

    [Fact]
    public void World_bounds_follow_the_transform()
    {
        MeshRenderer renderer = MeshObject("a", PrimitiveMeshes.Cube(), Lit());
        renderer.Transform.Position = new Vector3(5, 0, 0);
        renderer.Transform.LocalScale = new Vector3(2, 1, 1);
        renderer.Transform.Rotation = Quat.Euler(0, 90, 0);
        Bounds b = renderer.Bounds;
        Assert.Equal(new Vector3(5, 0, 0), b.Center);
        Assert.Equal(1f, b.Size.X, 1e-5f);
        Assert.Equal(2f, b.Size.Z, 1e-5f);
    }
}
