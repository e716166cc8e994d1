namespace Anvilory.Desktop.Rendering;

/// <summary>The device buffers of one engine mesh: one vertex array per chunk, and the versions they were built from.</summary>
internal sealed class GpuMesh
{
    public List<GpuChunk> Chunks { get; } = [];

    public int Version { get; set; } = -1;

    public int TopologyVersion { get; set; } = -1;

    /// <summary>The streams last rewritten in place; null until the first rewrite.</summary>
    public UploadedStreams? Uploaded { get; set; }

    /// <summary>What <paramref name="mesh"/> needs before drawing, given what the device holds (null: nothing yet).</summary>
    public static UploadKind Needed(GpuMesh? held, Mesh mesh)
    {
        if (held is null || held.TopologyVersion != mesh.TopologyVersion)
        {
            return UploadKind.Full;
        }

        return held.Version == mesh.Version ? UploadKind.None : UploadKind.Vertices;
    }
}

/// <summary>A vertex array with its position, texcoord, normal, colour and texcoord2 buffers and an index buffer.</summary>
internal sealed class GpuChunk
{
    public required MeshChunk Plan { get; init; }

    public uint Vao { get; set; }

    public uint[] Buffers { get; } = new uint[5];

    public uint IndexBuffer { get; set; }

    public int VertexCount { get; set; }
}
