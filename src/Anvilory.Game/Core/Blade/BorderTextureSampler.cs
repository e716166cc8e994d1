namespace Anvilory.Game.Core.Blade;

/// <summary>
/// Questions about outline data at a target size: the outline column of a row, the first and last rows, ratios.
/// At the data's own size (what the game builds) rows and columns are the data's; other sizes scale by truncation.
/// </summary>
public sealed class BorderTextureSampler
{
    private readonly BorderTextureData data;
    private readonly int targetXMax;
    private readonly int targetYMax;

    public BorderTextureSampler(BorderTextureData data)
    {
        this.data = data ?? throw new ArgumentNullException(nameof(data));
        targetXMax = data.XMax;
        targetYMax = data.YMax;
    }

    public BorderTextureSampler(BorderTextureData data, int targetWidth, int targetHeight)
    {
        this.data = data ?? throw new ArgumentNullException(nameof(data));
        ArgumentOutOfRangeException.ThrowIfLessThan(targetWidth, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(targetHeight, 1);
        targetXMax = targetWidth - 1;
        targetYMax = targetHeight - 1;
    }

    public BorderTextureData Data => data;

    public int TargetXMax => targetXMax;

    public int TargetYMax => targetYMax;

    public static int GetBorderOffset(MeshSide side) => side == MeshSide.Left ? 0 : 1;

    public static int GetBorderIndex(int y, MeshSide side) => 2 * y + GetBorderOffset(side);

    /// <summary>The row's outline column on the side (target columns), or -1 for a row without outline.</summary>
    public int Sample(MeshSide side, int targetY)
    {
        int sourceY = Scale(targetY, data.YMax, targetYMax);
        int column = data.Borders[GetBorderIndex(sourceY, side)];
        return column < 0 ? -1 : Scale(column, targetXMax, data.XMax);
    }

    public int SampleBottomY() => SampleY(data.BottomY);

    public int SampleTopY() => SampleY(data.TopY);

    /// <summary>A data row as a target row.</summary>
    public int SampleY(int sourceY) => Scale(sourceY, targetYMax, data.YMax);

    public float GetBottomYRatio() => SampleBottomY() / (float)targetYMax;

    public float GetTopYRatio() => SampleTopY() / (float)targetYMax;

    public float GetBottomXRatio(MeshSide side) => Sample(side, SampleBottomY()) / (float)targetXMax;

    public float GetTopXRatio(MeshSide side) => Sample(side, SampleTopY()) / (float)targetXMax;

    /// <summary>
    /// The outline column at a height ratio as a share of the width, unchecked: a row without outline gives
    /// -1 / xMax, which callers read as no outline there. The ratio must lie in [0, 1].
    /// </summary>
    public float GetBorderXRatio(float yRatio, MeshSide side) =>
        data.Borders[GetBorderIndex((int)(data.YMax * yRatio), side)] / (float)data.XMax;

    private static int Scale(int value, int toMax, int fromMax) =>
        toMax == fromMax || fromMax == 0 ? value : (int)((long)value * toMax / fromMax);
}
