using Color = Anvilory.Engine.Mathematics.Color;
using Mesh = Anvilory.Engine.Rendering.Mesh;

namespace Anvilory.Desktop.Rendering;

/// <summary>
/// A copy of the streams a rewritten mesh last sent to the device, so the next rewrite sends only the streams that
/// differ (a deforming mesh moves its positions and normals, not its texcoords or colours). Kept only for meshes
/// rewritten in place.
/// </summary>
internal sealed class UploadedStreams
{
    private Vector3[] positions = [];
    private Vector3[] normals = [];
    private Vector2[] uvs = [];
    private Vector2[] uv2s = [];
    private Color[] colours = [];

    /// <summary>The streams of <paramref name="mesh"/> that differ from the copy; the copy takes them.</summary>
    public VertexStreams Take(Mesh mesh)
    {
        VertexStreams changed = VertexStreams.None;
        changed |= Take(ref positions, mesh.VertexSpan, VertexStreams.Positions);
        changed |= Take(ref normals, mesh.NormalSpan, VertexStreams.Normals);
        changed |= Take(ref uvs, mesh.UvSpan, VertexStreams.TexCoords);
        changed |= Take(ref uv2s, mesh.Uv2Span, VertexStreams.TexCoords2);
        changed |= Take(ref colours, mesh.ColorSpan, VertexStreams.Colours);
        return changed;
    }

    private static VertexStreams Take<T>(ref T[] held, ReadOnlySpan<T> current, VertexStreams stream)
        where T : IEquatable<T>
    {
        if (current.SequenceEqual(held))
        {
            return VertexStreams.None;
        }

        if (held.Length == current.Length)
        {
            current.CopyTo(held);
        }
        else
        {
            held = current.ToArray();
        }

        return stream;
    }
}
