using System.Globalization;
using System.Numerics;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>Number text and comparisons shared by the widget views (invariant culture, so saved and typed text agree).</summary>
internal static class UaFormat
{
    public static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A finite float; text that overflows (a very long number), "NaN" or "Infinity" is refused.</summary>
    public static bool TryParseFloat(string? text, out float value)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value))
        {
            return true;
        }

        value = 0f;
        return false;
    }

    /// <summary>Whether saved JSON holds a number that no float can hold (NaN, an infinity, or beyond the float range).</summary>
    public static bool HoldsNonFiniteNumber(JToken token) => token switch
    {
        JValue { Type: JTokenType.Float or JTokenType.Integer } number => !FitsFloat(number.Value),
        JContainer container => container.Children().Any(HoldsNonFiniteNumber),
        _ => false,
    };

    private static bool FitsFloat(object? number)
    {
        double value = number is BigInteger big ? (double)big : Convert.ToDouble(number, CultureInfo.InvariantCulture);
        return double.IsFinite(value) && Math.Abs(value) <= float.MaxValue;
    }

    public static bool TryParseInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>Relative equality within a millionth, or both within a few of the smallest float steps.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
