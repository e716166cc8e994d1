namespace Anvilory.Engine.Slicing;

// The streams of the mesh being cut; empty optional streams stay empty in the pieces.
internal sealed class SourceStreams
{
    public SourceStreams(Mesh mesh)
    {
        Positions = mesh.VertexSpan.ToArray();
        Normals = mesh.NormalSpan.ToArray();
        Uv = mesh.UvSpan.ToArray();
        Uv2 = mesh.Uv2Span.ToArray();
        Colors = mesh.ColorSpan.ToArray();
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uv { get; }

    public Vector2[] Uv2 { get; }

    public Color[] Colors { get; }
}
