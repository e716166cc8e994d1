using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Sound.Configs;

/// <summary>Settings asset "SoundConfigsHolder": the preset sounds the sound service reads once at start-up.</summary>
public sealed class SoundConfigsHolder : ScriptableSingleton<SoundConfigsHolder>
{
    [SerializeField]
    private SoundDictionary presetSoundConfigs = new();

    public SoundDictionary PresetSoundConfigs => presetSoundConfigs;

    public int Size => presetSoundConfigs.Count;

    /// <summary>Adds an entry to the live dictionary; a key already there is kept and warned about.</summary>
    public void Add(string key, SoundConfig config) => SoundHolders.Add(presetSoundConfigs, key, config);

    /// <summary>False at the first entry, in enumeration order, that is absent or has no sound; true otherwise (also when empty).</summary>
    public bool IsEveryEntryValid()
    {
        foreach (KeyValuePair<string, SoundConfig> pair in presetSoundConfigs)
        {
            if (pair.Value == null || !pair.Value.IsValidConfig)
            {
                return false;
            }
        }

        return true;
    }
}
