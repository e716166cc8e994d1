namespace Anvilory.Framework.UiKit.Gallery;

/// <summary>How the gallery lays a tab out: the popup's own setting, pages of a square grid side by side, or one vertical grid.</summary>
public enum GalleryScrollDirection
{
    Default = 0,
    Horizontal = 1,
    Vertical = 2,
}

/// <summary>How a tab is padded with placeholder items.</summary>
public enum GalleryFillMode
{
    None = 0,
    AddCount = 1,
    MatchCount = 2,
    Fit = 3,
}
