using System.Globalization;

namespace Anvilory.Engine.Mathematics;

/// <summary>A half-line from <see cref="Origin"/>; <see cref="Direction"/> is always unit length (zero stays zero).</summary>
public struct Ray
{
    private Vector3 direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        this.direction = VectorMath.Normalized(direction);
    }

    public Vector3 Origin { get; set; }

    public Vector3 Direction
    {
        readonly get => direction;
        set => direction = VectorMath.Normalized(value);
    }

    /// <summary>The point <paramref name="distance"/> units along the ray.</summary>
    public readonly Vector3 GetPoint(float distance) => Origin + direction * distance;

    public override readonly string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "Origin: ({0:F2}, {1:F2}, {2:F2}), Dir: ({3:F2}, {4:F2}, {5:F2})",
        Origin.X, Origin.Y, Origin.Z, direction.X, direction.Y, direction.Z);
}
