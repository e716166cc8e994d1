namespace Anvilory.Engine.Mathematics;

/// <summary>
/// A xorshift128 random stream: one seed gives the same sequence on every machine. Not thread-safe; give each thread its own.
/// Float ranges include both ends.
/// </summary>
public sealed class RandomSource
{
    private static int autoSeedCounter;

    private uint s0;
    private uint s1;
    private uint s2;
    private uint s3;

    /// <summary>A stream seeded from the clock and a process-wide counter.</summary>
    public RandomSource()
        : this(NextAutoSeed())
    {
    }

    public RandomSource(int seed)
    {
        InitState(seed);
    }

    public RandomState State
    {
        get => new(s0, s1, s2, s3);
        set
        {
            if ((value.S0 | value.S1 | value.S2 | value.S3) == 0)
            {
                throw new ArgumentException("An all-zero state would only ever give zeros.", nameof(value));
            }

            (s0, s1, s2, s3) = (value.S0, value.S1, value.S2, value.S3);
        }
    }

    /// <summary>A uniform float in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() & 0x7FFFFFu) / 8388607f;

    /// <summary>A uniform point inside (or on) the unit sphere.</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            Vector3 direction = OnUnitSphere;
            return direction * MathF.Cbrt(Value);
        }
    }

    /// <summary>A uniform point inside (or on) the unit circle.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            float angle = Value * 2f * MathF.PI;
            float radius = MathF.Sqrt(Value);
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    /// <summary>A uniform point on the unit sphere.</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            float angle = Value * 2f * MathF.PI;
            float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
        }
    }

    /// <summary>A uniform random rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            float u1 = Value;
            float u2 = Value * 2f * MathF.PI;
            float u3 = Value * 2f * MathF.PI;
            float a = MathF.Sqrt(1f - u1);
            float b = MathF.Sqrt(u1);
            return Quaternion.Normalize(new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3)));
        }
    }

    /// <summary>Restarts the stream from <paramref name="seed"/>.</summary>
    public void InitState(int seed)
    {
        s0 = (uint)seed;
        s1 = s0 * 1812433253u + 1u;
        s2 = s1 * 1812433253u + 1u;
        s3 = s2 * 1812433253u + 1u;
        if ((s0 | s1 | s2 | s3) == 0)
        {
            s3 = 1u;
        }
    }

    /// <summary>An int in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); <paramref name="minInclusive"/> when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        ulong span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)((NextUInt() * span) >> 32));
    }

    /// <summary>A float in [min, max], both ends included (also when max is below min).</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A colour of uniformly chosen hue, saturation, value and alpha within the given ranges (all 0..1).</summary>
    public Color ColorHSV(
        float hueMin = 0f,
        float hueMax = 1f,
        float saturationMin = 0f,
        float saturationMax = 1f,
        float valueMin = 0f,
        float valueMax = 1f,
        float alphaMin = 1f,
        float alphaMax = 1f)
    {
        float h = Mathf.Lerp(hueMin, hueMax, Value);
        float s = Mathf.Lerp(saturationMin, saturationMax, Value);
        float v = Mathf.Lerp(valueMin, valueMax, Value);
        Color c = Color.HSVToRGB(h, s, v, hdr: true);
        c.A = Mathf.Lerp(alphaMin, alphaMax, Value);
        return c;
    }

    /// <summary>The next raw 32 bits.</summary>
    public uint NextUInt()
    {
        uint t = s0 ^ (s0 << 11);
        s0 = s1;
        s1 = s2;
        s2 = s3;
        s3 = s3 ^ (s3 >> 19) ^ t ^ (t >> 8);
        return s3;
    }

    private static int NextAutoSeed() =>
        unchecked(Environment.TickCount * 31 + Interlocked.Increment(ref autoSeedCounter) * 1_000_003 + Environment.ProcessId);
}
