namespace Anvilory.Desktop.Rendering;

/// <summary>
/// A texture cut into a grid of cells, each marked when a sample taken inside it can read a texel with some alpha:
/// bilinear filtering reads one texel past the cell on every side, and a repeating texture reads the far edge too. A
/// pixel whose sample falls in an unmarked cell blends nothing into the target, so a draw may leave those cells out.
/// </summary>
internal sealed class AlphaCells
{
    private readonly bool[] marked;

    private AlphaCells(int width, int height, int cellWidth, int cellHeight, bool[] marked)
    {
        Width = width;
        Height = height;
        CellWidth = cellWidth;
        CellHeight = cellHeight;
        Columns = (width + cellWidth - 1) / cellWidth;
        Rows = (height + cellHeight - 1) / cellHeight;
        this.marked = marked;
        MarkedCount = marked.Count(m => m);
    }

    /// <summary>The texture's size in texels.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>A cell's size in texels (the last column and row may be narrower).</summary>
    public int CellWidth { get; }

    public int CellHeight { get; }

    public int Columns { get; }

    public int Rows { get; }

    public int MarkedCount { get; }

    /// <summary>Cell (<paramref name="column"/>, <paramref name="row"/>), counted from the bottom-left like the texels.</summary>
    public bool IsMarked(int column, int row) => marked[row * Columns + column];

    /// <summary>
    /// <paramref name="pixels"/> (rows from the bottom-left) cut into at most <paramref name="columns"/> by
    /// <paramref name="rows"/> cells of whole texels; <paramref name="repeats"/> when the texture wraps around.
    /// </summary>
    public static AlphaCells Of(ReadOnlySpan<Color32> pixels, int width, int height, bool repeats, int columns, int rows)
    {
        if (width <= 0 || height <= 0 || pixels.Length < width * height)
        {
            throw new ArgumentException($"{pixels.Length} pixels do not fill {width}x{height}.", nameof(pixels));
        }

        // Texels with alpha above and to the left of each corner, so any rectangle is counted in four reads.
        int stride = width + 1;
        var sums = new int[stride * (height + 1)];
        for (int y = 0; y < height; y++)
        {
            int row = 0;
            for (int x = 0; x < width; x++)
            {
                row += pixels[y * width + x].A > 0 ? 1 : 0;
                sums[(y + 1) * stride + x + 1] = sums[y * stride + x + 1] + row;
            }
        }

        int cellWidth = (width + Math.Max(1, columns) - 1) / Math.Max(1, columns);
        int cellHeight = (height + Math.Max(1, rows) - 1) / Math.Max(1, rows);
        columns = (width + cellWidth - 1) / cellWidth;
        rows = (height + cellHeight - 1) / cellHeight;
        var marked = new bool[columns * rows];
        Span<(int From, int To)> xs = stackalloc (int, int)[2];
        Span<(int From, int To)> ys = stackalloc (int, int)[2];
        for (int row = 0; row < rows; row++)
        {
            int yCount = Reach(row, cellHeight, height, repeats, ys);
            for (int column = 0; column < columns; column++)
            {
                int xCount = Reach(column, cellWidth, width, repeats, xs);
                bool any = false;
                for (int i = 0; i < yCount && !any; i++)
                {
                    for (int j = 0; j < xCount && !any; j++)
                    {
                        any = Count(sums, stride, xs[j], ys[i]) > 0;
                    }
                }

                marked[row * columns + column] = any;
            }
        }

        return new AlphaCells(width, height, cellWidth, cellHeight, marked);
    }

    // The texel ranges (inclusive) a sample inside cell `index` can read along one axis: the cell and one texel on
    // each side, clamped to the texture, and the far edge where a repeating texture wraps.
    private static int Reach(int index, int cell, int size, bool repeats, Span<(int From, int To)> ranges)
    {
        int from = index * cell - 1;
        int to = Math.Min(size, (index + 1) * cell);
        int count = 0;
        ranges[count++] = (Math.Max(0, from), Math.Min(size - 1, to));
        if (repeats && from < 0)
        {
            ranges[count++] = (size - 1, size - 1);
        }
        else if (repeats && to > size - 1)
        {
            ranges[count++] = (0, 0);
        }

        return count;
    }

    private static int Count(int[] sums, int stride, (int From, int To) x, (int From, int To) y) =>
        sums[(y.To + 1) * stride + x.To + 1] - sums[y.From * stride + x.To + 1] - sums[(y.To + 1) * stride + x.From] + sums[y.From * stride + x.From];
}
