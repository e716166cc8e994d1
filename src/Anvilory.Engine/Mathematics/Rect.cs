using System.Globalization;
using Anvilory.Engine.Mathematics.Json;
using Newtonsoft.Json;

namespace Anvilory.Engine.Mathematics;

/// <summary>
/// An axis-aligned 2D rectangle by position and size, y up (screen and viewport rects start at the bottom-left).
/// Setting <see cref="XMin"/>/<see cref="YMin"/> keeps the opposite edge; setting <see cref="XMax"/>/<see cref="YMax"/> keeps the position.
/// JSON: <c>{"x":..,"y":..,"width":..,"height":..}</c>.
/// </summary>
[JsonConverter(typeof(RectJsonConverter))]
public struct Rect : IEquatable<Rect>
{
    public Rect(float x, float y, float width, float height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public static Rect Zero => default;

    public float X { get; set; }

    public float Y { get; set; }

    public float Width { get; set; }

    public float Height { get; set; }

    public Vector2 Position
    {
        readonly get => new(X, Y);
        set
        {
            X = value.X;
            Y = value.Y;
        }
    }

    public Vector2 Size
    {
        readonly get => new(Width, Height);
        set
        {
            Width = value.X;
            Height = value.Y;
        }
    }

    /// <summary>The middle; setting it moves the rect and keeps its size.</summary>
    public Vector2 Center
    {
        readonly get => new(X + Width / 2f, Y + Height / 2f);
        set
        {
            X = value.X - Width / 2f;
            Y = value.Y - Height / 2f;
        }
    }

    public float XMin
    {
        readonly get => MathF.Min(X, X + Width);
        set
        {
            float xMax = XMax;
            X = value;
            Width = xMax - value;
        }
    }

    public float YMin
    {
        readonly get => MathF.Min(Y, Y + Height);
        set
        {
            float yMax = YMax;
            Y = value;
            Height = yMax - value;
        }
    }

    public float XMax
    {
        readonly get => MathF.Max(X, X + Width);
        set => Width = value - X;
    }

    public float YMax
    {
        readonly get => MathF.Max(Y, Y + Height);
        set => Height = value - Y;
    }

    public Vector2 Min
    {
        readonly get => new(XMin, YMin);
        set
        {
            XMin = value.X;
            YMin = value.Y;
        }
    }

    public Vector2 Max
    {
        readonly get => new(XMax, YMax);
        set
        {
            XMax = value.X;
            YMax = value.Y;
        }
    }

    public static Rect MinMaxRect(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>The point at normalised coordinates (each clamped to [0, 1]) inside <paramref name="rect"/>.</summary>
    public static Vector2 NormalizedToPoint(Rect rect, Vector2 normalized) =>
        new(Mathf.Lerp(rect.X, rect.X + rect.Width, normalized.X), Mathf.Lerp(rect.Y, rect.Y + rect.Height, normalized.Y));

    /// <summary>The normalised coordinates (each clamped to [0, 1]) of <paramref name="point"/> in <paramref name="rect"/>.</summary>
    public static Vector2 PointToNormalized(Rect rect, Vector2 point) =>
        new(Mathf.InverseLerp(rect.X, rect.X + rect.Width, point.X), Mathf.InverseLerp(rect.Y, rect.Y + rect.Height, point.Y));

    /// <summary>True when the point lies inside; the min edges are inside, the max edges outside.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.X >= XMin && point.X < XMax && point.Y >= YMin && point.Y < YMax;

    public readonly bool Contains(Vector3 point) => Contains(new Vector2(point.X, point.Y));

    /// <summary>True when the two rects share some area (touching edges do not count).</summary>
    public readonly bool Overlaps(Rect other) =>
        other.XMax > XMin && other.XMin < XMax && other.YMax > YMin && other.YMin < YMax;

    public static bool operator ==(Rect a, Rect b) => a.Equals(b);

    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    public readonly bool Equals(Rect other) => X == other.X && Y == other.Y && Width == other.Width && Height == other.Height;

    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);

    public override readonly string ToString() => string.Format(
        CultureInfo.InvariantCulture, "(x:{0:F2}, y:{1:F2}, width:{2:F2}, height:{3:F2})", X, Y, Width, Height);
}
