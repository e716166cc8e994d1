using Newtonsoft.Json;

namespace Anvilory.Engine.Mathematics.Json;

/// <summary>The converters for the maths types; a fresh list each call, to add to a serializer's settings.</summary>
public static class MathJsonConverters
{
    public static IList<JsonConverter> All() =>
    [
        new ColorJsonConverter(),
        new RectJsonConverter(),
        new Vector2JsonConverter(),
        new Vector3JsonConverter(),
        new Vector4JsonConverter(),
        new QuaternionJsonConverter(),
    ];
}
