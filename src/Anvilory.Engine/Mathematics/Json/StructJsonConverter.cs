using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anvilory.Engine.Mathematics.Json;

/// <summary>Base for the value-type converters: handles <typeparamref name="T"/> and <c>T?</c>, reads objects with case-insensitive keys.</summary>
public abstract class StructJsonConverter<T> : JsonConverter
    where T : struct
{
    public override bool CanConvert(Type objectType) => objectType == typeof(T) || objectType == typeof(T?);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            if (objectType == typeof(T?))
            {
                return null;
            }

            throw new JsonSerializationException($"Cannot read null as {typeof(T).Name} (path '{reader.Path}').");
        }

        string path = reader.Path;
        JToken token = JToken.Load(reader);
        try
        {
            return Read(token);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or ArgumentException)
        {
            throw new JsonSerializationException($"Cannot read {typeof(T).Name} from {token.Type} (path '{path}'): {e.Message}", e);
        }
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }

        Write(writer, (T)value);
    }

    /// <summary>Builds the value from a non-null token; throws FormatException for a token of the wrong shape.</summary>
    protected abstract T Read(JToken token);

    protected abstract void Write(JsonWriter writer, T value);

    /// <summary>A number under <paramref name="key"/> (any letter case) of an object, or <paramref name="fallback"/> when absent.</summary>
    protected internal static float Number(JObject obj, string key, float fallback)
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
    protected internal static float[] Numbers(JToken token, string[] keys, float[] fallbacks)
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

    protected internal static void WriteObject(JsonWriter writer, string[] keys, params float[] values)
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
