namespace Anvilory.Engine.UI.Drawing;

/// <summary>What a <see cref="UiDrawItem"/> draws.</summary>
public enum UiDrawKind
{
    /// <summary>A textured (or white) rectangle, rotated about <see cref="UiDrawItem.Origin"/>.</summary>
    Quad = 0,

    /// <summary>One line of text whose box is <see cref="UiDrawItem.Local"/>.</summary>
    Text = 1,

    /// <summary>Triangles of the batch's vertex list, in screen pixels.</summary>
    Triangles = 2,
}
