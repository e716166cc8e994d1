namespace Anvilory.Engine.Rendering;

/// <summary>The fixed set of shader programs the backend has; every <see cref="Shader"/> is one of them.</summary>
public enum ShaderKind
{
    /// <summary>Diffuse + ambient + rim, with "_ColorBrightness" and "_EmissionColor".</summary>
    Lit = 0,
    Unlit = 1,
    Transparent = 2,
    ParticlesAdditive = 3,

    /// <summary>Pass 0 draws the gradient chosen by keyword; pass 1 draws "_MainTex" (a baked gradient).</summary>
    GradientBackground = 4,

    /// <summary>Lit, plus a dirt mask ("_BaseMaskMap", "_BaseMaskSource") under keyword "F_BASE_MASK".</summary>
    LitMasked = 5,

    /// <summary>Adds a brush stroke at "_BrushUv" onto "_MainTex" (a copy of the mask being painted).</summary>
    MaskBrush = 6,
}
