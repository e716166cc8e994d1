namespace Anvilory.Framework.Sound.Configs;

/// <summary>A set of sounds callers add to and remove from the sound service as a whole at run time.</summary>
public sealed class InterchangeableSoundConfigsHolder : ScriptableAsset
{
    [SerializeField]
    private SoundDictionary presetSoundConfigs = new();

    public InterchangeableSoundConfigsHolder()
    {
    }

    /// <summary>A holder over a dictionary made in code; null stands for a holder whose dictionary is missing.</summary>
    public InterchangeableSoundConfigsHolder(string name, SoundDictionary? dictionary)
    {
        Name = name;
        presetSoundConfigs = dictionary!;
    }

    public SoundDictionary? PresetSoundConfigs => presetSoundConfigs;

    public int Size => presetSoundConfigs?.Count ?? 0;

    /// <summary>Adds an entry to the live dictionary; a key already there is kept and warned about.</summary>
    public void Add(string key, SoundConfig config) => SoundHolders.Add(presetSoundConfigs ??= new SoundDictionary(), key, config);

    /// <summary>Removes an entry; a missing key is warned about.</summary>
    public void Remove(string key)
    {
        if (presetSoundConfigs == null || !presetSoundConfigs.Remove(key))
        {
            Log.Warning("There is no entry with this key: " + key);
        }
    }
}
