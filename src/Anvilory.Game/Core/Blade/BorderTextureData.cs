namespace Anvilory.Game.Core.Blade;

/// <summary>
/// The outline of a blade picture: left and right fully opaque column of every row (row 0 at the heel), -1 where a row
/// has none or was not scanned; built ahead of play from the outline picture and stored in the shape asset.
/// </summary>
public sealed class BorderTextureData : IEquatable<BorderTextureData>
{
    [SerializeField] private int xMax;
    [SerializeField] private int yMax;
    [SerializeField] private short[] borders = [];
    [SerializeField] private int bottomY = -1;
    [SerializeField] private int topY;

    public BorderTextureData()
    {
    }

    public BorderTextureData(int xMax, int yMax, short[] borders, int bottomY, int topY)
    {
        this.xMax = xMax;
        this.yMax = yMax;
        this.borders = borders;
        this.bottomY = bottomY;
        this.topY = topY;
    }

    /// <summary>Picture width - 1.</summary>
    public int XMax => xMax;

    /// <summary>Picture height - 1.</summary>
    public int YMax => yMax;

    /// <summary>2 x height entries: 2y the leftmost, 2y + 1 the rightmost opaque column of row y.</summary>
    public short[] Borders => borders;

    public int BottomY => bottomY;

    public int TopY => topY;

    public static bool operator ==(BorderTextureData? a, BorderTextureData? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(BorderTextureData? a, BorderTextureData? b) => !(a == b);

    /// <summary>Equal sizes and rows, and the very same borders array.</summary>
    public bool Equals(BorderTextureData? other) =>
        other is not null
        && xMax == other.xMax
        && yMax == other.yMax
        && ReferenceEquals(borders, other.borders)
        && bottomY == other.bottomY
        && topY == other.topY;

    public override bool Equals(object? obj) => obj is BorderTextureData other && Equals(other);

    public override int GetHashCode()
    {
        unchecked
        {
            int h = xMax;
            h = (h * 397) ^ yMax;
            h = (h * 397) ^ (borders is null ? 0 : borders.GetHashCode());
            h = (h * 397) ^ bottomY;
            h = (h * 397) ^ topY;
            return h;
        }
    }
}
