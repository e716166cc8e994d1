using Newtonsoft.Json;

namespace Anvilory.Engine.Mathematics;

/// <summary>
/// A colour ramp over [0, 1] from separate colour and alpha keys (kept in time order). A new gradient is opaque white.
/// JSON: <c>{"colorKeys":[{"color":{..},"time"}],"alphaKeys":[{"alpha","time"}],"mode"}</c>.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class Gradient
{
    private GradientColorKey[] colorKeys = [new(Color.White, 0f), new(Color.White, 1f)];
    private GradientAlphaKey[] alphaKeys = [new(1f, 0f), new(1f, 1f)];
    private float[] colorTimes = [0f, 1f];
    private float[] alphaTimes = [0f, 1f];

    /// <summary>A copy of the colour keys in time order; setting sorts them.</summary>
    [JsonProperty("colorKeys")]
    public GradientColorKey[] ColorKeys
    {
        get => (GradientColorKey[])colorKeys.Clone();
        set
        {
            colorKeys = [.. (value ?? []).OrderBy(k => k.Time)];
            colorTimes = [.. colorKeys.Select(k => k.Time)];
        }
    }

    /// <summary>A copy of the alpha keys in time order; setting sorts them.</summary>
    [JsonProperty("alphaKeys")]
    public GradientAlphaKey[] AlphaKeys
    {
        get => (GradientAlphaKey[])alphaKeys.Clone();
        set
        {
            alphaKeys = [.. (value ?? []).OrderBy(k => k.Time)];
            alphaTimes = [.. alphaKeys.Select(k => k.Time)];
        }
    }

    [JsonProperty("mode")]
    public GradientMode Mode { get; set; } = GradientMode.Blend;

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        ColorKeys = colorKeys;
        AlphaKeys = alphaKeys;
    }

    /// <summary>The colour at <paramref name="time"/> (clamped to the keys); white for no colour keys, opaque for no alpha keys.</summary>
    public Color Evaluate(float time)
    {
        Color color = Color.White;
        if (colorKeys.Length > 0)
        {
            (int left, int right, float t) = Locate(colorTimes, time);
            color = Mode == GradientMode.Fixed
                ? colorKeys[right].Color
                : Color.LerpUnclamped(colorKeys[left].Color, colorKeys[right].Color, t);
        }

        float alpha = 1f;
        if (alphaKeys.Length > 0)
        {
            (int left, int right, float t) = Locate(alphaTimes, time);
            alpha = Mode == GradientMode.Fixed
                ? alphaKeys[right].Alpha
                : Mathf.LerpUnclamped(alphaKeys[left].Alpha, alphaKeys[right].Alpha, t);
        }

        color.A = alpha;
        return color;
    }

    /// <summary>The keys on either side of <paramref name="time"/> and the fraction between them; both the end key outside the range.</summary>
    private static (int Left, int Right, float T) Locate(float[] times, float time)
    {
        int count = times.Length;
        if (!(time > times[0]))
        {
            return (0, 0, 0f);
        }

        for (int i = 1; i < count; i++)
        {
            float rightTime = times[i];
            if (time <= rightTime)
            {
                float leftTime = times[i - 1];
                float span = rightTime - leftTime;
                return (i - 1, i, span > 0f ? (time - leftTime) / span : 1f);
            }
        }

        return (count - 1, count - 1, 0f);
    }
}
