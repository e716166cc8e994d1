namespace Anvilory.Framework.Velk.Serialization;

/// <summary>Turns models into text and back.</summary>
public interface IStringSerializer : ISerializer
{
    string Serialize(object? value);

    object? Deserialize(string text, Type type);
}
