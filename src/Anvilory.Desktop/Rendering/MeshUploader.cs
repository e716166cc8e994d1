/*
 * Keeps one set of device buffers per engine mesh and brings it up to date on request. Prepare
 * lets GpuMesh.Needed compare versions, then either Build creates new chunks or Fill and
 * UpdateStreams rewrite the changed streams of the existing ones. Both paths go through the same
 * scratch arrays, which hold one chunk at a time, so a chunk must be uploaded before the next
 * Fill. Collect releases the buffers of meshes that are no longer alive, and Dispose releases
 * those still held.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Anvilory.Engine.Mathematics.Color;
using Mesh = Anvilory.Engine.Rendering.Mesh;

namespace Anvilory.Desktop.Rendering;

/// <summary>
/// Puts engine meshes on the device: built on first use and when the vertex count or triangles change, rewritten in
/// place when only vertex data changed, at most once per version. Every stream is always present (white colours, zero
/// normals or texcoords when the mesh has none) so one vertex layout serves every program. Main (GL) thread only.
/// </summary>
internal sealed unsafe class MeshUploader : IDisposable
{
    // raylib binds these attribute locations in every program it loads.
    private const uint PositionLocation = 0;
    private const uint TexCoordLocation = 1;
    private const uint NormalLocation = 2;
    private const uint ColorLocation = 3;
    /// <summary>
    /// Location 4 is raylib's tangent, which has no stream here, so the numbering skips it.
    /// </summary>
    private const uint TexCoord2Location = 5;

    /// <summary>
    /// Owns the device buffers: an entry must be released when it is removed or replaced, or its
    /// buffer ids are lost.
    /// </summary>
    private readonly Dictionary<Mesh, GpuMesh> meshes = [];
    private readonly List<Mesh> dead = [];

    // Scratch streams for chunks that gather vertices from a larger mesh.
    private Vector3[] positions = [];
    private Vector3[] normals = [];
    private Vector2[] uvs = [];
    private Vector2[] uv2s = [];
    private Color32[] colours = [];

    /// <summary>Uploads made since start: full builds and in-place rewrites.</summary>
    public int FullUploads { get; private set; }

    public int VertexUploads { get; private set; }

    /// <summary>The device copy of the mesh, brought up to date.</summary>
    public GpuMesh Prepare(Mesh mesh)
    {
        // A miss leaves held null, which Needed answers with Full; the other two answers therefore
        // imply a held mesh.
        meshes.TryGetValue(mesh, out GpuMesh? held);
        switch (GpuMesh.Needed(held, mesh))
        {
            case UploadKind.Full:
                // The rebuild makes new buffers, so the old ones are freed before their entry is
                // overwritten.
                if (held is not null)
                {
                    Release(held);
                }

                held = Build(mesh);
                meshes[mesh] = held;
                FullUploads++;
                break;
            case UploadKind.Vertices:
                // The first rewrite cannot tell what changed since the build, so it sends everything.
                VertexStreams changed = held!.Uploaded is null ? VertexStreams.All : VertexStreams.None;
                held.Uploaded ??= new UploadedStreams();
                // Flags are OR-ed, so a first rewrite stays All whatever Take returns; later ones
                // send only what Take reports.
                changed |= held.Uploaded.Take(mesh);
                if (changed != VertexStreams.None)
                {
                    foreach (GpuChunk chunk in held.Chunks)
                    {
                        // Fill and UpdateStreams must get the same flags: a stream left out of
                        // Fill still holds another chunk's values in the scratch arrays.
                        Fill(mesh, chunk.Plan, changed);
                        UpdateStreams(chunk, changed);
                    }
                }

                // Makes the next Prepare at this version return without work. TopologyVersion
                // needs no update, since a difference there would have led to a full build. The
                // counter goes up once per call, not per chunk, and also when no stream had
                // changed.
                held.Version = mesh.Version;
                VertexUploads++;
                break;
        }

        return held!;
    }

    /// <summary>Frees the buffers of destroyed meshes.</summary>
    public void Collect()
    {
        // Dead meshes are gathered first and removed after the scan; the list is reused between
        // calls.
        dead.Clear();
        foreach (Mesh mesh in meshes.Keys)
        {
            if (!mesh.IsAlive())
            {
                dead.Add(mesh);
            }
        }

        foreach (Mesh mesh in dead)
        {
            meshes.Remove(mesh, out GpuMesh? gpu);
            Release(gpu!);
        }
    }

    public void Dispose()
    {
        foreach (GpuMesh gpu in meshes.Values)
        {
            Release(gpu);
        }

        // With the entries gone, a second Dispose finds nothing to release.
        meshes.Clear();
    }

    /// <summary>
    /// Leaves Uploaded null, which makes the first later rewrite send all streams.
    /// </summary>
    private GpuMesh Build(Mesh mesh)
    {
        var gpu = new GpuMesh { Version = mesh.Version, TopologyVersion = mesh.TopologyVersion };
        // Read only here, so a change of the flag reaches the buffers at the next full build.
        bool dynamic = mesh.IsDynamic;
        foreach (MeshChunk plan in MeshChunking.Plan(mesh))
        {
            int count = Fill(mesh, plan, VertexStreams.All);
            var chunk = new GpuChunk { Plan = plan, VertexCount = count };
            chunk.Vao = Rlgl.LoadVertexArray();
            // The vertex array must be bound before the streams and the index buffer are made,
            // because it records their bindings.
            Rlgl.EnableVertexArray(chunk.Vao);
            // Positions in Buffers are fixed: UpdateStreams relies on the same order. They are not
            // the attribute locations: the second texcoords sit at index 4 but use location 5.
            chunk.Buffers[0] = Stream(positions.AsSpan(0, count), PositionLocation, 3, Rlgl.FLOAT, false, dynamic);
            chunk.Buffers[1] = Stream(uvs.AsSpan(0, count), TexCoordLocation, 2, Rlgl.FLOAT, false, dynamic);
            chunk.Buffers[2] = Stream(normals.AsSpan(0, count), NormalLocation, 3, Rlgl.FLOAT, false, dynamic);
            // Four normalised bytes per vertex: 255 reaches the program as 1.0.
            chunk.Buffers[3] = Stream(colours.AsSpan(0, count), ColorLocation, 4, Rlgl.UNSIGNED_BYTE, true, dynamic);
            chunk.Buffers[4] = Stream(uv2s.AsSpan(0, count), TexCoord2Location, 2, Rlgl.FLOAT, false, dynamic);
            // Without indices IndexBuffer stays 0, which Release reads as nothing to free.
            if (plan.Indices.Length > 0)
            {
                fixed (ushort* p = plan.Indices)
                {
                    // The size is in bytes: 300 indices take 600. The buffer is never dynamic,
                    // because changed triangles lead to a full build.
                    chunk.IndexBuffer = Rlgl.LoadVertexBufferElement(p, plan.Indices.Length * sizeof(ushort), false);
                }
            }

            // Unbinds so that later buffer bindings cannot alter this vertex array.
            Rlgl.DisableVertexArray();
            gpu.Chunks.Add(chunk);
        }

        return gpu;
    }

    private void UpdateStreams(GpuChunk chunk, VertexStreams streams)
    {
        // Fixed when the chunk was built, so a rewrite covers exactly the size its buffers were
        // created with.
        int count = chunk.VertexCount;
        if (streams.HasFlag(VertexStreams.Positions))
        {
            Update(chunk.Buffers[0], positions.AsSpan(0, count));
        }

        if (streams.HasFlag(VertexStreams.TexCoords))
        {
            Update(chunk.Buffers[1], uvs.AsSpan(0, count));
        }

        if (streams.HasFlag(VertexStreams.Normals))
        {
            Update(chunk.Buffers[2], normals.AsSpan(0, count));
        }

        if (streams.HasFlag(VertexStreams.Colours))
        {
            Update(chunk.Buffers[3], colours.AsSpan(0, count));
        }

        if (streams.HasFlag(VertexStreams.TexCoords2))
        {
            Update(chunk.Buffers[4], uv2s.AsSpan(0, count));
        }
    }

    // Copies the chunk's vertices of the given streams into the scratch streams, filling the streams the mesh lacks.
    private int Fill(Mesh mesh, MeshChunk plan, VertexStreams streams)
    {
        int count = plan.VertexCount(mesh.VertexCount);
        // Comes before any span is taken, since growing replaces the arrays.
        Grow(count);
        int[]? remap = plan.Remap;
        if (streams.HasFlag(VertexStreams.Positions))
        {
            Gather(mesh.VertexSpan, remap, positions.AsSpan(0, count), Vector3.Zero);
        }

        if (streams.HasFlag(VertexStreams.Normals))
        {
            Gather(mesh.NormalSpan, remap, normals.AsSpan(0, count), Vector3.Zero);
        }

        if (streams.HasFlag(VertexStreams.TexCoords))
        {
            Gather(mesh.UvSpan, remap, uvs.AsSpan(0, count), Vector2.Zero);
        }

        if (streams.HasFlag(VertexStreams.TexCoords2))
        {
            Gather(mesh.Uv2Span, remap, uv2s.AsSpan(0, count), Vector2.Zero);
        }

        if (streams.HasFlag(VertexStreams.Colours))
        {
            // Colours do not go through Gather because each one is converted to four bytes on the
            // way.
            ReadOnlySpan<Color> c = mesh.ColorSpan;
            Span<Color32> into = colours.AsSpan(0, count);
            if (c.IsEmpty)
            {
                into.Fill(new Color32(255, 255, 255, 255));
            }
            else
            {
                for (int i = 0; i < into.Length; i++)
                {
                    into[i] = (Color32)c[remap is null ? i : remap[i]];
                }
            }
        }

        return count;
    }

    // One stream of a chunk: the mesh's own values (through the chunk's remap) or the default where the mesh has none.
    private static void Gather<T>(ReadOnlySpan<T> source, int[]? remap, Span<T> into, T missing)
        where T : unmanaged
    {
        if (source.IsEmpty)
        {
            into.Fill(missing);
        }
        else if (remap is null)
        {
            // The source may be longer than the chunk's count; a shorter one makes the slice
            // throw.
            source[..into.Length].CopyTo(into);
        }
        else
        {
            // The remap goes from chunk vertex to mesh vertex: with remap [4, 9, 2], chunk vertex
            // 0 takes source[4].
            for (int i = 0; i < into.Length; i++)
            {
                into[i] = source[remap[i]];
            }
        }
    }

    /// <summary>
    /// The five arrays always share one length, so testing positions is enough. Old contents are
    /// dropped, as Fill writes the requested streams afterwards. Doubling limits reallocations:
    /// from length 100, a count of 120 gives 200 and a count of 500 gives 500.
    /// </summary>
    private void Grow(int count)
    {
        if (positions.Length >= count)
        {
            return;
        }

        int size = Math.Max(count, positions.Length * 2);
        positions = new Vector3[size];
        normals = new Vector3[size];
        uvs = new Vector2[size];
        uv2s = new Vector2[size];
        colours = new Color32[size];
    }

    /// <summary>
    /// Needs the chunk's vertex array bound. The attribute is tied to the buffer bound at that
    /// moment, so it is set right after the load; stride 0 means tightly packed values.
    /// </summary>
    private static uint Stream<T>(Span<T> data, uint location, int components, int type, bool normalised, bool dynamic)
        where T : unmanaged
    {
        uint id;
        fixed (T* p = &MemoryMarshal.GetReference(data))
        {
            id = Rlgl.LoadVertexBuffer(p, data.Length * sizeof(T), dynamic);
        }

        Rlgl.SetVertexAttribute(location, components, type, normalised, 0, 0);
        Rlgl.EnableVertexAttribute(location);
        return id;
    }

    private static void Update<T>(uint buffer, Span<T> data)
        where T : unmanaged
    {
        // GetReference does no bounds check, so an empty span does not throw here as data[0]
        // would.
        fixed (T* p = &MemoryMarshal.GetReference(data))
        {
            Rlgl.UpdateVertexBuffer(buffer, p, data.Length * sizeof(T), 0);
        }
    }

    /// <summary>
    /// Frees vertex and index buffers with the same call, then the vertex array. Clearing the
    /// chunks at the end keeps their ids from being freed twice.
    /// </summary>
    private static void Release(GpuMesh gpu)
    {
        foreach (GpuChunk chunk in gpu.Chunks)
        {
            foreach (uint b in chunk.Buffers)
            {
                Rlgl.UnloadVertexBuffer(b);
            }

            if (chunk.IndexBuffer != 0)
            {
                Rlgl.UnloadVertexBuffer(chunk.IndexBuffer);
            }

            Rlgl.UnloadVertexArray(chunk.Vao);
        }

        gpu.Chunks.Clear();
    }
}
