namespace Anvilory.Framework.Sound.Legacy;

/// <summary>A cached streamed clip: its size in megabytes and the real time (seconds since start-up) it was last asked for.</summary>
public record struct BufferItem(AudioClip? Clip, float MemorySize, float LastLoadTime)
{
    /// <summary>The stamp of a clip just loaded and not asked for since: sorts after every later request.</summary>
    public const float JustLoaded = float.MaxValue;

    public void UpdateLastLoadTime() => LastLoadTime = Time.RealtimeSinceStartup;
}
