namespace Anvilory.Desktop.Rendering;

/// <summary>The vertex streams of a device mesh, as a set: which ones an in-place rewrite has to send.</summary>
[Flags]
internal enum VertexStreams
{
    None = 0,
    Positions = 1,
    TexCoords = 2,
    Normals = 4,
    Colours = 8,
    TexCoords2 = 16,
    All = Positions | TexCoords | Normals | Colours | TexCoords2,
}
