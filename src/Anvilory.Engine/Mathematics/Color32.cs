using System.Globalization;
using Anvilory.Engine.Mathematics.Json;
using Newtonsoft.Json;

namespace Anvilory.Engine.Mathematics;

/// <summary>
/// An RGBA colour of bytes. Converting from <see cref="Color"/> clamps to [0, 1] and rounds to the nearest byte.
/// JSON: <c>{"r":..,"g":..,"b":..,"a":..}</c> in 0..255 (a defaults to 255) or an HTML string such as <c>"#RRGGBBAA"</c>.
/// </summary>
[JsonConverter(typeof(ColorJsonConverter))]
public struct Color32 : IEquatable<Color32>
{
    private static readonly Dictionary<string, uint> namedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = 0xFF0000FFu,
        ["cyan"] = 0x00FFFFFFu,
        ["blue"] = 0x0000FFFFu,
        ["darkblue"] = 0x0000A0FFu,
        ["lightblue"] = 0xADD8E6FFu,
        ["purple"] = 0x800080FFu,
        ["yellow"] = 0xFFFF00FFu,
        ["lime"] = 0x00FF00FFu,
        ["fuchsia"] = 0xFF00FFFFu,
        ["white"] = 0xFFFFFFFFu,
        ["silver"] = 0xC0C0C0FFu,
        ["grey"] = 0x808080FFu,
        ["gray"] = 0x808080FFu,
        ["black"] = 0x000000FFu,
        ["orange"] = 0xFFA500FFu,
        ["brown"] = 0xA52A2AFFu,
        ["maroon"] = 0x800000FFu,
        ["green"] = 0x008000FFu,
        ["olive"] = 0x808000FFu,
        ["navy"] = 0x000080FFu,
        ["teal"] = 0x008080FFu,
        ["aqua"] = 0x00FFFFFFu,
        ["magenta"] = 0xFF00FFFFu,
    };

    public Color32(byte r, byte g, byte b, byte a)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public byte R { get; set; }

    public byte G { get; set; }

    public byte B { get; set; }

    public byte A { get; set; }

    /// <summary>Interpolates every component with <paramref name="t"/> clamped to [0, 1], rounding to the nearest byte.</summary>
    public static Color32 Lerp(Color32 a, Color32 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>Like <see cref="Lerp"/> without clamping t; components outside 0..255 saturate.</summary>
    public static Color32 LerpUnclamped(Color32 a, Color32 b, float t) =>
        new(LerpByte(a.R, b.R, t), LerpByte(a.G, b.G, t), LerpByte(a.B, b.B, t), LerpByte(a.A, b.A, t));

    /// <summary>Unpacks 0xRRGGBBAA: red in the most significant byte, alpha in the least (the order of an HTML string).</summary>
    public static Color32 FromUInt32(uint rgba) =>
        new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);

    /// <summary>Packs as 0xRRGGBBAA: red in the most significant byte, alpha in the least (the order of an HTML string).</summary>
    public readonly uint ToUInt32() => ((uint)R << 24) | ((uint)G << 16) | ((uint)B << 8) | A;

    /// <summary>Parses "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" (alpha defaults to opaque) or a basic colour name such as "red".</summary>
    public static bool TryParseHtmlString(string? html, out Color32 color)
    {
        color = default;
        if (string.IsNullOrWhiteSpace(html))
        {
            return false;
        }

        string s = html.Trim();
        if (s[0] != '#')
        {
            if (namedColors.TryGetValue(s, out uint named))
            {
                color = FromUInt32(named);
                return true;
            }

            return false;
        }

        string hex = s[1..];
        if (hex.Length is 3 or 4)
        {
            var expanded = new char[hex.Length * 2];
            for (int i = 0; i < hex.Length; i++)
            {
                expanded[2 * i] = hex[i];
                expanded[2 * i + 1] = hex[i];
            }

            hex = new string(expanded);
        }

        if (hex.Length == 6)
        {
            hex += "FF";
        }

        if (hex.Length != 8 || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            return false;
        }

        color = FromUInt32(value);
        return true;
    }

    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static bool operator ==(Color32 a, Color32 b) => a.Equals(b);

    public static bool operator !=(Color32 a, Color32 b) => !a.Equals(b);

    public readonly bool Equals(Color32 other) => ToUInt32() == other.ToUInt32();

    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);

    public override readonly int GetHashCode() => (int)ToUInt32();

    /// <summary>"RGBA(255, 0, 0, 255)".</summary>
    public override readonly string ToString() => $"RGBA({R}, {G}, {B}, {A})";

    internal readonly string ToHtmlRgb() => ToUInt32().ToString("X8", CultureInfo.InvariantCulture)[..6];

    internal readonly string ToHtmlRgba() => ToUInt32().ToString("X8", CultureInfo.InvariantCulture);

    private static byte ToByte(float f) => (byte)MathF.Round(Mathf.Clamp01(f) * 255f);

    private static byte LerpByte(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0f, 255f);
}
