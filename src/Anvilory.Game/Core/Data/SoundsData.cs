namespace Anvilory.Game.Core.Data;

/// <summary>The sound table by key (editor reference; the running game plays through its sound player).</summary>
public sealed class SoundsData : ScriptableAsset
{
    [SerializeField] private Dictionary<string, SoundPath> soundsKeys = [];

    public IReadOnlyDictionary<string, SoundPath> SoundsKeys => soundsKeys;

    /// <summary>The entry, or null with an error logged.</summary>
    public SoundPath? GetSoundPathByKey(string key)
    {
        if (soundsKeys.TryGetValue(key, out SoundPath? path))
        {
            return path;
        }

        Log.Error("Sound not found! (" + key + ")");
        return null;
    }

    public void ClearSounds() => soundsKeys.Clear();

    /// <summary>Removes every entry whose key is not among the given existing keys.</summary>
    public void UpdateExistAudioKeys(IEnumerable<string> existingKeys)
    {
        var keep = new HashSet<string>(existingKeys, StringComparer.Ordinal);
        foreach (string key in soundsKeys.Keys.Where(k => !keep.Contains(k)).ToArray())
        {
            soundsKeys.Remove(key);
        }
    }
}
