/*
 * Checks that cutting a mesh with a plane gives two sound pieces. The tests cut primitive shapes
 * with MeshCutter.Cut and look at the Negative and Positive meshes of the result. Volume and
 * AssertClosed do the general checks: the parts must add up to the whole, and a capped piece must
 * have no open edges. Both helpers go through all sub-meshes, because the cap sits in one of its
 * own.
 */
namespace Anvilory.Engine.Tests.Slicing;

public class MeshCutterTests
{
    private static float Volume(Mesh mesh)
    {
        float sum = 0;
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            sum += MeshMath.SignedVolume(mesh.VertexSpan, mesh.GetIndexSpan(s));
        }

        return sum;
    }

    // Every edge, with corners welded by position, must be shared by exactly two triangles, once each way.
    private static void AssertClosed(Mesh mesh)
    {
        var edges = new Dictionary<(Vector3, Vector3), int>();
        ReadOnlySpan<Vector3> v = mesh.VertexSpan;
        // Corners that differ in normal or UV are separate vertices at one position. Rounding to
        // four decimals joins them and absorbs small errors from the cut.
        static Vector3 Key(Vector3 p) => new(MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4));
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            ReadOnlySpan<int> t = mesh.GetIndexSpan(s);
            for (int i = 0; i < t.Length; i += 3)
            {
                for (int e = 0; e < 3; e++)
                {
                    Vector3 a = Key(v[t[i + e]]);
                    // The remainder closes the triangle: corners 0 to 1, 1 to 2, then 2 back to 0.
                    Vector3 b = Key(v[t[i + (e + 1) % 3]]);
                    // An edge whose ends round to the same point has no direction to compare.
                    if (a == b)
                    {
                        continue;
                    }

                    edges[(a, b)] = edges.GetValueOrDefault((a, b)) + 1;
                }
            }
        }

        foreach (var ((a, b), count) in edges)
        {
            // The edge must be used as often backwards as forwards. A missing reverse edge counts
            // as 0 and fails, as does a neighbour wound the wrong way.
            Assert.True(edges.GetValueOrDefault((b, a)) == count, $"open edge {a} -> {b}");
        }
    }

    /// <summary>
    /// The normals have unit length, so the float is the plane's distance from the origin along the
    /// normal, and each plane passes through its shape.
    /// </summary>
    public static TheoryData<PrimitiveType, Vector3, float> Cuts => new()
    {
        { PrimitiveType.Cube, Vector3.UnitY, 0f },
        { PrimitiveType.Cube, Vector3.Normalize(new Vector3(1, 2, 0.5f)), 0.1f },
        { PrimitiveType.Sphere, Vector3.Normalize(new Vector3(0.3f, 1, -0.2f)), -0.2f },
        { PrimitiveType.Cylinder, Vector3.UnitX, 0.25f },
        { PrimitiveType.Cylinder, Vector3.Normalize(new Vector3(1, 1, 0)), 0f },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void CappedPiecesAreClosedAndKeepTheVolume(PrimitiveType type, Vector3 normal, float offset)
    {
        Mesh mesh = PrimitiveMeshes.Create(type);
        float whole = Volume(mesh);

        // A plane holds the points where dot(normal, p) + D = 0, so D is the negated offset. The
        // checks at the end rely on this sign to tell the two sides apart.
        MeshCutResult result = MeshCutter.Cut(mesh, new Plane(normal, -offset));

        Assert.True(result.IsCut);
        AssertClosed(result.Negative!);
        AssertClosed(result.Positive!);
        Assert.Equal(whole, Volume(result.Negative!) + Volume(result.Positive!), 3);
        // The primitive has one sub-mesh, and the cap is added after it as sub-mesh 1.
        Assert.Equal(2, result.Positive!.SubMeshCount);
        Assert.NotEmpty(result.Positive.GetTriangles(1));
        Assert.All(result.Positive.Vertices, p => Assert.True(Vector3.Dot(p, normal) >= offset - 1e-4f));
        Assert.All(result.Negative!.Vertices, p => Assert.True(Vector3.Dot(p, normal) <= offset + 1e-4f));
    }

    [Fact]
    public void APlaneThatMissesGivesTheWholeMeshOnItsSide()
    {
        Mesh cube = PrimitiveMeshes.Cube();
        // This plane is y = 2, above the whole cube, so just the negative side gets a mesh. The
        // second one is y = -2 and reverses the sides.
        MeshCutResult above = MeshCutter.Cut(cube, new Plane(Vector3.UnitY, -2f));
        Assert.False(above.IsCut);
        Assert.NotNull(above.Negative);
        Assert.Null(above.Positive);

        MeshCutResult below = MeshCutter.Cut(cube, new Plane(Vector3.UnitY, 2f));
        Assert.Null(below.Negative);
        Assert.Equal(cube.VertexCount, below.Positive!.VertexCount);
    }

    [Fact]
    public void CutEdgesInterpolateTheStreams()
    {
        Mesh quad = PrimitiveMeshes.Quad();
        MeshCutResult result = MeshCutter.Cut(quad, new Plane(Vector3.UnitX, 0f), addCap: false);
        Mesh right = result.Positive!;
        Assert.Equal(1, right.SubMeshCount);
        // Looks for the new vertex at (0, -0.5), halfway along the bottom edge, where U must be
        // halfway from 0 to 1. FindIndex gives -1 when there is none, so that is checked before
        // the index is used.
        int onCut = Array.FindIndex(right.Vertices, p => MathF.Abs(p.X) < 1e-5f && MathF.Abs(p.Y + 0.5f) < 1e-5f);
        Assert.True(onCut >= 0);
        Assert.Equal(0.5f, right.Uv[onCut].X, 4);
        Assert.Equal(-Vector3.UnitZ, right.Normals[onCut]);
    }

    [Fact]
    public void TwoSubMeshSlabKeepsBothListsAndCapsThem()
    {
        // A thin two-layer grid like the blade: face cells in sub-mesh 0, the rim in sub-mesh 1.
        Mesh slab = PrimitiveMeshes.Cube();
        var faces = new List<int>();
        var rim = new List<int>();
        int[] all = slab.GetTriangles(0);
        for (int i = 0; i < all.Length; i += 3)
        {
            // The first corner's normal decides for the whole triangle: the two sides facing along
            // Z go to the faces, the other four to the rim.
            bool isFace = MathF.Abs(slab.Normals[all[i]].Z) > 0.5f;
            (isFace ? faces : rim).AddRange(all.AsSpan(i, 3).ToArray());
        }

        // The second sub-mesh must exist before it is filled. Sub-mesh 0 is then overwritten, so
        // no triangle is in both lists.
        slab.SubMeshCount = 2;
        slab.SetTriangles(faces, 0);
        slab.SetTriangles(rim, 1);

        MeshCutResult result = MeshCutter.Cut(slab, new Plane(Vector3.UnitY, -0.2f));
        // The two original lists keep their places and the cap comes third.
        Assert.Equal(3, result.Negative!.SubMeshCount);
        Assert.NotEmpty(result.Negative.GetTriangles(0));
        Assert.NotEmpty(result.Negative.GetTriangles(1));
        AssertClosed(result.Negative);
        // The plane is y = 0.2 and the unit cube starts at y = -0.5, so the lower piece is 0.7
        // high with a base of 1 x 1.
        Assert.Equal(0.7f, Volume(result.Negative), 3);
    }
}
