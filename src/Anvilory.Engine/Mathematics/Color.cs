using System.Globalization;
using Anvilory.Engine.Mathematics.Json;
using Newtonsoft.Json;

namespace Anvilory.Engine.Mathematics;

/// <summary>
/// An RGBA colour of floats, nominally 0..1 (HDR values above 1 are kept). <c>==</c> compares components exactly.
/// JSON: <c>{"r":..,"g":..,"b":..,"a":..}</c> (a defaults to 1) or an HTML string such as <c>"#RRGGBBAA"</c>.
/// </summary>
[JsonConverter(typeof(ColorJsonConverter))]
public struct Color : IEquatable<Color>
{
    public Color(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public float R { get; set; }

    public float G { get; set; }

    public float B { get; set; }

    public float A { get; set; }

    public static Color White => new(1f, 1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f, 1f);

    public static Color Red => new(1f, 0f, 0f, 1f);

    public static Color Green => new(0f, 1f, 0f, 1f);

    public static Color Blue => new(0f, 0f, 1f, 1f);

    /// <summary>A warm yellow (1, 0.92, 0.016), not pure (1, 1, 0).</summary>
    public static Color Yellow => new(1f, 235f / 255f, 4f / 255f, 1f);

    public static Color Cyan => new(0f, 1f, 1f, 1f);

    public static Color Magenta => new(1f, 0f, 1f, 1f);

    public static Color Gray => new(0.5f, 0.5f, 0.5f, 1f);

    public static Color Grey => Gray;

    /// <summary>Transparent black.</summary>
    public static Color Clear => new(0f, 0f, 0f, 0f);

    /// <summary>Perceived brightness (Rec. 601 weights), ignoring alpha.</summary>
    public readonly float Grayscale => 0.299f * R + 0.587f * G + 0.114f * B;

    /// <summary>The largest of R, G and B.</summary>
    public readonly float MaxColorComponent => MathF.Max(MathF.Max(R, G), B);

    /// <summary>This colour, taken as sRGB, in linear space; alpha unchanged.</summary>
    public readonly Color Linear => new(Mathf.GammaToLinearSpace(R), Mathf.GammaToLinearSpace(G), Mathf.GammaToLinearSpace(B), A);

    /// <summary>This colour, taken as linear, in sRGB space; alpha unchanged.</summary>
    public readonly Color Gamma => new(Mathf.LinearToGammaSpace(R), Mathf.LinearToGammaSpace(G), Mathf.LinearToGammaSpace(B), A);

    /// <summary>Components by index: 0 R, 1 G, 2 B, 3 A.</summary>
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => R,
            1 => G,
            2 => B,
            3 => A,
            _ => throw new ArgumentOutOfRangeException(nameof(index), index, "Color index is not 0..3."),
        };
        set
        {
            switch (index)
            {
                case 0: R = value; break;
                case 1: G = value; break;
                case 2: B = value; break;
                case 3: A = value; break;
                default: throw new ArgumentOutOfRangeException(nameof(index), index, "Color index is not 0..3.");
            }
        }
    }

    /// <summary>Interpolates every component with <paramref name="t"/> clamped to [0, 1].</summary>
    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Hue, saturation and value, each in [0, 1], of the colour's RGB.</summary>
    public static void RGBToHSV(Color color, out float h, out float s, out float v)
    {
        float max = color.MaxColorComponent;
        float min = MathF.Min(MathF.Min(color.R, color.G), color.B);
        float delta = max - min;
        v = max;
        s = max > 0f ? delta / max : 0f;
        if (delta <= 0f)
        {
            h = 0f;
            return;
        }

        float hue;
        if (max == color.R)
        {
            hue = (color.G - color.B) / delta;
        }
        else if (max == color.G)
        {
            hue = 2f + (color.B - color.R) / delta;
        }
        else
        {
            hue = 4f + (color.R - color.G) / delta;
        }

        hue /= 6f;
        h = hue < 0f ? hue + 1f : hue;
    }

    /// <summary>
    /// The opaque colour of hue, saturation and value in [0, 1] (hue wraps). With <paramref name="hdr"/> false the result is clamped to [0, 1],
    /// otherwise a value above 1 gives components above 1.
    /// </summary>
    public static Color HSVToRGB(float h, float s, float v, bool hdr = true)
    {
        h = Mathf.Repeat(h, 1f) * 6f;
        if (h >= 6f)
        {
            h = 0f;
        }

        int sector = (int)MathF.Floor(h);
        float f = h - sector;
        float p = v * (1f - s);
        float q = v * (1f - s * f);
        float t = v * (1f - s * (1f - f));
        Color c = sector switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };

        if (!hdr)
        {
            c = new Color(Mathf.Clamp01(c.R), Mathf.Clamp01(c.G), Mathf.Clamp01(c.B));
        }

        return c;
    }

    /// <summary>
    /// Parses "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA" (alpha defaults to opaque) or a basic colour name such as "red".
    /// Leaves <paramref name="color"/> black-transparent and returns false on anything else.
    /// </summary>
    public static bool TryParseHtmlString(string? html, out Color color)
    {
        bool ok = Color32.TryParseHtmlString(html, out Color32 parsed);
        color = parsed;
        return ok;
    }

    /// <summary>"RRGGBB" in upper-case hex, without '#'; components clamped to [0, 1].</summary>
    public static string ToHtmlStringRGB(Color color) => ((Color32)color).ToHtmlRgb();

    /// <summary>"RRGGBBAA" in upper-case hex, without '#'; components clamped to [0, 1].</summary>
    public static string ToHtmlStringRGBA(Color color) => ((Color32)color).ToHtmlRgba();

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float f) => new(a.R * f, a.G * f, a.B * f, a.A * f);

    public static Color operator *(float f, Color a) => a * f;

    public static Color operator /(Color a, float f) => new(a.R / f, a.G / f, a.B / f, a.A / f);

    public static bool operator ==(Color a, Color b) => a.Equals(b);

    public static bool operator !=(Color a, Color b) => !a.Equals(b);

    public static implicit operator Vector4(Color c) => new(c.R, c.G, c.B, c.A);

    public static implicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public readonly bool Equals(Color other) => R == other.R && G == other.G && B == other.B && A == other.A;

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    /// <summary>"RGBA(1.000, 0.000, 0.000, 1.000)", culture-invariant.</summary>
    public override readonly string ToString() => ToString("F3");

    public readonly string ToString(string format) => string.Format(
        CultureInfo.InvariantCulture,
        "RGBA({0}, {1}, {2}, {3})",
        R.ToString(format, CultureInfo.InvariantCulture),
        G.ToString(format, CultureInfo.InvariantCulture),
        B.ToString(format, CultureInfo.InvariantCulture),
        A.ToString(format, CultureInfo.InvariantCulture));
}
