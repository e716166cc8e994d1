/*
 * Adds arithmetic, component replacement, sign flips, tolerance comparison and clamping to the
 * vector types as extension methods. Vectors are passed by value, so a call such as v.SetX(1f) has
 * no effect unless its result is used. Where 2D and 3D operands mix, the receiver's type decides
 * the result, except in the three-float Translate on a 2D vector, which returns a 3D one.
 */
namespace Anvilory.Framework.Foundation.Util.Geometry;

/// <summary>Conveniences on 2D and 3D vectors; every operation returns a new value.</summary>
public static class VectorExtension
{
    /// <summary>
    /// Drops z, so going to 2D and back turns (1, 2, 3) into (1, 2, 0).
    /// </summary>
    public static Vector2 ToVector2(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 ToVector3(this Vector2 v) => new(v.X, v.Y, 0f);

    /// <summary>
    /// The 2D operand has no z, so the receiver's z passes through unchanged.
    /// </summary>
    public static Vector3 Add(this Vector3 v, Vector2 other) => new(v.X + other.X, v.Y + other.Y, v.Z);

    public static Vector3 Sub(this Vector3 v, Vector2 other) => new(v.X - other.X, v.Y - other.Y, v.Z);

    /// <summary>
    /// Ignores the z of the 3D operand.
    /// </summary>
    public static Vector2 Add(this Vector2 v, Vector3 other) => new(v.X + other.X, v.Y + other.Y);

    public static Vector2 Sub(this Vector2 v, Vector3 other) => new(v.X - other.X, v.Y - other.Y);

    public static Vector3 Translate(this Vector3 v, float dx, float dy, float dz) => new(v.X + dx, v.Y + dy, v.Z + dz);

    public static Vector3 Translate(this Vector3 v, Vector3 offset) => v + offset;

    /// <summary>
    /// Keeps z, unlike the overload taking a 3D offset, which adds all three components.
    /// </summary>
    public static Vector3 Translate(this Vector3 v, Vector2 offset) => new(v.X + offset.X, v.Y + offset.Y, v.Z);

    public static Vector2 Translate(this Vector2 v, float dx, float dy) => new(v.X + dx, v.Y + dy);

    public static Vector2 Translate(this Vector2 v, Vector2 offset) => v + offset;

    /// <summary>A 3D point: the 2D vector moved by (dx, dy) with z = dz.</summary>
    public static Vector3 Translate(this Vector2 v, float dx, float dy, float dz) => new(v.X + dx, v.Y + dy, dz);

    public static Vector3 SetX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 SetY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 SetZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector2 SetX(this Vector2 v, float x) => v with { X = x };

    public static Vector2 SetY(this Vector2 v, float y) => v with { Y = y };

    public static Vector3 FlipX(this Vector3 v) => v with { X = -v.X };

    public static Vector3 FlipY(this Vector3 v) => v with { Y = -v.Y };

    public static Vector3 FlipZ(this Vector3 v) => v with { Z = -v.Z };

    public static Vector2 FlipX(this Vector2 v) => v with { X = -v.X };

    public static Vector2 FlipY(this Vector2 v) => v with { Y = -v.Y };

    /// <summary>True when every component differs by less than epsilon.</summary>
    public static bool CompareTo(this Vector3 a, Vector3 b, float epsilon) =>
        MathF.Abs(a.X - b.X) < epsilon && MathF.Abs(a.Y - b.Y) < epsilon && MathF.Abs(a.Z - b.Z) < epsilon;

    /// <summary>
    /// The comparison is strict, so an epsilon of 0 gives false even for equal vectors, and a NaN
    /// component also gives false.
    /// </summary>
    public static bool CompareTo(this Vector2 a, Vector2 b, float epsilon) =>
        MathF.Abs(a.X - b.X) < epsilon && MathF.Abs(a.Y - b.Y) < epsilon;

    /// <summary>Each component clamped to [a, b]; below a gives a, above b gives b.</summary>
    public static Vector2 Clamp(this Vector2 v, float a, float b) => new(ClampComponent(v.X, a, b), ClampComponent(v.Y, a, b));

    /// <summary>
    /// Components are clamped independently, so the vector's direction can change: (1, 8, 2)
    /// clamped to [0, 4] becomes (1, 4, 2).
    /// </summary>
    public static Vector3 Clamp(this Vector3 v, float a, float b) =>
        new(ClampComponent(v.X, a, b), ClampComponent(v.Y, a, b), ClampComponent(v.Z, a, b));

    /// <summary>
    /// The lower bound is tested first, so reversed bounds do not throw: value 5 with a = 10 and b
    /// = 0 gives 10. NaN fails both tests and is returned as it is.
    /// </summary>
    private static float ClampComponent(float value, float a, float b)
    {
        if (value < a)
        {
            return a;
        }

        return value > b ? b : value;
    }
}
