using Anvilory.Framework.Sound.Configs;
using Anvilory.Framework.Sound.Sources;

namespace Anvilory.Framework.Sound.Playback;

/// <summary>Turns the sound service's play requests into commands for its two strategies. Main thread.</summary>
public interface ISoundStrategyWrapper
{
    IAudioSourceWrapper? PlaySound(string key, Vector3 position, Action<IAudioSourceWrapper>? finish);

    /// <summary>Plays the clip with a fresh default configuration: an effect at volume 1, not looping, 2D, stoppable, no key limit.</summary>
    IAudioSourceWrapper? PlaySound(AudioClip? clip, Vector3 position, Action<IAudioSourceWrapper>? finish);

    IAudioSourceWrapper? PlaySound(ISoundConfig config, Vector3 position, Action<IAudioSourceWrapper>? finish);

    /// <summary>Fade-ins are always placed at the world origin.</summary>
    IAudioSourceWrapper? PlaySoundWithFade(string key, float targetVolume, float duration, Action<IAudioSourceWrapper>? finish);

    IAudioSourceWrapper? PlaySoundWithFade(AudioClip? clip, float targetVolume, float duration, Action<IAudioSourceWrapper>? finish);

    IAudioSourceWrapper? PlaySoundWithFade(ISoundConfig config, float targetVolume, float duration, Action<IAudioSourceWrapper>? finish);

    void StopSoundWithFade(IAudioSourceWrapper? handle, float duration, Action? done);
}
