namespace Anvilory.Framework.DevTools.DevMenu.ColorSchemes;

/// <summary>Texture helpers of the colour-scheme editor.</summary>
public static class ShaderUtils
{
    /// <summary>
    /// A horizontal strip of the gradient: column i is the gradient at i / width, so the last column is at
    /// (width - 1) / width. Clamped, bilinear, readable.
    /// </summary>
    public static Texture2D GenerateTextureFromGradient(Gradient gradient, int width = 256, int height = 8)
    {
        ArgumentNullException.ThrowIfNull(gradient);
        var texture = new Texture2D(width, height)
        {
            WrapMode = TextureWrapMode.Clamp,
            FilterMode = FilterMode.Bilinear,
        };
        for (int x = 0; x < width; x++)
        {
            Color32 color = gradient.Evaluate(x / (float)width);
            for (int y = 0; y < height; y++)
            {
                texture.SetPixel(x, y, color);
            }
        }

        texture.Apply(updateMipmaps: false, makeNoLongerReadable: false);
        return texture;
    }
}
