namespace Anvilory.Game.Core.Blade;

/// <summary>
/// The outline of a blade picture: left and right fully opaque column of every row (row 0 at the heel), -1 where a row
/// has none or was not scanned; built ahead of play from the outline picture and stored in the shape asset.
/// </summary>
public sealed class BorderTextureData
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
}
