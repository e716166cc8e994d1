using Newtonsoft.Json;

namespace Anvilory.Framework.Foundation.Util.Serialization;

/// <summary>The JSON form of serialized values: the engine's asset JSON rules (stored fields, engine value types).</summary>
internal static class FrameworkJson
{
    public static string Write(object? value) => AssetJson.Serialize(value, indented: false);

    /// <summary>The value read as the type, or null when the text does not fit it.</summary>
    public static object? Read(string json, Type type)
    {
        try
        {
            return AssetJson.Deserialize(json, type);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
