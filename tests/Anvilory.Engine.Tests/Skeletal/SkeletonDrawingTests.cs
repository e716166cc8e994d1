using Anvilory.Engine.Skeletal;
using Anvilory.Engine.UI;

namespace Anvilory.Engine.Tests.Skeletal;

public sealed class SkeletonDrawingTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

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
        Assert.Equal(Math.Max(1, skeleton.Mesh.Batches.Count), mesh.SubMeshCount);
        Assert.Equal(skeleton.Mesh.Indices.Count * 2, Enumerable.Range(0, mesh.SubMeshCount).Sum(i => mesh.GetTriangles(i).Length));
        Assert.All(go.GetComponentInChildren<MeshRenderer>()!.SharedMaterials, m => Assert.NotNull(m));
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
        UiDrawItem[] items = list.Canvases.SelectMany(c => c.Items).Where(i => i.Source == graphic).ToArray();
        Assert.NotEmpty(items);
        Assert.All(items, i => Assert.Equal(UiDrawKind.Triangles, i.Kind));
        Assert.Equal(skeleton.Mesh.Indices.Count, items.Sum(i => i.VertexCount));
    }
}
