namespace Anvilory.Engine.Audio;

/// <summary>Decibel conversion and distance attenuation.</summary>
public static class AudioMath
{
    /// <summary>At or below this many decibels a gain is silence.</summary>
    public const float SilenceDecibels = -80f;

    public static float DecibelsToLinear(float db) => db <= SilenceDecibels ? 0f : MathF.Pow(10f, db / 20f);

    public static float LinearToDecibels(float linear) => linear <= 0.0001f ? SilenceDecibels : MathF.Max(SilenceDecibels, 20f * MathF.Log10(linear));

    /// <summary>Gain at a distance: 1 inside the minimum distance, then falling (1/d or linearly) to the maximum distance.</summary>
    public static float Attenuation(AudioRolloffMode mode, float distance, float minDistance, float maxDistance)
    {
        float min = MathF.Max(minDistance, 0.0001f);
        float max = MathF.Max(maxDistance, min);
        if (distance <= min)
        {
            return 1f;
        }

        if (mode == AudioRolloffMode.Linear)
        {
            return max <= min ? 0f : Math.Clamp(1f - ((distance - min) / (max - min)), 0f, 1f);
        }

        // Logarithmic: the inverse-distance law, held at its value from the maximum distance on.
        return min / MathF.Min(distance, max);
    }
}
