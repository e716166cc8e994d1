using Newtonsoft.Json;

namespace Anvilory.Engine.Mathematics;

/// <summary>A colour of a <see cref="Gradient"/> at a time in [0, 1]; its alpha is ignored (alpha keys carry that).</summary>
public struct GradientColorKey
{
    public GradientColorKey(Color color, float time)
    {
        Color = color;
        Time = time;
    }

    [JsonProperty("color")]
    public Color Color { get; set; }

    [JsonProperty("time")]
    public float Time { get; set; }
}
