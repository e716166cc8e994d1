/*
 * Builds the mesh for one side of a plane cut. Kept corners come in through Original and cut
 * points through EdgeVertex; both return indices into the same growing vertex lists, which
 * AddTriangle records per sub-mesh. AddCap appends separate vertices for the cut face, and Build
 * copies the lists into a mesh, so it comes after the additions. Each optional list is either
 * empty or as long as the positions, because every path that adds a vertex tests the same source
 * streams.
 */
namespace Anvilory.Engine.Slicing;

// Collects one half of a cut: source vertices it uses, new vertices on cut edges, triangles per sub-mesh and the cap.
internal sealed class PieceBuilder
{
    private readonly SourceStreams source;
    private readonly Dictionary<int, int> fromSource = [];
    private readonly Dictionary<(int, int), int> fromEdge = [];
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uv = [];
    private readonly List<Vector2> uv2 = [];
    private readonly List<Color> colors = [];
    /// <summary>
    /// One list per source sub-mesh, holding piece vertex indices in threes; an empty one keeps its
    /// slot, so sub-mesh numbers match the source.
    /// </summary>
    private readonly List<int>[] triangles;
    private readonly List<int> cap = [];

    public PieceBuilder(SourceStreams source, int subMeshCount)
    {
        this.source = source;
        triangles = new List<int>[subMeshCount];
        for (int i = 0; i < subMeshCount; i++)
        {
            triangles[i] = [];
        }
    }

    /// <summary>
    /// Cap triangles do not count here.
    /// </summary>
    public bool HasTriangles => triangles.Any(t => t.Count > 0);

    public Vector3 PositionOf(int vertex) => positions[vertex];

    /// <summary>
    /// Takes a source index and returns the piece index, copying the vertex on first use only, so
    /// triangles that shared a corner still share it.
    /// </summary>
    public int Original(int index)
    {
        if (!fromSource.TryGetValue(index, out int v))
        {
            v = positions.Count;
            fromSource[index] = v;
            positions.Add(source.Positions[index]);
            AddOptional(normals, source.Normals, index);
            AddOptional(uv, source.Uv, index);
            AddOptional(uv2, source.Uv2, index);
            AddOptional(colors, source.Colors, index);
        }

        return v;
    }

    // The vertex at fraction t from a to b; the same edge always gives the same vertex whichever way it is walked.
    public int EdgeVertex(int a, int b, float t)
    {
        // Sorting makes (5, 2) and (2, 5) one key. Only the first call's t counts: after (5, 2,
        // 0.25), a call with (2, 5, 0.75) gets the stored vertex.
        var key = a < b ? (a, b) : (b, a);
        if (fromEdge.TryGetValue(key, out int v))
        {
            return v;
        }

        v = positions.Count;
        fromEdge[key] = v;
        positions.Add(Vector3.Lerp(source.Positions[a], source.Positions[b], t));
        if (source.Normals.Length > 0)
        {
            Vector3 n = Vector3.Lerp(source.Normals[a], source.Normals[b], t);
            // Opposite normals can cancel out halfway, and normalizing a zero vector would give
            // NaN.
            normals.Add(n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : n);
        }

        if (source.Uv.Length > 0)
        {
            uv.Add(Vector2.Lerp(source.Uv[a], source.Uv[b], t));
        }

        if (source.Uv2.Length > 0)
        {
            uv2.Add(Vector2.Lerp(source.Uv2[a], source.Uv2[b], t));
        }

        if (source.Colors.Length > 0)
        {
            colors.Add(Color.Lerp(source.Colors[a], source.Colors[b], t));
        }

        return v;
    }

    /// <summary>
    /// With mapped false the corners are source indices; with true they must already be piece
    /// indices from Original or EdgeVertex. Nothing can detect a mix-up, as both are plain ints.
    /// </summary>
    public void AddTriangle(int subMesh, int a, int b, int c, bool mapped = false)
    {
        if (!mapped)
        {
            a = Original(a);
            b = Original(b);
            c = Original(c);
        }

        triangles[subMesh].AddRange([a, b, c]);
    }

    // Each loop becomes a fan around its centroid, every triangle wound to face outward (along the given normal).
    public void AddCap(List<List<Vector3>> loops, Vector3 outward)
    {
        (Vector3 u, Vector3 v) = PlaneAxes(outward);
        foreach (List<Vector3> loop in loops)
        {
            Vector3 centre = Vector3.Zero;
            foreach (Vector3 p in loop)
            {
                centre += p;
            }

            centre /= loop.Count;
            // Half the side of the square that encloses the loop; the floor keeps CapVertex from
            // dividing by zero when the points coincide.
            float extent = 1e-6f;
            foreach (Vector3 p in loop)
            {
                extent = MathF.Max(extent, MathF.Max(MathF.Abs(Vector3.Dot(p - centre, u)), MathF.Abs(Vector3.Dot(p - centre, v))));
            }

            int centreIndex = CapVertex(centre, centre, outward, u, v, extent);
            // Read after the centre is added, so loop point i sits at first + i.
            int first = positions.Count;
            foreach (Vector3 p in loop)
            {
                CapVertex(p, centre, outward, u, v, extent);
            }

            for (int i = 0; i < loop.Count; i++)
            {
                int a = first + i;
                // The remainder closes the fan: of 4 points, the last pairs with point 0.
                int b = first + (i + 1) % loop.Count;
                Vector3 faceNormal = MeshMath.FaceNormal(positions[centreIndex], positions[a], positions[b]);
                // Tested per triangle, so a loop may run in either direction.
                if (Vector3.Dot(faceNormal, outward) < 0)
                {
                    (a, b) = (b, a);
                }

                cap.AddRange([centreIndex, a, b]);
            }
        }
    }

    public Mesh Build(string name, bool withCap)
    {
        var mesh = new Mesh { Name = name };
        mesh.SetVertices(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(positions));
        mesh.SetNormals(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(normals));
        mesh.SetUvs(0, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(uv));
        mesh.SetUvs(1, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(uv2));
        mesh.SetColors(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(colors));
        // The cap takes the slot after the source ones: with two sub-meshes, it is number 2.
        mesh.SubMeshCount = triangles.Length + (withCap ? 1 : 0);
        for (int i = 0; i < triangles.Length; i++)
        {
            mesh.SetTriangles(triangles[i], i, calculateBounds: false);
        }

        if (withCap)
        {
            mesh.SetTriangles(cap, triangles.Length, calculateBounds: false);
        }

        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// Never reuses a vertex, so the cap keeps its own flat normal and texture coordinates along
    /// the rim.
    /// </summary>
    private int CapVertex(Vector3 p, Vector3 centre, Vector3 normal, Vector3 u, Vector3 v, float extent)
    {
        int index = positions.Count;
        positions.Add(p);
        if (source.Normals.Length > 0)
        {
            normals.Add(normal);
        }

        // Maps -extent..extent to 0..1 around the centre: with extent 2, offsets -2, 0 and 2 give
        // 0, 0.5 and 1.
        Vector2 texel = new(0.5f + Vector3.Dot(p - centre, u) / (2f * extent), 0.5f + Vector3.Dot(p - centre, v) / (2f * extent));
        if (source.Uv.Length > 0)
        {
            uv.Add(texel);
        }

        if (source.Uv2.Length > 0)
        {
            uv2.Add(texel);
        }

        if (source.Colors.Length > 0)
        {
            colors.Add(Color.White);
        }

        return index;
    }

    private static (Vector3 U, Vector3 V) PlaneAxes(Vector3 normal)
    {
        // A helper parallel to the normal would give a zero cross product, so a normal near the Y
        // axis uses X instead.
        Vector3 helper = MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        Vector3 u = Vector3.Normalize(Vector3.Cross(helper, normal));
        return (u, Vector3.Cross(normal, u));
    }

    private static void AddOptional<T>(List<T> into, T[] stream, int index)
    {
        if (stream.Length > 0)
        {
            into.Add(stream[index]);
        }
    }
}
