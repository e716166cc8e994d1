using EngineTime = Anvilory.Engine.Loop.Time;

namespace Anvilory.Engine.Audio;

/// <summary>
/// Plays clips at its object's position. Clocks run on the engine's unscaled time in the audio phase after LateUpdate,
/// whether or not a device exists; <see cref="AudioListener.Pause"/> stops them. A non-looping clip that plays to its end
/// stops and its time returns to 0; a paused source keeps its time. Disabling the source stops it. Main thread only.
/// </summary>
public sealed partial class AudioSource : Behaviour
{
    public const int DefaultPriority = 128;

    [SerializeField] private AudioClip? clip;
    [SerializeField] private AudioMixerGroup? outputAudioMixerGroup;
    [SerializeField] private bool loop;
    [SerializeField] private int priority = DefaultPriority;
    [SerializeField] private float volume = 1f;
    [SerializeField] private float pitch = 1f;
    [SerializeField] private float panStereo;
    [SerializeField] private float spatialBlend;
    [SerializeField] private float dopplerLevel = 1f;
    [SerializeField] private float spread;
    [SerializeField] private AudioRolloffMode rolloffMode = AudioRolloffMode.Logarithmic;
    [SerializeField] private float minDistance = 1f;
    [SerializeField] private float maxDistance = 500f;
    [SerializeField] private bool mute;
    [SerializeField] private bool playOnAwake = true;
    [SerializeField] private bool ignoreListenerPause;

    private readonly List<AudioVoice> oneShots = new();
    private AudioVoice? main;
    private bool paused;

    // Where the next Play starts when the time was set while stopped.
    private double pendingStart;

    /// <summary>The clip <see cref="Play"/> plays; changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (!ReferenceEquals(clip, value))
            {
                StopMain();
                clip = value;
            }
        }
    }

    /// <summary>The mixer group whose volume and pitch apply; null plays straight to the listener.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get => outputAudioMixerGroup; set => outputAudioMixerGroup = value; }

    public bool Loop { get => loop; set => loop = value; }

    /// <summary>0 is the most important, 256 the least; when the device has too few voices the least important fall silent.</summary>
    public int Priority { get => priority; set => priority = Math.Clamp(value, 0, 256); }

    /// <summary>Linear volume 0..1, separate from <see cref="Mute"/>.</summary>
    public float Volume { get => volume; set => volume = Math.Clamp(Finite(value, 1f), 0f, 1f); }

    /// <summary>Playback rate (1 = normal); also scales how fast the clock runs. Clamped to 0..3.</summary>
    public float Pitch { get => pitch; set => pitch = Math.Clamp(Finite(value, 1f), 0f, 3f); }

    /// <summary>-1 left .. 1 right, for the 2D part of the sound.</summary>
    public float PanStereo { get => panStereo; set => panStereo = Math.Clamp(Finite(value, 0f), -1f, 1f); }

    /// <summary>0 = fully 2D, 1 = fully 3D (distance attenuation and pan from the listener).</summary>
    public float SpatialBlend { get => spatialBlend; set => spatialBlend = Math.Clamp(Finite(value, 0f), 0f, 1f); }

    /// <summary>Stored for callers; the Doppler shift is not simulated.</summary>
    public float DopplerLevel { get => dopplerLevel; set => dopplerLevel = Math.Clamp(Finite(value, 1f), 0f, 5f); }

    /// <summary>Degrees, stored for callers; narrows the 3D pan only.</summary>
    public float Spread { get => spread; set => spread = Math.Clamp(Finite(value, 0f), 0f, 360f); }

    public AudioRolloffMode RolloffMode { get => rolloffMode; set => rolloffMode = value; }

    public float MinDistance { get => minDistance; set => minDistance = MathF.Max(0f, Finite(value, 1f)); }

    public float MaxDistance { get => maxDistance; set => maxDistance = MathF.Max(0f, Finite(value, 500f)); }

    /// <summary>Silences the source without touching <see cref="Volume"/>; clocks keep running.</summary>
    public bool Mute { get => mute; set => mute = value; }

    /// <summary>Play the clip whenever the source becomes enabled.</summary>
    public bool PlayOnAwake { get => playOnAwake; set => playOnAwake = value; }

    /// <summary>Keeps playing while <see cref="AudioListener.Pause"/> is set (for UI sounds of a pause menu).</summary>
    public bool IgnoreListenerPause { get => ignoreListenerPause; set => ignoreListenerPause = value; }

    /// <summary>True while the clip or a one-shot plays (including during a delay or a listener pause); false while paused.</summary>
    public bool IsPlaying => !paused && (main != null || oneShots.Count > 0);

    /// <summary>True when the source was paused with <see cref="Pause"/> and not yet resumed or stopped.</summary>
    public bool IsPaused => paused;

    /// <summary>Playback position of the clip in seconds; 0 when stopped.</summary>
    public float Time
    {
        get => clip is null || clip.Frequency == 0 ? 0f : (float)(CurrentPosition / clip.Frequency);
        set
        {
            if (clip is not null)
            {
                Seek(Finite(value, 0f) * (double)clip.Frequency);
            }
        }
    }

    /// <summary>Playback position of the clip in sample frames.</summary>
    public int TimeSamples
    {
        get => (int)CurrentPosition;
        set => Seek(value);
    }

    internal AudioVoice? MainVoice => main;

    internal List<AudioVoice> OneShotVoices => oneShots;

    internal bool HasVoices => main != null || oneShots.Count > 0;

    private double CurrentPosition => main?.Position ?? pendingStart;

    /// <summary>Plays the clip from the start (or from a time set while stopped).</summary>
    public void Play() => PlayAfter(0);

    /// <summary>Plays the clip after a delay in unscaled seconds.</summary>
    public void PlayDelayed(float delaySeconds) => PlayAfter(MathF.Max(0f, Finite(delaySeconds, 0f)));

    /// <summary>Plays a clip once on top of whatever plays, without touching <see cref="Clip"/>; any number may overlap.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled)
        {
            Log.Warning("AUDIO: can not play a disabled audio source", this);
            return;
        }

        oneShots.Add(new AudioVoice(clip, MathF.Max(0f, Finite(volumeScale, 1f)), oneShot: true) { StartFrame = CurrentFrame() });
        AudioSystem.Register(this);
    }

    /// <summary>Stops the clock and sound, keeping the time; <see cref="UnPause"/> resumes.</summary>
    public void Pause()
    {
        if (paused || !HasVoices)
        {
            return;
        }

        paused = true;
    }

    public void UnPause()
    {
        if (!paused)
        {
            return;
        }

        paused = false;
    }

    /// <summary>Stops the clip and every one-shot; the time returns to 0.</summary>
    public void Stop()
    {
        StopMain();
        foreach (AudioVoice v in oneShots)
        {
            AudioSystem.ReleaseVoice(v);
        }

        oneShots.Clear();
        paused = false;
        pendingStart = 0;
    }

    protected override void OnEnable()
    {
        if (playOnAwake && clip is not null)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private void PlayAfter(double delay)
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning("AUDIO: can not play a disabled audio source", this);
            return;
        }

        if (clip is null)
        {
            return;
        }

        double start = main == null ? pendingStart : 0;
        StopMain();
        paused = false;
        pendingStart = 0;
        main = new AudioVoice(clip, 1f, oneShot: false) { Position = start, StartPosition = start, Delay = delay, StartFrame = CurrentFrame() };
        AudioSystem.Register(this);
    }

    private void Seek(double frames)
    {
        int length = clip?.Samples ?? 0;
        double at = length <= 0 ? 0 : Math.Clamp(frames, 0, length - 1);
        if (main != null)
        {
            main.Position = at;
            main.NeedsRestart = true;
        }
        else
        {
            pendingStart = at;
        }
    }

    private void StopMain()
    {
        if (main != null)
        {
            AudioSystem.ReleaseVoice(main);
            main = null;
        }
    }

    /// <summary>Moves this source's clocks by one frame; called by the audio system.</summary>
    internal void Advance(double seconds)
    {
        if (paused)
        {
            return;
        }

        float rate = EffectivePitch;
        int frame = EngineTime.FrameCount;
        if (main != null && main.StartFrame != frame && !main.Advance(seconds, rate, loop))
        {
            StopMain();
        }

        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            AudioVoice v = oneShots[i];
            if (v.StartFrame != frame && !v.Advance(seconds, rate, loop: false))
            {
                AudioSystem.ReleaseVoice(v);
                oneShots.RemoveAt(i);
            }
        }
    }

    internal float EffectivePitch => pitch * (outputAudioMixerGroup is { } g && !g.IsDestroyed ? g.EffectivePitch : 1f);

    private static int CurrentFrame() => EngineLoop.InFrame ? EngineTime.FrameCount : -1;

    private static float Finite(float value, float fallback) => float.IsFinite(value) ? value : fallback;
}
