namespace Anvilory.Desktop.Samples;

/// <summary>
/// A blade-like half mesh with two sub-meshes (flat face, bevelled edges) that bends a little every frame; its
/// mirrored copy (local scale z = -1) shares the mesh and forms the back half.
/// </summary>
internal sealed class DemoBlade : Behaviour
{
    public const int Rows = 48;
    public const float Length = 3.6f;
    public const float HalfWidth = 0.42f;
    public const float Thickness = 0.08f;

    // Share of the half width the flat face covers; the bevel runs from there to the edge.
    private const float FaceShare = 0.55f;
    private const float BendAmplitude = 0.12f;
    private const float BendSpeed = 2.2f;

    private readonly Vector3[] rest = new Vector3[Rows * 6];
    private readonly Vector3[] moved = new Vector3[Rows * 6];

    [NonSerialized]
    private Mesh? mesh;

    public Mesh Mesh => mesh ??= Build();

    protected override void Update()
    {
        Mesh m = Mesh;
        float t = Time.ScaledTime * BendSpeed;
        for (int i = 0; i < rest.Length; i++)
        {
            Vector3 p = rest[i];
            float along = p.Y / Length;
            // The tip sways sideways and the blade curls a little toward the viewer.
            moved[i] = p + new Vector3(MathF.Sin(t + along * 2.5f) * BendAmplitude * along * along, 0f, -MathF.Sin(t * 0.7f) * 0.05f * along);
        }

        m.SetVertices(moved);
        m.RecalculateNormals();
    }

    private Mesh Build()
    {
        var built = new Mesh { Name = "Demo blade half" };
        built.MarkDynamic();
        var uv = new Vector2[rest.Length];
        for (int r = 0; r < Rows; r++)
        {
            float y = r / (float)(Rows - 1) * Length;
            float along = y / Length;
            // Straight sides that round off into a point.
            float w = HalfWidth * MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow(along, 6f)));
            float face = w * FaceShare;
            int o = r * 6;
            rest[o + 0] = new Vector3(-face, y, -Thickness);
            rest[o + 1] = new Vector3(face, y, -Thickness);
            rest[o + 2] = new Vector3(-face, y, -Thickness);
            rest[o + 3] = new Vector3(-w, y, 0f);
            rest[o + 4] = new Vector3(face, y, -Thickness);
            rest[o + 5] = new Vector3(w, y, 0f);
            for (int k = 0; k < 6; k++)
            {
                uv[o + k] = new Vector2(rest[o + k].X / (2f * HalfWidth) + 0.5f, along);
            }
        }

        var faceTriangles = new List<int>();
        var bevelTriangles = new List<int>();
        for (int r = 0; r + 1 < Rows; r++)
        {
            int a = r * 6;
            int b = a + 6;
            Quad(faceTriangles, a + 0, a + 1, b + 1, b + 0, -Vector3.UnitZ);
            Quad(bevelTriangles, a + 2, a + 3, b + 3, b + 2, new Vector3(-1f, 0f, -1f));
            Quad(bevelTriangles, a + 4, a + 5, b + 5, b + 4, new Vector3(1f, 0f, -1f));
        }

        built.Vertices = rest;
        built.Uv = uv;
        built.SubMeshCount = 2;
        built.SetTriangles(faceTriangles, 0);
        built.SetTriangles(bevelTriangles, 1);
        built.RecalculateNormals();
        return built;
    }

    // Two triangles wound so their front faces point along `outward` (clockwise seen from that side).
    private void Quad(List<int> into, int a, int b, int c, int d, Vector3 outward)
    {
        Vector3 normal = MeshMath.FaceNormal(rest[a], rest[b], rest[c]);
        if (Vector3.Dot(normal, outward) >= 0f)
        {
            into.AddRange([a, b, c, a, c, d]);
        }
        else
        {
            into.AddRange([a, c, b, a, d, c]);
        }
    }
}
