namespace Anvilory.Game.Shell.Helpers;

/// <summary>Clamping points into rectangles.</summary>
public static class RectExtension
{
    /// <summary>x and y clamped into the rectangle; z unchanged.</summary>
    public static Vector3 ClampInside(this Rect rect, Vector3 point) =>
        new(Math.Clamp(point.X, rect.XMin, rect.XMax), Math.Clamp(point.Y, rect.YMin, rect.YMax), point.Z);
}
