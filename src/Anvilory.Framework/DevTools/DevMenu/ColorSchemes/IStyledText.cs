namespace Anvilory.Framework.DevTools.DevMenu.ColorSchemes;

/// <summary>A styled 3D text component whose face colour the colour schemes can set; implemented by the component that draws it.</summary>
public interface IStyledText
{
    Color Color { get; set; }
}
