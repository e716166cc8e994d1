/*
 * Wraps one audio source so that it can serve many sounds in turn. Initialize copies a
 * configuration onto the source, waits for the clip, stores the finish action and then tells the
 * caller it is ready. While the sound plays, CustomUpdate has to run regularly, because IsDone
 * relies on the started flag it sets. ResetValues ends the sound's use of the source and moves
 * PlayGeneration on.
 */
using Anvilory.Framework.Sound.Configs;

namespace Anvilory.Framework.Sound.Sources;

/// <summary>The component on each pooled source of the sound service: the handle callers get back from a play request. Main thread.</summary>
public sealed class AudioSourceWrapper : Behaviour, IAudioSourceWrapper
{
    [SerializeField]
    private AudioSource? source;

    private readonly List<string> mutedReasons = [];
    private readonly List<string> pausedReasons = [];
    private Action<IAudioSourceWrapper>? finishPlayCallback;
    private bool didStart;
    private bool canBeStoppedAutomatically;

    public bool IsValid => source != null;

    /// <summary>
    /// Position 0 is also what a sound shows before it starts, so didStart tells the two apart: 0
    /// at first gives false, 0.4 seen by CustomUpdate sets the flag, and 0 again gives true. Loops
    /// are excluded because their position wraps without the sound ending.
    /// </summary>
    public bool IsDone => !Source.Loop && didStart && Source.Time <= 0f;

    public Action<IAudioSourceWrapper>? FinishPlayCallback => finishPlayCallback;

    /// <summary>The source set in the template; throws <see cref="InvalidOperationException"/> when the template has none.</summary>
    public AudioSource Source => source != null ? source : throw new InvalidOperationException("The audio source wrapper has no audio source.");

    public float Time => Source.Time;

    public bool IsMuted { get => Source.Mute; set => Source.Mute = value; }

    public float Volume { get => Source.Volume; set => Source.Volume = value; }

    public bool CanBeStoppedAutomatically { get => canBeStoppedAutomatically; set => canBeStoppedAutomatically = value; }

    public bool Loop { get => Source.Loop; set => Source.Loop = value; }

    public SoundType TypeOfSound { get; set; } = SoundType.Common;

    /// <summary>
    /// The destroyed check comes first, so a destroyed wrapper reports false without its game
    /// object being read.
    /// </summary>
    public bool IsObjectActive => !IsDestroyed && GameObject.ActiveSelf;

    public bool IsPlaying => Source.IsPlaying;

    public int PlayGeneration { get; private set; }

    /// <summary>The reasons the sound is muted for, in order; a reason may appear more than once.</summary>
    public IReadOnlyList<string> MutedReasons => mutedReasons;

    public IReadOnlyList<string> PausedReasons => pausedReasons;

    /// <summary>Sets the audio source; the template calls it when it builds the wrapper.</summary>
    public void SetSource(AudioSource audioSource) => source = audioSource;

    public void ResetValues()
    {
        AudioSource s = Source;
        s.Time = 0f;
        s.Stop();
        s.Clip = null;
        didStart = false;
        // Only ever counted up, so a value saved for an earlier sound stops matching: work that
        // noted 3 finds 4 after this reset.
        PlayGeneration++;

        // A reused source starts its next sound clean: no reasons or finish action of the sound before it.
        mutedReasons.Clear();
        pausedReasons.Clear();
        finishPlayCallback = null;
    }

    public async Task Initialize(ISoundConfig config, Vector3 position, Action<IAudioSourceWrapper>? whenReady, Action<IAudioSourceWrapper>? finish)
    {
        ArgumentNullException.ThrowIfNull(config);
        TypeOfSound = config.TypeOfSound;
        AudioSource s = Source;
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
        canBeStoppedAutomatically = config.CanBeStoppedAutomatically;
        Transform.Position = position;
        // Activated before the wait, since the pool hands out inactive sources and would otherwise
        // treat this one as free while its clip loads.
        SetSceneObjectState(true);

        AudioClip? clip = await config.GetClip();
        s.Clip = clip;
        Action<IAudioSourceWrapper>? callback = finish;
        if (config.IsAddressableAsset && !config.OnlyManualUnloadAddressable)
        {
            // The caller's finish action runs before the clip's asset is unloaded, and the unload
            // happens even when no finish action was given.
            callback = handle =>
            {
                finish?.Invoke(handle);
                config.UnloadAddressableAsset();
            };
        }

        // Stored before whenReady runs, so code called from there already finds the finish action
        // in place.
        finishPlayCallback = callback;
        whenReady?.Invoke(this);
    }

    public void Play() => Source.Play();

    public void Pause(string? reason)
    {
        // A null or empty reason still pauses the source but records nothing that a later Unpause
        // would have to withdraw.
        if (!string.IsNullOrEmpty(reason))
        {
            pausedReasons.Add(reason);
        }

        Source.Pause();
    }

    public void Unpause(string? reason)
    {
        if (!string.IsNullOrEmpty(reason))
        {
            // Drops every copy of the reason at once: with "menu", "menu", "ad" recorded,
            // withdrawing "menu" leaves "ad" and the sound stays paused.
            pausedReasons.RemoveAll(r => r == reason);
        }

        if (pausedReasons.Count == 0)
        {
            Source.UnPause();
        }
    }

    public void Mute(string? reason)
    {
        if (!string.IsNullOrEmpty(reason))
        {
            mutedReasons.Add(reason);
        }

        Source.Mute = true;
    }

    public void Unmute(string? reason)
    {
        if (!string.IsNullOrEmpty(reason))
        {
            mutedReasons.RemoveAll(r => r == reason);
        }

        if (mutedReasons.Count == 0)
        {
            Source.Mute = false;
        }
    }

    public void CustomUpdate(float deltaTime)
    {
        if (Source.Time > 0f)
        {
            // Stays set when the position returns to 0; only ResetValues clears it.
            didStart = true;
        }
    }

    public void SetSceneObjectState(bool active) => GameObject.SetActive(active);

    public override string ToString()
    {
        // Reads the field, not the Source property, so describing a wrapper without a source does
        // not throw.
        AudioSource? s = source;
        string clipName = s != null && s.Clip != null ? s.Clip.Name : "null";
        bool playing = s != null && s.IsPlaying;
        bool looping = s != null && s.Loop;
        return "[AudioSourceWrapper] clip = " + clipName + "; isPlaying = " + playing + "; loop = " + looping;
    }
}
