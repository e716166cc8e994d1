using Anvilory.Engine.Audio;
using RL = Raylib_cs.Raylib;
using Stream = Raylib_cs.AudioStream;

namespace Anvilory.Desktop.Audio;

/// <summary>
/// Plays the engine's voices through raylib's audio device, each voice on an audio stream fed from the clip's samples
/// every frame (so voices start anywhere and loop without a gap). Without a device it logs one warning and stays silent,
/// and the engine keeps its clocks. The device opens on a thread of its own, since finding one can take a while, and
/// the first use of it waits for that. Main thread only; <see cref="Dispose"/> before the window closes.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Frames per stream sub-buffer: about 0.19 s at 22050 Hz, far more than a frame even at triple pitch.</summary>
    private const int ChunkFrames = 4096;

    private readonly Dictionary<int, Voice> voices = new();
    private readonly Dictionary<AudioClip, PcmCache> pcm = new(ReferenceEqualityComparer.Instance);
    private readonly short[] chunk = new short[ChunkFrames * 2];
    private int nextId;
    private bool ready;
    private bool opened;
    private Thread? opening;

    public bool IsDeviceReady
    {
        get
        {
            WaitForDevice();
            return ready;
        }
    }

    /// <summary>Starts opening the device and makes this the engine's audio backend.</summary>
    public void Install()
    {
        if (!opened)
        {
            opened = true;
            opening = new Thread(Open) { Name = "Audio opening", IsBackground = true };
            opening.Start();
        }

        AudioSystem.Backend = this;
    }

    public int StartVoice(AudioClip clip, int startSample, in AudioVoiceParams parameters)
    {
        WaitForDevice();
        if (!ready || clip.Samples == 0 || clip.LoadState != AudioDataLoadState.Loaded)
        {
            return 0;
        }

        PcmCache data = GetPcm(clip);
        Stream stream = RL.LoadAudioStream((uint)clip.Frequency, 16, (uint)data.Channels);
        var voice = new Voice(stream, data) { Cursor = Math.Clamp(startSample, 0, clip.Samples - 1) };
        Apply(voice, parameters);
        Feed(voice);
        RL.PlayAudioStream(stream);
        if (parameters.Paused)
        {
            RL.PauseAudioStream(stream);
            voice.Paused = true;
        }

        voices[++nextId] = voice;
        return nextId;
    }

    public void SetVoiceParams(int voice, in AudioVoiceParams parameters)
    {
        if (!voices.TryGetValue(voice, out Voice? v))
        {
            return;
        }

        Apply(v, parameters);
        if (parameters.Paused != v.Paused)
        {
            v.Paused = parameters.Paused;
            if (v.Paused)
            {
                RL.PauseAudioStream(v.Stream);
            }
            else
            {
                RL.ResumeAudioStream(v.Stream);
            }
        }
    }

    public void StopVoice(int voice)
    {
        if (voices.Remove(voice, out Voice? v))
        {
            RL.StopAudioStream(v.Stream);
            RL.UnloadAudioStream(v.Stream);
        }
    }

    public void EndFrame()
    {
        foreach (Voice v in voices.Values)
        {
            if (!v.Paused)
            {
                Feed(v);
            }
        }

        // Forget converted clips that no voice plays any more and that were replaced or destroyed.
        if (pcm.Count > 64)
        {
            var used = new HashSet<PcmCache>(voices.Values.Select(v => v.Data));
            foreach (AudioClip clip in pcm.Keys.Where(c => c.IsDestroyed && !used.Contains(pcm[c])).ToArray())
            {
                pcm.Remove(clip);
            }
        }
    }

    public void Dispose()
    {
        foreach (int id in voices.Keys.ToArray())
        {
            StopVoice(id);
        }

        pcm.Clear();
        WaitForDevice();
        if (ReferenceEquals(AudioSystem.Backend, this))
        {
            AudioSystem.Backend = null!;
        }

        // raylib warns when asked to close a device that never opened.
        if (opened && ready)
        {
            RL.CloseAudioDevice();
        }

        opened = false;
        ready = false;
    }

    private void Open()
    {
        RL.InitAudioDevice();
        ready = RL.IsAudioDeviceReady();
        if (ready)
        {
            RL.SetAudioStreamBufferSizeDefault(ChunkFrames);
        }
        else
        {
            Log.Warning("AUDIO: no playback device, running silent");
        }
    }

    // Joining the opening thread also makes what it wrote visible here.
    private void WaitForDevice()
    {
        if (opening != null)
        {
            opening.Join();
            opening = null;
        }
    }

    private static void Apply(Voice v, in AudioVoiceParams p)
    {
        RL.SetAudioStreamVolume(v.Stream, Math.Clamp(p.Volume, 0f, 1f));
        RL.SetAudioStreamPitch(v.Stream, Math.Clamp(p.Pitch, 0.01f, 4f));

        // raylib 5.5 takes the pan as the left channel's level: 1 is full left, 0 full right.
        RL.SetAudioStreamPan(v.Stream, 0.5f - (Math.Clamp(p.Pan, -1f, 1f) / 2f));
        v.Loop = p.Loop;
    }

    /// <summary>Fills every free sub-buffer of the voice's stream from its cursor (wrapping when looping, silence after the end).</summary>
    private void Feed(Voice v)
    {
        int channels = v.Data.Channels;
        for (int guard = 0; guard < 2 && RL.IsAudioStreamProcessed(v.Stream); guard++)
        {
            int written = 0;
            while (written < ChunkFrames)
            {
                if (v.Cursor >= v.Data.Frames)
                {
                    if (!v.Loop)
                    {
                        Array.Clear(chunk, written * channels, (ChunkFrames - written) * channels);
                        break;
                    }

                    v.Cursor = 0;
                }

                int n = Math.Min(ChunkFrames - written, v.Data.Frames - v.Cursor);
                Array.Copy(v.Data.Samples, v.Cursor * channels, chunk, written * channels, n * channels);
                written += n;
                v.Cursor += n;
            }

            fixed (short* p = chunk)
            {
                RL.UpdateAudioStream(v.Stream, p, ChunkFrames);
            }
        }
    }

    private PcmCache GetPcm(AudioClip clip)
    {
        if (pcm.TryGetValue(clip, out PcmCache? cached) && cached.Version == clip.Version)
        {
            return cached;
        }

        // raylib streams carry one or two channels: wider clips keep their first two.
        float[] src = clip.Data;
        int inChannels = clip.Channels;
        int outChannels = Math.Min(inChannels, 2);
        var samples = new short[clip.Samples * outChannels];
        for (int f = 0; f < clip.Samples; f++)
        {
            for (int c = 0; c < outChannels; c++)
            {
                samples[(f * outChannels) + c] = (short)MathF.Round(Math.Clamp(src[(f * inChannels) + c], -1f, 1f) * 32767f);
            }
        }

        var made = new PcmCache(samples, clip.Samples, outChannels, clip.Version);
        pcm[clip] = made;
        return made;
    }

    private sealed record PcmCache(short[] Samples, int Frames, int Channels, int Version);

    private sealed class Voice
    {
        public Voice(Stream stream, PcmCache data)
        {
            Stream = stream;
            Data = data;
        }

        public Stream Stream { get; }

        public PcmCache Data { get; }

        public int Cursor { get; set; }

        public bool Loop { get; set; }

        public bool Paused { get; set; }
    }
}
