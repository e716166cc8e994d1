namespace Anvilory.Framework.DevTools.UaMenu.ColorSchemes;

/// <summary>What a colour-scheme target recolours.</summary>
public enum TargetTypes
{
    MaterialSet = 0,
    LineRenderer = 1,
    TrailRenderer = 2,
    SpriteRenderer = 3,
    UiGraphic = 4,
}
