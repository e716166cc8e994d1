using Newtonsoft.Json;

namespace Anvilory.Engine.Mathematics;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a value at a time with incoming and outgoing slopes (value per unit time; infinity makes a step).
/// The weights are stored for round trips but not used by evaluation.
/// </summary>
public struct Keyframe : IEquatable<Keyframe>
{
    public Keyframe(float time, float value)
        : this(time, value, 0f, 0f)
    {
    }

    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
        InWeight = 1f / 3f;
        OutWeight = 1f / 3f;
    }

    [JsonProperty("time")]
    public float Time { get; set; }

    [JsonProperty("value")]
    public float Value { get; set; }

    [JsonProperty("inTangent")]
    public float InTangent { get; set; }

    [JsonProperty("outTangent")]
    public float OutTangent { get; set; }

    [JsonProperty("inWeight")]
    public float InWeight { get; set; }

    [JsonProperty("outWeight")]
    public float OutWeight { get; set; }

    public static bool operator ==(Keyframe a, Keyframe b) => a.Equals(b);

    public static bool operator !=(Keyframe a, Keyframe b) => !a.Equals(b);

    public readonly bool Equals(Keyframe other) =>
        Time == other.Time && Value == other.Value && InTangent == other.InTangent && OutTangent == other.OutTangent
        && InWeight == other.InWeight && OutWeight == other.OutWeight;

    public override readonly bool Equals(object? obj) => obj is Keyframe other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Time, Value, InTangent, OutTangent, InWeight, OutWeight);
}
