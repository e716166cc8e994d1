namespace Anvilory.Engine.Audio;

/// <summary>
/// Plays voices on a device. The engine keeps every clock itself and tells the backend what to play; the backend only makes
/// sound. Called on the main thread, once per frame in the audio phase. Voice ids are the backend's, never 0.
/// </summary>
public interface IAudioBackend
{
    /// <summary>False when there is no playback device; the engine then starts no voices.</summary>
    bool IsDeviceReady { get; }

    /// <summary>Starts a voice of a loaded clip at a sample frame; returns its id, or 0 when it could not start.</summary>
    int StartVoice(AudioClip clip, int startSample, in AudioVoiceParams parameters);

    /// <summary>Sets volume, pitch, pan, loop and pause of a running voice.</summary>
    void SetVoiceParams(int voice, in AudioVoiceParams parameters);

    /// <summary>Stops a voice and forgets its id.</summary>
    void StopVoice(int voice);

    /// <summary>Called after every voice of the frame was updated (the backend restarts loops, frees finished voices).</summary>
    void EndFrame();
}
