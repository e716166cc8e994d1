namespace Anvilory.Game.Core.Blade;

/// <summary>Builds outline data from an outline picture, ahead of play; only fully opaque pixels count.</summary>
public static class BorderTextureDataFactory
{
    public static BorderTextureData Create(Texture2D uncompressedTexture)
    {
        ArgumentNullException.ThrowIfNull(uncompressedTexture);
        int width = uncompressedTexture.Width;
        int height = uncompressedTexture.Height;
        var borders = new short[2 * height];
        Array.Fill(borders, (short)-1);
        Color[] colors = uncompressedTexture.GetPixels();
        int bottomY = -1;
        int topY = height - 1;
        for (int y = 0; y < height; y++)
        {
            bool filled = FillBorders(y, colors, borders, width);
            if (filled && bottomY < 0)
            {
                bottomY = y;
            }
            else if (!filled && bottomY >= 0)
            {
                // Only the first unbroken run of rows is the blade; the rows above keep -1.
                topY = y - 1;
                break;
            }
        }

        return new BorderTextureData(width - 1, height - 1, borders, bottomY, topY);
    }

    /// <summary>Stores row y's leftmost and rightmost fully opaque column (both -1 when none); true when the row has one.</summary>
    public static bool FillBorders(int y, Color[] colors, short[] borders, int width)
    {
        ArgumentNullException.ThrowIfNull(colors);
        ArgumentNullException.ThrowIfNull(borders);
        borders[2 * y] = -1;
        borders[2 * y + 1] = -1;
        int row = y * width;
        int left = -1;
        for (int x = 0; x < width; x++)
        {
            if (colors[row + x].A >= 1f)
            {
                left = x;
                break;
            }
        }

        if (left < 0)
        {
            return false;
        }

        int right = left;
        for (int x = width - 1; x > left; x--)
        {
            if (colors[row + x].A >= 1f)
            {
                right = x;
                break;
            }
        }

        borders[2 * y] = (short)left;
        borders[2 * y + 1] = (short)right;
        return true;
    }
}
