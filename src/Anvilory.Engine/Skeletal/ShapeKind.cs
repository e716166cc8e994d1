namespace Anvilory.Engine.Skeletal;

/// <summary>The generated shapes a <see cref="ShapeAttachment"/> can be.</summary>
public enum ShapeKind
{
    Circle = 0,
    Ellipse = 1,
    Polygon = 2,
}
