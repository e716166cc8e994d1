namespace Anvilory.Engine.Rendering;

/// <summary>What a <see cref="RenderCommand"/> does.</summary>
public enum RenderCommandKind
{
    /// <summary>Draw into <see cref="RenderCommand.Target"/> (null: the camera's own target).</summary>
    SetRenderTarget = 0,

    /// <summary>Clear the current target's depth and/or colour to <see cref="RenderCommand.ClearColor"/>.</summary>
    ClearRenderTarget = 1,

    /// <summary>Draw a sub-mesh with a material pass; the matrix maps mesh space to world (identity: clip space for the background shader).</summary>
    DrawMesh = 2,

    /// <summary>Copy <see cref="RenderCommand.Source"/> into <see cref="RenderCommand.Target"/> through an optional material pass.</summary>
    Blit = 3,
}

/// <summary>One recorded drawing step, executed by the backend in order.</summary>
public readonly record struct RenderCommand(
    RenderCommandKind Kind,
    RenderTexture? Target = null,
    Texture? Source = null,
    Mesh? Mesh = null,
    Material? Material = null,
    Matrix4x4 Matrix = default,
    int SubMesh = 0,
    int Pass = -1,
    bool ClearDepth = false,
    bool ClearColour = false,
    Color ClearColor = default);
