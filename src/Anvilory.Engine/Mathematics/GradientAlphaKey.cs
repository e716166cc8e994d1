using Newtonsoft.Json;

namespace Anvilory.Engine.Mathematics;

/// <summary>An alpha of a <see cref="Gradient"/> at a time in [0, 1].</summary>
public struct GradientAlphaKey
{
    public GradientAlphaKey(float alpha, float time)
    {
        Alpha = alpha;
        Time = time;
    }

    [JsonProperty("alpha")]
    public float Alpha { get; set; }

    [JsonProperty("time")]
    public float Time { get; set; }
}
