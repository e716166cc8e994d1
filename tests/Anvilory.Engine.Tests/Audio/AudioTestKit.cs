namespace Anvilory.Engine.Tests.Audio;

/// <summary>A backend that records what the engine asks of the device.</summary>
internal sealed class RecordingBackend : IAudioBackend
{
    /// <summary>
    /// Raised before use, so the first id is 1 and an id isn't given out twice by one backend.
    /// </summary>
    private int nextId;

    public Dictionary<int, (AudioClip Clip, int StartSample, AudioVoiceParams Params)> Voices { get; } = new();

    public List<int> Stopped { get; } = new();

    public bool IsDeviceReady { get; set; } = true;

    public int StartVoice(AudioClip clip, int startSample, in AudioVoiceParams parameters)
    {
        Voices[++nextId] = (clip, startSample, parameters);
        return nextId;
    }

    /// <summary>
    /// Replaces only the parameters; clip and start sample stay as they were at the start. An id
    /// that isn't live throws KeyNotFoundException, so an update to a stopped voice fails the test.
    /// </summary>
    public void SetVoiceParams(int voice, in AudioVoiceParams parameters) => Voices[voice] = Voices[voice] with { Params = parameters };

    public void StopVoice(int voice)
    {
        Voices.Remove(voice);
        Stopped.Add(voice);
    }

    public void EndFrame()
    {
    }
}

internal static class AudioTestKit
{
    /// <summary>A silent mono clip of the given seconds at 1000 frames per second.</summary>
    public static AudioClip Clip(float seconds, string name = "clip") => AudioClip.Create(name, (int)(seconds * 1000), 1, 1000, stream: false);

    public static AudioSource Source(AudioClip? clip = null, bool loop = false)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        // The clip is set after the component is added, so it isn't there yet at that moment;
        // tests start playback themselves.
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }
}
