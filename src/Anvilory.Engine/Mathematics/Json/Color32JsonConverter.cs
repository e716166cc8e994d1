/*
 * Turns JSON into byte colours and back on top of StructJsonConverter, which settles null and
 * rewraps the FormatExceptions thrown here with the type and path. A string goes to the HTML
 * parser; any other token becomes four floats in the order of keys. Each float is range-checked
 * before it is narrowed to a byte.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anvilory.Engine.Mathematics.Json;

/// <summary>Reads a <see cref="Color32"/> from <c>{"r","g","b","a"}</c> in 0..255 (a defaults to 255), <c>[r,g,b,a]</c> or an HTML string; writes the object form.</summary>
public sealed class Color32JsonConverter : StructJsonConverter<Color32>
{
    private static readonly string[] keys = ["r", "g", "b", "a"];
    private static readonly float[] fallbacks = [0f, 0f, 0f, 255f];

    protected override Color32 Read(JToken token)
    {
        if (token.Type == JTokenType.String)
        {
            string text = token.Value<string>() ?? string.Empty;
            return Color32.TryParseHtmlString(text, out Color32 parsed)
                ? parsed
                : throw new FormatException($"'{text}' is not a colour (use \"#RRGGBB\" or \"#RRGGBBAA\").");
        }

        float[] v = Numbers(token, keys, fallbacks);
        return new Color32(ToByte(v[0]), ToByte(v[1]), ToByte(v[2]), ToByte(v[3]));
    }

    protected override void Write(JsonWriter writer, Color32 value)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("r");
        writer.WriteValue(value.R);
        writer.WritePropertyName("g");
        writer.WriteValue(value.G);
        writer.WritePropertyName("b");
        writer.WriteValue(value.B);
        writer.WritePropertyName("a");
        writer.WriteValue(value.A);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Out-of-range input throws instead of being clamped, so 256 and -1 fail, as does NaN, which
    /// matches neither bound. Halves round to the even byte: 0.5 gives 0, 1.5 gives 2.
    /// </summary>
    private static byte ToByte(float f) =>
        f is >= 0f and <= 255f ? (byte)MathF.Round(f) : throw new FormatException($"{f} is outside 0..255.");
}
