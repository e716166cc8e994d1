using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anvilory.Engine.Mathematics.Json;

/// <summary>Reads a <see cref="Color"/> from <c>{"r","g","b","a"}</c> (a defaults to 1), <c>[r,g,b,a]</c> or an HTML string; writes the object form.</summary>
public sealed class ColorJsonConverter : StructJsonConverter<Color>
{
    private static readonly string[] keys = ["r", "g", "b", "a"];
    private static readonly float[] fallbacks = [0f, 0f, 0f, 1f];

    protected override Color Read(JToken token)
    {
        if (token.Type == JTokenType.String)
        {
            string text = token.Value<string>() ?? string.Empty;
            return Color.TryParseHtmlString(text, out Color parsed)
                ? parsed
                : throw new FormatException($"'{text}' is not a colour (use \"#RRGGBB\" or \"#RRGGBBAA\").");
        }

        float[] v = Numbers(token, keys, fallbacks);
        return new Color(v[0], v[1], v[2], v[3]);
    }

    protected override void Write(JsonWriter writer, Color value) => WriteObject(writer, keys, value.R, value.G, value.B, value.A);
}
