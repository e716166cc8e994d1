/*
 * Resolves a sound key by asking the main dictionary first and then the added sets in the order
 * they were added, so an earlier source hides a later one. AddSound writes to the main dictionary,
 * while AddDictionary and RemoveDictionary work on the list of sets that TryGetSoundConfig walks.
 * Both ways of adding also copy positive sound limits into the limiter, where the last writer of a
 * key wins.
 */
namespace Anvilory.Framework.Sound.Configs;

/// <summary>
/// The key lookup over the sound service's main dictionary and the sets added at run time. The main dictionary and the
/// limits are the service's own, shared by reference; limits are overwritten, never removed. Main thread.
/// </summary>
public sealed class SoundDictionaryProvider : ISoundDictionaryProvider
{
    private readonly Dictionary<string, ISoundConfig?> soundConfigs;
    private readonly Dictionary<string, int> soundsLimiter;
    private readonly List<SoundDictionary> additionalDictionaries = [];

    public SoundDictionaryProvider(Dictionary<string, ISoundConfig?> soundConfigs, Dictionary<string, int> soundsLimiter)
    {
        this.soundConfigs = soundConfigs ?? throw new ArgumentNullException(nameof(soundConfigs));
        this.soundsLimiter = soundsLimiter ?? throw new ArgumentNullException(nameof(soundsLimiter));
    }

    public ISoundConfig? GetSoundConfig(string key)
    {
        TryGetSoundConfig(key, out ISoundConfig? config);
        return config;
    }

    public bool TryGetSoundConfig(string key, out ISoundConfig? config)
    {
        // A key stored with a null config counts as found: the answer is true with a null config,
        // and the added sets are not asked.
        if (soundConfigs.TryGetValue(key, out config))
        {
            return true;
        }

        foreach (SoundDictionary dictionary in additionalDictionaries)
        {
            if (dictionary.TryGetValue(key, out SoundConfig? found))
            {
                config = found;
                return true;
            }
        }

        config = null;
        return false;
    }

    public void AddSound(string key, AudioClip? clip, int? limiter, bool replaceIfExists)
    {
        var config = new SoundConfig();
        config.Initialize(clip);
        config.SoundLimit = limiter ?? SoundConfig.NoSoundLimit;
        AddSound(key, config, replaceIfExists);
    }

    public void AddSound(string key, ISoundConfig config, bool replaceIfExists)
    {
        // Only the main dictionary is checked, so a key held by an added set does not block the
        // add, and the new entry then hides the one in the set.
        if (soundConfigs.ContainsKey(key) && !replaceIfExists)
        {
            return;
        }

        soundConfigs[key] = config;
        if (config != null && config.SoundLimit > 0)
        {
            soundsLimiter[key] = config.SoundLimit;
        }
    }

    public bool ContainsSound(string key) => soundConfigs.ContainsKey(key);

    public void AddDictionary(InterchangeableSoundConfigsHolder? holder)
    {
        if (!TryGetDictionary(holder, out SoundDictionary dictionary))
        {
            return;
        }

        // The test is on the dictionary rather than the holder, so two holders sharing one
        // dictionary count as one set.
        if (additionalDictionaries.Contains(dictionary))
        {
            Log.Warning("SoundManager already contains dictionary " + holder!.Name);
            return;
        }

        additionalDictionaries.Add(dictionary);
        foreach (KeyValuePair<string, SoundConfig> pair in dictionary)
        {
            if (pair.Value != null && pair.Value.SoundLimit > 0)
            {
                soundsLimiter[pair.Key] = pair.Value.SoundLimit;
            }
        }
    }

    public void RemoveDictionary(InterchangeableSoundConfigsHolder? holder)
    {
        if (!TryGetDictionary(holder, out SoundDictionary dictionary))
        {
            return;
        }

        if (!additionalDictionaries.Remove(dictionary))
        {
            Log.Warning("SoundManager doesn't have dictionary " + holder!.Name);
        }
    }

    /// <summary>
    /// Both failures are logged here and leave dictionary null despite its type, so callers must
    /// return on false. True proves that the holder is not null, which the warnings using
    /// holder!.Name rely on.
    /// </summary>
    private static bool TryGetDictionary(InterchangeableSoundConfigsHolder? holder, out SoundDictionary dictionary)
    {
        dictionary = null!;
        if (holder == null)
        {
            Log.Warning("ConfigsHolder is null");
            return false;
        }

        if (holder.PresetSoundConfigs == null)
        {
            Log.Warning("Dictionary in " + holder.Name + " is null");
            return false;
        }

        dictionary = holder.PresetSoundConfigs;
        return true;
    }
}
