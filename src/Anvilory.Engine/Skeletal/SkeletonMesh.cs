namespace Anvilory.Engine.Skeletal;

/// <summary>A vertex of skeleton draw data: position in the component's object space, texture coordinate, colour.</summary>
public readonly record struct SkeletonVertex(Vector2 Position, Vector2 Uv, Color32 Color);

/// <summary>A run of triangles drawn with one image (null: flat-coloured, no texture).</summary>
public readonly record struct SkeletonBatch(string? ImagePath, int IndexStart, int IndexCount);

/// <summary>
/// What a skeleton looks like now, for a backend: triangles (counter-clockwise, three indices each) in draw order, grouped
/// into batches by image. Rebuilt by its component after each pose; read it, never keep it across frames.
/// </summary>
public sealed class SkeletonMesh
{
    private readonly List<SkeletonVertex> vertices = new();
    private readonly List<int> indices = new();
    private readonly List<SkeletonBatch> batches = new();
    private readonly List<Vector2> scratchPositions = new();
    private readonly List<Vector2> scratchUvs = new();
    private readonly List<Color> scratchColors = new();
    private readonly List<int> scratchIndices = new();

    public IReadOnlyList<SkeletonVertex> Vertices => vertices;

    public IReadOnlyList<int> Indices => indices;

    internal ReadOnlySpan<int> IndexSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(indices);

    public IReadOnlyList<SkeletonBatch> Batches => batches;

    /// <summary>Bounds of the vertices in object space (empty at the origin when there are none).</summary>
    public Rect Bounds { get; private set; }

    /// <summary>Incremented on every rebuild.</summary>
    public int Version { get; private set; }

    internal void Build(Skeleton skeleton, float scale, Color tint)
    {
        vertices.Clear();
        indices.Clear();
        batches.Clear();
        Color skeletonTint = skeleton.Color * tint;

        // The bounds are gathered as the vertices are placed.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int s = 0; s < skeleton.Slots.Count; s++)
        {
            Slot slot = skeleton.Slots[s];
            Attachment? a = slot.Attachment;
            if (a == null)
            {
                continue;
            }

            Color slotTint = skeletonTint * slot.Color * a.Color;
            if (slotTint.A <= 0f)
            {
                continue;
            }

            scratchPositions.Clear();
            scratchUvs.Clear();
            scratchColors.Clear();
            scratchIndices.Clear();
            a.Tessellate(scratchPositions, scratchUvs, scratchColors, scratchIndices);
            int first = vertices.Count;
            Matrix3x2 world = slot.Bone.World;
            Attachment.Placement place = Attachment.Placement.Of(a);
            Color slotColor = skeletonTint * slot.Color;
            for (int i = 0; i < scratchPositions.Count; i++)
            {
                Vector2 p = Vector2.Transform(place.Apply(scratchPositions[i]), world) * scale;
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);

                // Per-vertex colours are the attachment's own (its colour, or its rim colour).
                Color c = slotColor * scratchColors[i];
                vertices.Add(new SkeletonVertex(p, scratchUvs[i], c));
            }

            int start = indices.Count;
            foreach (int i in scratchIndices)
            {
                indices.Add(first + i);
            }

            string? image = a.ImagePath;
            if (batches.Count > 0 && batches[^1].ImagePath == image)
            {
                SkeletonBatch last = batches[^1];
                batches[^1] = last with { IndexCount = last.IndexCount + scratchIndices.Count };
            }
            else
            {
                batches.Add(new SkeletonBatch(image, start, scratchIndices.Count));
            }
        }

        Bounds = vertices.Count == 0 ? default : Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
        Version++;
    }
}
