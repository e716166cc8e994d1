namespace Anvilory.Framework.DevTools.DevMenu.ColorSchemes;

/// <summary>The kind of target a developer-menu colour scheme recolours.</summary>
public enum SchemeType
{
    None = 0,
    Material = 1,
    UiImage = 2,
    LineRenderer = 3,
    TextMesh = 4,
    StyledText = 5,
}
