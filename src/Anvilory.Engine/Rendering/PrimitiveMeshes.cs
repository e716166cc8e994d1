/*
 * Turns a handful of formulas into ready meshes, and keeps a shared copy of each shape for objects
 * that only display it. Create picks a shape method, which fills a fresh Builder with vertices and
 * triangles and ends with Build. Flat shapes go through Builder.Face, which fixes the winding by
 * construction, while round ones add vertices themselves and let OutwardTriangle settle it. Shared
 * caches what Create returns by type, and CreateObject puts that cached mesh and the default
 * material on a new scene object.
 */
namespace Anvilory.Engine.Rendering;

/// <summary>
/// Builds the built-in shapes as new meshes: a 1 x 1 quad facing -z, a unit cube, a sphere of diameter 1, a cylinder of
/// diameter 1 and height 2, a 10 x 10 plane facing +y. All faces wind clockwise seen from outside.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>
    /// Segments go around the y axis and rings run from pole to pole, so the sphere has (16 + 1) *
    /// (24 + 1) = 425 vertices.
    /// </summary>
    private const int SphereSegments = 24;
    private const int SphereRings = 16;
    private const int CylinderSegments = 24;
    private const int PlaneCells = 10;
    private const float PlaneSize = 10f;

    /// <summary>
    /// Filled on first request. Capsule and Cylinder are separate keys, so they hold two separate
    /// meshes of the same form.
    /// </summary>
    private static readonly Dictionary<PrimitiveType, Mesh> shared = [];
    private static Material? defaultMaterial;

    /// <summary>The lit white material new primitive objects get.</summary>
    public static Material DefaultMaterial => defaultMaterial.IsAlive()
        ? defaultMaterial!
        : defaultMaterial = new Material(Shader.Find(Shader.LitName)!) { Name = "Default-Material" };

    /// <summary>One mesh per shape for the whole process; do not change it (take a copy through a mesh filter's Mesh).</summary>
    public static Mesh Shared(PrimitiveType type)
    {
        // A cached mesh may have been destroyed since, so a hit counts only while it is alive;
        // otherwise a new one takes its place.
        if (!shared.TryGetValue(type, out Mesh? mesh) || !mesh.IsAlive())
        {
            mesh = Create(type);
            shared[type] = mesh;
        }

        return mesh;
    }

    /// <summary>A new scene object named after the shape with a mesh filter (the shared mesh) and a mesh renderer.</summary>
    public static GameObject CreateObject(PrimitiveType type)
    {
        var go = new GameObject(type.ToString());
        // Objects of one type point at the same mesh here, so a change to its vertices would show
        // on all of them.
        go.AddComponent<MeshFilter>().SharedMesh = Shared(type);
        go.AddComponent<MeshRenderer>().SharedMaterial = DefaultMaterial;
        return go;
    }

    /// <summary>A new mesh of the shape.</summary>
    public static Mesh Create(PrimitiveType type) => type switch
    {
        PrimitiveType.Quad => Quad(),
        PrimitiveType.Cube => Cube(),
        PrimitiveType.Sphere => Sphere(),
        PrimitiveType.Cylinder => Cylinder(),
        PrimitiveType.Plane => Plane(),
        // A capsule is drawn as its bounding cylinder; nothing here needs the rounded ends.
        PrimitiveType.Capsule => Cylinder(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown primitive."),
    };

    public static Mesh Quad()
    {
        var b = new Builder();
        b.Face(Vector3.Zero, Vector3.UnitX, -Vector3.UnitZ, 1f, 1f, 1, 1);
        return b.Build("Quad");
    }

    public static Mesh Cube()
    {
        // Each face brings its own four corners, 24 vertices in all, because a corner shared by
        // three faces could hold only one normal and the edges would shade as rounded.
        var b = new Builder();
        b.Face(new Vector3(0, 0, -0.5f), Vector3.UnitX, -Vector3.UnitZ, 1f, 1f, 1, 1);
        b.Face(new Vector3(0, 0, 0.5f), -Vector3.UnitX, Vector3.UnitZ, 1f, 1f, 1, 1);
        b.Face(new Vector3(0.5f, 0, 0), Vector3.UnitZ, Vector3.UnitX, 1f, 1f, 1, 1);
        b.Face(new Vector3(-0.5f, 0, 0), -Vector3.UnitZ, -Vector3.UnitX, 1f, 1f, 1, 1);
        b.Face(new Vector3(0, 0.5f, 0), Vector3.UnitX, Vector3.UnitY, 1f, 1f, 1, 1);
        b.Face(new Vector3(0, -0.5f, 0), Vector3.UnitX, -Vector3.UnitY, 1f, 1f, 1, 1);
        return b.Build("Cube");
    }

    public static Mesh Plane()
    {
        var b = new Builder();
        // Ten cells over ten units make each cell 1 x 1, with 11 * 11 = 121 vertices; the UVs run
        // from 0 to 1 once over the whole plane, not per cell.
        b.Face(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, PlaneSize, PlaneSize, PlaneCells, PlaneCells);
        return b.Build("Plane");
    }

    public static Mesh Sphere()
    {
        var b = new Builder();
        for (int ring = 0; ring <= SphereRings; ring++)
        {
            float theta = MathF.PI * ring / SphereRings;
            // The last column repeats the positions of the first with u = 1 instead of 0; without
            // it the final strip would squeeze the whole texture backwards into one segment.
            for (int seg = 0; seg <= SphereSegments; seg++)
            {
                float phi = 2f * MathF.PI * seg / SphereSegments;
                // The minus on the cosine starts ring 0 at the bottom pole (y = -1), so v grows
                // upward with the ring.
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), -MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                b.Vertex(n * 0.5f, n, new Vector2((float)seg / SphereSegments, (float)ring / SphereRings));
            }
        }

        int row = SphereSegments + 1;
        for (int ring = 0; ring < SphereRings; ring++)
        {
            for (int seg = 0; seg < SphereSegments; seg++)
            {
                // a is the lower left corner of a cell and c the one a ring above: ring 1, seg 2
                // gives a = 27 and c = 52.
                int a = ring * row + seg;
                int c = a + row;
                // The pole rows collapse to triangles.
                if (ring != 0)
                {
                    b.OutwardTriangle(a, a + 1, c + 1);
                }

                if (ring != SphereRings - 1)
                {
                    b.OutwardTriangle(a, c + 1, c);
                }
            }
        }

        return b.Build("Sphere");
    }

    public static Mesh Cylinder()
    {
        var b = new Builder();
        // Columns add a bottom then a top vertex, so even indices are bottom and odd are top; the
        // index arithmetic below relies on that order. Column 24 repeats column 0 for the texture
        // seam.
        for (int i = 0; i <= CylinderSegments; i++)
        {
            float phi = 2f * MathF.PI * i / CylinderSegments;
            var n = new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
            float u = (float)i / CylinderSegments;
            b.Vertex(n * 0.5f - Vector3.UnitY, n, new Vector2(u, 0));
            b.Vertex(n * 0.5f + Vector3.UnitY, n, new Vector2(u, 1));
        }

        for (int i = 0; i < CylinderSegments; i++)
        {
            int a = i * 2;
            b.OutwardTriangle(a, a + 1, a + 3);
            b.OutwardTriangle(a, a + 3, a + 2);
        }

        // The caps get their own rim vertices, since the side's normals point sideways and these
        // must point straight up or down.
        foreach (float y in new[] { -1f, 1f })
        {
            var normal = new Vector3(0, y, 0);
            int centre = b.Vertex(normal, normal, new Vector2(0.5f, 0.5f));
            int first = b.Count;
            for (int i = 0; i < CylinderSegments; i++)
            {
                float phi = 2f * MathF.PI * i / CylinderSegments;
                var p = new Vector3(MathF.Cos(phi) * 0.5f, y, MathF.Sin(phi) * 0.5f);
                b.Vertex(p, normal, new Vector2(p.X + 0.5f, p.Z + 0.5f));
            }

            for (int i = 0; i < CylinderSegments; i++)
            {
                // The rim has no repeated vertex, so the modulo joins the last segment (i = 23)
                // back to first + 0.
                b.OutwardTriangle(centre, first + i, first + (i + 1) % CylinderSegments);
            }
        }

        return b.Build("Cylinder");
    }

    /// <summary>
    /// Collects one mesh. The three vertex lists grow together through Vertex, so one index
    /// addresses the same vertex in each of them.
    /// </summary>
    private sealed class Builder
    {
        private readonly List<Vector3> positions = [];
        private readonly List<Vector3> normals = [];
        private readonly List<Vector2> uvs = [];
        private readonly List<int> indices = [];

        public int Count => positions.Count;

        public int Vertex(Vector3 p, Vector3 n, Vector2 uv)
        {
            positions.Add(p);
            normals.Add(n);
            uvs.Add(uv);
            return positions.Count - 1;
        }

        // A grid of cells centred at centre + normal-facing; v is chosen so that the cells wind clockwise from the front.
        public void Face(Vector3 centre, Vector3 u, Vector3 normal, float width, float height, int cellsU, int cellsV)
        {
            // The cross product is not normalised, so u and normal must be perpendicular unit
            // vectors for height to come out right. For the quad, +x and -z give v = +y.
            Vector3 v = Vector3.Cross(u, normal);
            int start = Count;
            for (int j = 0; j <= cellsV; j++)
            {
                for (int i = 0; i <= cellsU; i++)
                {
                    float s = (float)i / cellsU;
                    float t = (float)j / cellsV;
                    Vertex(centre + u * ((s - 0.5f) * width) + v * ((t - 0.5f) * height), normal, new Vector2(s, t));
                }
            }

            for (int j = 0; j < cellsV; j++)
            {
                for (int i = 0; i < cellsU; i++)
                {
                    // Vertices lie row by row, cellsU + 1 to a row, counted from start because
                    // earlier faces may already be in the lists.
                    int c00 = start + j * (cellsU + 1) + i;
                    int c10 = c00 + 1;
                    int c01 = c00 + cellsU + 1;
                    int c11 = c01 + 1;
                    indices.AddRange([c00, c11, c10, c11, c00, c01]);
                }
            }
        }

        // Shapes around the origin: a triangle whose normal points inward is flipped.
        public void OutwardTriangle(int a, int b, int c)
        {
            Vector3 n = MeshMath.FaceNormal(positions[a], positions[b], positions[c]);
            Vector3 centroid = (positions[a] + positions[b] + positions[c]) / 3f;
            // The centroid serves as the outward direction, which holds only for convex shapes
            // containing the origin. The cylinder's caps list their rims in the same order, so the
            // bottom ones pass as given and the top ones are swapped.
            if (Vector3.Dot(n, centroid) < 0f)
            {
                (b, c) = (c, b);
            }

            indices.AddRange([a, b, c]);
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh { Name = name };
            mesh.SetVertices(positions);
            // The span views the list's own storage without a copy, so the list must not grow
            // while the call reads it.
            mesh.SetNormals(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(normals));
            mesh.SetUvs(0, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(uvs));
            mesh.SetTriangles(indices, 0);
            return mesh;
        }
    }
}
