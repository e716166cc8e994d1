namespace Anvilory.ContentTool;

/// <summary>Row extents of a blade: u across (0 left, 1 right), v along (0 heel, 1 top); false where the row is empty.</summary>
internal delegate bool Profile(double v, out double left, out double right);

/// <summary>Rasterizes a profile into coverage, and derives the inside picture, outline columns and depth rows.</summary>
internal static class Silhouette
{
    private const int SubRows = 4;

    /// <summary>Alpha coverage 0..1 per pixel, row 0 at the bottom.</summary>
    public static float[] Rasterize(Profile profile, int width, int height)
    {
        var alpha = new float[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int k = 0; k < SubRows; k++)
            {
                double v = (y + (k + 0.5) / SubRows) / height;
                if (!profile(v, out double left, out double right))
                {
                    continue;
                }

                double l = Math.Clamp(left, 0, 1) * width;
                double r = Math.Clamp(right, 0, 1) * width;
                if (r <= l)
                {
                    continue;
                }

                int x0 = (int)Math.Floor(l);
                int x1 = Math.Min(width - 1, (int)Math.Ceiling(r));
                for (int x = x0; x <= x1; x++)
                {
                    double overlap = Math.Min(r, x + 1) - Math.Max(l, x);
                    if (overlap > 0)
                    {
                        alpha[x + y * width] += (float)(Math.Min(overlap, 1) / SubRows);
                    }
                }
            }
        }

        for (int i = 0; i < alpha.Length; i++)
        {
            // Sums of quarters are exact, so a fully covered pixel reads as exactly 1.
            alpha[i] = alpha[i] > 0.999f ? 1f : Math.Min(alpha[i], 1f);
        }

        return alpha;
    }

    /// <summary>The shape shrunk by a band of the given pixels, anti-aliased over one pixel.</summary>
    public static float[] Inset(float[] alpha, int width, int height, float band)
    {
        // Chamfer distance (in pixels) from every opaque pixel to the nearest pixel that is not opaque.
        const float Straight = 1f, Diagonal = 1.4142135f;
        var dist = new float[alpha.Length];
        for (int i = 0; i < alpha.Length; i++)
        {
            dist[i] = alpha[i] >= 1f ? float.MaxValue : 0f;
        }

        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = x + y * width;
                if (dist[i] == 0f)
                {
                    continue;
                }

                float d = dist[i];
                d = Math.Min(d, At(dist, width, height, x - 1, y) + Straight);
                d = Math.Min(d, At(dist, width, height, x, y - 1) + Straight);
                d = Math.Min(d, At(dist, width, height, x - 1, y - 1) + Diagonal);
                d = Math.Min(d, At(dist, width, height, x + 1, y - 1) + Diagonal);
                dist[i] = d;
            }
        }

        for (int y = height - 1; y >= 0; y--)
        {
            for (int x = width - 1; x >= 0; x--)
            {
                int i = x + y * width;
                float d = dist[i];
                d = Math.Min(d, At(dist, width, height, x + 1, y) + Straight);
                d = Math.Min(d, At(dist, width, height, x, y + 1) + Straight);
                d = Math.Min(d, At(dist, width, height, x + 1, y + 1) + Diagonal);
                d = Math.Min(d, At(dist, width, height, x - 1, y + 1) + Diagonal);
                dist[i] = d;
            }
        }

        var inside = new float[alpha.Length];
        for (int i = 0; i < alpha.Length; i++)
        {
            inside[i] = Math.Clamp(dist[i] - band, 0f, 1f);
        }

        return inside;
    }

    /// <summary>Left and right fully opaque column of every row up to the first row without one (-1 elsewhere).</summary>
    public static (short[] Borders, int BottomY, int TopY) Borders(float[] alpha, int width, int height)
    {
        var borders = new short[2 * height];
        Array.Fill(borders, (short)-1);
        int bottomY = -1;
        int topY = height - 1;
        for (int y = 0; y < height; y++)
        {
            int left = -1, right = -1;
            for (int x = 0; x < width; x++)
            {
                if (Opaque(alpha[x + y * width]))
                {
                    left = x;
                    break;
                }
            }

            for (int x = width - 1; x >= 0; x--)
            {
                if (Opaque(alpha[x + y * width]))
                {
                    right = x;
                    break;
                }
            }

            if (left >= 0)
            {
                borders[2 * y] = (short)left;
                borders[2 * y + 1] = (short)right;
                if (bottomY < 0)
                {
                    bottomY = y;
                }
            }
            else if (bottomY >= 0)
            {
                topY = y - 1;
                break;
            }
        }

        return (borders, bottomY, topY);
    }

    /// <summary>Per-row depth values (red of the row's first visible pixel) with the bottom and top rows of that table.</summary>
    public static (byte[] Gradients, int BottomY, int TopY) Gradient(float[] alpha, byte[] depthRed, int width, int height)
    {
        var gradients = new byte[height];
        int bottomY = -1;
        int topY = height - 1;
        for (int y = 0; y < height; y++)
        {
            int first = -1;
            for (int x = 0; x < width; x++)
            {
                if (ToByte(alpha[x + y * width]) != 0)
                {
                    first = x;
                    break;
                }
            }

            if (first >= 0)
            {
                gradients[y] = depthRed[y];
                if (bottomY < 0)
                {
                    bottomY = y;
                }
            }
            else if (bottomY >= 0)
            {
                topY = y - 1;
            }
        }

        return (gradients, bottomY, topY);
    }

    public static bool Opaque(float a) => ToByte(a) == 255;

    public static byte ToByte(float a) => (byte)Math.Clamp((int)Math.Round(a * 255f, MidpointRounding.AwayFromZero), 0, 255);

    private static float At(float[] dist, int width, int height, int x, int y) =>
        x < 0 || y < 0 || x >= width || y >= height ? 0f : dist[x + y * width];
}
