namespace Anvilory.ContentTool.Synthesized;

/// <summary>Small deterministic synthesis helpers; every sound is mono at <see cref="Rate"/>.</summary>
internal static class Synth
{
    public const int Rate = 22050;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>A xorshift noise source, the same on every machine.</summary>
    public sealed class Noise
    {
        private uint state;

        public Noise(uint seed)
        {
            state = seed == 0 ? 1u : seed;
        }

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (state / (float)uint.MaxValue * 2f) - 1f;
        }
    }

    public static float Sine(double phase) => (float)Math.Sin(phase * 2 * Math.PI);

    /// <summary>Attack-decay envelope: linear rise over <paramref name="attack"/> s, exponential fall with time constant <paramref name="decay"/> s.</summary>
    public static float Env(float t, float attack, float decay) =>
        t < 0 ? 0 : t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>A bell-like tone (sine with a little second and third partial) added into the buffer.</summary>
    public static void Bell(float[] buf, float start, float freq, float gain, float decay)
    {
        int s0 = (int)(start * Rate);
        for (int i = s0; i < buf.Length; i++)
        {
            float t = (i - s0) / (float)Rate;
            float e = Env(t, 0.003f, decay);
            if (e < 0.0005f && t > 0.01f)
            {
                break;
            }

            buf[i] += gain * e * (Sine(freq * t) + (0.35f * Sine(2.76 * freq * t) * Env(t, 0.002f, decay * 0.4f)) + (0.15f * Sine(5.4 * freq * t) * Env(t, 0.001f, decay * 0.2f)));
        }
    }

    /// <summary>A pitched body thump: a sine sweeping down from <paramref name="from"/> to <paramref name="to"/> Hz.</summary>
    public static void Thump(float[] buf, float start, float from, float to, float gain, float decay)
    {
        int s0 = (int)(start * Rate);
        double phase = 0;
        for (int i = s0; i < buf.Length; i++)
        {
            float t = (i - s0) / (float)Rate;
            float f = to + ((from - to) * MathF.Exp(-t / (decay * 0.5f)));
            phase += f / Rate;
            buf[i] += gain * Env(t, 0.002f, decay) * Sine(phase);
        }
    }

    /// <summary>One-pole low-pass over noise, enveloped: breathy or crunchy textures.</summary>
    public static void NoiseBurst(float[] buf, float start, float length, float cutoff, float gain, Noise noise, Func<float, float> envelope)
    {
        int s0 = (int)(start * Rate);
        int n = (int)(length * Rate);
        float a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / Rate);
        float y = 0;
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            y += a * (noise.Next() - y);
            buf[s0 + i] += gain * envelope(i / (float)n) * y;
        }
    }

    /// <summary>Scales the buffer so its peak is <paramref name="peak"/> and fades the last few milliseconds.</summary>
    public static float[] Finish(float[] buf, float peak, bool fadeEdges = true)
    {
        float max = buf.Max(MathF.Abs);
        if (max > 0)
        {
            for (int i = 0; i < buf.Length; i++)
            {
                buf[i] *= peak / max;
            }
        }

        if (fadeEdges)
        {
            int fade = Math.Min(buf.Length / 4, Rate / 200);
            for (int i = 0; i < fade; i++)
            {
                buf[buf.Length - 1 - i] *= i / (float)fade;
            }
        }

        return buf;
    }
}
