namespace Anvilory.Framework.Sound.Legacy;

/// <summary>How an item loops; only <see cref="LoopSubitem"/> makes the played variant loop.</summary>
public enum SoundLoopMode
{
    DoNotLoop = 0,
    LoopSubitem = 1,
    LoopSequence = 2,
}

/// <summary>How an item picks the variant it plays.</summary>
public enum SoundPickSubItemMode
{
    Disabled = 0,
    Random = 1,
    RandomNotSameTwice = 2,
    Sequence = 3,
    Simultaneously = 4,
}

/// <summary>Where a variant's sound comes from, which decides the sound object template that plays it.</summary>
public enum SoundClipType
{
    Unknown = 0,
    Clip = 1,
    StreamingClip = 2,
    Native = 3,
}
