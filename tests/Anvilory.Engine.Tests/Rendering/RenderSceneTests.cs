/*
 * Checks what RenderScene.Build gathers from the scene into a RenderFrame: camera views in order,
 * each with sorted opaque and transparent items and the camera's command buffers. Tests place
 * cameras and mesh objects while a headless host runs, build the frame, then compare the renderers
 * in the lists. Items refer back to their renderer, mesh and material, so identity can be checked
 * directly. One frame object serves a whole test, and building into it again replaces its
 * contents.
 */
namespace Anvilory.Engine.Tests.Rendering;

public sealed class RenderSceneTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly RenderFrame frame = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// From z = -10 with no rotation the camera looks along +z, so an object on its axis lies at a
    /// depth of its z plus 10.
    /// </summary>
    private static Camera MakeCamera(float depth)
    {
        var go = new GameObject("Camera");
        go.Transform.Position = new Vector3(0, 0, -10);
        Camera camera = go.AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    /// <summary>
    /// The filter carries the mesh and the renderer the material, so both are needed for an item to
    /// appear. Without a mesh argument each object gets its own cube.
    /// </summary>
    private static MeshRenderer MeshObject(string name, Vector3 position, Material material, Mesh? mesh = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<MeshFilter>().SharedMesh = mesh ?? PrimitiveMeshes.Cube();
        MeshRenderer renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }

    [Fact]
    public void CamerasComeInDepthOrderAndSeeOnlyTheirLayers()
    {
        Camera gui = MakeCamera(5f);
        // The two masks are complements on bit 5: layer 5 goes to gui and everything else to game.
        gui.CullingMask = 1 << 5;
        Camera game = MakeCamera(-1f);
        game.CullingMask = ~(1 << 5);
        var lit = new Material(Shader.Find(Shader.LitName)!);
        MeshRenderer world = MeshObject("world", Vector3.Zero, lit);
        MeshRenderer ui = MeshObject("ui", Vector3.Zero, lit);
        ui.GameObject.Layer = 5;

        RenderScene.Build(frame);

        // Depth -1 comes before 5, although gui was created first.
        Assert.Equal([game, gui], frame.Cameras.Select(v => v.Camera));
        Assert.Equal([world], frame.Cameras[0].Opaque.Select(i => i.Renderer));
        Assert.Equal([ui], frame.Cameras[1].Opaque.Select(i => i.Renderer));
    }

    [Fact]
    public void OpaqueIsFrontToBackAndTransparentBackToFront()
    {
        MakeCamera(0f);
        var lit = new Material(Shader.Find(Shader.LitName)!);
        var glass = new Material(Shader.Find(Shader.TransparentName)!);
        MeshRenderer nearSolid = MeshObject("near solid", new Vector3(0, 0, 0), lit);
        MeshRenderer farSolid = MeshObject("far solid", new Vector3(0, 0, 20), lit);
        MeshRenderer nearGlass = MeshObject("near glass", new Vector3(1, 0, 1), glass);
        MeshRenderer farGlass = MeshObject("far glass", new Vector3(1, 0, 15), glass);
        // The farthest glass, at z = 30, still comes last, because sorting order outranks
        // distance.
        MeshRenderer overlay = MeshObject("ordered glass", new Vector3(1, 0, 30), glass);
        overlay.SortingOrder = 1;
        // Twenty units behind the camera, so it must appear in neither list.
        MeshObject("behind", new Vector3(0, 0, -30), lit);

        RenderScene.Build(frame);
        CameraView view = frame.Cameras.Single();

        Assert.Equal([nearSolid, farSolid], view.Opaque.Select(i => i.Renderer));
        Assert.Equal([farGlass, nearGlass, overlay], view.Transparent.Select(i => i.Renderer));
    }

    // A wheel's rim, face and hub share a centre: whichever the line of sight meets first hides the others, even when
    // the camera looks at the wheel from the side and the widest part has the nearest corner.
    [Fact]
    public void OfOpaquePartsAroundOneCentreTheOneTheEyeMeetsFirstComesFirst()
    {
        Camera camera = MakeCamera(0f);
        camera.Transform.Rotation = Quat.Euler(0f, 15f, 0f);
        // The offset is turned along with the camera, which therefore still looks at the origin
        // from ten units away.
        camera.Transform.Position = Vector3.Transform(new Vector3(0f, 0f, -10f), camera.Transform.Rotation);
        var lit = new Material(Shader.Find(Shader.LitName)!);
        MeshRenderer rim = MeshObject("rim", Vector3.Zero, lit);
        rim.Transform.LocalScale = new Vector3(4f, 4f, 1f);
        MeshRenderer hub = MeshObject("hub", Vector3.Zero, lit);
        hub.Transform.LocalScale = new Vector3(1f, 1f, 1.3f);
        MeshRenderer face = MeshObject("face", Vector3.Zero, lit);
        face.Transform.LocalScale = new Vector3(3.2f, 3.2f, 1.1f);

        RenderScene.Build(frame);

        // The sight line enters each box at half its depth / cos 15 before the centre: 0.65 /
        // 0.966 = 0.67 for the hub, 0.57 for the face and 0.52 for the rim. Nearest corners would
        // give about 0.76, 0.95 and 1.00, the reverse order.
        Assert.Equal([hub, face, rim], frame.Cameras.Single().Opaque.Select(i => i.Renderer));
    }

    [Fact]
    public void AMirroredCopySharesTheMeshAndFlipsItsWinding()
    {
        MakeCamera(0f);
        var lit = new Material(Shader.Find(Shader.LitName)!);
        var mesh = PrimitiveMeshes.Quad();
        var root = new GameObject("blade");
        MeshRenderer front = MeshObject("Mesh", Vector3.Zero, lit, mesh);
        front.Transform.SetParent(root.Transform);
        GameObject back = EngineObject.Instantiate(front.GameObject, root.Transform);
        back.Transform.LocalPosition = new Vector3(0, 0, 0.1f);
        // One negative axis mirrors the copy, so the flip has to be recorded on its item; the
        // shared mesh cannot hold it for both.
        back.Transform.LocalScale = new Vector3(1, 1, -1);

        RenderScene.Build(frame);
        var items = frame.Cameras.Single().Opaque;

        Assert.Equal(2, items.Count);
        Assert.All(items, i => Assert.Same(mesh, i.Mesh));
        Assert.False(items.Single(i => i.Renderer == front).FlipWinding);
        Assert.True(items.Single(i => i.Renderer.GameObject == back).FlipWinding);
    }

    [Fact]
    public void EachSubMeshGetsItsOwnSlotAndAMissingMaterialIsReportedAsNull()
    {
        MakeCamera(0f);
        var mesh = PrimitiveMeshes.Cube();
        // Read before the split. Sub-mesh 0 keeps the full list, while 1 and 2 get its first and
        // second six indices.
        int[] all = mesh.GetTriangles(0);
        mesh.SubMeshCount = 3;
        mesh.SetTriangles(all.AsSpan(..6), 1);
        mesh.SetTriangles(all.AsSpan(6..12), 2);
        var lit = new Material(Shader.Find(Shader.LitName)!);
        MeshRenderer renderer = MeshObject("cube", Vector3.Zero, lit, mesh);
        // Two slots for three sub-meshes: slot 1 is null and still yields an item, while sub-mesh
        // 2 has no slot and yields none.
        renderer.SharedMaterials = [lit, null];

        RenderScene.Build(frame);
        var items = frame.Cameras.Single().Opaque;

        // Sorted first, since the draw order among parts of one object is not at issue here.
        Assert.Equal([0, 1], items.Select(i => i.SubMesh).Order());
        Assert.Null(items.Single(i => i.SubMesh == 1).Material);
    }

    [Fact]
    public void BuildingTheFrameChangesNothingInTheScene()
    {
        MakeCamera(0f);
        Mesh mesh = PrimitiveMeshes.Cube();
        var lit = new Material(Shader.Find(Shader.LitName)!);
        MeshObject("cube", Vector3.Zero, lit, mesh);
        int meshVersion = mesh.Version;
        int materialVersion = lit.Version;

        RenderScene.Build(frame);
        // The second build must replace the first, or the cube would be listed twice below.
        RenderScene.Build(frame);

        Assert.Equal(meshVersion, mesh.Version);
        Assert.Equal(materialVersion, lit.Version);
        Assert.Single(frame.Cameras.Single().Opaque);
    }

    [Fact]
    public void CommandBuffersComeWithTheirCameraInEventOrder()
    {
        Camera camera = MakeCamera(0f);
        var late = new CommandBuffer { Name = "late" };
        var background = new CommandBuffer { Name = "Background gradient" };
        background.DrawMesh(PrimitiveMeshes.Quad(), Matrix4x4.Identity, new Material(Shader.Find(Shader.GradientBackgroundName)!), 0, 0);
        // Added in the reverse of event order, so a list kept in insertion order would fail.
        camera.AddCommandBuffer(CameraEvent.AfterEverything, late);
        camera.AddCommandBuffer(CameraEvent.AfterImageEffectsOpaque, background);

        RenderScene.Build(frame);
        // No commands were recorded into late, and it is listed all the same.
        Assert.Equal([background, late], frame.Cameras.Single().CommandBuffers.Select(c => c.Buffer));

        camera.RemoveCommandBuffer(CameraEvent.AfterImageEffectsOpaque, background);
        // Read from the camera itself, so the removal shows without another build.
        Assert.Equal([late], camera.CommandBuffers.Select(c => c.Buffer));
    }
}
