namespace Anvilory.Engine.Slicing;

/// <summary>
/// Cuts mesh data by a plane in the mesh's own space. Triangles are clipped, cut edges shared between triangles give one
/// new vertex per half (all streams interpolated), and each closed cut loop is capped with a fan around its centre,
/// which is exact for convex cross-sections. Pure data: no scene objects are touched.
/// </summary>
public static class MeshCutter
{
    // Vertices this close to the plane count as on its positive side, so no corner lies exactly on it.
    private const float OnPlaneEpsilon = 1e-6f;

    // Cut points closer than this are one point of a cap loop.
    private const float WeldDistance = 1e-5f;

    /// <summary>
    /// Cuts <paramref name="source"/> by <paramref name="plane"/> (positive side: where the plane's distance to a point is above 0).
    /// </summary>
    public static MeshCutResult Cut(Mesh source, Plane plane, bool addCap = true)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!(plane.Normal.LengthSquared() > 0.5f))
        {
            throw new ArgumentException("The plane's normal is zero.", nameof(plane));
        }

        var streams = new SourceStreams(source);
        int n = streams.Positions.Length;
        var distance = new float[n];
        int positiveCount = 0;
        for (int i = 0; i < n; i++)
        {
            float d = plane.GetDistanceToPoint(streams.Positions[i]);
            distance[i] = MathF.Abs(d) < OnPlaneEpsilon ? OnPlaneEpsilon : d;
            positiveCount += distance[i] > 0 ? 1 : 0;
        }

        var negative = new PieceBuilder(streams, source.SubMeshCount);
        var positive = new PieceBuilder(streams, source.SubMeshCount);
        var segments = new List<(Vector3 A, Vector3 B)>();
        for (int sub = 0; sub < source.SubMeshCount; sub++)
        {
            ReadOnlySpan<int> indices = source.GetIndexSpan(sub);
            for (int t = 0; t + 2 < indices.Length; t += 3)
            {
                ClipTriangle(indices[t], indices[t + 1], indices[t + 2], sub, distance, negative, positive, segments);
            }
        }

        if (!negative.HasTriangles || !positive.HasTriangles)
        {
            bool wholePositive = positive.HasTriangles || (!negative.HasTriangles && positiveCount * 2 >= n);
            Mesh whole = new(source);
            return wholePositive ? new MeshCutResult(null, whole) : new MeshCutResult(whole, null);
        }

        if (addCap)
        {
            List<List<Vector3>> loops = BuildLoops(segments);
            negative.AddCap(loops, plane.Normal);
            positive.AddCap(loops, -plane.Normal);
        }

        string name = source.Name;
        return new MeshCutResult(negative.Build(name + " (negative)", addCap), positive.Build(name + " (positive)", addCap));
    }

    private static void ClipTriangle(int a, int b, int c, int sub, float[] distance, PieceBuilder negative, PieceBuilder positive, List<(Vector3, Vector3)> segments)
    {
        bool pa = distance[a] > 0;
        bool pb = distance[b] > 0;
        bool pc = distance[c] > 0;
        if (pa == pb && pb == pc)
        {
            (pa ? positive : negative).AddTriangle(sub, a, b, c);
            return;
        }

        // Rotate (keeping the winding) so that the vertex alone on its side comes first.
        if (pb != pa && pb != pc)
        {
            (a, b, c) = (b, c, a);
        }
        else if (pc != pa && pc != pb)
        {
            (a, b, c) = (c, a, b);
        }

        bool lonePositive = distance[a] > 0;
        PieceBuilder lone = lonePositive ? positive : negative;
        PieceBuilder pair = lonePositive ? negative : positive;
        float tab = distance[a] / (distance[a] - distance[b]);
        float tac = distance[a] / (distance[a] - distance[c]);

        int loneAb = lone.EdgeVertex(a, b, tab);
        int loneAc = lone.EdgeVertex(a, c, tac);
        lone.AddTriangle(sub, lone.Original(a), loneAb, loneAc, mapped: true);

        int pairAb = pair.EdgeVertex(a, b, tab);
        int pairAc = pair.EdgeVertex(a, c, tac);
        pair.AddTriangle(sub, pairAb, pair.Original(b), pair.Original(c), mapped: true);
        pair.AddTriangle(sub, pairAb, pair.Original(c), pairAc, mapped: true);

        segments.Add((lone.PositionOf(loneAb), lone.PositionOf(loneAc)));
    }

    // Chains cut segments into closed loops by welding their end points; open chains are dropped.
    private static List<List<Vector3>> BuildLoops(List<(Vector3 A, Vector3 B)> segments)
    {
        var points = new List<Vector3>();
        var keys = new Dictionary<(long, long, long), int>();
        var adjacency = new List<List<int>>();

        int Weld(Vector3 p)
        {
            var key = ((long)MathF.Round(p.X / WeldDistance), (long)MathF.Round(p.Y / WeldDistance), (long)MathF.Round(p.Z / WeldDistance));
            if (!keys.TryGetValue(key, out int id))
            {
                id = points.Count;
                keys[key] = id;
                points.Add(p);
                adjacency.Add([]);
            }

            return id;
        }

        foreach (var (a, b) in segments)
        {
            int ia = Weld(a);
            int ib = Weld(b);
            if (ia == ib || adjacency[ia].Contains(ib))
            {
                continue;
            }

            adjacency[ia].Add(ib);
            adjacency[ib].Add(ia);
        }

        var loops = new List<List<Vector3>>();
        var visited = new bool[points.Count];
        for (int start = 0; start < points.Count; start++)
        {
            if (visited[start] || adjacency[start].Count < 2)
            {
                continue;
            }

            var loop = new List<Vector3>();
            int previous = -1;
            int current = start;
            bool closed = false;
            while (!visited[current])
            {
                visited[current] = true;
                loop.Add(points[current]);
                int next = -1;
                foreach (int candidate in adjacency[current])
                {
                    if (candidate != previous && (!visited[candidate] || (candidate == start && loop.Count > 2)))
                    {
                        next = candidate;
                        break;
                    }
                }

                if (next < 0)
                {
                    break;
                }

                if (next == start)
                {
                    closed = true;
                    break;
                }

                previous = current;
                current = next;
            }

            if (closed && loop.Count >= 3)
            {
                loops.Add(loop);
            }
        }

        return loops;
    }
}
