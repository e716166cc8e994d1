/*
 * Synthesises the sound effects and passes on the music and voices as named sample arrays. All is
 * a lazy iterator: each sound is rendered when the caller reaches it, and again if the sequence is
 * enumerated twice. The effect methods share a pattern: take a Buffer of fixed length, mix tones
 * and noise into it, and hand it to Finish with a level. Each noise source here gets a fixed seed,
 * and draws from it happen in order, so adding or moving a draw changes what follows.
 */
using static Anvilory.ContentTool.Synthesized.Synth;

namespace Anvilory.ContentTool.Synthesized;

/// <summary>The game's sound effects and music bed: short, bright, effects peaking above the music.</summary>
internal static class SoundBank
{
    public static IEnumerable<(string Name, float[] Samples)> All()
    {
        yield return ("grind_loop", GrindLoop());
        yield return ("sparks", Sparks());
        yield return ("coin", Coin());
        yield return ("click", Click());
        yield return ("whoosh", Whoosh());
        // Pitch and decay set the material: bamboo is high and short, wood lies between, and the
        // pillow is low and long with the most noise.
        yield return ("slice_wood", Slice(180, 90, 900, 0.09f, 0.25f, 11));
        yield return ("slice_bamboo", Slice(420, 260, 2400, 0.05f, 0.35f, 12));
        yield return ("slice_fruit", SliceFruit());
        yield return ("slice_pillow", Slice(90, 60, 300, 0.12f, 0.6f, 14));
        yield return ("chest_open", ChestOpen());
        yield return ("success", Success());
        yield return ("fail", Fail());
        yield return ("music_loop", Music.Loop());
        foreach ((string name, float[] samples) in Voices.All())
        {
            yield return (name, samples);
        }
    }

    // Seamless 2 s whirr: every partial completes whole cycles in the loop, and the noise is wrapped.
    private static float[] GrindLoop()
    {
        const float seconds = 2f;
        float[] b = Buffer(seconds);
        var noise = new Noise(1);
        float[] grit = new float[b.Length];
        float y = 0;
        // Coefficient of a one-pole low-pass filter with a 3000 Hz cutoff.
        float a = 1f - MathF.Exp(-2f * MathF.PI * 3000f / Rate);
        // Only the second pass stays in grit. The first one settles y, so the kept noise starts
        // from a running filter instead of from zero.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < b.Length; i++)
            {
                y += a * (noise.Next() - y);
                grit[i] = y;
            }
        }

        for (int i = 0; i < b.Length; i++)
        {
            double t = i / (double)Rate;
            // Swings between 0.5 and 1 four times a second, which is 8 whole cycles in the loop.
            // New frequencies must also fit whole cycles into 2 s, as 1210 Hz does with 2420.
            float wobble = 0.75f + (0.25f * Sine(4 * t / 1.0));
            b[i] = (0.5f * Sine(110 * t)) + (0.3f * Sine(220 * t)) + (0.15f * Sine(330 * t)) + (0.08f * Sine(1210 * t))
                + (0.45f * wobble * grit[i]);
        }

        // Fading the edges would leave an audible dip each time the loop restarts.
        return Finish(b, 0.55f, fadeEdges: false);
    }

    private static float[] Sparks()
    {
        float[] b = Buffer(0.8f);
        var noise = new Noise(2);
        for (int k = 0; k < 40; k++)
        {
            // With noise between -1 and 1, starts fall in 0 to 0.7 s and pitches in 2500 to 7500
            // Hz, so the last 0.012 s burst still ends inside the 0.8 s buffer.
            float start = (noise.Next() + 1f) * 0.35f;
            float freq = 2500 + ((noise.Next() + 1f) * 2500);
            NoiseBurst(b, start, 0.012f, freq, 0.9f, noise, x => 1 - x);
        }

        for (int i = 0; i < b.Length; i++)
        {
            b[i] *= 1f - (i / (float)b.Length);
        }

        return Finish(b, 0.6f);
    }

    private static float[] Coin()
    {
        float[] b = Buffer(0.6f);
        Bell(b, 0f, 1568, 0.6f, 0.08f);
        // The second note enters while the first rings, a fourth higher, louder and with a longer
        // decay.
        Bell(b, 0.07f, 2093, 0.8f, 0.22f);
        return Finish(b, 0.8f);
    }

    private static float[] Click()
    {
        float[] b = Buffer(0.06f);
        Thump(b, 0, 1800, 900, 1f, 0.012f);
        NoiseBurst(b, 0, 0.01f, 6000, 0.3f, new Noise(3), x => 1 - x);
        return Finish(b, 0.7f);
    }

    private static float[] Whoosh()
    {
        float[] b = Buffer(0.45f);
        var noise = new Noise(4);
        float y = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float x = i / (float)b.Length;
            // The cutoff rises from 400 to 4000 Hz at the middle and falls back, so the filter
            // coefficient has to be worked out for each sample.
            float cutoff = 400 + (3600 * MathF.Sin(x * MathF.PI));
            float a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / Rate);
            y += a * (noise.Next() - y);
            // x stays below 1, so the sine isn't negative; Pow with a fractional exponent would
            // give NaN for a negative base.
            b[i] = y * MathF.Pow(MathF.Sin(x * MathF.PI), 1.5f);
        }

        return Finish(b, 0.6f);
    }

    private static float[] Slice(float from, float to, float crunch, float decay, float noiseGain, uint seed)
    {
        float[] b = Buffer(0.35f);
        Thump(b, 0, from, to, 1f, decay);
        // The noise lasts one and a half decays, at most 0.18 s for the pillow, well within the
        // 0.35 s buffer.
        NoiseBurst(b, 0, decay * 1.5f, crunch, noiseGain, new Noise(seed), x => MathF.Exp(-x * 5));
        return Finish(b, 0.75f);
    }

    private static float[] SliceFruit()
    {
        float[] b = Buffer(0.4f);
        Thump(b, 0, 260, 140, 0.6f, 0.05f);
        var noise = new Noise(13);

        // The wet squelch: short, bright noise bursts trailing off.
        for (int k = 0; k < 6; k++)
        {
            // Bursts of 30 ms start every 35 ms, rising from 1800 to 3300 Hz while the gain falls
            // from 0.5 to about 0.08; the last ends at 0.215 s.
            NoiseBurst(b, 0.01f + (k * 0.035f), 0.03f, 1800 + (k * 300), 0.5f / (k + 1), noise, x => MathF.Sin(x * MathF.PI));
        }

        return Finish(b, 0.75f);
    }

    private static float[] ChestOpen()
    {
        float[] b = Buffer(1.1f);
        var noise = new Noise(5);

        // Creak: a slow, rough tone rising in pitch, then the lid knock and a sparkle.
        double phase = 0;
        for (int i = 0; i < (int)(0.45f * Rate); i++)
        {
            float t = i / (float)Rate;
            // Phase is summed sample by sample because the pitch moves from 140 to about 239 Hz.
            // Multiplying the current pitch by t instead would make it rise twice as fast.
            phase += (140 + (220 * t)) / Rate;
            float rough = 0.6f + (0.4f * noise.Next());
            // Sign turns the sine into a harsh square wave, and the half-sine envelope brings it
            // to silence just as the knock starts at 0.45 s.
            b[i] += 0.35f * MathF.Sin(t / 0.45f * MathF.PI) * rough * MathF.Sign(Sine(phase));
        }

        Thump(b, 0.45f, 160, 70, 0.9f, 0.08f);
        float[] notes = { 1047, 1319, 1568, 2093 };
        for (int k = 0; k < notes.Length; k++)
        {
            Bell(b, 0.5f + (k * 0.06f), notes[k], 0.4f, 0.25f);
        }

        return Finish(b, 0.8f);
    }

    private static float[] Success()
    {
        float[] b = Buffer(1.3f);
        float[] notes = { 523, 659, 784, 1047 };
        for (int k = 0; k < notes.Length; k++)
        {
            // Notes start 0.11 s apart and overlap; the last one rings longer.
            Bell(b, k * 0.11f, notes[k], 0.7f, k == notes.Length - 1 ? 0.45f : 0.15f);
        }

        // Joins the final note at 0.33 s, a major third above it, to close on a chord.
        Bell(b, 0.33f, 1319, 0.3f, 0.45f);
        return Finish(b, 0.8f);
    }

    private static float[] Fail()
    {
        float[] b = Buffer(1.0f);
        float[] notes = { 392, 370, 349, 294 };
        for (int k = 0; k < notes.Length; k++)
        {
            float start = k * 0.18f;
            int s0 = (int)(start * Rate);
            // The first three notes last 0.16 s of their 0.18 s slot, leaving a short gap. The
            // last runs from 0.54 to 0.99 s, just inside the buffer, and the loop's bounds test
            // covers longer values.
            float length = k == notes.Length - 1 ? 0.45f : 0.16f;
            for (int i = 0; i < (int)(length * Rate) && s0 + i < b.Length; i++)
            {
                float t = i / (float)Rate;

                // A soft square-ish "trombone": odd partials, with a slow droop on the last note.
                float f = notes[k] * (k == notes.Length - 1 ? 1f - (0.05f * t) : 1f);
                // Since f itself falls with t, the pitch heard drops twice as fast as f: at 0.45 s
                // f is about 287 Hz, but the tone has reached about 281.
                float v = Sine(f * t) + (Sine(3 * f * t) / 3f) + (Sine(5 * f * t) / 6f);
                b[s0 + i] += 0.5f * v * Env(t, 0.01f, length * 0.6f);
            }
        }

        return Finish(b, 0.7f);
    }
}
