/*
 * Holds a view's starting colour, white unless set, for DevMenu.AddColorWidget to read.
 */
namespace Anvilory.Framework.DevTools.DevMenu.Content;

/// <summary>A colour editor.</summary>
public sealed class ColorWidget : Widget
{
    public Color CurrentColor { get; set; } = Color.White;

    public Action<Color>? OnChange { get; set; }
}
