namespace Anvilory.Game.Core.Data;

/// <summary>A clip's resource path with its playing settings.</summary>
public sealed class SoundPath
{
    public string path = string.Empty;
    public SoundSettings soundSettings = new();
}

/// <summary>How a clip plays: category, volume, pitch, delay in seconds, looping.</summary>
public sealed class SoundSettings
{
    public SoundCategoryType categoryType;
    public float volume = 1f;
    public float pitch = 1f;
    public float delay;
    public bool isLooping;
}
