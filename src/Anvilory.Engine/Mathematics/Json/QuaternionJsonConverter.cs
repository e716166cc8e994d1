using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static Anvilory.Engine.Mathematics.Json.JsonNumbers;

namespace Anvilory.Engine.Mathematics.Json;

/// <summary>Reads a <see cref="Quaternion"/> from <c>{"x","y","z","w"}</c> or <c>[x,y,z,w]</c> (missing x, y, z are 0, missing w is 1); writes the object form.</summary>
public sealed class QuaternionJsonConverter : StructJsonConverter<Quaternion>
{
    private static readonly string[] keys = ["x", "y", "z", "w"];
    private static readonly float[] fallbacks = [0f, 0f, 0f, 1f];

    protected override Quaternion Read(JToken token)
    {
        float[] v = Numbers(token, keys, fallbacks);
        return new Quaternion(v[0], v[1], v[2], v[3]);
    }

    protected override void Write(JsonWriter writer, Quaternion value) => WriteObject(writer, keys, value.X, value.Y, value.Z, value.W);
}
