/*
 * Checks that an animated skeleton's mesh reaches the screen data unchanged, both as a world mesh
 * and as canvas triangles. Head sets up the skeleton component, a renderer component is added
 * beside it, and the host is stepped so that both can update before anything is compared. The
 * skeleton's own Mesh is the reference in each test: its batches, indices and vertices are checked
 * against a MeshFilter and MeshRenderer or against the items of a UiRenderList.
 */
using Anvilory.Engine.Skeletal;
using Anvilory.Engine.UI;
using Anvilory.Engine.UI.Drawing;

namespace Anvilory.Engine.Tests.Skeletal;

public sealed class SkeletonDrawingTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Gives the world and canvas tests the same looping head, so that they differ just in the
    /// component type T. Frames must be run afterwards before there is a drawn result to look at.
    /// </summary>
    private static T Head<T>(GameObject go)
        where T : SkeletonComponent
    {
        var skeleton = go.AddComponent<T>();
        skeleton.SkeletonDataPath = "Skeletons/customer_head";
        skeleton.InitialSkinName = "Character_Warrior";
        skeleton.StartingAnimation = "emotional_head_joy";
        skeleton.StartingLoop = true;
        return skeleton;
    }

    [Fact]
    public void WorldSkeletonIsDrawnAsAMeshWithOneSubMeshPerBatch()
    {
        var go = new GameObject("Head");
        SkeletonAnimation skeleton = Head<SkeletonAnimation>(go);
        go.AddComponent<SkeletonWorldRenderer>();
        host.RunFrames(3);

        MeshFilter filter = go.GetComponentInChildren<MeshFilter>()!;
        Mesh mesh = filter.SharedMesh!;
        Assert.Equal(skeleton.Mesh.Vertices.Count, mesh.VertexCount);
        // A mesh keeps one sub-mesh even when the skeleton has no batches, hence the lower limit
        // of 1.
        Assert.Equal(Math.Max(1, skeleton.Mesh.Batches.Count), mesh.SubMeshCount);
        // Each triangle is stored twice, once per winding, so that it shows from both sides. That
        // makes the index total double the skeleton's.
        Assert.Equal(skeleton.Mesh.Indices.Count * 2, Enumerable.Range(0, mesh.SubMeshCount).Sum(i => mesh.GetTriangles(i).Length));
        Assert.All(go.GetComponentInChildren<MeshRenderer>()!.SharedMaterials, m => Assert.NotNull(m));
    }

    [Fact]
    public void WorldMeshFollowsThePoseFrameByFrameThroughHidingAndShowingAgain()
    {
        var go = new GameObject("Head");
        SkeletonAnimation skeleton = Head<SkeletonAnimation>(go);
        go.AddComponent<SkeletonWorldRenderer>();
        host.Step();
        // Taken once and kept for the whole test: the renderer must go on updating this same Mesh
        // object, through hiding and showing too.
        Mesh mesh = go.GetComponentInChildren<MeshFilter>()!.SharedMesh!;
        MeshRenderer renderer = go.GetComponentInChildren<MeshRenderer>()!;

        for (int frame = 0; frame < 10; frame++)
        {
            host.Step();
            AssertShows(skeleton.Mesh, mesh, renderer);
        }

        // A fully transparent tint draws nothing: no vertices, no triangles, no materials.
        skeleton.Color = new Color(1f, 1f, 1f, 0f);
        host.Step();
        Assert.Equal(0, mesh.VertexCount);
        Assert.Empty(mesh.GetTriangles(0));
        // This passes for an empty material array as well as for one whose entries are null.
        Assert.All(renderer.SharedMaterials, m => Assert.True(m == null));

        skeleton.Color = Color.White;
        host.Step();
        AssertShows(skeleton.Mesh, mesh, renderer);
    }

    /// <summary>
    /// Compares a world mesh with the skeleton it was built from: same vertices at z = 0, then one
    /// sub-mesh and one material per batch, in batch order. The pose must have at least one batch,
    /// since an empty mesh still counts one sub-mesh.
    /// </summary>
    private static void AssertShows(SkeletonMesh source, Mesh mesh, MeshRenderer renderer)
    {
        Assert.Equal(source.Vertices.Select(v => new Vector3(v.Position, 0f)), mesh.Vertices);
        Assert.Equal(source.Batches.Count, mesh.SubMeshCount);
        Material?[] materials = renderer.SharedMaterials;
        Assert.Equal(source.Batches.Count, materials.Length);
        for (int b = 0; b < source.Batches.Count; b++)
        {
            SkeletonBatch batch = source.Batches[b];
            var expected = new List<int>();
            for (int i = batch.IndexStart; i < batch.IndexStart + batch.IndexCount; i += 3)
            {
                int a = source.Indices[i], c = source.Indices[i + 1], d = source.Indices[i + 2];
                // The second half swaps the last two corners to give the back face: a triangle 0,
                // 1, 2 is expected as 0, 1, 2, 0, 2, 1.
                expected.AddRange([a, c, d, a, d, c]);
            }

            Assert.Equal(expected, mesh.GetTriangles(b));
            Assert.True(materials[b] != null);
        }
    }

    [Fact]
    public void UiSkeletonAddsItsTrianglesToTheCanvasDrawList()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        var go = new GameObject("Head", typeof(RectTransform));
        go.Transform.SetParent(canvas.Transform, false);
        SkeletonGraphic skeleton = Head<SkeletonGraphic>(go);
        var graphic = go.AddComponent<SkeletonUiGraphic>();
        host.RunFrames(3);

        UiRenderList list = UiRenderList.Build();
        // Items are picked by their Source, so anything else on a canvas does not affect the
        // totals.
        UiDrawItem[] items = list.Canvases.SelectMany(c => c.Items).Where(i => i.Source == graphic).ToArray();
        Assert.NotEmpty(items);
        Assert.All(items, i => Assert.Equal(UiDrawKind.Triangles, i.Kind));
        // Vertices are counted per index here: a corner shared by two triangles is drawn, and
        // counted, twice.
        Assert.Equal(skeleton.Mesh.Indices.Count, items.Sum(i => i.VertexCount));
    }

    [Fact]
    public void UiSkeletonDrawsTheVerticesOfItsTrianglesOneByOne()
    {
        // A second head at the same place draws the same triangles as a flat list of three vertices each.
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        var go = new GameObject("Head", typeof(RectTransform));
        go.Transform.SetParent(canvas.Transform, false);
        // The uneven scale and the offset, like the uneven tint below, make a skipped or swapped
        // axis or channel show up. The twin copies the transform under the same parent, so both
        // end up in the same place.
        go.Transform.LocalScale = new Vector3(1.5f, 0.75f, 1f);
        go.Transform.LocalPosition = new Vector3(12f, -7f, 0f);
        SkeletonGraphic skeleton = Head<SkeletonGraphic>(go);
        var graphic = go.AddComponent<SkeletonUiGraphic>();
        graphic.Color = new Color(1f, 0.5f, 0.25f, 0.8f);
        var twin = new GameObject("Twin", typeof(RectTransform));
        twin.Transform.SetParent(canvas.Transform, false);
        twin.Transform.LocalScale = go.Transform.LocalScale;
        twin.Transform.LocalPosition = go.Transform.LocalPosition;
        twin.AddComponent<FlatTriangles>().Source = graphic;
        host.RunFrames(3);

        UiCanvasBatch batch = UiRenderList.Build().Canvases.Single(c => c.Items.Any(i => i.Source == graphic));
        // Collects what one graphic drew. An item holds just a start and a count into the vertex
        // array shared by the canvas batch, so the runs are cut out and joined in item order.
        UiVertex[] Drawn(Graphic g) => batch.Items.Where(i => i.Source == g).SelectMany(i => batch.Vertices.Skip(i.VertexStart).Take(i.VertexCount)).ToArray();
        UiVertex[] drawn = Drawn(graphic);
        Assert.NotEmpty(drawn);
        Assert.Equal(Drawn(twin.GetComponent<FlatTriangles>()!), drawn);
        Assert.Equal(skeleton.Mesh.Indices.Count, drawn.Length);
    }

    /// <summary>
    /// Serves as the plain reference for the real graphic: it walks the same batches but writes out
    /// a full vertex for each index. Source must be set before the canvas is populated, because it
    /// is used without a null check.
    /// </summary>
    private sealed class FlatTriangles : Graphic
    {
        public SkeletonUiGraphic? Source { get; set; }

        protected internal override void Populate(UiDrawContext context)
        {
            SkeletonGraphic skeleton = Source!.GetComponent<SkeletonGraphic>()!;
            SkeletonMesh mesh = skeleton.Mesh;
            // The graphic's colour and the skeleton's colour both apply, on top of each vertex's
            // own colour.
            Color tint = Source.Color * skeleton.Color;
            foreach (SkeletonBatch batch in mesh.Batches)
            {
                var flat = new List<UiVertex>();
                for (int i = batch.IndexStart; i < batch.IndexStart + batch.IndexCount; i++)
                {
                    SkeletonVertex v = mesh.Vertices[mesh.Indices[i]];
                    flat.Add(new UiVertex(v.Position, v.Uv, (Color)v.Color * tint));
                }

                context.AddTriangles(flat.ToArray(), null);
            }
        }
    }
}
