using Anvilory.Framework.Sound.Configs;
using Anvilory.Framework.Sound.Sources;

namespace Anvilory.Framework.Sound.Service;

/// <summary>
/// The framework's keyed sound service. Mute and pause are kept per reason (a free string; null or empty is no reason);
/// stops take effect at the next per-frame pass. Finish actions run once, when the sound is retired. Main thread.
/// </summary>
public interface ISoundManager
{
    /// <summary>Read: the sound switch is on and the service is not blocked. Write: re-mutes or unmutes the effects in play.</summary>
    bool IsSoundEnabled { get; set; }

    /// <summary>Read: the music switch is on and the service is not blocked. Write: re-mutes or unmutes the music in play.</summary>
    bool IsMusicEnabled { get; set; }

    /// <summary>True mutes every sound in play; false brings each kind back to its switch.</summary>
    bool IsMutedGlobally { set; }

    void AddDictionary(InterchangeableSoundConfigsHolder? holder);

    void RemoveDictionary(InterchangeableSoundConfigsHolder? holder);

    void AddSound(string key, ISoundConfig config, bool replaceIfExists);

    /// <summary>Adds a default configuration of the clip; <paramref name="limiter"/> null means no key limit.</summary>
    void AddSound(string key, AudioClip? clip, int? limiter, bool replaceIfExists);

    /// <summary>Adds the clip under the key unless the main dictionary has it, then plays the key at the service object's position.</summary>
    IAudioSourceWrapper? AddSoundAndPlay(string key, AudioClip? clip, Action<IAudioSourceWrapper>? finish);

    IAudioSourceWrapper? AddSoundAndPlay(string key, ISoundConfig config, Action<IAudioSourceWrapper>? finish);

    /// <summary>Whether the main dictionary (presets and keys added singly) holds the key.</summary>
    bool ContainsSound(string key);

    /// <summary>Plays a key; null when it is found nowhere and missing sounds are silenced.</summary>
    IAudioSourceWrapper? Play(string key, Vector3 position, Action<IAudioSourceWrapper>? finish);

    IAudioSourceWrapper? Play(AudioClip? clip, Vector3 position, Action<IAudioSourceWrapper>? finish);

    IAudioSourceWrapper? Play(ISoundConfig config, Vector3 position, Action<IAudioSourceWrapper>? finish);

    /// <summary>Plays at the world origin from volume 0 up to <paramref name="targetVolume"/> over <paramref name="duration"/> seconds of play.</summary>
    IAudioSourceWrapper? PlayWithFade(string key, float targetVolume, float duration, Action<IAudioSourceWrapper>? finish);

    IAudioSourceWrapper? PlayWithFade(AudioClip? clip, float targetVolume, float duration, Action<IAudioSourceWrapper>? finish);

    IAudioSourceWrapper? PlayWithFade(ISoundConfig config, float targetVolume, float duration, Action<IAudioSourceWrapper>? finish);

    void Pause(IAudioSourceWrapper handle, string? reason);

    void PauseAll(string? reason);

    void Unpause(IAudioSourceWrapper handle, string? reason);

    void UnpauseAll(string? reason);

    void Mute(IAudioSourceWrapper handle, string? reason);

    void MuteAll(string? reason);

    void Unmute(IAudioSourceWrapper handle, string? reason);

    void UnmuteAll(string? reason);

    /// <summary>Queues the sound for retirement; false when it is not in play.</summary>
    bool Stop(IAudioSourceWrapper? handle);

    /// <summary>Fades the sound out over <paramref name="duration"/> seconds, then retires it and calls <paramref name="done"/>.</summary>
    void StopWithFade(IAudioSourceWrapper? handle, float duration, Action? done);

    void StopAll();

    void SetMuted(IAudioSourceWrapper handle, bool isMuted, string? reason);

    void SetMutedAll(bool isMuted, string? reason);

    /// <summary>The same as writing <see cref="IsSoundEnabled"/>; music is not touched.</summary>
    void ToggleSoundAvailability(bool isEnabled);

    /// <summary>Blocking mutes every sound for the reason; unblocking withdraws it from the sounds whose kind is switched on.</summary>
    void SetBlocked(bool isBlocked, string? reason);
}
