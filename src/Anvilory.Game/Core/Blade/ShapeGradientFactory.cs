namespace Anvilory.Game.Core.Blade;

/// <summary>Builds a depth table from a gradient picture: each row takes the red of its first visible pixel.</summary>
public static class ShapeGradientFactory
{
    public static ShapeGradient Create(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        int width = texture.Width;
        int height = texture.Height;
        Color32[] pixels = texture.GetPixels32();
        var gradients = new byte[height];
        int bottomY = -1;
        int topY = height - 1;
        for (int y = 0; y < height; y++)
        {
            int first = -1;
            for (int x = 0; x < width; x++)
            {
                if (pixels[x + y * width].A != 0)
                {
                    first = x;
                    break;
                }
            }

            if (first >= 0)
            {
                gradients[y] = pixels[first + y * width].R;
                if (bottomY < 0)
                {
                    bottomY = y;
                }
            }
            else if (bottomY >= 0)
            {
                // Every empty row above the first coloured one moves the top; the stored assets follow this rule.
                topY = y - 1;
            }
        }

        return new ShapeGradient(gradients, height, bottomY, topY);
    }
}
