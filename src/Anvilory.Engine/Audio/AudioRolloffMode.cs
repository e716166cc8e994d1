namespace Anvilory.Engine.Audio;

/// <summary>How a 3D sound fades with distance; stored as the numbers 0 and 1.</summary>
public enum AudioRolloffMode
{
    Logarithmic = 0,
    Linear = 1,
}
