/*
 * Supplies the values that SoundConfig.Resolve falls back to when a configuration has this
 * template and the property's bit is clear. It has no setters or logic of its own, and values are
 * read at each access rather than copied, so configurations sharing a template see the same
 * current values.
 */
namespace Anvilory.Framework.Sound.Configs;

/// <summary>Shared defaults of sound configurations; a configuration takes each value whose bit its override mask leaves clear.</summary>
public sealed class SoundConfigTemplate : ScriptableAsset
{
    /// <summary>
    /// These defaults equal SoundConfig's own, so giving an untouched configuration a fresh
    /// template changes none of its resolved values. Keep the two sets in step when changing one.
    /// </summary>
    [SerializeField] private SoundType soundType = SoundType.Common;
    [SerializeField] private AudioMixerGroup? outputGroup = null;
    [SerializeField] private bool loop = false;
    [SerializeField] private int priority = SoundConfig.DefaultPriority;
    [SerializeField] private float volume = 1f;
    [SerializeField] private float pitch = 1f;
    [SerializeField] private float stereoPan = 0f;
    [SerializeField] private float spatialBlend = 0f;
    [SerializeField] private float dopplerLevel = 1f;
    [SerializeField] private int spread = 0;
    [SerializeField] private AudioRolloffMode rolloffMode = AudioRolloffMode.Logarithmic;
    [SerializeField] private float minDistance = SoundConfig.DefaultMinDistance;
    [SerializeField] private float maxDistance = SoundConfig.DefaultMaxDistance;
    [SerializeField] private bool canBeStoppedAutomatically = true;
    [SerializeField] private int soundLimit = SoundConfig.NoSoundLimit;

    public SoundType SoundType => soundType;

    public AudioMixerGroup? OutputGroup => outputGroup;

    public bool Loop => loop;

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

    public bool CanBeStoppedAutomatically => canBeStoppedAutomatically;

    /// <summary>
    /// Shared as a value, not as a common count: limits are kept per key, so 3 here allows each key
    /// using it 3 copies.
    /// </summary>
    public int SoundLimit => soundLimit;
}
