using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static Anvilory.Engine.Mathematics.Json.JsonNumbers;

namespace Anvilory.Engine.Mathematics.Json;

/// <summary>Reads a <see cref="Vector3"/> from <c>{"x","y","z"}</c> or <c>[x,y,z]</c> (missing values are 0); writes the object form.</summary>
public sealed class Vector3JsonConverter : StructJsonConverter<Vector3>
{
    private static readonly string[] keys = ["x", "y", "z"];
    private static readonly float[] fallbacks = [0f, 0f, 0f];

    protected override Vector3 Read(JToken token)
    {
        float[] v = Numbers(token, keys, fallbacks);
        return new Vector3(v[0], v[1], v[2]);
    }

    protected override void Write(JsonWriter writer, Vector3 value) => WriteObject(writer, keys, value.X, value.Y, value.Z);
}
