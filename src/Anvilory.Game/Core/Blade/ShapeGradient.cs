namespace Anvilory.Game.Core.Blade;

/// <summary>Per-row depth values of a blade picture (0..255, row 0 at the heel), carried with the shape asset.</summary>
public sealed class ShapeGradient : IEquatable<ShapeGradient>
{
    public const int MaxValue = 255;

    [SerializeField] private byte[] gradients = [];
    [SerializeField] private int height;
    [SerializeField] private int bottomY = -1;
    [SerializeField] private int topY;

    public ShapeGradient()
    {
    }

    public ShapeGradient(byte[] gradients, int height, int bottomY, int topY)
    {
        this.gradients = gradients;
        this.height = height;
        this.bottomY = bottomY;
        this.topY = topY;
    }

    public byte[] Gradients => gradients;

    public int Height => height;

    public int BottomY => bottomY;

    public int TopY => topY;

    /// <summary>
    /// The value of the row at a height ratio, 0..1; always true. The row is clamped to the table's rows; a table
    /// without rows gives 0.
    /// </summary>
    public bool TryGetGradient(float yRatio, out float gradient)
    {
        int row = (int)(height * yRatio);
        row = row < bottomY ? bottomY : row > topY ? topY : row;
        gradient = (uint)row < (uint)gradients.Length ? gradients[row] / (float)MaxValue : 0f;
        return true;
    }

    public static bool operator ==(ShapeGradient? a, ShapeGradient? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(ShapeGradient? a, ShapeGradient? b) => !(a == b);

    /// <summary>Equal height and rows, and the very same value array.</summary>
    public bool Equals(ShapeGradient? other) =>
        other is not null
        && ReferenceEquals(gradients, other.gradients)
        && height == other.height
        && bottomY == other.bottomY
        && topY == other.topY;

    public override bool Equals(object? obj) => obj is ShapeGradient other && Equals(other);

    public override int GetHashCode()
    {
        unchecked
        {
            int h = gradients is null ? 0 : gradients.GetHashCode();
            h = (h * 397) ^ height;
            h = (h * 397) ^ bottomY;
            h = (h * 397) ^ topY;
            return h;
        }
    }
}
