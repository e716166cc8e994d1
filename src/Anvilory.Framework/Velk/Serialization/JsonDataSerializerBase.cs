using Anvilory.Engine.Serialization;
using Newtonsoft.Json;

namespace Anvilory.Framework.Velk.Serialization;

/// <summary>
/// The settings shared by the JSON and BSON serializers: given ones are owned by the serializer, and changing them while
/// another thread serializes is not safe; without them every serializer shares the program's model settings.
/// </summary>
public abstract class JsonDataSerializerBase
{
    protected readonly JsonSerializerSettings serializerSettings;

    protected JsonDataSerializerBase(JsonSerializerSettings? settings)
    {
        serializerSettings = settings ?? JsonSettings.Models;
    }

    /// <summary>
    /// Fresh settings: a member that already holds an object or a collection receives a newly built value when read,
    /// colours take the <see cref="ColorConverter"/> form; everything else is the JSON library's default.
    /// </summary>
    public static JsonSerializerSettings CreateDefaultSettings() => JsonSettings.Create(JsonSettingsKind.Models);

    /// <summary>A new JSON serializer configured from this serializer's settings.</summary>
    public virtual JsonSerializer CreateDefaultSerializer() => JsonSerializer.Create(serializerSettings);
}
