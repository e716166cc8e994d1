using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Analytics.Manager;

/// <summary>
/// Stores a cached conversion parameter map so it replays as the call that was made: each text, bool, int, long, float
/// or double value as {"type", "value"} with the value as invariant round-trip text. Maps cached before values carried
/// their type still read: integers as int (long when larger), a number whose shortest single-precision text gives it
/// back exactly as float, other numbers as double, and text never as a date.
/// </summary>
internal sealed class ConversionParametersConverter : JsonConverter<Dictionary<string, object>?>
{
    private const string TypeMember = "type";
    private const string ValueMember = "value";

    private static readonly ValueKind[] Kinds =
    [
        new("string", typeof(string), v => (string)v, t => t),
        new("bool", typeof(bool), v => (bool)v ? "true" : "false", t => bool.Parse(t)),
        new("int", typeof(int), v => ((int)v).ToString(CultureInfo.InvariantCulture), t => int.Parse(t, NumberStyles.Integer, CultureInfo.InvariantCulture)),
        new("long", typeof(long), v => ((long)v).ToString(CultureInfo.InvariantCulture), t => long.Parse(t, NumberStyles.Integer, CultureInfo.InvariantCulture)),
        new("float", typeof(float), v => ((float)v).ToString("R", CultureInfo.InvariantCulture), t => float.Parse(t, NumberStyles.Float, CultureInfo.InvariantCulture)),
        new("double", typeof(double), v => ((double)v).ToString("R", CultureInfo.InvariantCulture), t => double.Parse(t, NumberStyles.Float, CultureInfo.InvariantCulture)),
    ];

    public override void WriteJson(JsonWriter writer, Dictionary<string, object>? value, JsonSerializer serializer)
    {
        if (value == null)
        {
            writer.WriteNull();
            return;
        }

        writer.WriteStartObject();
        foreach ((string key, object? item) in value)
        {
            writer.WritePropertyName(key);
            ValueKind? kind = item == null ? null : Array.Find(Kinds, k => k.Type == item.GetType());
            if (kind == null)
            {
                // Null, or a kind of value the services are not sent: stored plainly, read back as the old form.
                serializer.Serialize(writer, item);
                continue;
            }

            writer.WriteStartObject();
            writer.WritePropertyName(TypeMember);
            writer.WriteValue(kind.Name);
            writer.WritePropertyName(ValueMember);
            writer.WriteValue(kind.Write(item!));
            writer.WriteEndObject();
        }

        writer.WriteEndObject();
    }

    public override Dictionary<string, object>? ReadJson(JsonReader reader, Type objectType, Dictionary<string, object>? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }

        if (reader.TokenType != JsonToken.StartObject)
        {
            throw new JsonSerializationException("A conversion parameter map must be a JSON object.");
        }

        FloatParseHandling previousFloats = reader.FloatParseHandling;
        DateParseHandling previousDates = reader.DateParseHandling;
        reader.FloatParseHandling = FloatParseHandling.Decimal;
        reader.DateParseHandling = DateParseHandling.None;
        try
        {
            var result = new Dictionary<string, object>(StringComparer.Ordinal);
            while (reader.Read() && reader.TokenType != JsonToken.EndObject)
            {
                string key = (string)reader.Value!;
                reader.Read();
                object? item = reader.TokenType switch
                {
                    JsonToken.StartObject => ReadObject(JObject.Load(reader)),
                    JsonToken.Integer => Narrow(Convert.ToInt64(reader.Value, CultureInfo.InvariantCulture)),
                    JsonToken.Float => Narrow((decimal)reader.Value!),
                    JsonToken.Null => null,
                    JsonToken.String or JsonToken.Boolean => reader.Value,
                    _ => JToken.ReadFrom(reader).ToString(Formatting.None),
                };
                result[key] = item!;
            }

            return result;
        }
        finally
        {
            reader.FloatParseHandling = previousFloats;
            reader.DateParseHandling = previousDates;
        }
    }

    // A typed value, else an object of the old form, which was passed on as its JSON text.
    private static object ReadObject(JObject stored)
    {
        if (stored.Count == 2
            && stored[TypeMember] is JValue { Type: JTokenType.String } typeName
            && stored[ValueMember] is JValue { Type: JTokenType.String } text
            && Array.Find(Kinds, k => k.Name == (string)typeName!) is ValueKind kind)
        {
            return kind.Read((string)text!);
        }

        return stored.ToString(Formatting.None);
    }

    private static object Narrow(long value) => value is >= int.MinValue and <= int.MaxValue ? (object)(int)value : value;

    private static object Narrow(decimal value)
    {
        float single = (float)value;
        bool exact = decimal.TryParse(single.ToString("R", CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture, out decimal shortest)
            && shortest == value;
        return exact ? (object)single : (double)value;
    }

    private sealed record ValueKind(string Name, Type Type, Func<object, string> Write, Func<string, object> Read);
}
