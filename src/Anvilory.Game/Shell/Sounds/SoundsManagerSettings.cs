namespace Anvilory.Game.Shell.Sounds;

/// <summary>The game sound player's configuration: sounds by key, the overall limit and the limits per key.</summary>
public sealed class SoundsManagerSettings : ScriptableAsset
{
    public const string ResourcePath = "Data/Sounds/Data_GameSounds";
    public const int DefaultMaxSoundsCount = 16;

    [SerializeField] private Dictionary<string, SoundConfig> soundConfigs = [];
    [SerializeField] private int maxSoundsCount = DefaultMaxSoundsCount;
    [SerializeField] private Dictionary<string, int> soundsLimiter = [];

    public IReadOnlyDictionary<string, SoundConfig> SoundConfigs => soundConfigs;

    public int MaxSoundsCount => maxSoundsCount;

    /// <summary>Most sounds of one key playing at once; keys not listed have no limit of their own.</summary>
    public IReadOnlyDictionary<string, int> SoundsLimiter => soundsLimiter;
}
