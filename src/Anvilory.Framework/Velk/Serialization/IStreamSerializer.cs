namespace Anvilory.Framework.Velk.Serialization;

/// <summary>Writes and reads models through streams; both operations close the stream they are given, also when they fail.</summary>
public interface IStreamSerializer : ISerializer
{
    void Serialize(Stream stream, object? value);

    object? Deserialize(Stream stream, Type type);
}
