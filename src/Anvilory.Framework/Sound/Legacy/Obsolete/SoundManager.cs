/*
 * Gathers sound settings, keyed bookkeeping and collaborating services on one scene singleton, and
 * has no logic beyond its accessors. The serialized fields get their values from scene or prefab
 * data, the service properties from whoever assigns them. Two dictionaries are handed out
 * writable, while the other collections are exposed through read-only interfaces and get no
 * entries from this class.
 */
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Sound.Conditions;
using Anvilory.Framework.Sound.Configs;
using Anvilory.Framework.Sound.Playback;
using Anvilory.Framework.Sound.Sources;

namespace Anvilory.Framework.Sound.Legacy.Obsolete;

/// <summary>
/// An earlier sound manager kept as a scene singleton that only holds its fields; nothing plays through it. Main thread.
/// </summary>
public sealed class SoundManager : SingletonBehaviour<SoundManager>
{
    [SerializeField]
    private bool silenceNoSoundExceptions;

    [SerializeField]
    private SoundConfigsHolder? presetSoundConfigs;

    [SerializeField]
    private AudioSourceWrapper? audioSourceWrapperPrefab;

    /// <summary>
    /// 10 applies until serialized data supplies another value; the public property has no setter.
    /// </summary>
    [SerializeField]
    private int maxSoundsCount = 10;

    /// <summary>
    /// Ordinal comparison makes ids case-sensitive: "Click" and "click" are two entries.
    /// </summary>
    private readonly Dictionary<string, SoundConfig> soundConfigs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> soundsLimiter = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ISoundConfig> soundConfigsHolder = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> soundLimitHolder = new(StringComparer.Ordinal);
    private readonly List<IAudioSourceWrapper> activeSounds = [];
    private readonly List<IAudioSourceWrapper> soundsToRemove = [];

    /// <summary>
    /// Hands out the live dictionary, not a copy, so a caller's changes alter this manager's own
    /// state.
    /// </summary>
    public Dictionary<string, SoundConfig> SoundConfigs => soundConfigs;

    public Dictionary<string, int> SoundLimiter => soundsLimiter;

    public SoundConfigsHolder? PresetSoundConfigs
    {
        get => presetSoundConfigs;
        set => presetSoundConfigs = value;
    }

    public bool SilenceNoSoundExceptions
    {
        get => silenceNoSoundExceptions;
        set => silenceNoSoundExceptions = value;
    }

    public AudioSourceWrapper? AudioSourceWrapperPrefab
    {
        get => audioSourceWrapperPrefab;
        set => audioSourceWrapperPrefab = value;
    }

    public int MaxSoundsCount => maxSoundsCount;

    /// <summary>
    /// A read-only live view. The name also belongs to the type of PresetSoundConfigs; where a type
    /// is expected, it still means the type.
    /// </summary>
    public IReadOnlyDictionary<string, ISoundConfig> SoundConfigsHolder => soundConfigsHolder;

    public IReadOnlyDictionary<string, int> SoundLimitHolder => soundLimitHolder;

    public IReadOnlyList<IAudioSourceWrapper> ActiveSounds => activeSounds;

    public IReadOnlyList<IAudioSourceWrapper> SoundsToRemove => soundsToRemove;

    /// <summary>
    /// This and the services below are null until assigned, so readers must check them first.
    /// </summary>
    public IStatisticsManager? StatisticsService { get; set; }

    public ISoundConditionManager? SoundConditionManager { get; set; }

    public ISoundLimiter? Limiter { get; set; }

    public IAudioSourcePool? AudioSourcePool { get; set; }

    public ISoundDictionaryProvider? SoundDictionaryProvider { get; set; }

    public ISourceWrapperFactory? SourceWrapperFactory { get; set; }

    public ISoundStrategyWrapper? SoundStrategyWrapper { get; set; }
}
