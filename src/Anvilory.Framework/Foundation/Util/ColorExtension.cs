namespace Anvilory.Framework.Foundation.Util;

/// <summary>Channel setters, brightness, hue and saturation of float colours (channels nominally 0..1).</summary>
public static class ColorExtension
{
    /// <summary>A random opaque colour from the engine's random stream (main thread).</summary>
    public static Color RandomColor => new(EngineRandom.Value, EngineRandom.Value, EngineRandom.Value, 1f);

    /// <summary>The colour (r, g, b, a); the extended colour is ignored.</summary>
    public static Color Set(this Color c, float r, float g, float b, float a)
    {
        _ = c;
        return new Color(r, g, b, a);
    }

    public static Color SetR(this Color c, float value) => new(value, c.G, c.B, c.A);

    public static Color SetG(this Color c, float value) => new(c.R, value, c.B, c.A);

    public static Color SetB(this Color c, float value) => new(c.R, c.G, value, c.A);

    public static Color SetA(this Color c, float value) => new(c.R, c.G, c.B, value);

    /// <summary>r, g and b each moved by shift and clamped to [0, 1]; alpha unchanged.</summary>
    public static Color Shift(this Color c, float shift) =>
        new(Mathf.Clamp01(c.R + shift), Mathf.Clamp01(c.G + shift), Mathf.Clamp01(c.B + shift), c.A);

    public static float GetBrightness(this Color c) => (Max(c) + Min(c)) / 2f;

    public static float GetSaturation(this Color c)
    {
        float max = Max(c);
        float min = Min(c);
        if (Mathf.Approximately(max, min))
        {
            return 0f;
        }

        return (max + min) / 2f <= 0.5f ? (max - min) / (max + min) : (max - min) / (2f - max - min);
    }

    /// <summary>Hue in degrees [0, 360): red 0, yellow 60, green 120, cyan 180, blue 240, magenta 300; grey 0.</summary>
    public static float GetHue(this Color c)
    {
        if (Mathf.Approximately(c.R, c.G) && Mathf.Approximately(c.G, c.B))
        {
            return 0f;
        }

        float max = Max(c);
        float delta = max - Min(c);
        float h;
        if (Mathf.Approximately(max, c.R))
        {
            h = (c.G - c.B) / delta;
        }
        else if (Mathf.Approximately(max, c.G))
        {
            h = ((c.B - c.R) / delta) + 2f;
        }
        else if (Mathf.Approximately(max, c.B))
        {
            h = ((c.R - c.G) / delta) + 4f;
        }
        else
        {
            h = 0f;
        }

        h *= 60f;
        return h < 0f ? h + 360f : h;
    }

    /// <summary>"#RRGGBBAA" of the colour rounded to bytes (clamped, ties to even).</summary>
    public static string ToHex(this Color c) => new Color32(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A)).ToHex();

    private static byte ToByte(float channel) => (byte)MathF.Round(Mathf.Clamp01(channel) * 255f, MidpointRounding.ToEven);

    private static float Max(Color c) => MathF.Max(MathF.Max(c.R, c.G), c.B);

    private static float Min(Color c) => MathF.Min(MathF.Min(c.R, c.G), c.B);
}
