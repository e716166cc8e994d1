namespace Anvilory.Framework.Sound.Configs;

/// <summary>Finds the configuration of a key and keeps the per-key limits; main dictionary first, then the added sets in order. Main thread.</summary>
public interface ISoundDictionaryProvider
{
    ISoundConfig? GetSoundConfig(string key);

    bool TryGetSoundConfig(string key, out ISoundConfig? config);

    /// <summary>Adds a fresh configuration of the clip with the limit (none when null).</summary>
    void AddSound(string key, AudioClip? clip, int? limiter, bool replaceIfExists);

    /// <summary>Adds the pair, or overwrites it when <paramref name="replaceIfExists"/>; a limit above 0 is registered for the key.</summary>
    void AddSound(string key, ISoundConfig config, bool replaceIfExists);

    /// <summary>Whether the main dictionary holds the key; added sets are not consulted.</summary>
    bool ContainsSound(string key);

    void AddDictionary(InterchangeableSoundConfigsHolder? holder);

    void RemoveDictionary(InterchangeableSoundConfigsHolder? holder);
}
