/*
 * Holds one sound's settings and decides, property by property, whether its own field or the
 * template answers. Getters go through Resolve, which tests the property's bit in overrideMask;
 * setters go through Write, which stores the value and sets that bit. The clip, the addressable
 * choice and the addressable model stand outside this scheme and never come from the template.
 * GetClip picks between the stored clip and the model, which does the loading, caching and
 * releasing.
 */
using Anvilory.Framework.Sound.Addressables;

namespace Anvilory.Framework.Sound.Configs;

/// <summary>
/// A sound configuration asset: its clip (or addressable clip) and audio source settings. A property whose bit is set in
/// the override mask, or any property when there is no template, reads the configuration's own value; otherwise the
/// template's. Writing a property sets its bit. Main thread.
/// </summary>
public sealed class SoundConfig : ScriptableAsset, ISoundConfig
{
    public const int DefaultPriority = 128;
    public const float DefaultMinDistance = 1f;
    public const float DefaultMaxDistance = 500f;

    /// <summary>A sound limit that never takes effect.</summary>
    public const int NoSoundLimit = -1;

    /// <summary>
    /// Alone decides which source GetClip uses; whether clip or the model is filled plays no part.
    /// </summary>
    [SerializeField] private bool isAddressableAsset;
    [SerializeField] private SoundConfigTemplate? template;
    [SerializeField] private AudioClip? clip;
    [SerializeField] private SoundType soundType = SoundType.Common;
    [SerializeField] private AudioMixerGroup? outputGroup;
    [SerializeField] private bool loop;
    [SerializeField] private int priority = DefaultPriority;
    [SerializeField] private float volume = 1f;
    [SerializeField] private float pitch = 1f;
    [SerializeField] private float stereoPan;
    [SerializeField] private float spatialBlend;
    [SerializeField] private float dopplerLevel = 1f;
    [SerializeField] private int spread;
    [SerializeField] private AudioRolloffMode rolloffMode = AudioRolloffMode.Logarithmic;
    [SerializeField] private float minDistance = DefaultMinDistance;
    [SerializeField] private float maxDistance = DefaultMaxDistance;
    [SerializeField] private bool canBeStoppedAutomatically = true;
    [SerializeField] private int soundLimit = NoSoundLimit;
    [SerializeField] private SoundAddressableModel soundAddressableModel = new();
    /// <summary>
    /// Starts with no bits set, so once a template is present the own fields above are ignored
    /// until a bit is set, even if they hold other values.
    /// </summary>
    [SerializeField] private SoundConfigPropertyFlags overrideMask;

    public SoundConfig()
    {
    }

    /// <summary>A configuration made in code, for tests and tools; the clip comes from the addressable model when <paramref name="isAddressableAsset"/>.</summary>
    public SoundConfig(SoundConfigTemplate? template, SoundAddressableModel? addressableModel = null, bool isAddressableAsset = false)
    {
        // The mask stays clear here, so a configuration made with a template first reads all its
        // maskable values from it; with null it reads its own defaults.
        this.template = template;
        // The substitute model has no reference, so it reports itself as not valid, and asking it
        // for a clip fails the task.
        soundAddressableModel = addressableModel ?? new SoundAddressableModel();
        this.isAddressableAsset = isAddressableAsset;
    }

    public SoundConfigTemplate? Template => template;

    /// <summary>The override mask as a whole; writing it replaces every bit.</summary>
    public SoundConfigPropertyFlags Mask { get => overrideMask; set => overrideMask = value; }

    /// <summary>
    /// Recreates the model if the field is null, so the members below go through this property
    /// rather than the field.
    /// </summary>
    public SoundAddressableModel AddressableModel => soundAddressableModel ??= new SoundAddressableModel();

    public AudioMixerGroup? OutputGroup
    {
        get => Resolve(SoundConfigPropertyFlags.OutputGroup, outputGroup, t => t.OutputGroup);
        set => Write(ref outputGroup, value, SoundConfigPropertyFlags.OutputGroup);
    }

    public bool Loop
    {
        get => Resolve(SoundConfigPropertyFlags.Loop, loop, t => t.Loop);
        set => Write(ref loop, value, SoundConfigPropertyFlags.Loop);
    }

    public int Priority
    {
        get => Resolve(SoundConfigPropertyFlags.Priority, priority, t => t.Priority);
        set => Write(ref priority, value, SoundConfigPropertyFlags.Priority);
    }

    public float Volume
    {
        get => Resolve(SoundConfigPropertyFlags.Volume, volume, t => t.Volume);
        // Setting 0.8 over a template volume of 0.5 stores 0.8 and adds bit 16, so the getter
        // changes from 0.5 to 0.8. Other properties keep following the template.
        set => Write(ref volume, value, SoundConfigPropertyFlags.Volume);
    }

    public float Pitch
    {
        get => Resolve(SoundConfigPropertyFlags.Pitch, pitch, t => t.Pitch);
        set => Write(ref pitch, value, SoundConfigPropertyFlags.Pitch);
    }

    public float StereoPan
    {
        get => Resolve(SoundConfigPropertyFlags.StereoPan, stereoPan, t => t.StereoPan);
        set => Write(ref stereoPan, value, SoundConfigPropertyFlags.StereoPan);
    }

    public float SpatialBlend
    {
        get => Resolve(SoundConfigPropertyFlags.SpatialBlend, spatialBlend, t => t.SpatialBlend);
        set => Write(ref spatialBlend, value, SoundConfigPropertyFlags.SpatialBlend);
    }

    public float DopplerLevel
    {
        get => Resolve(SoundConfigPropertyFlags.DopplerLevel, dopplerLevel, t => t.DopplerLevel);
        set => Write(ref dopplerLevel, value, SoundConfigPropertyFlags.DopplerLevel);
    }

    public int Spread
    {
        get => Resolve(SoundConfigPropertyFlags.Spread, spread, t => t.Spread);
        set => Write(ref spread, value, SoundConfigPropertyFlags.Spread);
    }

    public AudioRolloffMode RolloffMode
    {
        get => Resolve(SoundConfigPropertyFlags.RolloffMode, rolloffMode, t => t.RolloffMode);
        set => Write(ref rolloffMode, value, SoundConfigPropertyFlags.RolloffMode);
    }

    public float MinDistance
    {
        get => Resolve(SoundConfigPropertyFlags.MinDistance, minDistance, t => t.MinDistance);
        set => Write(ref minDistance, value, SoundConfigPropertyFlags.MinDistance);
    }

    public float MaxDistance
    {
        get => Resolve(SoundConfigPropertyFlags.MaxDistance, maxDistance, t => t.MaxDistance);
        set => Write(ref maxDistance, value, SoundConfigPropertyFlags.MaxDistance);
    }

    /// <summary>
    /// Read straight from the model, so neither the mask nor the template affects it.
    /// </summary>
    public bool ShouldPreloadAddressable => AddressableModel.ShouldBePreloaded;

    public SoundType TypeOfSound
    {
        get => Resolve(SoundConfigPropertyFlags.SoundType, soundType, t => t.SoundType);
        set => Write(ref soundType, value, SoundConfigPropertyFlags.SoundType);
    }

    public bool IsAddressableAsset => isAddressableAsset;

    public bool OnlyManualUnloadAddressable => AddressableModel.OnlyManualUnload;

    /// <summary>
    /// Has no setter, so its bit, 8192, changes only through Mask as a whole.
    /// </summary>
    public bool CanBeStoppedAutomatically =>
        Resolve(SoundConfigPropertyFlags.CanBeStoppedAutomatically, canBeStoppedAutomatically, t => t.CanBeStoppedAutomatically);

    /// <summary>
    /// The default of -1 means no limit. A template's limit applies only while bit 16384 is clear,
    /// so an own -1 with the bit set lifts it.
    /// </summary>
    public int SoundLimit
    {
        get => Resolve(SoundConfigPropertyFlags.SoundLimit, soundLimit, t => t.SoundLimit);
        set => Write(ref soundLimit, value, SoundConfigPropertyFlags.SoundLimit);
    }

    /// <summary>
    /// Either source is enough, whichever one GetClip would use. The model counts as valid as soon
    /// as it has a reference object, even one with an empty path.
    /// </summary>
    public bool IsValidConfig => clip != null || AddressableModel.IsValid;

    /// <summary>
    /// Does not touch isAddressableAsset, so while that is true GetClip still asks the model and
    /// not this clip.
    /// </summary>
    public void Initialize(AudioClip? clip) => this.clip = clip;

    /// <summary>
    /// The stored clip comes back in an already completed task, so awaiting it does not wait; the
    /// addressable path may take frames, give null or fail.
    /// </summary>
    public Task<AudioClip?> GetClip() => isAddressableAsset ? AddressableModel.GetClip() : Task.FromResult(clip);

    /// <summary>
    /// The task is dropped, so neither the clip nor a failure reaches the caller. A finished load
    /// leaves its result in the reference, where a later GetClip finds it without loading again.
    /// </summary>
    public void LoadAddressableAsset() => _ = AddressableModel.LoadAddressableAsync();

    public void UnloadAddressableAsset() => AddressableModel.UnloadAddressable();

    /// <summary>
    /// The template is tested first, so the mask has no effect without one and fromTemplate never
    /// receives null. With mask 20 (Loop 4 and Volume 16), Pitch tests 20 &amp; 32, gets 0 and
    /// reads the template.
    /// </summary>
    private T Resolve<T>(SoundConfigPropertyFlags bit, T own, Func<SoundConfigTemplate, T> fromTemplate) =>
        template == null || (overrideMask & bit) != 0 ? own : fromTemplate(template);

    /// <summary>
    /// Bits are only added here. Writing a value equal to the template's still sets the bit, so
    /// later template changes no longer show through; clearing a bit takes a write to Mask.
    /// </summary>
    private void Write<T>(ref T field, T value, SoundConfigPropertyFlags bit)
    {
        field = value;
        overrideMask |= bit;
    }
}
