using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anvilory.Engine.Storage;

/// <summary>
/// The preference file: a JSON object with a version and one entry per key. Floats are stored by their bits (the
/// readable value beside them is only for people), and every non-ASCII character is escaped so that any .NET string,
/// lone surrogates included, reads back unchanged.
/// </summary>
internal static class PrefsFile
{
    public const int FormatVersion = 1;

    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Serialize(IReadOnlyDictionary<string, PrefValue> values)
    {
        var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text) { Formatting = Formatting.Indented, StringEscapeHandling = StringEscapeHandling.EscapeNonAscii })
        {
            writer.WriteStartObject();
            writer.WritePropertyName("version");
            writer.WriteValue(FormatVersion);
            writer.WritePropertyName("values");
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WritePropertyName(key);
                writer.WriteStartObject();
                writer.WritePropertyName("type");
                switch (value.Kind)
                {
                    case PrefKind.Int:
                        writer.WriteValue("int");
                        writer.WritePropertyName("value");
                        writer.WriteValue(value.IntValue);
                        break;
                    case PrefKind.Float:
                        writer.WriteValue("float");
                        writer.WritePropertyName("bits");
                        writer.WriteValue(BitConverter.SingleToInt32Bits(value.FloatValue));
                        writer.WritePropertyName("value");
                        writer.WriteValue(value.FloatValue.ToString("G9", CultureInfo.InvariantCulture));
                        break;
                    default:
                        writer.WriteValue("string");
                        writer.WritePropertyName("value");
                        writer.WriteValue(value.StringValue);
                        break;
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return utf8.GetBytes(text.ToString());
    }

    /// <summary>Reads a whole file's bytes; throws <see cref="InvalidDataException"/> when they are not a preference file.</summary>
    public static Dictionary<string, PrefValue> Parse(byte[] bytes)
    {
        JObject root;
        try
        {
            using var reader = new JsonTextReader(new StringReader(utf8.GetString(bytes)))
            {
                // Strings that look like dates stay strings.
                DateParseHandling = DateParseHandling.None,
                FloatParseHandling = FloatParseHandling.Double,
            };
            root = JObject.Load(reader);
            if (reader.Read())
            {
                throw new InvalidDataException("text after the end of the object");
            }
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException)
        {
            throw new InvalidDataException(e.Message, e);
        }

        if (root["version"] is not JValue { Type: JTokenType.Integer } version || version.Value<long>() != FormatVersion)
        {
            throw new InvalidDataException($"unknown format version {root["version"]?.ToString(Formatting.None) ?? "(none)"}");
        }

        if (root["values"] is not JObject entries)
        {
            throw new InvalidDataException("no \"values\" object");
        }

        var result = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        foreach (var property in entries.Properties())
        {
            result[property.Name] = ParseEntry(property);
        }

        return result;
    }

    private static PrefValue ParseEntry(JProperty property)
    {
        if (property.Value is not JObject entry || entry["type"] is not JValue { Type: JTokenType.String } type)
        {
            throw new InvalidDataException($"entry \"{property.Name}\" has no type");
        }

        switch ((string?)type.Value)
        {
            case "int" when entry["value"] is JValue { Type: JTokenType.Integer } v && IsInt32(v):
                return PrefValue.FromInt(v.Value<int>());
            case "float" when entry["bits"] is JValue { Type: JTokenType.Integer } bits && IsInt32(bits):
                return PrefValue.FromFloat(BitConverter.Int32BitsToSingle(bits.Value<int>()));
            case "string" when entry["value"] is JValue { Type: JTokenType.String } s:
                return PrefValue.FromString((string)s.Value!);
            default:
                throw new InvalidDataException($"entry \"{property.Name}\" is malformed");
        }
    }

    private static bool IsInt32(JValue value) => value.Value is long l ? l is >= int.MinValue and <= int.MaxValue : value.Value is int;
}
