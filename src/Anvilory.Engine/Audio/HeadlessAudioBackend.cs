namespace Anvilory.Engine.Audio;

/// <summary>The backend used without a device: plays nothing, reports no device, so the engine only keeps its clocks.</summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    public bool IsDeviceReady => false;

    public int StartVoice(AudioClip clip, int startSample, in AudioVoiceParams parameters) => 0;

    public void SetVoiceParams(int voice, in AudioVoiceParams parameters)
    {
    }

    public void StopVoice(int voice)
    {
    }

    public void EndFrame()
    {
    }
}
