namespace Anvilory.Engine.Audio;

/// <summary>What an exposed mixer parameter drives.</summary>
public enum AudioMixerParameterKind
{
    /// <summary>A group's attenuation in decibels (0 = unchanged, -80 = silent).</summary>
    Volume = 0,

    /// <summary>A group's pitch as a rate multiplier (1 = unchanged).</summary>
    Pitch = 1,

    /// <summary>A value kept for the caller; drives nothing.</summary>
    Float = 2,
}
