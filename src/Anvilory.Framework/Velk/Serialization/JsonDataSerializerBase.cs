using Newtonsoft.Json;

namespace Anvilory.Framework.Velk.Serialization;

/// <summary>
/// The settings shared by the JSON and BSON serializers. The settings object is owned by the serializer; changing it while
/// another thread serializes is not safe.
/// </summary>
public abstract class JsonDataSerializerBase
{
    protected readonly JsonSerializerSettings serializerSettings;

    protected JsonDataSerializerBase(JsonSerializerSettings? settings)
    {
        serializerSettings = settings ?? CreateDefaultSettings();
    }

    /// <summary>
    /// Fresh settings: a member that already holds an object or a collection receives a newly built value when read,
    /// colours take the <see cref="ColorConverter"/> form; everything else is the JSON library's default.
    /// </summary>
    public static JsonSerializerSettings CreateDefaultSettings() =>
        ColorConverter.Install(new JsonSerializerSettings { ObjectCreationHandling = ObjectCreationHandling.Replace });

    /// <summary>A new JSON serializer configured from this serializer's settings.</summary>
    public virtual JsonSerializer CreateDefaultSerializer() => JsonSerializer.Create(serializerSettings);
}
