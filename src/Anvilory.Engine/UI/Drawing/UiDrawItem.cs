namespace Anvilory.Engine.UI.Drawing;

/// <summary>
/// One thing to draw, in screen pixels from the bottom-left. <see cref="Local"/> is the rectangle relative to
/// <see cref="Origin"/> before the rotation of <see cref="Rotation"/> degrees (counter-clockwise) about the origin.
/// Colours already include canvas-group alpha and cross-fades.
/// </summary>
public struct UiDrawItem
{
    public UiDrawKind Kind;

    /// <summary>The graphic that produced the item.</summary>
    public Graphic Source;

    public Vector2 Origin;

    public Rect Local;

    public float Rotation;

    public Color Color;

    /// <summary>Null for plain colour.</summary>
    public Texture2D? Texture;

    /// <summary>The texture area drawn, 0..1 from the bottom-left; a negative height means flipped.</summary>
    public Rect Uv;

    /// <summary>The scissor rectangle in screen pixels when <see cref="HasClip"/>.</summary>
    public Rect Clip;

    public bool HasClip;

    public string? Text;

    public Font? Font;

    /// <summary>Glyph size in screen pixels.</summary>
    public float FontSize;

    /// <summary>First vertex (in <see cref="UiCanvasBatch.Vertices"/>) of a triangle list.</summary>
    public int VertexStart;

    public int VertexCount;
}
