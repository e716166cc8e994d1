using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Velk.Serialization;

/// <summary>
/// 2-, 3- and 4-component vectors as objects "x", "y", "z", "w" of single-precision numbers. The enable flags decide only
/// which types the converter claims; writing goes by the value's runtime type.
/// </summary>
public sealed class VectorConverter : JsonConverter
{
    public static readonly Type V2 = typeof(Vector2);
    public static readonly Type V3 = typeof(Vector3);
    public static readonly Type V4 = typeof(Vector4);

    public VectorConverter()
        : this(true, true, true)
    {
    }

    public VectorConverter(bool enableVector2, bool enableVector3, bool enableVector4)
    {
        EnableVector2 = enableVector2;
        EnableVector3 = enableVector3;
        EnableVector4 = enableVector4;
    }

    public bool EnableVector2 { get; set; }

    public bool EnableVector3 { get; set; }

    public bool EnableVector4 { get; set; }

    public override bool CanConvert(Type objectType) =>
        (EnableVector2 && objectType == V2) || (EnableVector3 && objectType == V3) || (EnableVector4 && objectType == V4);

    /// <summary>Writes null for a missing value or for any type other than the three vectors.</summary>
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        switch (value)
        {
            case Vector2 v:
                WriteVector(writer, v.X, v.Y);
                break;
            case Vector3 v:
                WriteVector(writer, v.X, v.Y, v.Z);
                break;
            case Vector4 v:
                WriteVector(writer, v.X, v.Y, v.Z, v.W);
                break;
            default:
                writer.WriteNull();
                break;
        }
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (objectType == V2)
        {
            return PopulateVector2(reader);
        }

        return objectType == V3 ? PopulateVector3(reader) : PopulateVector4(reader);
    }

    /// <summary>Writes "x", "y", then "z" when given, then "w" when both z and w are given.</summary>
    public static void WriteVector(JsonWriter writer, float x, float y, float? z = null, float? w = null)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteStartObject();
        writer.WritePropertyName("x");
        writer.WriteValue(x);
        writer.WritePropertyName("y");
        writer.WriteValue(y);
        if (z is float zValue)
        {
            writer.WritePropertyName("z");
            writer.WriteValue(zValue);
            if (w is float wValue)
            {
                writer.WritePropertyName("w");
                writer.WriteValue(wValue);
            }
        }

        writer.WriteEndObject();
    }

    /// <summary>JSON null gives the zero vector; a missing member fails with a serialization error; extra members are ignored.</summary>
    public static Vector2 PopulateVector2(JsonReader reader)
    {
        JObject? obj = Load(reader);
        return obj is null ? Vector2.Zero : new Vector2(Member(obj, "x"), Member(obj, "y"));
    }

    public static Vector3 PopulateVector3(JsonReader reader)
    {
        JObject? obj = Load(reader);
        return obj is null ? Vector3.Zero : new Vector3(Member(obj, "x"), Member(obj, "y"), Member(obj, "z"));
    }

    public static Vector4 PopulateVector4(JsonReader reader)
    {
        JObject? obj = Load(reader);
        return obj is null ? Vector4.Zero : new Vector4(Member(obj, "x"), Member(obj, "y"), Member(obj, "z"), Member(obj, "w"));
    }

    private static JObject? Load(JsonReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        return reader.TokenType == JsonToken.Null ? null : JObject.Load(reader);
    }

    private static float Member(JObject obj, string name)
    {
        JToken? token = obj[name];
        if (token is null || token.Type is not (JTokenType.Float or JTokenType.Integer))
        {
            throw new JsonSerializationException($"Vector member '{name}' is missing or not a number (path '{obj.Path}').");
        }

        return token.Value<float>();
    }
}
