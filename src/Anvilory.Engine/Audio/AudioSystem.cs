using EngineTime = Anvilory.Engine.Loop.Time;

namespace Anvilory.Engine.Audio;

/// <summary>
/// Runs the audio phase: advances every playing source's clocks on unscaled time after LateUpdate and hands the
/// voices to the <see cref="Backend"/>. Process-wide, main thread only; listener settings and voices start afresh when the engine restarts.
/// </summary>
public static class AudioSystem
{
    /// <summary>Voices the device plays at once; the least important of the rest keep their clocks but fall silent.</summary>
    public const int MaxRealVoices = 32;

    private static readonly List<AudioSource> sources = new();
    private static readonly List<(AudioVoice Voice, AudioSource Source, float Volume)> frameVoices = new();
    private static IAudioBackend backend = new HeadlessAudioBackend();
    private static IDisposable? subscription;
    private static object? session;

    /// <summary>The device layer; the headless backend until a program installs another. Setting null restores it.</summary>
    public static IAudioBackend Backend
    {
        get => backend;
        set
        {
            foreach (AudioSource s in sources)
            {
                ForEachVoice(s, ReleaseVoice);
            }

            backend = value ?? new HeadlessAudioBackend();
        }
    }

    /// <summary>Voices (clips and one-shots) playing or paused now.</summary>
    public static int VoiceCount => sources.Sum(s => (s.MainVoice != null ? 1 : 0) + s.OneShotVoices.Count);

    internal static bool ListenerPaused { get; set; }

    internal static float ListenerVolume { get; set; } = 1f;

    /// <summary>Starts a new session after an engine reset (a new main-thread context) and hooks the audio phase.</summary>
    internal static void EnsureSession()
    {
        object? current = MainThread.Context;
        if (ReferenceEquals(current, session) && subscription != null)
        {
            return;
        }

        foreach (AudioSource s in sources)
        {
            ForEachVoice(s, ReleaseVoice);
        }

        sources.Clear();
        ListenerPaused = false;
        ListenerVolume = 1f;
        session = current;
        subscription?.Dispose();
        subscription = EngineLoop.Subscribe(FramePhase.PostLateUpdate, Update);
    }

    internal static void Register(AudioSource source)
    {
        EnsureSession();
        if (!sources.Contains(source))
        {
            sources.Add(source);
        }
    }

    internal static void ReleaseVoice(AudioVoice voice)
    {
        if (voice.BackendId != 0)
        {
            backend.StopVoice(voice.BackendId);
            voice.BackendId = 0;
        }
    }

    private static void Update()
    {
        if (!ReferenceEquals(MainThread.Context, session))
        {
            EnsureSession();
            return;
        }

        double dt = EngineTime.UnscaledDeltaTime;
        frameVoices.Clear();
        for (int i = sources.Count - 1; i >= 0; i--)
        {
            AudioSource s = sources[i];
            if (s.IsDestroyed || !s.HasVoices)
            {
                if (!s.IsDestroyed)
                {
                    ForEachVoice(s, ReleaseVoice);
                }

                sources.RemoveAt(i);
                continue;
            }

            bool held = ListenerPaused && !s.IgnoreListenerPause;
            if (!held)
            {
                s.Advance(dt);
            }
        }

        Spatial.Refresh();
        foreach (AudioSource s in sources)
        {
            if (s.HasVoices)
            {
                float gain = SourceGain(s, out float _);

                // Spelled out rather than through ForEachVoice: a capturing lambda would be a new closure per source and frame.
                if (s.MainVoice is { } main)
                {
                    frameVoices.Add((main, s, gain * main.VolumeScale));
                }

                foreach (AudioVoice v in s.OneShotVoices)
                {
                    frameVoices.Add((v, s, gain * v.VolumeScale));
                }
            }
        }

        SyncBackend();
    }

    private static void SyncBackend()
    {
        bool ready = backend.IsDeviceReady;

        // Most important first: lower priority number, then louder.
        frameVoices.Sort((a, b) =>
        {
            int c = a.Source.Priority.CompareTo(b.Source.Priority);
            return c != 0 ? c : b.Volume.CompareTo(a.Volume);
        });

        for (int i = 0; i < frameVoices.Count; i++)
        {
            (AudioVoice voice, AudioSource source, float volume) = frameVoices[i];
            voice.IsVirtual = i >= MaxRealVoices;
            bool audible = ready && !voice.IsVirtual && voice.Clip.LoadState == AudioDataLoadState.Loaded && voice.Clip.Samples > 0;
            bool restart = voice.NeedsRestart || (voice.BackendId != 0 && voice.ClipVersion != voice.Clip.Version);
            if (!audible || restart)
            {
                ReleaseVoice(voice);
            }

            if (!audible)
            {
                continue;
            }

            bool held = source.IsPaused || voice.Delay > 0 || (ListenerPaused && !source.IgnoreListenerPause);
            SourceGain(source, out float pan);
            var p = new AudioVoiceParams(volume, source.EffectivePitch, pan, !voice.IsOneShot && source.Loop, held);
            if (voice.BackendId == 0)
            {
                voice.ClipVersion = voice.Clip.Version;
                voice.BackendId = backend.StartVoice(voice.Clip, restart ? (int)voice.Position : voice.DevicePosition, p);
                voice.NeedsRestart = false;
            }
            else
            {
                backend.SetVoiceParams(voice.BackendId, p);
            }
        }

        backend.EndFrame();
    }

    /// <summary>The source's linear gain before one-shot scaling, and its pan.</summary>
    private static float SourceGain(AudioSource s, out float pan)
    {
        float gain = s.Mute ? 0f : s.Volume * ListenerVolume;
        if (s.OutputAudioMixerGroup is { } g && !g.IsDestroyed)
        {
            gain *= g.EffectiveVolume;
        }

        pan = s.PanStereo;
        float blend = s.SpatialBlend;
        if (blend > 0f && Spatial.HasListener)
        {
            Vector3 offset = s.Transform.Position - Spatial.ListenerPosition;
            float distance = offset.Length();
            float attenuation = AudioMath.Attenuation(s.RolloffMode, distance, s.MinDistance, s.MaxDistance);
            float side = distance > 1e-4f ? Vector3.Dot(offset / distance, Spatial.ListenerRight) : 0f;
            side *= 1f - (s.Spread / 360f);
            gain *= 1f + ((attenuation - 1f) * blend);
            pan += (side - pan) * blend;
        }

        return gain;
    }

    private static void ForEachVoice(AudioSource s, Action<AudioVoice> action)
    {
        if (s.MainVoice is { } m)
        {
            action(m);
        }

        foreach (AudioVoice v in s.OneShotVoices)
        {
            action(v);
        }
    }

    /// <summary>The listener's pose, read once per frame.</summary>
    private static class Spatial
    {
        public static bool HasListener { get; private set; }

        public static Vector3 ListenerPosition { get; private set; }

        public static Vector3 ListenerRight { get; private set; }

        public static void Refresh()
        {
            AudioListener? l = AudioListener.Current;
            HasListener = l != null;
            if (l != null)
            {
                ListenerPosition = l.Transform.Position;
                ListenerRight = l.Transform.Right;
            }
        }
    }
}
