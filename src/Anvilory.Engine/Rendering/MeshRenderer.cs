namespace Anvilory.Engine.Rendering;

/// <summary>Draws the <see cref="MeshFilter"/> on the same object, sub-mesh i with material slot i; a sub-mesh without a slot is not drawn.</summary>
public sealed class MeshRenderer : Renderer
{
    // Sub-meshes drawn only in part, for the mesh they were set for; replaced whole on every change, never edited.
    private (Mesh Mesh, int SubMesh, int Start, int Count)[] partial = [];

    public Mesh? Mesh => GetComponent<MeshFilter>() is { } filter && filter.SharedMesh.IsAlive() ? filter.SharedMesh : null;

    public override Bounds LocalBounds => Mesh?.Bounds ?? default;

    /// <summary>
    /// Draws only <paramref name="count"/> indices of a sub-mesh of the current mesh, from <paramref name="start"/> on,
    /// for triangles that are never seen; the mesh keeps them all for whoever reads it. Whole triangles only. Another
    /// mesh given to the filter is drawn whole.
    /// </summary>
    public void DrawOnly(int subMesh, int start, int count)
    {
        Mesh mesh = Mesh ?? throw new InvalidOperationException("There is no mesh to draw part of.");
        ArgumentOutOfRangeException.ThrowIfNegative(subMesh);
        ArgumentOutOfRangeException.ThrowIfNegative(start);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (start % 3 != 0 || count % 3 != 0)
        {
            throw new ArgumentException($"Indices {start} and {count} split a triangle.", nameof(count));
        }

        partial = [.. partial.Where(p => p.SubMesh != subMesh), (mesh, subMesh, start, count)];
    }

    /// <summary>The run of a sub-mesh's indices that is drawn, inside its <paramref name="indexCount"/> indices.</summary>
    public (int Start, int Count) DrawnIndices(int subMesh, int indexCount)
    {
        // Asked on every draw: most renderers draw everything and need not look their mesh up.
        if (partial.Length == 0)
        {
            return (0, indexCount);
        }

        Mesh? mesh = Mesh;
        foreach ((Mesh m, int s, int start, int count) in partial)
        {
            if (s == subMesh && ReferenceEquals(m, mesh))
            {
                int from = Math.Min(start, indexCount);
                return (from, Math.Min(count, indexCount - from));
            }
        }

        return (0, indexCount);
    }
}
