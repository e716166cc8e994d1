namespace Anvilory.Engine.Skeletal;

/// <summary>
/// Draws the <see cref="SkeletonGraphic"/> on the same object inside a UI canvas: its triangles, batch by batch,
/// in the rect's space (origin at the pivot), tinted by the graphic's colour and the canvas-group alpha.
/// </summary>
public sealed class SkeletonUiGraphic : UI.Drawing.Graphic
{
    private readonly UiVertexBuffer tinted = new();

    protected internal override void Populate(UI.Drawing.UiDrawContext context)
    {
        SkeletonGraphic? skeleton = GetComponent<SkeletonGraphic>();
        if (skeleton == null || !skeleton.IsValid)
        {
            return;
        }

        SkeletonMesh mesh = skeleton.Mesh;
        Color tint = Color * skeleton.Color;

        // Each vertex tinted once; the batches' triangles then index into them.
        tinted.Clear();
        for (int i = 0; i < mesh.Vertices.Count; i++)
        {
            SkeletonVertex v = mesh.Vertices[i];
            tinted.Add(new UI.Drawing.UiVertex(v.Position, v.Uv, (Color)v.Color * tint));
        }

        ReadOnlySpan<int> indices = mesh.IndexSpan;
        for (int b = 0; b < mesh.Batches.Count; b++)
        {
            SkeletonBatch batch = mesh.Batches[b];
            Texture2D? texture = batch.ImagePath == null ? null : Resources.Load<Texture2D>(batch.ImagePath);
            context.AddIndexedTriangles(tinted.Span, indices.Slice(batch.IndexStart, batch.IndexCount), texture);
        }
    }

    private sealed class UiVertexBuffer
    {
        private UI.Drawing.UiVertex[] items = new UI.Drawing.UiVertex[64];
        private int count;

        public ReadOnlySpan<UI.Drawing.UiVertex> Span => items.AsSpan(0, count);

        public void Clear() => count = 0;

        public void Add(UI.Drawing.UiVertex v)
        {
            if (count == items.Length)
            {
                Array.Resize(ref items, items.Length * 2);
            }

            items[count++] = v;
        }
    }
}
