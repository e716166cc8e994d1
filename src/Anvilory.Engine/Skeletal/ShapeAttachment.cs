namespace Anvilory.Engine.Skeletal;

/// <summary>
/// A flat-coloured generated shape: a circle or an ellipse (a fan whose rim may take <see cref="RimColor"/> for soft shading)
/// or a simple polygon (counter-clockwise or clockwise, convex or not).
/// </summary>
public sealed class ShapeAttachment : Attachment
{
    public ShapeAttachment(string name, ShapeKind kind)
        : base(name)
    {
        Kind = kind;
    }

    public ShapeKind Kind { get; }

    /// <summary>Half-width and half-height for an ellipse; both the radius for a circle.</summary>
    public float RadiusX { get; set; }

    public float RadiusY { get; set; }

    public int Segments { get; set; } = 32;

    /// <summary>Colour of a circle's or ellipse's rim; null keeps it flat.</summary>
    public Color? RimColor { get; set; }

    public IReadOnlyList<Vector2> Vertices { get; set; } = Array.Empty<Vector2>();

    // The last polygon triangulated and its triangles: tessellation runs every frame, the outline rarely changes.
    private Vector2[] triangulatedVertices = [];
    private List<int> triangles = [];

    internal override void Tessellate(List<Vector2> positions, List<Vector2> uvs, List<Color> colors, List<int> indices)
    {
        int baseIndex = positions.Count;
        if (Kind == ShapeKind.Polygon)
        {
            IReadOnlyList<Vector2> vertices = Vertices;
            for (int v = 0; v < vertices.Count; v++)
            {
                positions.Add(vertices[v]);
                uvs.Add(Vector2.Zero);
                colors.Add(Color);
            }

            foreach (int i in PolygonTriangles(vertices))
            {
                indices.Add(baseIndex + i);
            }

            return;
        }

        int segments = Math.Max(Segments, 3);
        positions.Add(Vector2.Zero);
        uvs.Add(Vector2.Zero);
        colors.Add(Color);
        Color rim = RimColor ?? Color;
        foreach (Vector2 p in RimPoints(segments))
        {
            positions.Add(p);
            uvs.Add(Vector2.Zero);
            colors.Add(rim);
        }

        for (int i = 0; i < segments; i++)
        {
            indices.Add(baseIndex);
            indices.Add(baseIndex + 1 + i);
            indices.Add(baseIndex + 1 + ((i + 1) % segments));
        }
    }

    // The rim of the last circle or ellipse tessellated, kept while its size and segments stay the same.
    private Vector2[] rimPoints = [];
    private Vector2 rimRadii;

    private Vector2[] RimPoints(int segments)
    {
        var radii = new Vector2(RadiusX, RadiusY);
        if (rimPoints.Length != segments || rimRadii != radii)
        {
            var points = new Vector2[segments];
            for (int i = 0; i < segments; i++)
            {
                float a = i * MathF.Tau / segments;
                points[i] = new Vector2(MathF.Cos(a) * RadiusX, MathF.Sin(a) * RadiusY);
            }

            rimPoints = points;
            rimRadii = radii;
        }

        return rimPoints;
    }

    private List<int> PolygonTriangles(IReadOnlyList<Vector2> vertices)
    {
        bool same = triangulatedVertices.Length == vertices.Count;
        for (int i = 0; same && i < vertices.Count; i++)
        {
            same = triangulatedVertices[i] == vertices[i];
        }

        if (!same)
        {
            triangulatedVertices = [.. vertices];
            triangles = Triangulator.Triangulate(vertices);
        }

        return triangles;
    }
}
