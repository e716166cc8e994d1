using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static Anvilory.Engine.Mathematics.Json.JsonNumbers;

namespace Anvilory.Engine.Mathematics.Json;

/// <summary>Reads a <see cref="Vector4"/> from <c>{"x","y","z","w"}</c> or <c>[x,y,z,w]</c> (missing values are 0); writes the object form.</summary>
public sealed class Vector4JsonConverter : StructJsonConverter<Vector4>
{
    private static readonly string[] keys = ["x", "y", "z", "w"];
    private static readonly float[] fallbacks = [0f, 0f, 0f, 0f];

    protected override Vector4 Read(JToken token)
    {
        float[] v = Numbers(token, keys, fallbacks);
        return new Vector4(v[0], v[1], v[2], v[3]);
    }

    protected override void Write(JsonWriter writer, Vector4 value) => WriteObject(writer, keys, value.X, value.Y, value.Z, value.W);
}
