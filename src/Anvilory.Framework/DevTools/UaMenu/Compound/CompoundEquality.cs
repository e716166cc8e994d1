namespace Anvilory.Framework.DevTools.UaMenu.Compound;

/// <summary>
/// When two colours or vectors count as the same value: equal component by component (NaN equal to NaN), or a squared
/// difference below 1e-10. The exact test comes first because a difference of infinities is NaN, which compares as
/// unequal, and the model and view setters would then echo a value to each other without end.
/// </summary>
internal static class CompoundEquality
{
    private const float Bound = 1e-10f;

    public static bool Same(Color a, Color b)
    {
        if (a.R.Equals(b.R) && a.G.Equals(b.G) && a.B.Equals(b.B) && a.A.Equals(b.A))
        {
            return true;
        }

        float r = a.R - b.R, g = a.G - b.G, bl = a.B - b.B, al = a.A - b.A;
        return (r * r) + (g * g) + (bl * bl) + (al * al) < Bound;
    }

    public static bool Same(Vector2 a, Vector2 b) => (a.X.Equals(b.X) && a.Y.Equals(b.Y)) || (a - b).LengthSquared() < Bound;

    public static bool Same(Vector3 a, Vector3 b) =>
        (a.X.Equals(b.X) && a.Y.Equals(b.Y) && a.Z.Equals(b.Z)) || (a - b).LengthSquared() < Bound;
}
