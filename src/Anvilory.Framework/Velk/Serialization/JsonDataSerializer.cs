/*
 * Converts models to and from JSON through a stream or a string. Each call builds its own
 * serializer from the settings held by the base class, so calls share only those settings and the
 * encoding.
 */
using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Anvilory.Framework.Velk.Serialization;

/// <summary>Models as compact JSON text; streams are written in UTF-8 without a byte-order mark. Failures of the JSON library reach the caller.</summary>
public class JsonDataSerializer : JsonDataSerializerBase, IStreamSerializer, IStringSerializer
{
    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public JsonDataSerializer()
        : base(null)
    {
    }

    /// <summary>Uses the given settings; null falls back to <see cref="JsonDataSerializerBase.CreateDefaultSettings"/>.</summary>
    public JsonDataSerializer(JsonSerializerSettings? settings)
        : base(settings)
    {
    }

    public virtual void Serialize(Stream stream, object? value)
    {
        ArgumentNullException.ThrowIfNull(stream);
        // Disposing the writer flushes the buffered text and closes the caller's stream.
        using var writer = new JsonTextWriter(new StreamWriter(stream, utf8));
        CreateDefaultSerializer().Serialize(writer, value);
    }

    public virtual object? Deserialize(Stream stream, Type type)
    {
        // Both checks run before a reader owns the stream, so a null type throws and leaves it
        // open.
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(type);
        // A byte-order mark overrides UTF-8, so marked UTF-16 input also reads.
        using var reader = new JsonTextReader(new StreamReader(stream, utf8, detectEncodingFromByteOrderMarks: true));
        return CreateDefaultSerializer().Deserialize(reader, type);
    }

    public virtual string Serialize(object? value)
    {
        var text = new StringWriter(new StringBuilder(256), CultureInfo.InvariantCulture);
        // The block ends before the text is taken, so the writer is flushed; a closed StringWriter
        // still returns its text.
        using (var writer = new JsonTextWriter(text))
        {
            CreateDefaultSerializer().Serialize(writer, value);
        }

        return text.ToString();
    }

    public virtual object? Deserialize(string text, Type type)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(type);
        using var reader = new JsonTextReader(new StringReader(text));
        // Empty text gives null for a reference type.
        return CreateDefaultSerializer().Deserialize(reader, type);
    }
}
