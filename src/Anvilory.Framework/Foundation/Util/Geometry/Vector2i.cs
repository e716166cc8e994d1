/*
 * Holds a pair of integers with value equality, a few unit directions and a text form that can be
 * read back. Both Equals methods and != go through ==, so a change to what equality means belongs
 * there and must be matched in GetHashCode. The cast from string accepts what ToString writes.
 */
using System.Globalization;

namespace Anvilory.Framework.Foundation.Util.Geometry;

/// <summary>An integer 2D point; text form is x and y joined by two spaces.</summary>
public struct Vector2i : IEquatable<Vector2i>
{
    public int x;
    public int y;

    public Vector2i(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static Vector2i zero => new(0, 0);

    public static Vector2i one => new(1, 1);

    public static Vector2i left => new(-1, 0);

    public static Vector2i right => new(1, 0);

    public static Vector2i up => new(0, 1);

    public static Vector2i down => new(0, -1);

    /// <summary>Manhattan distance.</summary>
    public static int Distance(Vector2i v1, Vector2i v2) => Math.Abs(v1.x - v2.x) + Math.Abs(v1.y - v2.y);

    public static bool operator ==(Vector2i a, Vector2i b) => a.x == b.x && a.y == b.y;

    public static bool operator !=(Vector2i a, Vector2i b) => !(a == b);

    public static Vector2i operator +(Vector2i a, Vector2i b) => new(a.x + b.x, a.y + b.y);

    /// <summary>Two numbers separated by spaces; any other shape is (0, 0), and a part that is not a number is 0.</summary>
    public static explicit operator Vector2i(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return zero;
        }

        // Dropping empty entries lets the two spaces from ToString parse: "3  4" gives (3, 4),
        // while "3 4 5" gives (0, 0).
        string[] parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2)
        {
            return zero;
        }

        return new Vector2i(ParsePart(parts[0]), ParsePart(parts[1]));
    }

    /// <summary>
    /// Floats hold integers exactly only up to 16777216 in size; larger coordinates may be rounded.
    /// </summary>
    public readonly Vector3 ConvertToV3() => new(x, y, 0f);

    public readonly bool Equals(Vector2i other) => this == other;

    public override readonly bool Equals(object? obj) => obj is Vector2i other && this == other;

    /// <summary>
    /// Symmetric, so (1, 2) and (2, 1) both hash to 3, and Equals tells them apart.
    /// </summary>
    public override readonly int GetHashCode() => x ^ y;

    public override readonly string ToString() =>
        x.ToString(CultureInfo.InvariantCulture) + "  " + y.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A number outside the 32-bit range also fails to parse and gives 0.
    /// </summary>
    private static int ParsePart(string part) =>
        int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
