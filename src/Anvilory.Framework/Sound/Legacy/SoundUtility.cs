namespace Anvilory.Framework.Sound.Legacy;

/// <summary>Pitch arithmetic of the legacy sound module.</summary>
public static class SoundUtility
{
    /// <summary>The playback rate for a shift in semitones: 12 semitones double it.</summary>
    public static float TransformPitch(float pitchSemiTones) => MathF.Pow(2f, pitchSemiTones / 12f);
}
