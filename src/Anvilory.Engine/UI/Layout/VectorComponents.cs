namespace Anvilory.Engine.UI.Layout;

/// <summary>Axis access for the layout code (0 x, 1 y).</summary>
internal static class VectorComponents
{
    public static float Component(this Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    public static Vector2 With(this Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
