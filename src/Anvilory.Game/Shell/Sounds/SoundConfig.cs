/*
 * Describes one sound as an asset: the serialized fields hold the values and the properties expose
 * them read-only. SoundsManager finds the asset by key, checks its SoundGroup against the muted
 * groups, then passes the whole asset to the new wrapper's Initialize before playing it. After
 * construction only Initialize changes a value here, and only the clip.
 */
using Anvilory.Engine.Audio;

namespace Anvilory.Game.Shell.Sounds;

/// <summary>How one game sound plays: its clip and the audio source settings copied onto each played copy.</summary>
public sealed class SoundConfig : ScriptableAsset
{
    public const int DefaultPriority = 128;
    public const float DefaultMaxDistance = 500f;

    [SerializeField] private AudioClip? clip;
    [SerializeField] private AudioMixerGroup? outputGroup;
    [SerializeField] private bool loop;
    /// <summary>
    /// A configuration left at None falls under the sound effects switch, and the overall limit may
    /// stop it; Music is the group that limit spares.
    /// </summary>
    [SerializeField] private SoundGroup soundGroup = SoundGroup.None;
    [SerializeField] private int priority = DefaultPriority;
    [SerializeField] private float volume = 1f;
    [SerializeField] private float pitch = 1f;
    [SerializeField] private float stereoPan;
    [SerializeField] private float spatialBlend = 1f;
    [SerializeField] private float dopplerLevel = 1f;
    [SerializeField] private int spread;
    [SerializeField] private AudioRolloffMode rolloffMode = AudioRolloffMode.Logarithmic;
    [SerializeField] private float minDistance = 1f;
    [SerializeField] private float maxDistance = DefaultMaxDistance;

    public AudioClip? Clip => clip;

    public AudioMixerGroup? OutputGroup => outputGroup;

    public bool Loop => loop;

    public SoundGroup SoundGroup => soundGroup;

    public int Priority => priority;

    public float Volume => volume;

    public float Pitch => pitch;

    public float StereoPan => stereoPan;

    public float SpatialBlend => spatialBlend;

    public float DopplerLevel => dopplerLevel;

    public int Spread => spread;

    public AudioRolloffMode RolloffMode => rolloffMode;

    public float MinDistance => minDistance;

    public float MaxDistance => maxDistance;

    /// <summary>
    /// Replaces the clip alone and accepts null; group, loop, volume and the other settings keep
    /// their values.
    /// </summary>
    public void Initialize(AudioClip? audioClip) => clip = audioClip;

    /// <summary>A configuration made in code (tools and tests).</summary>
    public static SoundConfig Create(AudioClip? clip, SoundGroup group = SoundGroup.None, bool loop = false, float volume = 1f) =>
        new() { clip = clip, soundGroup = group, loop = loop, volume = volume };
}
