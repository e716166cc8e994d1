/*
 * Resizes a rectangle by moving its edges toward or away from a fixed point, the rectangle's own
 * center unless the caller passes one.
 */
namespace Anvilory.Framework.Foundation.Util;

/// <summary>Scaling of rectangles about a pivot.</summary>
public static class RectExtension
{
    public static Rect ScaleSizeBy(this Rect rect, float scale) => rect.ScaleSizeBy(scale, rect.Center);

    /// <summary>The rectangle scaled about the pivot point.</summary>
    public static Rect ScaleSizeBy(this Rect rect, float scale, Vector2 pivotPoint)
    {
        // An edge on the pivot stays put: edges 2 and 6 with pivot 4 and scale 0.5 become 3 and 5.
        float xMin = ((rect.XMin - pivotPoint.X) * scale) + pivotPoint.X;
        float yMin = ((rect.YMin - pivotPoint.Y) * scale) + pivotPoint.Y;
        float xMax = ((rect.XMax - pivotPoint.X) * scale) + pivotPoint.X;
        float yMax = ((rect.YMax - pivotPoint.Y) * scale) + pivotPoint.Y;
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }
}
