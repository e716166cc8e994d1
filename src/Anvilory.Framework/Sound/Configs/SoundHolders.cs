/*
 * Adds a configuration to a holder's dictionary only when its key is free; the first entry stays,
 * and a duplicate is logged and dropped.
 */
namespace Anvilory.Framework.Sound.Configs;

/// <summary>What the two kinds of configuration holder share.</summary>
internal static class SoundHolders
{
    public static void Add(SoundDictionary dictionary, string key, SoundConfig config)
    {
        if (dictionary.ContainsKey(key))
        {
            Log.Warning("Config Holder already has an entry with key: " + key);
            return;
        }

        dictionary.Add(key, config);
    }
}
