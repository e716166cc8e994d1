using Anvilory.Desktop.Rendering;

namespace Anvilory.Desktop.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class TrimmedQuadsTests : IDisposable
{
    private const int Size = 32;

    // Pixels on screen of a quad large enough that any cut that leaves out a good part of it pays.
    private const float LargeQuad = 400f * 400f;

    private static readonly Vector4 Whole = new(1f, 1f, 0f, 0f);

    private readonly HeadlessHost host = HeadlessHost.Start();

    private static TrimmedQuads.Quad Quad => TrimmedQuads.Corners(PrimitiveMeshes.Quad(), 0)!.Value;

    public void Dispose() => host.Dispose();

    // 4-texel cells on a 32x32 texture; a bilinear sample reads one texel past its cell on each side.
    [Theory]
    [InlineData(13, 21, false, new[] { 3, 5 })]
    [InlineData(12, 20, false, new[] { 2, 4, 3, 4, 2, 5, 3, 5 })] // first texel of a cell: the cells before it read it too
    [InlineData(15, 21, false, new[] { 3, 5, 4, 5 })] // last texel of a cell: the cell after it reads it
    [InlineData(0, 21, false, new[] { 0, 5 })]
    [InlineData(0, 21, true, new[] { 0, 5, 7, 5 })] // a repeating texture wraps to the far column
    public void ATexelWithAlphaMarksEveryCellWhoseSamplesCanReadIt(int x, int y, bool repeats, int[] cells)
    {
        var pixels = new Color32[Size * Size];
        pixels[y * Size + x] = new Color32(255, 255, 255, 1);

        AlphaCells marked = AlphaCells.Of(pixels, Size, Size, repeats, columns: 8, rows: 8);

        var expected = cells.Chunk(2).Select(c => (c[0], c[1])).Order().ToList();
        var found = new List<(int, int)>();
        for (int row = 0; row < marked.Rows; row++)
        {
            for (int column = 0; column < marked.Columns; column++)
            {
                if (marked.IsMarked(column, row))
                {
                    found.Add((column, row));
                }
            }
        }

        Assert.Equal((8, 8), (marked.Columns, marked.Rows));
        Assert.Equal(expected, found.Order());
    }

    // Whatever point of the quad could blend something in (its bilinear sample reads a texel with alpha) is covered
    // by exactly one triangle, and no point by two, for the whole texture and for a sprite's rect inside it.
    [Theory]
    [InlineData(1f, 1f, 0f, 0f)]
    [InlineData(0.5f, 0.75f, 0.05f, 0.02f)]
    public void EveryPointThatCanShowSomethingIsCoveredOnceAndNoPointTwice(float scaleX, float scaleY, float offsetX, float offsetY)
    {
        const int Width = 40, Height = 56;
        Color32[] pixels = Outline(Width, Height);
        var scaleOffset = new Vector4(scaleX, scaleY, offsetX, offsetY);

        List<StreamVertex> vertices = TrimmedQuads.Cut(Quad, AlphaCells.Of(pixels, Width, Height, false, 20, 8), scaleOffset, LargeQuad)!;

        var triangles = vertices.Chunk(3).Select(t => (A: t[0].Uv, B: t[1].Uv, C: t[2].Uv)).ToList();
        var random = new Random(7);
        int showing = 0;
        for (int i = 0; i < 20_000; i++)
        {
            var uv = new Vector2(random.NextSingle(), random.NextSingle());
            Vector2 texel = new Vector2(uv.X * scaleX + offsetX, uv.Y * scaleY + offsetY) * new Vector2(Width, Height) - new Vector2(0.5f);
            int x = (int)MathF.Floor(texel.X), y = (int)MathF.Floor(texel.Y);
            bool shows = false;
            foreach ((int dx, int dy) in (ReadOnlySpan<(int, int)>)[(0, 0), (1, 0), (0, 1), (1, 1)])
            {
                shows |= pixels[Math.Clamp(y + dy, 0, Height - 1) * Width + Math.Clamp(x + dx, 0, Width - 1)].A > 0;
            }

            int covering = triangles.Count(t => Inside(uv, t.A, t.B, t.C));
            Assert.True(covering <= 1, $"{uv} is covered {covering} times");
            if (shows)
            {
                showing++;
                Assert.True(covering == 1, $"{uv} shows something and is not covered");
            }
        }

        Assert.True(showing > 1000, $"only {showing} samples showed anything");
        Assert.True(triangles.Sum(t => Area(t.A, t.B, t.C)) < 0.6f, "the cut keeps most of the quad");
    }

    // Where bands meet, both cut their edges at the same points: every triangle edge on a band line ends where an edge
    // of the band on its other side ends too, or at the run's own end.
    [Fact]
    public void RunsOfNeighbouringBandsMeetAtSharedCorners()
    {
        var pixels = new Color32[Size * Size];
        for (int y = 0; y < Size; y++)
        {
            // A wedge: each band's run is shorter than the one below it.
            for (int x = 0; x < Size - y; x++)
            {
                pixels[y * Size + x] = new Color32(255, 255, 255, 255);
            }
        }

        List<StreamVertex> vertices = TrimmedQuads.Cut(Quad, AlphaCells.Of(pixels, Size, Size, false, 16, 4), Whole, LargeQuad)!;

        var corners = vertices.Select(v => v.Uv).ToHashSet();
        foreach (StreamVertex[] t in vertices.Chunk(3))
        {
            foreach ((Vector2 a, Vector2 b) in (ReadOnlySpan<(Vector2, Vector2)>)[(t[0].Uv, t[1].Uv), (t[1].Uv, t[2].Uv), (t[2].Uv, t[0].Uv)])
            {
                // No corner of another triangle lies inside this edge: no T-junction.
                Assert.DoesNotContain(corners, c => c != a && c != b && OnSegment(c, a, b));
            }
        }
    }

    [Fact]
    public void TheCellsTurnLikeTheQuadAndSitOnIt()
    {
        Mesh mesh = PrimitiveMeshes.Quad();
        TrimmedQuads.Quad quad = TrimmedQuads.Corners(mesh, 0)!.Value;

        List<StreamVertex> vertices = TrimmedQuads.Cut(quad, AlphaCells.Of(Outline(40, 56), 40, 56, false, 20, 8), Whole, LargeQuad)!;

        ReadOnlySpan<int> indices = mesh.GetIndexSpan(0);
        Vector3 facing = Normal(mesh.Vertices[indices[0]], mesh.Vertices[indices[1]], mesh.Vertices[indices[2]]);
        foreach (StreamVertex[] t in vertices.Chunk(3))
        {
            Assert.True(Vector3.Dot(facing, Normal(t[0].Position, t[1].Position, t[2].Position)) > 0f);
            Vector3 expected = quad.Origin + quad.Across * t[0].Uv.X + quad.Up * t[0].Uv.Y;
            Assert.Equal(expected, t[0].Position);
        }
    }

    [Fact]
    public void AQuadIsDrawnWholeWhenTheCutSavesTooLittleAndAClearOneNotAtAll()
    {
        var opaque = Enumerable.Repeat(new Color32(255, 255, 255, 255), Size * Size).ToArray();
        var clear = new Color32[Size * Size];
        AlphaCells outline = AlphaCells.Of(Outline(Size, Size), Size, Size, false, 16, 4);

        Assert.Null(TrimmedQuads.Cut(Quad, AlphaCells.Of(opaque, Size, Size, false, 8, 8), Whole, LargeQuad));
        Assert.Empty(TrimmedQuads.Cut(Quad, AlphaCells.Of(clear, Size, Size, false, 8, 8), Whole, LargeQuad)!);
        // The same outline is worth cutting on a large quad, and not on a small one.
        Assert.NotNull(TrimmedQuads.Cut(Quad, outline, Whole, LargeQuad));
        Assert.Null(TrimmedQuads.Cut(Quad, outline, Whole, 12f * 12f));
        // A rect reaching past the texture repeats it: that is drawn whole.
        Assert.Null(TrimmedQuads.Cut(Quad, AlphaCells.Of(clear, Size, Size, true, 8, 8), new Vector4(2f, 1f, 0f, 0f), LargeQuad));
    }

    public static TheoryData<string> NotQuads => ["cube", "same half twice", "bent", "two colours"];

    [Theory]
    [MemberData(nameof(NotQuads))]
    public void OnlyAFlatQuadOfOneColourOverItsWholeTextureIsCut(string kind)
    {
        Mesh mesh = PrimitiveMeshes.Quad();
        switch (kind)
        {
            case "cube":
                mesh = PrimitiveMeshes.Cube();
                break;
            case "same half twice":
                int[] t = mesh.GetTriangles(0);
                mesh.SetTriangles([t[0], t[1], t[2], t[0], t[1], t[2]], 0);
                break;
            case "bent":
                Vector3[] p = mesh.Vertices;
                p[3] += new Vector3(0f, 0f, 0.2f);
                mesh.SetVertices(p);
                break;
            case "two colours":
                mesh.SetColors([Color.White, Color.White, Color.Red, Color.White]);
                break;
        }

        Assert.NotNull(TrimmedQuads.Corners(PrimitiveMeshes.Quad(), 0));
        Assert.Null(TrimmedQuads.Corners(mesh, 0));
    }

    // A ring two texels wide, a few texels in from the edge, like a blade's outline.
    private static Color32[] Outline(int width, int height)
    {
        var pixels = new Color32[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int inset = Math.Min(Math.Min(x, width - 1 - x), Math.Min(y, height - 1 - y));
                pixels[y * width + x] = inset is 3 or 4 ? new Color32(255, 255, 255, 200) : default;
            }
        }

        return pixels;
    }

    private static Vector3 Normal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static float Area(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs(Cross(a, b, c)) / 2f;

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float ab = Cross(a, b, p), bc = Cross(b, c, p), ca = Cross(c, a, p);
        return (ab > 0f && bc > 0f && ca > 0f) || (ab < 0f && bc < 0f && ca < 0f);
    }

    private static bool OnSegment(Vector2 p, Vector2 a, Vector2 b) =>
        MathF.Abs(Cross(a, b, p)) < 1e-6f && Vector2.Dot(p - a, b - a) > 0f && Vector2.Dot(p - b, a - b) > 0f;
}
