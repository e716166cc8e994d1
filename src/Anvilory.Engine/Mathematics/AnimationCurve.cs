using Newtonsoft.Json;

namespace Anvilory.Engine.Mathematics;

/// <summary>
/// A curve of keys kept in time order, read with cubic Hermite segments. Empty reads 0, one key reads constant.
/// JSON: <c>{"keys":[{"time","value","inTangent","outTangent"}],"preWrapMode","postWrapMode"}</c>.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class AnimationCurve
{
    private readonly List<Keyframe> keys = [];

    public AnimationCurve()
    {
    }

    public AnimationCurve(params Keyframe[] keys)
    {
        Keys = keys;
    }

    /// <summary>A copy of the keys in time order; setting sorts the given keys (later ones win on equal times).</summary>
    [JsonProperty("keys")]
    public Keyframe[] Keys
    {
        get => [.. keys];
        set
        {
            keys.Clear();
            foreach (Keyframe key in value ?? [])
            {
                int index = FindTime(key.Time);
                if (index >= 0)
                {
                    keys[index] = key;
                }
                else
                {
                    keys.Insert(~index, key);
                }
            }
        }
    }

    [JsonProperty("preWrapMode")]
    public WrapMode PreWrapMode { get; set; } = WrapMode.Clamp;

    [JsonProperty("postWrapMode")]
    public WrapMode PostWrapMode { get; set; } = WrapMode.Clamp;

    public int Length => keys.Count;

    public Keyframe this[int index] => keys[index];

    /// <summary>A straight line from (t0, v0) to (t1, v1); a single key when the times are equal.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
        {
            return new AnimationCurve(new Keyframe(timeStart, valueStart));
        }

        float slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, 0f, slope),
            new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>An S-curve from (t0, v0) to (t1, v1), flat at both ends; a single key when the times are equal.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
        {
            return new AnimationCurve(new Keyframe(timeStart, valueStart));
        }

        return new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));
    }

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) => Linear(timeStart, value, timeEnd, value);

    /// <summary>Adds a key with flat tangents; -1 (and no change) when a key already sits at that time.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Adds a key and returns its index; -1 (and no change) when a key already sits at that time.</summary>
    public int AddKey(Keyframe key)
    {
        int index = FindTime(key.Time);
        if (index >= 0)
        {
            return -1;
        }

        keys.Insert(~index, key);
        return ~index;
    }

    /// <summary>
    /// Replaces the key at <paramref name="index"/> and returns its new index in time order. When another key already sits at the new time,
    /// only the value and tangents change and the key keeps its time.
    /// </summary>
    public int MoveKey(int index, Keyframe key)
    {
        CheckIndex(index);
        Keyframe old = keys[index];
        keys.RemoveAt(index);
        int at = FindTime(key.Time);
        if (at >= 0)
        {
            key.Time = old.Time;
            at = FindTime(old.Time);
        }

        keys.Insert(~at, key);
        return ~at;
    }

    public void RemoveKey(int index)
    {
        CheckIndex(index);
        keys.RemoveAt(index);
    }

    /// <summary>The curve's value at <paramref name="time"/>, wrapped by the pre and post modes outside the keys.</summary>
    public float Evaluate(float time)
    {
        int count = keys.Count;
        if (count == 0)
        {
            return 0f;
        }

        if (count == 1 || float.IsNaN(time))
        {
            return keys[0].Value;
        }

        Keyframe first = keys[0];
        Keyframe last = keys[count - 1];
        float span = last.Time - first.Time;
        if (time < first.Time)
        {
            time = Wrap(PreWrapMode, time, first.Time, span);
            if (time < first.Time)
            {
                return first.Value;
            }
        }
        else if (time > last.Time)
        {
            time = Wrap(PostWrapMode, time, first.Time, span);
            if (time > last.Time)
            {
                return last.Value;
            }
        }

        // Wrapping an infinite time gives NaN.
        if (float.IsNaN(time))
        {
            return first.Value;
        }

        int index = FindTime(time);
        if (index >= 0)
        {
            return keys[index].Value;
        }

        int right = ~index;
        return Hermite(keys[right - 1], keys[right], time);
    }

    private static float Wrap(WrapMode mode, float time, float start, float span) => mode switch
    {
        WrapMode.Loop => start + Mathf.Repeat(time - start, span),
        WrapMode.PingPong => start + Mathf.PingPong(time - start, span),
        _ => time,
    };

    private static float Hermite(Keyframe k0, Keyframe k1, float time)
    {
        if (float.IsInfinity(k0.OutTangent) || float.IsInfinity(k1.InTangent))
        {
            return k0.Value;
        }

        float dt = k1.Time - k0.Time;
        float t = (time - k0.Time) / dt;
        float t2 = t * t;
        float t3 = t2 * t;
        float m0 = k0.OutTangent * dt;
        float m1 = k1.InTangent * dt;
        float a = 2f * t3 - 3f * t2 + 1f;
        float b = t3 - 2f * t2 + t;
        float c = t3 - t2;
        float d = -2f * t3 + 3f * t2;
        return a * k0.Value + b * m0 + c * m1 + d * k1.Value;
    }

    /// <summary>The index of the key at exactly <paramref name="time"/>, or the complement of where one would go.</summary>
    private int FindTime(float time)
    {
        int lo = 0;
        int hi = keys.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            float t = keys[mid].Time;
            if (t == time)
            {
                return mid;
            }

            if (t < time)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return ~lo;
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)keys.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The curve has {keys.Count} keys.");
        }
    }
}
