using Anvilory.Engine.Audio;

namespace Anvilory.Game.Shell.Sounds;

/// <summary>One played game sound: the copy of the wrapper template that owns its audio source. Main thread.</summary>
public sealed class AudioSourceWrapper : Behaviour
{
    [SerializeField] private AudioSource? source;
    [SerializeField] private bool didStart;

    /// <summary>The key it was played under; null for a copy not played by the sound player.</summary>
    public string? Key { get; internal set; }

    public AudioSource? Source => source;

    /// <summary>
    /// True once a non-looping, unpaused sound has finished: its playback time went back to 0 after it started, or its source
    /// plays nothing at all (a missing clip, or a clip too short to be seen playing). A destroyed source is done as well.
    /// </summary>
    public bool IsDone
    {
        get
        {
            if (source == null)
            {
                return true;
            }

            if (source.Loop || source.IsPaused)
            {
                return false;
            }

            return (didStart && source.Time <= 0f) || !source.IsPlaying;
        }
    }

    public float Volume
    {
        get => source != null ? source.Volume : 0f;
        set
        {
            if (source != null)
            {
                source.Volume = value;
            }
        }
    }

    /// <summary>Sets the source on a wrapper built in code (templates set it once).</summary>
    public void SetSource(AudioSource audioSource) => source = audioSource;

    public void Initialize(SoundConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        AudioSource s = RequireSource();
        s.Clip = config.Clip;
        s.OutputAudioMixerGroup = config.OutputGroup;
        s.Loop = config.Loop;
        s.Priority = config.Priority;
        s.Volume = config.Volume;
        s.Pitch = config.Pitch;
        s.PanStereo = config.StereoPan;
        s.SpatialBlend = config.SpatialBlend;
        s.DopplerLevel = config.DopplerLevel;
        s.Spread = config.Spread;
        s.RolloffMode = config.RolloffMode;
        s.MinDistance = config.MinDistance;
        s.MaxDistance = config.MaxDistance;
        didStart = false;
    }

    /// <summary>Notes the start once the playback time has moved past 0.</summary>
    public void CustomUpdate(float deltaTime)
    {
        if (!didStart && source != null && source.Time > 0f)
        {
            didStart = true;
        }
    }

    public void Play() => RequireSource().Play();

    public void Pause()
    {
        if (source != null)
        {
            source.Pause();
        }
    }

    public void Unpause()
    {
        if (source != null)
        {
            source.UnPause();
        }
    }

    private AudioSource RequireSource() => source ?? throw new InvalidOperationException("The wrapper has no audio source.");
}
