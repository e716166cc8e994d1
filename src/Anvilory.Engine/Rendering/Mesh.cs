using System.Runtime.CompilerServices;

namespace Anvilory.Engine.Rendering;

/// <summary>
/// Vertex streams and per-sub-mesh triangle lists, with 32-bit indices. Main thread only. <see cref="Version"/> grows on
/// every real change so a backend re-uploads at most once per frame; <see cref="TopologyVersion"/> grows only when the
/// vertex count or an index list changes (a new index buffer is needed).
/// </summary>
public sealed class Mesh : EngineObject, ICopyableAsset
{
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[] uv = [];
    private Vector2[] uv2 = [];
    private Color[] colors = [];
    private readonly List<int[]> subMeshes = [[]];
    private Bounds bounds;

    // Set by RecalculateNormalsWhenRead: the normals are worked out from the geometry at their next read.
    private bool normalsPending;

    public Mesh()
    {
    }

    /// <summary>A deep copy of <paramref name="source"/> (streams, sub-meshes, bounds); the copy starts at version 0.</summary>
    public Mesh(Mesh source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        vertices = (Vector3[])source.vertices.Clone();
        source.ResolvePendingNormals();
        normals = (Vector3[])source.normals.Clone();
        uv = (Vector2[])source.uv.Clone();
        uv2 = (Vector2[])source.uv2.Clone();
        colors = (Color[])source.colors.Clone();
        subMeshes.Clear();
        foreach (int[] list in source.subMeshes)
        {
            subMeshes.Add((int[])list.Clone());
        }

        bounds = source.bounds;
        IsDynamic = source.IsDynamic;
    }

    /// <summary>A deep copy (what Instantiate makes of a mesh).</summary>
    public EngineObject CopyAsset() => new Mesh(this) { Name = Name };

    /// <summary>Grows on every change of a stream, index list or bounds.</summary>
    public int Version { get; private set; }

    /// <summary>Grows when the vertex count or an index list changes.</summary>
    public int TopologyVersion { get; private set; }

    /// <summary>A hint that the mesh is rewritten often (the backend keeps its buffers dynamic).</summary>
    public bool IsDynamic { get; private set; }

    public int VertexCount => vertices.Length;

    public int SubMeshCount
    {
        get => subMeshes.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value == subMeshes.Count)
            {
                return;
            }

            while (subMeshes.Count > value)
            {
                subMeshes.RemoveAt(subMeshes.Count - 1);
            }

            while (subMeshes.Count < value)
            {
                subMeshes.Add([]);
            }

            TopologyChanged();
        }
    }

    /// <summary>A copy of the positions. Setting replaces them and recalculates the bounds.</summary>
    public Vector3[] Vertices
    {
        get => (Vector3[])vertices.Clone();
        set => SetVertices(value);
    }

    public Vector3[] Normals
    {
        get
        {
            ResolvePendingNormals();
            return (Vector3[])normals.Clone();
        }

        set
        {
            normalsPending = false;
            SetStream(ref normals, value, nameof(Normals));
        }
    }

    public Vector2[] Uv
    {
        get => (Vector2[])uv.Clone();
        set => SetStream(ref uv, value, nameof(Uv));
    }

    public Vector2[] Uv2
    {
        get => (Vector2[])uv2.Clone();
        set => SetStream(ref uv2, value, nameof(Uv2));
    }

    public Color[] Colors
    {
        get => (Color[])colors.Clone();
        set => SetStream(ref colors, value, nameof(Colors));
    }

    /// <summary>All sub-meshes' indices, concatenated. Setting makes one sub-mesh of them.</summary>
    public int[] Triangles
    {
        get => subMeshes.SelectMany(s => s).ToArray();
        set
        {
            SubMeshCount = 1;
            SetTriangles(value, 0);
        }
    }

    public Bounds Bounds
    {
        get => bounds;
        set
        {
            bounds = value;
            Version++;
        }
    }

    /// <summary>Read-only views for the backend and the slicer; no copy.</summary>
    public ReadOnlySpan<Vector3> VertexSpan => vertices;

    public ReadOnlySpan<Vector3> NormalSpan
    {
        get
        {
            ResolvePendingNormals();
            return normals;
        }
    }

    public ReadOnlySpan<Vector2> UvSpan => uv;

    public ReadOnlySpan<Vector2> Uv2Span => uv2;

    public ReadOnlySpan<Color> ColorSpan => colors;

    public ReadOnlySpan<int> GetIndexSpan(int subMesh)
    {
        CheckSubMesh(subMesh);
        return subMeshes[subMesh];
    }

    public void MarkDynamic() => IsDynamic = true;

    /// <summary>
    /// Replaces the positions (copied) and recalculates the bounds; an identical array changes nothing. A new count
    /// resizes the other streams (kept where they overlap); fewer vertices than the triangles use is refused.
    /// </summary>
    [OverloadResolutionPriority(1)]
    public void SetVertices(ReadOnlySpan<Vector3> positions)
    {
        if (positions.SequenceEqual(vertices))
        {
            return;
        }

        if (positions.Length != vertices.Length)
        {
            int needed = MaxIndex() + 1;
            if (positions.Length < needed)
            {
                throw new ArgumentException($"The triangles use {needed} vertices; {positions.Length} were given.", nameof(positions));
            }

            vertices = positions.ToArray();
            // The other streams follow the new count: kept where they overlap, zero beyond.
            ResizeStream(ref normals);
            ResizeStream(ref uv);
            ResizeStream(ref uv2);
            ResizeStream(ref colors);
            TopologyChanged();
        }
        else
        {
            positions.CopyTo(vertices);
            Version++;
        }

        RecalculateBounds();
    }

    public void SetVertices(Vector3[] positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        SetVertices((ReadOnlySpan<Vector3>)positions);
    }

    public void SetVertices(List<Vector3> positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        SetVertices(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(positions));
    }

    public void GetVertices(List<Vector3> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        into.AddRange(vertices);
    }

    public void SetNormals(ReadOnlySpan<Vector3> values)
    {
        normalsPending = false;
        SetStream(ref normals, values, nameof(Normals));
    }

    public void SetUvs(int channel, ReadOnlySpan<Vector2> values)
    {
        switch (channel)
        {
            case 0:
                SetStream(ref uv, values, nameof(Uv));
                break;
            case 1:
                SetStream(ref uv2, values, nameof(Uv2));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(channel), channel, "Only uv channels 0 and 1 exist.");
        }
    }

    public void SetColors(ReadOnlySpan<Color> values) => SetStream(ref colors, values, nameof(Colors));

    /// <summary>Sets one sub-mesh's triangle list (copied). Indices must be in range of the current vertices.</summary>
    public void SetTriangles(int[] triangles, int subMesh, bool calculateBounds = true)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        SetTriangles((ReadOnlySpan<int>)triangles, subMesh, calculateBounds);
    }

    public void SetTriangles(List<int> triangles, int subMesh, bool calculateBounds = true)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(triangles), subMesh, calculateBounds);
    }

    [OverloadResolutionPriority(1)]
    public void SetTriangles(ReadOnlySpan<int> triangles, int subMesh, bool calculateBounds = true)
    {
        CheckSubMesh(subMesh);
        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException("The index count must be a multiple of 3.", nameof(triangles));
        }

        foreach (int i in triangles)
        {
            if ((uint)i >= (uint)vertices.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(triangles), i, "An index is out of the vertex range.");
            }
        }

        if (triangles.SequenceEqual(subMeshes[subMesh]))
        {
            return;
        }

        subMeshes[subMesh] = triangles.ToArray();
        TopologyChanged();
        if (calculateBounds)
        {
            RecalculateBounds();
        }
    }

    /// <summary>The number of indices of one sub-mesh (three per triangle).</summary>
    public int GetIndexCount(int subMesh)
    {
        CheckSubMesh(subMesh);
        return subMeshes[subMesh].Length;
    }

    /// <summary>A copy of one sub-mesh's indices.</summary>
    public int[] GetTriangles(int subMesh)
    {
        CheckSubMesh(subMesh);
        return (int[])subMeshes[subMesh].Clone();
    }

    /// <summary>Removes all data; the mesh is left with one empty sub-mesh.</summary>
    public void Clear()
    {
        vertices = [];
        normals = [];
        normalsPending = false;
        uv = [];
        uv2 = [];
        colors = [];
        subMeshes.Clear();
        subMeshes.Add([]);
        bounds = default;
        TopologyChanged();
    }

    public void RecalculateBounds()
    {
        Bounds next = MeshMath.BoundsOf(vertices);
        if (next.Center != bounds.Center || next.Size != bounds.Size)
        {
            bounds = next;
            Version++;
        }
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted sum of its triangles' face normals (clockwise = front).</summary>
    public void RecalculateNormals()
    {
        normalsPending = false;
        ComputeNormals();
        Version++;
    }

    /// <summary>
    /// <see cref="RecalculateNormals"/> put off until the normals are next read, from the vertices and triangles of
    /// then: for a mesh rewritten every frame whose normals only a drawing backend reads.
    /// </summary>
    public void RecalculateNormalsWhenRead()
    {
        normalsPending = true;
        Version++;
    }

    private void ResolvePendingNormals()
    {
        if (normalsPending)
        {
            normalsPending = false;
            ComputeNormals();
        }
    }

    private void ComputeNormals()
    {
        if (normals.Length != vertices.Length)
        {
            normals = new Vector3[vertices.Length];
        }
        else
        {
            Array.Clear(normals);
        }

        foreach (int[] list in subMeshes)
        {
            MeshMath.AccumulateFaceNormals(vertices, list, normals);
        }

        for (int i = 0; i < normals.Length; i++)
        {
            float len = normals[i].Length();
            normals[i] = len > 1e-20f ? normals[i] / len : Vector3.Zero;
        }
    }

    private void SetStream<T>(ref T[] stream, ReadOnlySpan<T> values, string name)
    {
        if (values.Length != 0 && values.Length != vertices.Length)
        {
            throw new ArgumentException($"{name} must have one element per vertex ({vertices.Length}) or none.", name);
        }

        if (values.SequenceEqual(stream))
        {
            return;
        }

        if (stream.Length == values.Length)
        {
            values.CopyTo(stream);
        }
        else
        {
            stream = values.ToArray();
        }

        Version++;
    }

    private void SetStream<T>(ref T[] stream, T[]? values, string name)
    {
        ArgumentNullException.ThrowIfNull(values, name);
        SetStream(ref stream, (ReadOnlySpan<T>)values, name);
    }

    private void ResizeStream<T>(ref T[] stream)
    {
        if (stream.Length != 0 && stream.Length != vertices.Length)
        {
            Array.Resize(ref stream, vertices.Length);
        }
    }

    private int MaxIndex()
    {
        int max = -1;
        foreach (int[] list in subMeshes)
        {
            foreach (int i in list)
            {
                max = Math.Max(max, i);
            }
        }

        return max;
    }

    private void CheckSubMesh(int subMesh)
    {
        if ((uint)subMesh >= (uint)subMeshes.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(subMesh), subMesh, $"The mesh has {subMeshes.Count} sub-meshes.");
        }
    }

    private void TopologyChanged()
    {
        Version++;
        TopologyVersion++;
    }
}
