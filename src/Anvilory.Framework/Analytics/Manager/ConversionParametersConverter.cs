using System.Globalization;
using Newtonsoft.Json;

namespace Anvilory.Framework.Analytics.Manager;

/// <summary>
/// Reads a cached conversion parameter map back with the value types it was sent with: integers as int (long when
/// larger), and a number that its shortest single-precision text gives back exactly as float, so a cached revenue reaches
/// the services as the float they expect; other numbers stay double.
/// </summary>
internal sealed class ConversionParametersConverter : JsonConverter<Dictionary<string, object>?>
{
    public override bool CanWrite => false;

    public override void WriteJson(JsonWriter writer, Dictionary<string, object>? value, JsonSerializer serializer) =>
        throw new NotSupportedException();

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

        FloatParseHandling previous = reader.FloatParseHandling;
        reader.FloatParseHandling = FloatParseHandling.Decimal;
        try
        {
            var result = new Dictionary<string, object>(StringComparer.Ordinal);
            while (reader.Read() && reader.TokenType != JsonToken.EndObject)
            {
                string key = (string)reader.Value!;
                reader.Read();
                object? item = reader.TokenType switch
                {
                    JsonToken.Integer => Narrow(Convert.ToInt64(reader.Value, CultureInfo.InvariantCulture)),
                    JsonToken.Float => Narrow((decimal)reader.Value!),
                    JsonToken.Null => null,
                    JsonToken.String or JsonToken.Boolean or JsonToken.Date => reader.Value,
                    _ => Newtonsoft.Json.Linq.JToken.ReadFrom(reader).ToString(Formatting.None),
                };
                result[key] = item!;
            }

            return result;
        }
        finally
        {
            reader.FloatParseHandling = previous;
        }
    }

    private static object Narrow(long value) => value is >= int.MinValue and <= int.MaxValue ? (object)(int)value : value;

    private static object Narrow(decimal value)
    {
        float single = (float)value;
        bool exact = decimal.TryParse(single.ToString("R", CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture, out decimal shortest)
            && shortest == value;
        return exact ? (object)single : (double)value;
    }
}
