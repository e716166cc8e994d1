/*
 * Checks how a mesh is cut into chunks for the device, and how later changes to it decide what is
 * sent again. Triangles builds a strip in which no two triangles share a vertex. The chunk tests
 * pass it to MeshChunking.Plan and turn each chunk's indices back into the mesh's own through
 * Remap, so that index lists compare exactly. The upload tests keep a record of what was sent, a
 * GpuMesh or an UploadedStreams, and set it against the mesh after each change.
 */
using Anvilory.Desktop.Rendering;

namespace Anvilory.Desktop.Tests.Rendering;

/// <summary>
/// xUnit runs the classes of one collection one after another, so no other class of this collection
/// runs while this one's host is up.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class MeshChunkingTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    // A strip of separate triangles over two sub-meshes.
    private static Mesh Triangles(int count)
    {
        var vertices = new Vector3[count * 3];
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] = new Vector3(i, i % 3, 0f);
        }

        var mesh = new Mesh { Vertices = vertices, SubMeshCount = 2 };
        // Dividing before multiplying keeps whole triangles together: 10 triangles give 5 * 3 = 15
        // indices to the first sub-mesh, and an odd count leaves the extra triangle to the second.
        int half = count / 2 * 3;
        mesh.SetTriangles(Enumerable.Range(0, half).ToArray(), 0);
        // The second sub-mesh runs backwards, 29 down to 15 for 10 triangles, so a plan that
        // sorted or renumbered the indices would not pass for one that kept their order.
        mesh.SetTriangles(Enumerable.Range(half, vertices.Length - half).Reverse().ToArray(), 1);
        return mesh;
    }

    [Fact]
    public void ASmallMeshIsOneChunkInItsOwnVertexOrder()
    {
        Mesh mesh = Triangles(10);
        MeshChunk chunk = Assert.Single(MeshChunking.Plan(mesh));
        // No Remap means that the chunk's indices are the mesh's own vertex numbers.
        Assert.Null(chunk.Remap);
        // Both sub-meshes share one index list: the second one's 15 indices start at offset 15,
        // right after the first's.
        Assert.Equal([new SubMeshRange(0, 0, 15), new SubMeshRange(1, 15, 15)], chunk.Ranges);
        Assert.Equal(mesh.GetTriangles(1), chunk.Indices.Skip(15).Select(i => (int)i));
    }

    /// <summary>
    /// 23,000 triangles have 69,000 vertices, too many for one chunk. With a limit of 7, a chunk
    /// has room for two triangles at most, since they share no vertices and a third would need 9.
    /// </summary>
    [Theory]
    [InlineData(23_000, MeshChunking.MaxVertices)]
    [InlineData(40, 7)]
    public void ALargeMeshSplitsIntoChunksThatKeepEveryTriangle(int triangles, int maxVertices)
    {
        Mesh mesh = Triangles(triangles);
        List<MeshChunk> chunks = MeshChunking.Plan(mesh, maxVertices);

        Assert.True(chunks.Count > 1);
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            var rebuilt = new List<int>();
            foreach (MeshChunk chunk in chunks)
            {
                Assert.NotNull(chunk.Remap);
                // The lower bound of 3 rules out a chunk without a whole triangle.
                Assert.InRange(chunk.Remap!.Length, 3, maxVertices);
                foreach (SubMeshRange range in chunk.Ranges.Where(r => r.SubMesh == s))
                {
                    rebuilt.AddRange(chunk.Indices.Skip(range.Offset).Take(range.Count).Select(i => chunk.Remap[i]));
                }
            }

            // The pieces were joined in chunk order, so this fails on a reordered triangle as well
            // as on a lost or repeated one.
            Assert.Equal(mesh.GetTriangles(s), rebuilt);
        }
    }

    // A run of a sub-mesh's indices, across chunk borders or inside one chunk, is drawn as exactly those indices.
    [Theory]
    [InlineData(40, 7, 0, 0, 60)]
    [InlineData(40, 7, 0, 9, 30)]
    [InlineData(40, 7, 1, 27, 33)]
    [InlineData(40, 7, 1, 57, 30)]
    [InlineData(10, MeshChunking.MaxVertices, 0, 3, 6)]
    [InlineData(10, MeshChunking.MaxVertices, 1, 12, 0)]
    public void SlicesOfASubMeshHoldJustItsIndicesInTheRun(int triangles, int maxVertices, int subMesh, int start, int count)
    {
        Mesh mesh = Triangles(triangles);
        List<GpuChunk> chunks = [.. MeshChunking.Plan(mesh, maxVertices).Select(p => new GpuChunk { Plan = p })];
        Assert.Equal(mesh.GetIndexSpan(subMesh).Length, MeshChunking.IndexCount(chunks, subMesh));

        var slices = new List<(int Chunk, int Offset, int Count)>();
        MeshChunking.Slices(chunks, subMesh, start, count, slices);
        var drawn = new List<int>();
        foreach ((int c, int offset, int length) in slices)
        {
            MeshChunk plan = chunks[c].Plan;
            // A chunk without a Remap already holds mesh indices, so they stand as they are.
            drawn.AddRange(plan.Indices.Skip(offset).Take(length).Select(i => plan.Remap?[i] ?? i));
        }

        // A run may reach past the sub-mesh's end: of 60 indices, a run of 30 from 57 has only 3
        // left to draw.
        int available = Math.Clamp(mesh.GetIndexSpan(subMesh).Length - start, 0, count);
        Assert.Equal(mesh.GetTriangles(subMesh).Skip(start).Take(available), drawn);
    }

    [Fact]
    public void UploadsFollowWhatChangedInTheMesh()
    {
        Mesh mesh = Triangles(4);
        Assert.Equal(UploadKind.Full, GpuMesh.Needed(null, mesh));

        var held = new GpuMesh { Version = mesh.Version, TopologyVersion = mesh.TopologyVersion };
        Assert.Equal(UploadKind.None, GpuMesh.Needed(held, mesh));

        Vector3[] moved = mesh.Vertices;
        moved[0] += Vector3.UnitZ;
        mesh.SetVertices(moved);
        Assert.Equal(UploadKind.Vertices, GpuMesh.Needed(held, mesh));

        // Marks the moved vertices as sent, which leaves the new triangles as the one change
        // outstanding.
        held.Version = mesh.Version;
        mesh.SetTriangles([0, 1, 2], 0);
        Assert.Equal(UploadKind.Full, GpuMesh.Needed(held, mesh));
    }

    [Fact]
    public void ARewriteSendsOnlyTheStreamsThatDiffer()
    {
        Mesh mesh = Triangles(4);
        mesh.Uv = new Vector2[mesh.VertexCount];
        var sent = new UploadedStreams();
        Assert.Equal(VertexStreams.Positions | VertexStreams.TexCoords, sent.Take(mesh));
        // Take also records what it reports, so asking again without a change gives nothing. The
        // later steps rely on this to see only their own change.
        Assert.Equal(VertexStreams.None, sent.Take(mesh));

        // A deformation with its normals worked out when read: positions and normals, not the texcoords.
        Vector3[] moved = mesh.Vertices;
        moved[1] += Vector3.UnitZ;
        mesh.SetVertices(moved);
        mesh.RecalculateNormalsWhenRead();
        Assert.Equal(VertexStreams.Positions | VertexStreams.Normals, sent.Take(mesh));

        mesh.Colors = Enumerable.Repeat(Color.Red, mesh.VertexCount).ToArray();
        mesh.SetUvs(1, new Vector2[mesh.VertexCount]);
        Assert.Equal(VertexStreams.Colours | VertexStreams.TexCoords2, sent.Take(mesh));

        // A stream the mesh drops differs too: the device copy goes back to its default.
        mesh.Uv = [];
        Assert.Equal(VertexStreams.TexCoords, sent.Take(mesh));
    }
}
