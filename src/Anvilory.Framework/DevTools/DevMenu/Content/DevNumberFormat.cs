using System.Globalization;

namespace Anvilory.Framework.DevTools.DevMenu.Content;

/// <summary>Number text of the developer menu, in the device's current culture (what the player types and reads).</summary>
internal static class DevNumberFormat
{
    public static string Text(int value) => value.ToString(CultureInfo.CurrentCulture);

    public static string Text(float value) => value.ToString(CultureInfo.CurrentCulture);

    /// <summary>One decimal, as the slider and camera captions show numbers.</summary>
    public static string OneDecimal(float value) => value.ToString("0.0", CultureInfo.CurrentCulture);

    public static string Fixed1(float value) => value.ToString("F1", CultureInfo.CurrentCulture);

    public static bool TryParseInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out value);

    public static bool TryParseFloat(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out value);
}
