/*
 * Checks mesh storage, change counters, normals and winding. Several tests build on a single
 * triangle whose corners run clockwise seen from -z, its front side. Version moves on a real
 * change of vertices or indices and TopologyVersion on a change of indices, so a remembered value
 * tells whether an edit happened. Vertices are handed out as copies, which means that an edit
 * takes hold only when the array is set again.
 */
namespace Anvilory.Engine.Tests.Rendering;

public class MeshTests
{
    private static Mesh Triangle()
    {
        var mesh = new Mesh();
        mesh.SetVertices([new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0)]);
        mesh.SetTriangles([0, 1, 2], 0);
        return mesh;
    }

    [Fact]
    public void VersionGrowsOnlyOnRealChange()
    {
        Mesh mesh = Triangle();
        int version = mesh.Version;
        int topology = mesh.TopologyVersion;

        // Equal contents written again leave the counter alone, as does recalculating bounds that
        // are already right.
        mesh.SetVertices(mesh.Vertices);
        mesh.SetTriangles([0, 1, 2], 0);
        mesh.RecalculateBounds();
        Assert.Equal(version, mesh.Version);

        Vector3[] moved = mesh.Vertices;
        moved[1].Y = 2;
        mesh.SetVertices(moved);
        Assert.True(mesh.Version > version);
        Assert.Equal(topology, mesh.TopologyVersion);
        // The bounds are up to date here with no RecalculateBounds call after the move.
        Assert.Equal(2f, mesh.Bounds.Max.Y);

        // The same corners in another order are a new topology, since the triangle now faces the
        // other way.
        mesh.SetTriangles([0, 2, 1], 0);
        Assert.True(mesh.TopologyVersion > topology);
    }

    [Fact]
    public void RecalculatedNormalsFaceTheClockwiseSide()
    {
        // Seen from -z, (0,0) -> (0,1) -> (1,0) turns clockwise: the front faces -z.
        Mesh mesh = Triangle();
        mesh.RecalculateNormals();
        // The edges from the first corner are (0, 1, 0) and (1, 0, 0), and their cross product is
        // (0, 0, -1).
        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void NormalsPutOffUntilReadAreThoseOfTheGeometryAtTheRead()
    {
        // Two triangles folded along their shared edge: each corner's normal depends on both faces.
        Vector3[] flat = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0), new(1, 1, 0)];
        Vector3[] folded = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0.5f), new(1, 1, 0.2f)];
        Mesh Quad(Vector3[] vertices)
        {
            var mesh = new Mesh();
            mesh.SetVertices(vertices);
            mesh.SetTriangles([0, 1, 2, 2, 1, 3], 0);
            return mesh;
        }

        Mesh eager = Quad(folded);
        eager.RecalculateNormals();

        Mesh lazy = Quad(flat);
        lazy.RecalculateNormalsWhenRead();
        int version = lazy.Version;
        lazy.SetVertices(folded);
        // The geometry has changed since the first request, so the read below must use the folded
        // corners, not the flat ones.
        lazy.RecalculateNormalsWhenRead();
        Assert.True(lazy.Version > version);
        Assert.Equal(eager.Normals, lazy.NormalSpan.ToArray());
        Assert.Equal(eager.Normals, new Mesh(lazy).Normals);

        // Normals set by hand stand: a pending recalculation is dropped.
        Mesh set = Quad(folded);
        set.RecalculateNormalsWhenRead();
        set.SetNormals([Vector3.UnitX, Vector3.UnitX, Vector3.UnitX, Vector3.UnitX]);
        Assert.All(set.Normals, n => Assert.Equal(Vector3.UnitX, n));
    }

    [Fact]
    public void VertexArraysAreCopies()
    {
        Mesh mesh = Triangle();
        Vector3[] copy = mesh.Vertices;
        copy[0] = new Vector3(9, 9, 9);
        Assert.Equal(Vector3.Zero, mesh.Vertices[0]);
    }

    [Fact]
    public void MisuseIsRefused()
    {
        Mesh mesh = Triangle();
        // Three vertices allow indices 0 to 2, and an index list must be a multiple of three long.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles([0, 1, 3], 0));
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1], 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.GetTriangles(1));
        Assert.Throws<ArgumentException>(() => mesh.SetNormals([Vector3.UnitZ]));
        // The stored triangle uses index 2, which two vertices would leave without a target.
        Assert.Throws<ArgumentException>(() => mesh.SetVertices([Vector3.Zero, Vector3.One]));
    }

    [Fact]
    public void ANewVertexCountKeepsTheOtherStreamsInStep()
    {
        Mesh mesh = Triangle();
        mesh.Uv = [Vector2.Zero, Vector2.UnitY, Vector2.UnitX];
        mesh.SetVertices([Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Vector3.One]);
        // The fourth vertex gets a zero UV, while normals that were never set stay empty.
        Assert.Equal([Vector2.Zero, Vector2.UnitY, Vector2.UnitX, Vector2.Zero], mesh.Uv);
        Assert.Empty(mesh.Normals);
    }

    [Fact]
    public void LargeMeshesKeep32BitIndices()
    {
        // Above the 16-bit limit of 65,535: index 69,999 cut to 16 bits would come back as 4,463.
        const int count = 70_000;
        var mesh = new Mesh();
        mesh.SetVertices(Enumerable.Range(0, count).Select(i => new Vector3(i, i % 2, 0)).ToArray());
        mesh.SetTriangles([0, count - 2, count - 1], 0);
        Assert.Equal(count - 1, mesh.GetTriangles(0)[2]);
    }

    [Fact]
    public void SubMeshesKeepTheirOwnListsAndCopiesAreDeep()
    {
        Mesh mesh = Triangle();
        mesh.SubMeshCount = 2;
        mesh.SetTriangles([2, 1, 0], 1);
        var copy = new Mesh(mesh);
        // Edited after the copy, so the copy must still hold [2, 1, 0]. Its Triangles then joins
        // both lists in sub-mesh order.
        mesh.SetTriangles([0, 2, 1], 1);

        Assert.Equal([0, 1, 2], copy.GetTriangles(0));
        Assert.Equal([2, 1, 0], copy.GetTriangles(1));
        Assert.Equal([0, 1, 2, 2, 1, 0], copy.Triangles);
    }

    [Theory]
    [InlineData(PrimitiveType.Cube, 1f)]
    [InlineData(PrimitiveType.Sphere, 0.5f)]
    [InlineData(PrimitiveType.Cylinder, 1.5f)]
    public void ClosedPrimitivesFaceOutward(PrimitiveType type, float minimumVolume)
    {
        Mesh mesh = PrimitiveMeshes.Create(type);
        // Faces wound inward would make the sum negative. For the sphere, 0.5 admits 0.475 to
        // 0.55, which leaves room for flat facets.
        float volume = MeshMath.SignedVolume(mesh.VertexSpan, mesh.GetIndexSpan(0));
        Assert.InRange(volume, minimumVolume * 0.95f, minimumVolume * 1.1f);
    }

    [Theory]
    [InlineData(PrimitiveType.Quad, 0f, 0f, -1f)]
    [InlineData(PrimitiveType.Plane, 0f, 1f, 0f)]
    public void FlatPrimitivesFaceTheirSide(PrimitiveType type, float x, float y, float z)
    {
        Mesh mesh = PrimitiveMeshes.Create(type);
        ReadOnlySpan<int> t = mesh.GetIndexSpan(0);
        Vector3 n = Vector3.Normalize(MeshMath.FaceNormal(mesh.VertexSpan[t[0]], mesh.VertexSpan[t[1]], mesh.VertexSpan[t[2]]));
        Assert.Equal(new Vector3(x, y, z), n);
    }

    /// <summary>
    /// An odd number of negative axes mirrors: (1, 1, -1) has a determinant of -1, (-1, 1, -1) one
    /// of +1. The rotation and translation in the matrix do not change that sign.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, false)]
    [InlineData(1f, 1f, -1f, true)]
    [InlineData(-1f, 1f, -1f, false)]
    [InlineData(-1f, -1f, -1f, true)]
    public void NegativeScaleFlipsTheWinding(float x, float y, float z, bool flips)
    {
        Matrix4x4 m = Matrix4x4.CreateScale(x, y, z) * Matrix4x4.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f) * Matrix4x4.CreateTranslation(1, 2, 3);
        Assert.Equal(flips, MeshMath.FlipsWinding(m));
    }
}
