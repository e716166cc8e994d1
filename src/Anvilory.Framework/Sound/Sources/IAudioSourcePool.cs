namespace Anvilory.Framework.Sound.Sources;

/// <summary>The sound service's reusable audio sources. Main thread.</summary>
public interface IAudioSourcePool
{
    /// <summary>An inactive source, activated; a new one is made when all are in use.</summary>
    IAudioSourceWrapper GetAudioSource();

    /// <summary>Resets the source and deactivates it, so it can be taken again.</summary>
    void DisposeSource(IAudioSourceWrapper handle);
}
