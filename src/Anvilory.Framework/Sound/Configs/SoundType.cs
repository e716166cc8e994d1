namespace Anvilory.Framework.Sound.Configs;

/// <summary>The kind of a sound: which player switch governs it (stored as its number).</summary>
public enum SoundType
{
    /// <summary>Effects, governed by the sound switch.</summary>
    Common = 0,

    /// <summary>Governed by the music switch.</summary>
    Music = 1,
}
