/*
 * Holds the null handling and error wrapping that value-type converters share, leaving Read and
 * Write to the subclass. ReadJson settles null first, then loads the whole value as a token for
 * Read; a format, cast or argument exception from there becomes a JsonSerializationException with
 * type and path, the first kept as inner exception. WriteJson likewise deals with null before
 * Write.
 */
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

        // Taken before Load, which moves the reader on to the end of the value.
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

        // A non-null T? is boxed as a plain T, so this cast serves both types CanConvert accepts.
        Write(writer, (T)value);
    }

    /// <summary>Builds the value from a non-null token; throws FormatException for a token of the wrong shape.</summary>
    protected abstract T Read(JToken token);

    protected abstract void Write(JsonWriter writer, T value);
}
