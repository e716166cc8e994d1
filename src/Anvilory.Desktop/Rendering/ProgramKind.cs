namespace Anvilory.Desktop.Rendering;

/// <summary>The GLSL programs the renderer compiles; several engine shaders share one.</summary>
internal enum ProgramKind
{
    Fallback = 0,
    Lit = 1,
    LitMasked = 2,
    Unlit = 3,
    Particles = 4,
    Gradient = 5,
    MaskBrush = 6,

    /// <summary>Lit and LitMasked with the lighting worked out per vertex, for meshes whose triangles are tiny on screen.</summary>
    LitPerVertex = 7,
    LitMaskedPerVertex = 8,
}
