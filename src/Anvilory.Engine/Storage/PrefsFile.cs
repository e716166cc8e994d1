using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anvilory.Engine.Storage;

/// <summary>
/// The preference file, as read here and written by <see cref="PrefsWriter"/>: a JSON object with a version and a list
/// of entries. Floats are stored by their bits (the readable value beside them is only for people). A key or string that
/// is not well-formed UTF-16 (a lone surrogate) cannot pass through JSON text unchanged, so it is stored as base64 of
/// its UTF-16 code units instead.
/// </summary>
internal static class PrefsFile
{
    public const int FormatVersion = 1;

    /// <summary>The file's encoding: UTF-8 without a byte-order mark, strict both ways.</summary>
    internal static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static readonly byte[] utf8Bom = [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Reads a whole file's bytes (a leading UTF-8 byte-order mark is skipped); throws <see cref="InvalidDataException"/>
    /// when they are not a preference file. A malformed entry throws too, unless <paramref name="rejected"/> is given:
    /// then the entry is left out and described there, and the other entries are kept.
    /// </summary>
    public static Dictionary<string, PrefValue> Parse(byte[] bytes, List<string>? rejected = null)
    {
        JObject root;
        try
        {
            ReadOnlySpan<byte> text = bytes.AsSpan().StartsWith(utf8Bom) ? bytes.AsSpan(utf8Bom.Length) : bytes;
            using var reader = new JsonTextReader(new StringReader(Utf8.GetString(text)))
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

        if (root["values"] is not JArray entries)
        {
            throw new InvalidDataException("no \"values\" list");
        }

        var result = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        for (int i = 0; i < entries.Count; i++)
        {
            try
            {
                AddEntry(result, entries[i], i);
            }
            catch (InvalidDataException e) when (rejected != null)
            {
                rejected.Add(e.Message);
            }
        }

        return result;
    }

    private static void AddEntry(Dictionary<string, PrefValue> result, JToken token, int index)
    {
        if (token is not JObject entry)
        {
            throw new InvalidDataException($"entry {index} is not an object");
        }

        string key = ReadText(entry, "key") ?? throw new InvalidDataException($"entry {index} has no key");
        // The first of two entries with one key wins, as it would have been read alone.
        if (!result.TryAdd(key, ParseEntry(entry, key)))
        {
            throw new InvalidDataException($"key \"{key}\" appears twice");
        }
    }

    private static string? ReadText(JObject entry, string name)
    {
        if (entry[name] is JValue { Type: JTokenType.String } plain)
        {
            return (string)plain.Value!;
        }

        if (entry[name + "16"] is JValue { Type: JTokenType.String } encoded)
        {
            try
            {
                byte[] units = Convert.FromBase64String((string)encoded.Value!);
                if (units.Length % 2 == 0)
                {
                    return new string(MemoryMarshal.Cast<byte, char>(units));
                }
            }
            catch (FormatException)
            {
            }

            throw new InvalidDataException($"\"{name}16\" is not base64 of UTF-16 text");
        }

        return null;
    }

    /// <summary>False when the text holds a lone surrogate, which JSON text cannot carry unchanged.</summary>
    internal static bool IsWellFormed(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(c))
            {
                return false;
            }
        }

        return true;
    }

    private static PrefValue ParseEntry(JObject entry, string key)
    {
        if (entry["type"] is not JValue { Type: JTokenType.String } type)
        {
            throw new InvalidDataException($"entry \"{key}\" has no type");
        }

        switch ((string?)type.Value)
        {
            case "int" when entry["value"] is JValue { Type: JTokenType.Integer } v && IsInt32(v):
                return PrefValue.FromInt(v.Value<int>());
            case "float" when entry["bits"] is JValue { Type: JTokenType.Integer } bits && IsInt32(bits):
                return PrefValue.FromFloat(BitConverter.Int32BitsToSingle(bits.Value<int>()));
            case "string" when ReadText(entry, "value") is string text:
                return PrefValue.FromString(text);
            default:
                throw new InvalidDataException($"entry \"{key}\" is malformed");
        }
    }

    private static bool IsInt32(JValue value) => value.Value is long l ? l is >= int.MinValue and <= int.MaxValue : value.Value is int;
}
