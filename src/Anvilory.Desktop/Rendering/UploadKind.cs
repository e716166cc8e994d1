namespace Anvilory.Desktop.Rendering;

/// <summary>What a mesh needs on the graphics device before it is drawn this frame.</summary>
internal enum UploadKind
{
    /// <summary>The device copy is current.</summary>
    None = 0,

    /// <summary>Same vertex count and triangles: rewrite the vertex buffers in place.</summary>
    Vertices = 1,

    /// <summary>New, or the vertex count or triangles changed: build the buffers anew.</summary>
    Full = 2,
}
