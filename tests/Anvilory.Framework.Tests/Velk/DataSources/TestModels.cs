using Anvilory.Framework.Velk.DataSources;
using Anvilory.Framework.Velk.Serialization;
using Newtonsoft.Json;

namespace Anvilory.Framework.Tests.Velk.DataSources;

/// <summary>A small stored model that counts its hooks.</summary>
public sealed class ForgeModel : DataModel
{
    public int heat;
    public string name = "anvil";

    [JsonIgnore]
    public int afterLoadCalls;

    [JsonIgnore]
    public int beforeSaveCalls;

    public override void OnAfterLoad() => afterLoadCalls++;

    public override void OnBeforeSave() => beforeSaveCalls++;
}

/// <summary>Only the stream form of the BSON serializer.</summary>
public sealed class StreamOnlySerializer : IStreamSerializer
{
    private readonly BsonDataSerializer inner = new();

    public void Serialize(Stream stream, object? value) => inner.Serialize(stream, value);

    public object? Deserialize(Stream stream, Type type) => inner.Deserialize(stream, type);
}

/// <summary>Only the text form of the JSON serializer.</summary>
public sealed class StringOnlySerializer : IStringSerializer
{
    private readonly JsonDataSerializer inner = new();

    public string Serialize(object? value) => inner.Serialize(value);

    public object? Deserialize(string text, Type type) => inner.Deserialize(text, type);
}

/// <summary>Neither form.</summary>
public sealed class NoFormSerializer : ISerializer
{
}
