namespace Anvilory.Engine.Rendering;

/// <summary>Render queue values: below <see cref="TransparentThreshold"/> draws as opaque, front to back; at or above, back to front.</summary>
public static class RenderQueue
{
    public const int Background = 1000;
    public const int Geometry = 2000;
    public const int AlphaTest = 2450;
    public const int Transparent = 3000;
    public const int Overlay = 4000;

    /// <summary>First queue value drawn in the transparent pass.</summary>
    public const int TransparentThreshold = 2501;
}
