namespace Anvilory.Desktop.Rendering;

/// <summary>Splits a mesh into chunks of at most <see cref="MaxVertices"/> vertices, keeping every triangle whole.</summary>
internal static class MeshChunking
{
    /// <summary>raylib draws with 16-bit indices.</summary>
    public const int MaxVertices = 65535;

    public static List<MeshChunk> Plan(Mesh mesh, int maxVertices = MaxVertices)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (maxVertices < 3)
        {
            throw new ArgumentOutOfRangeException(nameof(maxVertices), maxVertices, "A chunk must hold a triangle.");
        }

        return mesh.VertexCount <= maxVertices ? [Whole(mesh)] : Split(mesh, maxVertices);
    }

    /// <summary>How many indices a sub-mesh has over all the chunks.</summary>
    public static int IndexCount(IReadOnlyList<GpuChunk> chunks, int subMesh)
    {
        int total = 0;
        foreach (GpuChunk chunk in chunks)
        {
            foreach (SubMeshRange range in chunk.Plan.Ranges)
            {
                if (range.SubMesh == subMesh)
                {
                    total += range.Count;
                }
            }
        }

        return total;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the runs of chunk indices that hold the sub-mesh's indices from
    /// <paramref name="start"/> on, <paramref name="count"/> of them: a chunk's ranges keep the sub-mesh's order, and
    /// the chunks follow one another.
    /// </summary>
    public static void Slices(IReadOnlyList<GpuChunk> chunks, int subMesh, int start, int count, List<(int Chunk, int Offset, int Count)> into)
    {
        into.Clear();
        int position = 0;
        int end = start + count;
        for (int c = 0; c < chunks.Count && position < end; c++)
        {
            foreach (SubMeshRange range in chunks[c].Plan.Ranges)
            {
                if (range.SubMesh != subMesh)
                {
                    continue;
                }

                int from = Math.Max(position, start);
                int to = Math.Min(position + range.Count, end);
                if (to > from)
                {
                    into.Add((c, range.Offset + from - position, to - from));
                }

                position += range.Count;
            }
        }
    }

    // Small meshes keep their own vertex order: one chunk, no remapping.
    private static MeshChunk Whole(Mesh mesh)
    {
        var indices = new List<ushort>();
        var ranges = new List<SubMeshRange>();
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            ReadOnlySpan<int> list = mesh.GetIndexSpan(s);
            ranges.Add(new SubMeshRange(s, indices.Count, list.Length));
            foreach (int i in list)
            {
                indices.Add((ushort)i);
            }
        }

        return new MeshChunk(null, indices.ToArray(), ranges);
    }

    private static List<MeshChunk> Split(Mesh mesh, int maxVertices)
    {
        var chunks = new List<MeshChunk>();
        var local = new Dictionary<int, ushort>();
        var remap = new List<int>();
        var indices = new List<ushort>();
        var ranges = new List<SubMeshRange>();
        int rangeStart = 0;

        void CloseRange(int subMesh)
        {
            if (indices.Count > rangeStart)
            {
                ranges.Add(new SubMeshRange(subMesh, rangeStart, indices.Count - rangeStart));
            }

            rangeStart = indices.Count;
        }

        void CloseChunk(int subMesh)
        {
            CloseRange(subMesh);
            if (indices.Count > 0)
            {
                chunks.Add(new MeshChunk(remap.ToArray(), indices.ToArray(), ranges.ToArray()));
            }

            local.Clear();
            remap.Clear();
            indices.Clear();
            ranges.Clear();
            rangeStart = 0;
        }

        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            ReadOnlySpan<int> list = mesh.GetIndexSpan(s);
            for (int t = 0; t + 2 < list.Length; t += 3)
            {
                int fresh = 0;
                for (int k = 0; k < 3; k++)
                {
                    fresh += local.ContainsKey(list[t + k]) ? 0 : 1;
                }

                // Worst case each corner is new; start a chunk before the triangle could overflow this one.
                if (remap.Count + fresh > maxVertices)
                {
                    CloseChunk(s);
                }

                for (int k = 0; k < 3; k++)
                {
                    int v = list[t + k];
                    if (!local.TryGetValue(v, out ushort li))
                    {
                        li = (ushort)remap.Count;
                        local[v] = li;
                        remap.Add(v);
                    }

                    indices.Add(li);
                }
            }

            CloseRange(s);
        }

        CloseChunk(mesh.SubMeshCount - 1);
        return chunks;
    }
}
