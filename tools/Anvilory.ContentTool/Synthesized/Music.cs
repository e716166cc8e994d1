/*
 * Renders the background loop into one buffer of ten four-beat bars, 20 s in all. Loop walks the
 * bars and adds plucked chords, bass, thumps and noise on top of each other, then hands the mix to
 * Finish. Pluck writes modulo the buffer length, so notes ringing past the end sound at the start.
 */
using static Anvilory.ContentTool.Synthesized.Synth;

namespace Anvilory.ContentTool.Synthesized;

/// <summary>A 20 s loop at 120 bpm (ten bars of C G Am F): plucked chords, a bass line and soft percussion, mixed quiet.</summary>
internal static class Music
{
    private const float Beat = 0.5f;

    /// <summary>
    /// Rows are in bar order and match Bass by index. The second and fourth chords are inverted (B
    /// D G and A C F), which keeps the notes between 220 and 392 Hz.
    /// </summary>
    private static readonly float[][] Chords =
    {
        new[] { 261.63f, 329.63f, 392.00f },
        new[] { 246.94f, 293.66f, 392.00f },
        new[] { 220.00f, 261.63f, 329.63f },
        new[] { 220.00f, 261.63f, 349.23f },
    };

    private static readonly float[] Bass = { 65.41f, 49.00f, 55.00f, 43.65f };

    public static float[] Loop()
    {
        const int bars = 10;
        float[] b = Buffer(bars * 4 * Beat);
        var noise = new Noise(7);
        for (int bar = 0; bar < bars; bar++)
        {
            // Ten bars over four chords end on C and G, so the loop returns to C from G.
            int c = bar % 4;
            float barStart = bar * 4 * Beat;
            for (int beat = 0; beat < 8; beat++)
            {
                // Off-beat eighth-note plucks, arpeggiated up the chord.
                float t = barStart + (beat * Beat / 2);
                // The index runs 0 1 2 0 1 2 0 1, and the last two plucks sound an octave higher.
                float note = Chords[c][beat % 3] * (beat >= 6 ? 2f : 1f);
                Pluck(b, t, note, beat % 2 == 1 ? 0.22f : 0.14f);
            }

            for (int beat = 0; beat < 4; beat++)
            {
                float t = barStart + (beat * Beat);
                // A factor of 1.5 lifts the third beat by a fifth, for example 65.41 to 98.1 Hz.
                Pluck(b, t, Bass[c] * (beat == 2 ? 1.5f : 1f), 0.45f, 0.35f);
                if (beat % 2 == 0)
                {
                    Thump(b, t, 120, 50, 0.35f, 0.09f);
                }

                NoiseBurst(b, t + (Beat / 2), 0.04f, 7000, 0.08f, noise, x => 1 - x);
                if (beat % 2 == 1)
                {
                    NoiseBurst(b, t, 0.12f, 2500, 0.15f, noise, x => MathF.Exp(-x * 4));
                }
            }
        }

        // Tails that run past the end wrap to the start so the loop is seamless.
        return Finish(b, 0.35f, fadeEdges: false);
    }

    private static void Pluck(float[] buf, float start, float freq, float gain, float decay = 0.25f)
    {
        int s0 = (int)(start * Rate);
        // The note is rendered for five decay times: 1.25 s by default and 1.75 s for the bass. A
        // bass note at 19.5 s therefore wraps 1.25 s into the start.
        int n = (int)(decay * 5 * Rate);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            // The second and third harmonics get shorter decays, so the tone starts bright and
            // mellows.
            float v = Sine(freq * t) + (0.4f * Sine(2 * freq * t) * Env(t, 0.002f, decay * 0.3f)) + (0.2f * Sine(3 * freq * t) * Env(t, 0.001f, decay * 0.15f));
            buf[(s0 + i) % buf.Length] += gain * Env(t, 0.004f, decay) * v;
        }
    }
}
