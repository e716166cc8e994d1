namespace Anvilory.Framework.DevTools.UaMenu.Compound;

/// <summary>When two colours or vectors count as the same value (squared difference below 1e-10).</summary>
internal static class CompoundEquality
{
    private const float Bound = 1e-10f;

    public static bool Same(Color a, Color b)
    {
        float r = a.R - b.R, g = a.G - b.G, bl = a.B - b.B, al = a.A - b.A;
        return (r * r) + (g * g) + (bl * bl) + (al * al) < Bound;
    }

    public static bool Same(Vector2 a, Vector2 b) => (a - b).LengthSquared() < Bound;

    public static bool Same(Vector3 a, Vector3 b) => (a - b).LengthSquared() < Bound;
}
