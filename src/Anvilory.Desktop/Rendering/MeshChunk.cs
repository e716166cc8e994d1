namespace Anvilory.Desktop.Rendering;

/// <summary>
/// One piece of a mesh small enough for raylib's 16-bit index buffers: the engine vertices it holds (null: all of them,
/// in order), its indices, and where each sub-mesh's triangles lie in them.
/// </summary>
internal sealed record MeshChunk(int[]? Remap, ushort[] Indices, IReadOnlyList<SubMeshRange> Ranges)
{
    public int VertexCount(int meshVertexCount) => Remap?.Length ?? meshVertexCount;
}

/// <summary>A run of indices of one sub-mesh inside a <see cref="MeshChunk"/>.</summary>
internal readonly record struct SubMeshRange(int SubMesh, int Offset, int Count);
