using Newtonsoft.Json;
using Newtonsoft.Json.Bson;

namespace Anvilory.Framework.Velk.Serialization;

/// <summary>Models as one BSON document each; the string form is the document's bytes in standard, padded Base64. Failures reach the caller.</summary>
public class BsonDataSerializer : JsonDataSerializerBase, IStreamSerializer, IStringSerializer
{
    public BsonDataSerializer()
        : base(null)
    {
    }

    /// <summary>Uses the given settings; null falls back to <see cref="JsonDataSerializerBase.CreateDefaultSettings"/>.</summary>
    public BsonDataSerializer(JsonSerializerSettings? settings)
        : base(settings)
    {
    }

    public virtual void Serialize(Stream stream, object? value)
    {
        ArgumentNullException.ThrowIfNull(stream);
        using var writer = new BsonDataWriter(stream);
        CreateDefaultSerializer().Serialize(writer, value);
    }

    public virtual object? Deserialize(Stream stream, Type type)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(type);
        using var reader = new BsonDataReader(stream);
        return CreateDefaultSerializer().Deserialize(reader, type);
    }

    public virtual string Serialize(object? value)
    {
        var buffer = new MemoryStream();
        Serialize(buffer, value);
        return Convert.ToBase64String(buffer.ToArray());
    }

    public virtual object? Deserialize(string text, Type type)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Deserialize(new MemoryStream(Convert.FromBase64String(text), writable: false), type);
    }
}
