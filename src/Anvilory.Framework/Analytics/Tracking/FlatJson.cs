using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Analytics.Tracking;

/// <summary>Reads a flat JSON object into a text-to-text map (other values as their invariant text, null as "").</summary>
public static class FlatJson
{
    /// <summary>The map, or null when the text is absent or does not read as a JSON object.</summary>
    public static Dictionary<string, string>? ReadTextMap(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return null;
        }

        JObject parsed;
        try
        {
            if (JToken.Parse(json) is not JObject root)
            {
                return null;
            }

            parsed = root;
        }
        catch (JsonReaderException)
        {
            return null;
        }

        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (JProperty property in parsed.Properties())
        {
            map[property.Name] = property.Value switch
            {
                JValue { Type: JTokenType.Null or JTokenType.Undefined } => string.Empty,
                JValue { Type: JTokenType.String } text => (string)text!,
                JValue value => Convert.ToString(value.Value, CultureInfo.InvariantCulture) ?? string.Empty,
                JToken nested => nested.ToString(Formatting.None),
            };
        }

        return map;
    }

    /// <summary>The key's text in the map, or "" when the map is null or lacks the key.</summary>
    public static string Text(this Dictionary<string, string>? map, string key) =>
        map != null && map.TryGetValue(key, out string? value) ? value : string.Empty;
}
