namespace Anvilory.Engine.UI;

/// <summary>An axis of a rect: 0 horizontal, 1 vertical.</summary>
public enum RectTransformAxis
{
    Horizontal = 0,
    Vertical = 1,
}

/// <summary>An edge of a parent rect.</summary>
public enum RectTransformEdge
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
}
