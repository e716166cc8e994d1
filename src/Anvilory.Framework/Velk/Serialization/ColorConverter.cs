using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Velk.Serialization;

/// <summary>
/// Colours as one object "a", "r", "g", "b" of single-precision fractions. A <see cref="Color32"/> uses the same form,
/// each byte as byte / 255, and reads back to the byte it was written from. Stateless.
/// </summary>
public sealed class ColorConverter : JsonConverter
{
    private const float ByteScale = 255f;

    /// <summary>
    /// Adds a converter to the settings and, when they have no resolver of their own, a <see cref="ColorContractResolver"/>,
    /// without which the engine's own colour form would win. Returns the settings.
    /// </summary>
    public static JsonSerializerSettings Install(JsonSerializerSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.Converters.Add(new ColorConverter());
        settings.ContractResolver ??= new ColorContractResolver();
        return settings;
    }

    public override bool CanConvert(Type objectType) => objectType == typeof(Color) || objectType == typeof(Color32);

    /// <exception cref="InvalidCastException">The value is neither a <see cref="Color"/> nor a <see cref="Color32"/>.</exception>
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        Color color;
        switch (value)
        {
            case null:
                writer.WriteNull();
                return;
            case Color c:
                color = c;
                break;
            case Color32 c32:
                color = new Color(c32.R / ByteScale, c32.G / ByteScale, c32.B / ByteScale, c32.A / ByteScale);
                break;
            default:
                throw new InvalidCastException($"Cannot write {value.GetType().FullName} as a colour.");
        }

        writer.WriteStartObject();
        writer.WritePropertyName("a");
        writer.WriteValue(color.A);
        writer.WritePropertyName("r");
        writer.WriteValue(color.R);
        writer.WritePropertyName("g");
        writer.WriteValue(color.G);
        writer.WritePropertyName("b");
        writer.WriteValue(color.B);
        writer.WriteEndObject();
    }

    /// <summary>JSON null reads as all channels 0; a missing or non-numeric channel fails with a serialization error.</summary>
    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        bool bytes = objectType == typeof(Color32);
        if (reader.TokenType == JsonToken.Null)
        {
            return bytes ? default(Color32) : default(Color);
        }

        JObject obj = JObject.Load(reader);
        float r = Channel(obj, "r");
        float g = Channel(obj, "g");
        float b = Channel(obj, "b");
        float a = Channel(obj, "a");
        return bytes ? new Color32(ToByte(r), ToByte(g), ToByte(b), ToByte(a)) : new Color(r, g, b, a);
    }

    private static float Channel(JObject obj, string name)
    {
        JToken? token = obj[name];
        if (token is null || token.Type is not (JTokenType.Float or JTokenType.Integer))
        {
            throw new JsonSerializationException($"Colour channel '{name}' is missing or not a number (path '{obj.Path}').");
        }

        return token.Value<float>();
    }

    private static byte ToByte(float fraction) => (byte)MathF.Round(Math.Clamp(fraction, 0f, 1f) * ByteScale);
}
