using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static Anvilory.Engine.Mathematics.Json.JsonNumbers;

namespace Anvilory.Engine.Mathematics.Json;

/// <summary>Reads a <see cref="Vector2"/> from <c>{"x","y"}</c> or <c>[x,y]</c> (missing values are 0); writes the object form.</summary>
public sealed class Vector2JsonConverter : StructJsonConverter<Vector2>
{
    private static readonly string[] keys = ["x", "y"];
    private static readonly float[] fallbacks = [0f, 0f];

    protected override Vector2 Read(JToken token)
    {
        float[] v = Numbers(token, keys, fallbacks);
        return new Vector2(v[0], v[1]);
    }

    protected override void Write(JsonWriter writer, Vector2 value) => WriteObject(writer, keys, value.X, value.Y);
}
