using static Anvilory.ContentTool.Synthesized.Synth;

namespace Anvilory.ContentTool.Synthesized;

/// <summary>
/// The customers' short vocal reactions: a buzzy voice through two vowel formants, its pitch following a contour.
/// A male voice sits about an octave under a female one; each reaction has its own melody and vowel.
/// </summary>
internal static class Voices
{
    private const float MaleHz = 125f;
    private const float FemaleHz = 235f;

    public static IEnumerable<(string Name, float[] Samples)> All()
    {
        foreach ((string sex, float baseHz) in new[] { ("male", MaleHz), ("female", FemaleHz) })
        {
            // Joy: a bright rising "woo-hoo"; Angry: a low growl that falls; Chagrin: a sighing "aww"; Fail: "uh-oh".
            yield return ($"voice_{sex}_joy", Voice(baseHz, 0.55f, [(0f, 1.1f), (0.22f, 1.5f), (0.3f, 1.25f), (0.55f, 1.9f)], (650f, 1100f), 0.1f));
            yield return ($"voice_{sex}_angry", Voice(baseHz, 0.5f, [(0f, 1.0f), (0.15f, 1.05f), (0.5f, 0.7f)], (700f, 1200f), 0.55f));
            yield return ($"voice_{sex}_chagrin", Voice(baseHz, 0.6f, [(0f, 1.35f), (0.6f, 0.85f)], (750f, 1200f), 0.15f));
            yield return ($"voice_{sex}_fail", Voice(baseHz, 0.55f, [(0f, 1.2f), (0.2f, 1.2f), (0.26f, 0.9f), (0.55f, 0.85f)], (500f, 900f), 0.2f));
        }
    }

    // contour: (time s, pitch multiple of base) points; roughness adds a low growl flutter.
    private static float[] Voice(float baseHz, float seconds, (float T, float K)[] contour, (float F1, float F2) vowel, float roughness)
    {
        float[] b = Buffer(seconds);
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)Rate;
            float flutter = 1f + (roughness * 0.06f * Sine(31 * t));
            float f0 = baseHz * Contour(contour, t) * flutter;
            phase += f0 / Rate;
            float sample = 0f;
            for (int h = 1; h * f0 < 4000f; h++)
            {
                float fh = h * f0;
                float weight = Formant(fh, vowel.F1, 110f) + (0.6f * Formant(fh, vowel.F2, 160f)) + (0.08f / h);
                sample += weight * Sine(h * phase);
            }

            float env = MathF.Min(1f, t / 0.03f) * MathF.Min(1f, (seconds - t) / 0.12f);
            b[i] = sample * env;
        }

        return Finish(b, 0.7f);
    }

    private static float Formant(float f, float centre, float width)
    {
        float d = (f - centre) / width;
        return 1f / (1f + (d * d));
    }

    private static float Contour((float T, float K)[] points, float t)
    {
        if (t <= points[0].T)
        {
            return points[0].K;
        }

        for (int i = 1; i < points.Length; i++)
        {
            if (t <= points[i].T)
            {
                float u = (t - points[i - 1].T) / (points[i].T - points[i - 1].T);
                return points[i - 1].K + (u * (points[i].K - points[i - 1].K));
            }
        }

        return points[^1].K;
    }
}
