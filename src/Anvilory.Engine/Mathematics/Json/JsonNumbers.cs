using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anvilory.Engine.Mathematics.Json;

/// <summary>Reading and writing the numbers of the maths types' JSON objects and arrays.</summary>
internal static class JsonNumbers
{
    /// <summary>A number under <paramref name="key"/> (any letter case) of an object, or <paramref name="fallback"/> when absent.</summary>
    public static float Number(JObject obj, string key, float fallback)
    {
        JToken? value = obj.GetValue(key, StringComparison.OrdinalIgnoreCase);
        if (value is null || value.Type == JTokenType.Null)
        {
            return fallback;
        }

        if (value.Type is not (JTokenType.Float or JTokenType.Integer))
        {
            throw new FormatException($"'{key}' is {value.Type}, not a number.");
        }

        return value.Value<float>();
    }

    /// <summary>The numbers of an object (by <paramref name="keys"/>) or array token; missing ones from <paramref name="fallbacks"/>.</summary>
    public static float[] Numbers(JToken token, string[] keys, float[] fallbacks)
    {
        var result = (float[])fallbacks.Clone();
        if (token is JObject obj)
        {
            for (int i = 0; i < keys.Length; i++)
            {
                result[i] = Number(obj, keys[i], fallbacks[i]);
            }

            return result;
        }

        if (token is JArray array)
        {
            if (array.Count > keys.Length)
            {
                throw new FormatException($"An array of {array.Count} numbers where at most {keys.Length} fit.");
            }

            for (int i = 0; i < array.Count; i++)
            {
                if (array[i].Type is not (JTokenType.Float or JTokenType.Integer))
                {
                    throw new FormatException($"Item {i} is {array[i].Type}, not a number.");
                }

                result[i] = array[i].Value<float>();
            }

            return result;
        }

        throw new FormatException($"Expected an object with {string.Join(", ", keys)}.");
    }

    public static void WriteObject(JsonWriter writer, string[] keys, params float[] values)
    {
        writer.WriteStartObject();
        for (int i = 0; i < keys.Length; i++)
        {
            writer.WritePropertyName(keys[i]);
            writer.WriteValue(values[i]);
        }

        writer.WriteEndObject();
    }
}
