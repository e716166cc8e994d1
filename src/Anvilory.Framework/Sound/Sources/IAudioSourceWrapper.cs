using Anvilory.Framework.Sound.Configs;

namespace Anvilory.Framework.Sound.Sources;

/// <summary>
/// The handle of one playing sound of the sound service, over a pooled audio source. Mute and pause are kept per reason:
/// the sound is audible again, or resumes, only when its last reason is withdrawn. Main thread.
/// </summary>
public interface IAudioSourceWrapper
{
    /// <summary>The wrapper has an audio source.</summary>
    bool IsValid { get; }

    /// <summary>A non-looping sound that was seen playing and whose position is back at 0.</summary>
    bool IsDone { get; }

    /// <summary>The finish action of the last completed <see cref="Initialize"/>.</summary>
    Action<IAudioSourceWrapper>? FinishPlayCallback { get; }

    AudioSource Source { get; }

    /// <summary>Playback position in seconds.</summary>
    float Time { get; }

    /// <summary>The source's mute flag; writing it leaves the recorded reasons alone.</summary>
    bool IsMuted { get; set; }

    float Volume { get; set; }

    bool CanBeStoppedAutomatically { get; set; }

    bool Loop { get; set; }

    SoundType TypeOfSound { get; set; }

    /// <summary>The wrapper's own object is active, whatever its parents are.</summary>
    bool IsObjectActive { get; }

    bool IsPlaying { get; }

    /// <summary>
    /// Changes each time the source's sound is retired, so work begun for one sound (a fade, a queued stop) can tell
    /// that the source has since been handed to another.
    /// </summary>
    int PlayGeneration { get; }

    /// <summary>Stops the source and clears its clip, position, started flag, recorded reasons and finish action.</summary>
    void ResetValues();

    /// <summary>
    /// Applies the configuration, places the source, waits for the clip, then runs <paramref name="whenReady"/>; for a clip
    /// that is ready at once all of it runs inside the call.
    /// </summary>
    Task Initialize(ISoundConfig config, Vector3 position, Action<IAudioSourceWrapper>? whenReady, Action<IAudioSourceWrapper>? finish);

    void Play();

    void Pause(string? reason);

    void Unpause(string? reason);

    void Mute(string? reason);

    void Unmute(string? reason);

    /// <summary>Called once a frame by the service; marks the sound started once its position is above 0.</summary>
    void CustomUpdate(float deltaTime);

    void SetSceneObjectState(bool active);
}
