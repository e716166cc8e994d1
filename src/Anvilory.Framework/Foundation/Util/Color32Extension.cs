using System.Globalization;

namespace Anvilory.Framework.Foundation.Util;

/// <summary>Channel setters, packing as 0xAARRGGBB, hex text and colour measures of 32-bit colours.</summary>
public static class Color32Extension
{
    /// <summary>A random opaque colour from the engine's random stream (main thread).</summary>
    public static Color32 RandomColor =>
        new((byte)EngineRandom.Range(0, 256), (byte)EngineRandom.Range(0, 256), (byte)EngineRandom.Range(0, 256), 255);

    public static Color32 Set(this Color32 c, byte r, byte g, byte b, byte a)
    {
        _ = c;
        return new Color32(r, g, b, a);
    }

    public static Color32 SetR(this Color32 c, byte value) => new(value, c.G, c.B, c.A);

    public static Color32 SetG(this Color32 c, byte value) => new(c.R, value, c.B, c.A);

    public static Color32 SetB(this Color32 c, byte value) => new(c.R, c.G, value, c.A);

    public static Color32 SetA(this Color32 c, byte value) => new(c.R, c.G, c.B, value);

    /// <summary>r, g and b each raised by shift, capped at 255; alpha unchanged.</summary>
    public static Color32 Shift(this Color32 c, byte shift) =>
        new(AddCapped(c.R, shift), AddCapped(c.G, shift), AddCapped(c.B, shift), c.A);

    /// <summary>The packed form 0xAARRGGBB.</summary>
    public static uint ToUInt(this Color32 c) => ((uint)c.A << 24) | ((uint)c.R << 16) | ((uint)c.G << 8) | c.B;

    public static int ToInt(this Color32 c) => unchecked((int)c.ToUInt());

    /// <summary>The colour of a packed 0xAARRGGBB value.</summary>
    public static Color32 ToColor32(this uint value) =>
        new((byte)(value >> 16), (byte)(value >> 8), (byte)value, (byte)(value >> 24));

    public static Color32 ToColor32(this int value) => unchecked((uint)value).ToColor32();

    public static float GetBrightness(this Color32 c) => AsColor(c).GetBrightness();

    public static float GetHue(this Color32 c) => AsColor(c).GetHue();

    public static float GetSaturation(this Color32 c) => AsColor(c).GetSaturation();

    /// <summary>"#" and eight upper-case hex digits, red first, alpha last.</summary>
    public static string ToHex(this Color32 c) =>
        string.Format(CultureInfo.InvariantCulture, "#{0:X2}{1:X2}{2:X2}{3:X2}", c.R, c.G, c.B, c.A);

    private static Color AsColor(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    private static byte AddCapped(byte channel, byte shift) => (byte)Math.Min(255, channel + shift);
}
