/*
 * Times the editing and refreshing of a closed two-layer grid mesh. The set-up fills one vertex
 * array, puts both faces in sub-mesh 0 and the rim in sub-mesh 1. Each measured call rewrites x
 * values in that same array and hands it to the mesh again, so the vertex count and triangle
 * indices stay as built.
 */
using BenchmarkDotNet.Attributes;

namespace Anvilory.Bench;

/// <summary>
/// The blade's per-frame mesh refresh, headless part: a 60 x 240-cell grid of two vertex layers with a face and a side
/// sub-mesh; each operation moves the x of a band of rows, pushes the vertices and recalculates normals and bounds.
/// </summary>
[MemoryDiagnoser]
public class MeshUpdateBenchmark
{
    private const int XCells = 60;
    private const int YCells = 240;
    private const int BandRows = 24;
    private const float Width = 1f;
    private const float Height = 4f;
    private const float Thickness = 0.05f;

    private Vector3[] vertices = [];
    private Mesh mesh = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        int row = XCells + 1;
        int layer = row * (YCells + 1);
        vertices = new Vector3[layer * 2];
        var uv = new Vector2[vertices.Length];
        for (int l = 0; l < 2; l++)
        {
            for (int y = 0; y <= YCells; y++)
            {
                for (int x = 0; x <= XCells; x++)
                {
                    // Row-major within a layer, second layer after the first: a row is 61
                    // vertices, so x = 2, y = 3, l = 1 gives 2 + 61 * (3 + 241) = 14886.
                    int i = x + row * (y + l * (YCells + 1));
                    vertices[i] = new Vector3(Width / XCells * x, Height / YCells * y, Thickness * 0.5f * l);
                    uv[i] = new Vector2((float)x / XCells, (float)y / YCells);
                }
            }
        }

        var faces = new List<int>(XCells * YCells * 12);
        for (int l = 0; l < 2; l++)
        {
            for (int y = 0; y < YCells; y++)
            {
                for (int x = 0; x < XCells; x++)
                {
                    int b = x + row * (y + l * (YCells + 1));
                    int t = b + row;
                    // The second layer lists its triangles in the opposite winding, so the two
                    // faces point away from each other.
                    faces.AddRange(l == 0 ? [b, t + 1, b + 1, b, t, t + 1] : [t + 1, b, b + 1, t, b, t + 1]);
                }
            }
        }

        int F(int x, int y) => x + row * y;
        int K(int x, int y) => layer + x + row * y;
        // Each row adds a quad on both long edges, 12 indices, and the two end caps add the last
        // 12.
        var sides = new List<int>(YCells * 12 + 12);
        for (int y = 0; y < YCells; y++)
        {
            sides.AddRange([K(0, y), F(0, y + 1), F(0, y), K(0, y), K(0, y + 1), F(0, y + 1)]);
            sides.AddRange([F(XCells, y), K(XCells, y + 1), K(XCells, y), F(XCells, y), F(XCells, y + 1), K(XCells, y + 1)]);
        }

        sides.AddRange([K(0, 0), F(0, 0), K(XCells, 0), K(XCells, 0), F(0, 0), F(XCells, 0)]);
        sides.AddRange([F(0, YCells), K(0, YCells), K(XCells, YCells), F(0, YCells), K(XCells, YCells), F(XCells, YCells)]);

        mesh = new Mesh { Name = "Blade Mesh" };
        mesh.MarkDynamic();
        mesh.SetVertices(vertices);
        mesh.Uv = uv;
        mesh.SubMeshCount = 2;
        mesh.SetTriangles(faces, 0);
        mesh.SetTriangles(sides, 1);
        mesh.RecalculateNormals();
    }

    [Benchmark]
    public int EditAndRebuild()
    {
        // A grinder pass: clamp a band of rows in, on both layers; alternate clamps so every pass moves vertices.
        int row = XCells + 1;
        // The band climbs 7 rows a call and wraps at 216, so it stays inside the grid: call 31
        // gives 217 % 216 = 1, rows 1 to 24.
        int startRow = frame * 7 % (YCells - BandRows);
        float clamp = Width * (frame++ % 2 == 0 ? 0.9f : 0.95f);
        for (int l = 0; l < 2; l++)
        {
            for (int y = startRow; y < startRow + BandRows; y++)
            {
                int first = row * (y + l * (YCells + 1));
                for (int x = 0; x <= XCells; x++)
                {
                    // Starts from the column's rest position, not its current x, so a vertex
                    // clamped to 0.9 can move back out to 0.95 on the next pass.
                    vertices[first + x].X = MathF.Min(Width / XCells * x, clamp);
                }
            }
        }

        mesh.SetVertices(vertices);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh.Version;
    }
}
