namespace Anvilory.Framework.Sound.Configs;

/// <summary>Which properties a sound configuration sets itself instead of taking them from its template.</summary>
[Flags]
public enum SoundConfigPropertyFlags
{
    None = 0,
    SoundType = 1,
    OutputGroup = 2,
    Loop = 4,
    Priority = 8,
    Volume = 16,
    Pitch = 32,
    StereoPan = 64,
    SpatialBlend = 128,
    DopplerLevel = 256,
    Spread = 512,
    RolloffMode = 1024,
    MinDistance = 2048,
    MaxDistance = 4096,
    CanBeStoppedAutomatically = 8192,
    SoundLimit = 16384,
}
