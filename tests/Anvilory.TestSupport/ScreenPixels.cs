namespace Anvilory.TestSupport;

/// <summary>
/// Reading the program's screenshots: pixels from the bottom-left, at a reference-to-window scale where the layout is
/// given in reference pixels, and how far a pixel is from a colour, in steps of 0..255 a channel. Alpha is ignored.
/// </summary>
public static class ScreenPixels
{
    /// <summary>How far a pixel of a flat, unlit UI colour may stray in any channel.</summary>
    public const float UiTolerance = 14f;

    /// <summary>The pixel at a position from the bottom-left, given in units that <paramref name="scale"/> turns into pixels.</summary>
    public static Color32 At(Texture2D image, Vector2 position, float scale = 1f)
    {
        ArgumentNullException.ThrowIfNull(image);
        return image.GetPixel((int)(position.X * scale), (int)(position.Y * scale));
    }

    /// <summary>The largest difference of one channel.</summary>
    public static float Distance(Color expected, Color32 actual) =>
        MathF.Max(MathF.Abs(expected.R * 255f - actual.R), MathF.Max(MathF.Abs(expected.G * 255f - actual.G), MathF.Abs(expected.B * 255f - actual.B)));

    /// <summary>The differences of the three channels added up: lit colours drift in all three at once.</summary>
    public static float SumDistance(Color expected, Color32 actual) =>
        MathF.Abs(expected.R * 255f - actual.R) + MathF.Abs(expected.G * 255f - actual.G) + MathF.Abs(expected.B * 255f - actual.B);

    /// <summary>Whether no channel of <paramref name="actual"/> strays <paramref name="tolerance"/> or more from <paramref name="expected"/>.</summary>
    public static bool IsNear(Color expected, Color32 actual, float tolerance = UiTolerance) => Distance(expected, actual) < tolerance;

    /// <summary>Pixels within <paramref name="tolerance"/> of a colour in a box of half-size <paramref name="halfWidth"/> x <paramref name="halfHeight"/> around a pixel.</summary>
    public static int CountNear(Texture2D image, Vector2 middle, int halfWidth, int halfHeight, Color colour, float tolerance)
    {
        ArgumentNullException.ThrowIfNull(image);
        int count = 0;
        for (int y = (int)middle.Y - halfHeight; y <= (int)middle.Y + halfHeight; y++)
        {
            for (int x = (int)middle.X - halfWidth; x <= (int)middle.X + halfWidth; x++)
            {
                count += Distance(colour, image.GetPixel(x, y)) < tolerance ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>An assertion's message: the colour wanted and the pixel found.</summary>
    public static string Describe(Color expected, Color32 actual) => $"expected about {(Color32)expected}, got {actual}";
}
