/*
 * Maps a rectangle to four floats by position: the order of keys must match the constructor
 * arguments and the values written, and it also lets the array [1, 2, 3, 4] read as x 1, y 2,
 * width 3, height 4.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static Anvilory.Engine.Mathematics.Json.JsonNumbers;

namespace Anvilory.Engine.Mathematics.Json;

/// <summary>Reads and writes a <see cref="Rect"/> as <c>{"x","y","width","height"}</c> (missing values are 0).</summary>
public sealed class RectJsonConverter : StructJsonConverter<Rect>
{
    private static readonly string[] keys = ["x", "y", "width", "height"];
    private static readonly float[] fallbacks = [0f, 0f, 0f, 0f];

    protected override Rect Read(JToken token)
    {
        float[] v = Numbers(token, keys, fallbacks);
        return new Rect(v[0], v[1], v[2], v[3]);
    }

    protected override void Write(JsonWriter writer, Rect value) => WriteObject(writer, keys, value.X, value.Y, value.Width, value.Height);
}
