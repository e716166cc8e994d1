/*
 * Draws the designs into one RGBA buffer, sixteen to a row, and saves it as a PNG. Each shape is
 * rasterized at the size ShapeContent gives it and inset by the same 5 pixels, so the sheet shows
 * the silhouettes the game pictures are made from. The results are then scaled down into cells
 * with a 4-pixel margin and blended over the background.
 */
using Anvilory.Game.Core.Blade;
using StbImageWriteSharp;

namespace Anvilory.ContentTool;

/// <summary>A contact sheet of every design (outline in steel, inside lighter, on navy) for reviewing the silhouettes.</summary>
internal static class PreviewSheet
{
    private const int Columns = 16;
    private const int CellWidth = 96;
    private const int CellHeight = 256;

    public static void Write(string file)
    {
        ShapeType[] shapes = Enum.GetValues<ShapeType>().Where(s => s != ShapeType.None).ToArray();
        // Rounds up, so a part-filled last row still gets space: 17 shapes need (17 + 15) / 16 = 2
        // rows.
        int rows = (shapes.Length + Columns - 1) / Columns;
        int width = Columns * CellWidth, height = rows * CellHeight;
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = 0x1D;
            rgba[i + 1] = 0x2A;
            rgba[i + 2] = 0x4A;
            rgba[i + 3] = 255;
        }

        for (int n = 0; n < shapes.Length; n++)
        {
            var (w, h) = ShapeContent.PictureSize(shapes[n]);
            float[] alpha = Silhouette.Rasterize(Designs.Get(shapes[n]), w, h);
            float[] inside = Silhouette.Inset(alpha, w, h, 5f);
            // The tighter axis decides, which keeps the aspect: a 128 x 448 sword gets min(0.6875,
            // 0.5536).
            float scale = Math.Min((CellWidth - 8f) / w, (CellHeight - 8f) / h);
            int ox = (n % Columns) * CellWidth + 4, oy = (n / Columns) * CellHeight + 4;
            for (int py = 0; py < CellHeight - 8; py++)
            {
                for (int px = 0; px < CellWidth - 8; px++)
                {
                    // Flips vertically, since silhouette row 0 is the heel but image row 0 is the
                    // top.
                    int sx = (int)(px / scale), sy = (int)((CellHeight - 9 - py) / scale);
                    if (sx >= w || sy >= h || sy < 0)
                    {
                        continue;
                    }

                    float a = alpha[sx + sy * w], b = inside[sx + sy * w];
                    int o = ((oy + py) * width + ox + px) * 4;
                    for (int c = 0; c < 3; c++)
                    {
                        float steel = c == 2 ? 0.85f : 0.7f;
                        float value = rgba[o + c] / 255f * (1 - a) + steel * a;
                        // Moves the inside halfway to white, so steel 0.7 becomes 0.85 while the
                        // border band stays 0.7.
                        value = value * (1 - b * 0.5f) + 1f * b * 0.5f;
                        rgba[o + c] = (byte)(value * 255);
                    }
                }
            }
        }

        using var stream = File.Create(file);
        new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, stream);
    }
}
