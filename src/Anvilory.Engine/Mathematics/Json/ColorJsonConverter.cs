/*
 * Converts both colour types to and from JSON, with Form, fixed at construction, choosing between
 * two sets of rules. In the channel form ReadJson loads any token, hands it to ReadColor or
 * ReadBytes, which fill gaps from fallbacks, and rewraps their errors with the path. In the
 * fraction form it loads an object and ReadFractions demands every channel. WriteJson picks its
 * layout from the value's runtime type and Form together. InstallInto registers the converter so
 * that its form also beats the one the colour types name for themselves.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anvilory.Engine.Mathematics.Json;

/// <summary>
/// Reads and writes <see cref="Color"/> and <see cref="Color32"/> in one <see cref="ColorJsonForm"/>; the form without
/// arguments is the one the colour types name for themselves. Stateless.
/// </summary>
public class ColorJsonConverter : JsonConverter
{
    private const float ByteScale = 255f;

    private static readonly string[] channelKeys = ["r", "g", "b", "a"];
    /// <summary>
    /// Sets the written order only; ReadFractions looks channels up by name.
    /// </summary>
    private static readonly string[] fractionKeys = ["a", "r", "g", "b"];
    private static readonly float[] colorFallbacks = [0f, 0f, 0f, 1f];
    /// <summary>
    /// Alpha falls back to 255 here, not 1, because these numbers are bytes: {"r":10} reads as (10,
    /// 0, 0, 255).
    /// </summary>
    private static readonly float[] byteFallbacks = [0f, 0f, 0f, ByteScale];

    /// <summary>
    /// Json.NET creates the converter through this constructor when a [JsonConverter] attribute
    /// names it without arguments, as on Color32.
    /// </summary>
    public ColorJsonConverter()
        : this(ColorJsonForm.Channels)
    {
    }

    public ColorJsonConverter(ColorJsonForm form)
    {
        Form = form;
    }

    public ColorJsonForm Form { get; }

    /// <summary>The channel form also claims the nullable colours; the fraction form only the colours themselves.</summary>
    public override bool CanConvert(Type objectType) =>
        objectType == typeof(Color) || objectType == typeof(Color32)
        || (Form == ColorJsonForm.Channels && (objectType == typeof(Color?) || objectType == typeof(Color32?)));

    /// <summary>
    /// Adds this converter and, when the settings have no resolver of their own, a <see cref="ColorFormContractResolver"/>,
    /// without which the colour types' own form would win. Returns the settings.
    /// </summary>
    public JsonSerializerSettings InstallInto(JsonSerializerSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.Converters.Add(this);
        // A resolver already set is kept, so the form then depends on how that resolver treats the
        // colour types' own converter.
        settings.ContractResolver ??= new ColorFormContractResolver(this);
        return settings;
    }

    /// <exception cref="InvalidCastException">The value is neither a <see cref="Color"/> nor a <see cref="Color32"/>.</exception>
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        switch (value)
        {
            case null:
                writer.WriteNull();
                return;
            // The guarded case must stay ahead of the plain Color32 case, which would otherwise
            // take the channel form too. Bytes are written one by one as integers, since
            // JsonNumbers.WriteObject would turn them into floats.
            case Color32 bytes when Form == ColorJsonForm.Channels:
                writer.WriteStartObject();
                WriteChannel(writer, "r", bytes.R);
                WriteChannel(writer, "g", bytes.G);
                WriteChannel(writer, "b", bytes.B);
                WriteChannel(writer, "a", bytes.A);
                writer.WriteEndObject();
                return;
            case Color32 bytes:
                // WriteObject pairs keys and values by index, so alpha goes first to match
                // fractionKeys. A byte of 51 is written as 0.2.
                JsonNumbers.WriteObject(writer, fractionKeys, bytes.A / ByteScale, bytes.R / ByteScale, bytes.G / ByteScale, bytes.B / ByteScale);
                return;
            case Color c when Form == ColorJsonForm.Channels:
                JsonNumbers.WriteObject(writer, channelKeys, c.R, c.G, c.B, c.A);
                return;
            case Color c:
                JsonNumbers.WriteObject(writer, fractionKeys, c.A, c.R, c.G, c.B);
                return;
            default:
                throw new InvalidCastException($"Cannot write {value.GetType().FullName} as a colour.");
        }
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        bool bytes = objectType == typeof(Color32) || objectType == typeof(Color32?);
        if (Form == ColorJsonForm.Fractions)
        {
            // Null gives a zeroed colour here, alpha included, whereas the channel form returns
            // null or throws. This branch lies outside the try below, so its exceptions leave
            // unwrapped.
            return reader.TokenType == JsonToken.Null ? (bytes ? default(Color32) : default(Color)) : ReadFractions(JObject.Load(reader), bytes);
        }

        string name = bytes ? nameof(Color32) : nameof(Color);
        if (reader.TokenType == JsonToken.Null)
        {
            return Nullable.GetUnderlyingType(objectType) != null
                ? null
                : throw new JsonSerializationException($"Cannot read null as {name} (path '{reader.Path}').");
        }

        // Taken before Load, which moves the reader on to the end of the value.
        string path = reader.Path;
        JToken token = JToken.Load(reader);
        try
        {
            return bytes ? ReadBytes(token) : ReadColor(token);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or ArgumentException)
        {
            throw new JsonSerializationException($"Cannot read {name} from {token.Type} (path '{path}'): {e.Message}", e);
        }
    }

    private static Color ReadColor(JToken token)
    {
        if (token.Type == JTokenType.String)
        {
            return Color.TryParseHtmlString(HtmlText(token), out Color parsed) ? parsed : throw NotAColour(token);
        }

        // No range check is made here, unlike in ReadBytes, so a channel above 1 is passed on as
        // read.
        float[] v = JsonNumbers.Numbers(token, channelKeys, colorFallbacks);
        return new Color(v[0], v[1], v[2], v[3]);
    }

    private static Color32 ReadBytes(JToken token)
    {
        if (token.Type == JTokenType.String)
        {
            return Color32.TryParseHtmlString(HtmlText(token), out Color32 parsed) ? parsed : throw NotAColour(token);
        }

        // Missing trailing items keep their fallback: [255, 0, 0] gives an opaque red.
        float[] v = JsonNumbers.Numbers(token, channelKeys, byteFallbacks);
        return new Color32(CheckedByte(v[0]), CheckedByte(v[1]), CheckedByte(v[2]), CheckedByte(v[3]));
    }

    private static object ReadFractions(JObject obj, bool bytes)
    {
        float r = Fraction(obj, "r");
        float g = Fraction(obj, "g");
        float b = Fraction(obj, "b");
        float a = Fraction(obj, "a");
        // Color32 converts implicitly to Color and back, so the conditional has no common type and
        // each branch is boxed as its own type. With only one of those operators, both branches
        // would be boxed as the same type.
        return bytes ? new Color32(ClampedByte(r), ClampedByte(g), ClampedByte(b), ClampedByte(a)) : new Color(r, g, b, a);
    }

    private static string HtmlText(JToken token) => token.Value<string>() ?? string.Empty;

    /// <summary>
    /// A FormatException, so that the filter in ReadJson catches it and adds the path.
    /// </summary>
    private static FormatException NotAColour(JToken token) =>
        new($"'{HtmlText(token)}' is not a colour (use \"#RRGGBB\" or \"#RRGGBBAA\").");

    // The fraction form names every channel exactly, in any order.
    private static float Fraction(JObject obj, string name)
    {
        // The indexer matches case exactly, so "R" counts as missing here although
        // JsonNumbers.Number would accept it.
        JToken? token = obj[name];
        if (token is null || token.Type is not (JTokenType.Float or JTokenType.Integer))
        {
            throw new JsonSerializationException($"Colour channel '{name}' is missing or not a number (path '{obj.Path}').");
        }

        return token.Value<float>();
    }

    /// <summary>
    /// Throws on 256, -1 or NaN; halves round to even, so 254.5 gives 254.
    /// </summary>
    private static byte CheckedByte(float f) =>
        f is >= 0f and <= ByteScale ? (byte)MathF.Round(f) : throw new FormatException($"{f} is outside 0..255.");

    /// <summary>
    /// Clamps where CheckedByte throws: 1.2 gives 255, and 0.5 gives 127.5, which rounds to 128.
    /// </summary>
    private static byte ClampedByte(float fraction) => (byte)MathF.Round(Math.Clamp(fraction, 0f, 1f) * ByteScale);

    private static void WriteChannel(JsonWriter writer, string key, byte value)
    {
        writer.WritePropertyName(key);
        writer.WriteValue(value);
    }
}
