using Color = Anvilory.Engine.Mathematics.Color;
using Mesh = Anvilory.Engine.Rendering.Mesh;

namespace Anvilory.Desktop.Rendering;

/// <summary>
/// Blended, textured quads drawn as only those cells of their texture that can show anything (<see cref="AlphaCells"/>),
/// so a software rasteriser does not shade the clear inside of an outline. Marked cells are joined into runs along
/// each band of rows; where two bands meet, both cut their edges at the same points, so the runs meet without gaps or
/// twice-blended seams. The cells are sized to the quad on screen, and a quad whose cut would save fewer pixels than
/// its triangles cost is drawn whole. Each quad, texture, texture rect and cell size is cut once, and again when the
/// mesh or the texture changes. Main (GL) thread only.
/// </summary>
internal sealed class TrimmedQuads : IDisposable
{
    // What one more triangle costs a software rasteriser, in pixels shaded.
    private const int PixelsPerTriangle = 32;

    // The smallest cells worth cutting on screen, in pixels, and the most cells a quad is cut into.
    private const float MinCellWidth = 4f;
    private const float MinBandHeight = 16f;
    private const int MaxColumns = 64;
    private const int MaxRows = 32;

    private readonly Dictionary<(Texture2D Texture, int Columns, int Rows), (int Version, AlphaCells Cells)> cells = [];
    private readonly Dictionary<(Mesh Mesh, Texture2D Texture, Vector4 ScaleOffset, int Columns, int Rows), Entry> quads = [];
    private readonly List<(Mesh, Texture2D, Vector4, int, int)> dead = [];
    private readonly List<(Texture2D, int, int)> deadCells = [];

    /// <summary>
    /// The kept runs of <paramref name="quad"/> (the sub-mesh of <paramref name="mesh"/>), as triangles in the mesh's
    /// space ready to draw; null when it is better drawn whole. <paramref name="scaleOffset"/> maps the quad's texture
    /// coordinates into <paramref name="texture"/> (scale, then offset); <paramref name="screenSize"/> is the length
    /// in pixels of its sides along u and along v.
    /// </summary>
    public StreamGeometry? Find(Mesh mesh, in Quad quad, Texture2D texture, Vector4 scaleOffset, Vector2 screenSize)
    {
        (int columns, int rows) = Grid(texture, scaleOffset, screenSize);
        if (columns * rows <= 1)
        {
            return null;
        }

        var key = (mesh, texture, scaleOffset, columns, rows);
        if (quads.TryGetValue(key, out Entry? entry) && entry.MeshVersion == mesh.Version && entry.TextureVersion == texture.Version)
        {
            return entry.Geometry;
        }

        entry?.Geometry?.Dispose();
        StreamGeometry? geometry = null;
        if (Cut(quad, CellsOf(texture, columns, rows), scaleOffset, screenSize.X * screenSize.Y) is { } vertices)
        {
            geometry = new StreamGeometry();
            geometry.Vertices.AddRange(vertices);
            geometry.Upload();
            geometry.Vertices.Clear();
        }

        quads[key] = new Entry(mesh.Version, texture.Version, geometry);
        return geometry;
    }

    /// <summary>Frees what destroyed meshes and textures left.</summary>
    public void Collect()
    {
        dead.Clear();
        foreach (var key in quads.Keys)
        {
            if (!key.Mesh.IsAlive() || !key.Texture.IsAlive())
            {
                dead.Add(key);
            }
        }

        foreach (var key in dead)
        {
            quads.Remove(key, out Entry? entry);
            entry!.Geometry?.Dispose();
        }

        deadCells.Clear();
        deadCells.AddRange(cells.Keys.Where(k => !k.Texture.IsAlive()));
        foreach (var key in deadCells)
        {
            cells.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (Entry entry in quads.Values)
        {
            entry.Geometry?.Dispose();
        }

        quads.Clear();
        cells.Clear();
    }

    /// <summary>
    /// Triangles covering the runs of marked cells in the quad's texture rect, wound like the quad's own; null when
    /// the rect reaches outside the texture, or when the pixels left out of <paramref name="pixels"/> (the quad's area
    /// on screen) would not pay for the triangles.
    /// </summary>
    internal static List<StreamVertex>? Cut(in Quad quad, AlphaCells cells, Vector4 scaleOffset, float pixels)
    {
        if (Lattice(scaleOffset.X, scaleOffset.Z, cells.Width, cells.CellWidth) is not { } us
            || Lattice(scaleOffset.Y, scaleOffset.W, cells.Height, cells.CellHeight) is not { } vs)
        {
            return null;
        }

        // Runs of marked cells in each band, as lattice indices [from, to].
        int bands = vs.Count - 1;
        var runs = new List<(int From, int To)>[bands];
        float keptArea = 0f;
        for (int j = 0; j < bands; j++)
        {
            runs[j] = [];
            for (int i = 0; i + 1 < us.Count; i++)
            {
                if (!cells.IsMarked(us[i].Cell, vs[j].Cell))
                {
                    continue;
                }

                int from = i;
                while (i + 2 < us.Count && cells.IsMarked(us[i + 1].Cell, vs[j].Cell))
                {
                    i++;
                }

                runs[j].Add((from, i + 1));
                keptArea += (us[i + 1].At - us[from].At) * (vs[j + 1].At - vs[j].At);
            }
        }

        // Where two bands meet, each cuts its edge at every run end of both.
        var cuts = new SortedSet<int>[bands + 1];
        for (int j = 0; j <= bands; j++)
        {
            cuts[j] = [];
            foreach (int band in (ReadOnlySpan<int>)[j - 1, j])
            {
                if (band >= 0 && band < bands)
                {
                    foreach ((int from, int to) in runs[band])
                    {
                        cuts[j].Add(from);
                        cuts[j].Add(to);
                    }
                }
            }
        }

        var vertices = new List<StreamVertex>();
        var bottom = new List<int>();
        var top = new List<int>();
        for (int j = 0; j < bands; j++)
        {
            foreach ((int from, int to) in runs[j])
            {
                bottom.Clear();
                top.Clear();
                bottom.AddRange(cuts[j].GetViewBetween(from, to));
                top.AddRange(cuts[j + 1].GetViewBetween(from, to));
                Strip(quad, us, vs[j].At, vs[j + 1].At, bottom, top, vertices);
            }
        }

        int triangles = vertices.Count / 3;
        return (1f - keptArea) * pixels >= PixelsPerTriangle * (triangles - 2) ? vertices : null;
    }

    // Triangles between one band's bottom and top edge, each a list of lattice points from the run's start to its end.
    private static void Strip(in Quad quad, List<(float At, int Cell)> us, float v0, float v1, List<int> bottom, List<int> top, List<StreamVertex> into)
    {
        int b = 0, t = 0;
        while (b + 1 < bottom.Count || t + 1 < top.Count)
        {
            StreamVertex p, q, r;
            if (t + 1 == top.Count || (b + 1 < bottom.Count && bottom[b + 1] <= top[t + 1]))
            {
                (p, q, r) = (quad.At(us[bottom[b]].At, v0), quad.At(us[bottom[b + 1]].At, v0), quad.At(us[top[t]].At, v1));
                b++;
            }
            else
            {
                (p, q, r) = (quad.At(us[bottom[b]].At, v0), quad.At(us[top[t + 1]].At, v1), quad.At(us[top[t]].At, v1));
                t++;
            }

            // Counter-clockwise in texture space as built.
            if (quad.CounterClockwise)
            {
                into.AddRange([p, q, r]);
            }
            else
            {
                into.AddRange([p, r, q]);
            }
        }
    }

    // Cells as small as the quad on screen allows (in powers of two, so a quad that grows or shrinks a little keeps
    // its cut), counted over the whole texture.
    private static (int Columns, int Rows) Grid(Texture2D texture, Vector4 scaleOffset, Vector2 screenSize)
    {
        if (scaleOffset.X <= 0f || scaleOffset.Y <= 0f)
        {
            return (1, 1);
        }

        int columns = Math.Min(Math.Min(MaxColumns, texture.Width), FloorPowerOfTwo(screenSize.X / MinCellWidth / scaleOffset.X));
        int rows = Math.Min(Math.Min(MaxRows, texture.Height), FloorPowerOfTwo(screenSize.Y / MinBandHeight / scaleOffset.Y));
        return (Math.Max(1, columns), Math.Max(1, rows));
    }

    private static int FloorPowerOfTwo(float value) => value < 1f ? 1 : (int)BitOperations.RoundUpToPowerOf2((uint)Math.Min(value, 1 << 20) + 1) >> 1;

    // One axis of the quad's texture coordinate (0 to 1, sampling at scale * t + offset) cut where cells meet: the
    // cut points, each with the cell that the stretch after it samples. Null when the rect leaves the texture.
    private static List<(float At, int Cell)>? Lattice(float scale, float offset, int texels, int cellTexels)
    {
        const float Slack = 1e-5f;
        float from = offset, to = offset + scale;
        if (scale <= 0f || from < -Slack || to > 1f + Slack)
        {
            return null;
        }

        int first = Math.Clamp((int)MathF.Floor(from * texels / cellTexels), 0, (texels - 1) / cellTexels);
        var cuts = new List<(float, int)> { (0f, first) };
        for (int cell = first + 1; cell * cellTexels < to * texels; cell++)
        {
            cuts.Add(((cell * cellTexels / (float)texels - offset) / scale, cell));
        }

        cuts.Add((1f, -1));
        return cuts;
    }

    // The quad's corners when the sub-mesh is two triangles spanning four vertices at texture coordinates (0, 0),
    // (1, 0), (0, 1) and (1, 1), flat and straight-sided, all of one colour; null otherwise.
    internal static Quad? Corners(Mesh mesh, int subMesh)
    {
        ReadOnlySpan<Vector3> positions = mesh.VertexSpan;
        ReadOnlySpan<Vector2> uvs = mesh.UvSpan;
        ReadOnlySpan<Color> colours = mesh.ColorSpan;
        ReadOnlySpan<int> indices = mesh.GetIndexSpan(subMesh);
        if (positions.Length != 4 || uvs.Length != 4 || indices.Length != 6)
        {
            return null;
        }

        // The vertex at each corner, numbered u + 2v.
        Span<int> corner = [-1, -1, -1, -1];
        Span<int> cornerOf = stackalloc int[4];
        for (int i = 0; i < 4; i++)
        {
            Vector2 uv = uvs[i];
            if (uv.X is not (0f or 1f) || uv.Y is not (0f or 1f) || corner[(int)uv.X + 2 * (int)uv.Y] >= 0)
            {
                return null;
            }

            cornerOf[i] = (int)uv.X + 2 * (int)uv.Y;
            corner[cornerOf[i]] = i;
        }

        // Two triangles that halve the square along one diagonal (each leaves out one of the other diagonal's
        // corners) and turn the same way.
        Span<float> turns = stackalloc float[2];
        int leftOut = 0;
        for (int t = 0; t < 2; t++)
        {
            int p = indices[3 * t], q = indices[3 * t + 1], r = indices[3 * t + 2];
            if ((uint)p > 3 || (uint)q > 3 || (uint)r > 3 || p == q || q == r || p == r)
            {
                return null;
            }

            leftOut += 6 - cornerOf[p] - cornerOf[q] - cornerOf[r];
            Vector2 a = uvs[p], b = uvs[q], c = uvs[r];
            turns[t] = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        }

        if (leftOut != 3 || turns[0] * turns[1] <= 0f)
        {
            return null;
        }

        Vector3 origin = positions[corner[0]];
        Vector3 across = positions[corner[1]] - origin, up = positions[corner[2]] - origin;
        Vector3 off = positions[corner[3]] - (origin + across + up);
        if (off.Length() > 1e-5f * (across.Length() + up.Length()))
        {
            return null;
        }

        Color32 colour = new(255, 255, 255, 255);
        if (colours.Length == 4)
        {
            colour = (Color32)colours[0];
            for (int i = 1; i < 4; i++)
            {
                if ((Color32)colours[i] != colour)
                {
                    return null;
                }
            }
        }

        return new Quad(origin, across, up, colour, turns[0] > 0f);
    }

    /// <summary>A flat quad: texture coordinate (u, v) sits at origin + u * across + v * up.</summary>
    internal readonly record struct Quad(Vector3 Origin, Vector3 Across, Vector3 Up, Color32 Colour, bool CounterClockwise)
    {
        public StreamVertex At(float u, float v) => new(Origin + Across * u + Up * v, new Vector2(u, v), Colour);

        /// <summary>The lengths in pixels of the sides along u and along v, through <paramref name="toClip"/>; null when a corner is behind the eye.</summary>
        public Vector2? ScreenSize(in Matrix4x4 toClip, int viewportWidth, int viewportHeight)
        {
            var half = new Vector2(viewportWidth / 2f, viewportHeight / 2f);
            Span<Vector2> screen = stackalloc Vector2[3];
            ReadOnlySpan<Vector3> corners = [Origin, Origin + Across, Origin + Up];
            for (int i = 0; i < 3; i++)
            {
                Vector4 clip = Vector4.Transform(new Vector4(corners[i], 1f), toClip);
                if (clip.W <= 1e-5f)
                {
                    return null;
                }

                screen[i] = new Vector2(clip.X, clip.Y) / clip.W * half;
            }

            return new Vector2(Vector2.Distance(screen[0], screen[1]), Vector2.Distance(screen[0], screen[2]));
        }
    }

    private AlphaCells CellsOf(Texture2D texture, int columns, int rows)
    {
        var key = (texture, columns, rows);
        if (!cells.TryGetValue(key, out var known) || known.Version != texture.Version)
        {
            known = (texture.Version, AlphaCells.Of(texture.UploadPixels, texture.Width, texture.Height, texture.WrapMode == TextureWrapMode.Repeat, columns, rows));
            cells[key] = known;
        }

        return known.Cells;
    }

    private sealed record Entry(int MeshVersion, int TextureVersion, StreamGeometry? Geometry);
}
