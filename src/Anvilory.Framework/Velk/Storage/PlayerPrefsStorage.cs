using System.Diagnostics.CodeAnalysis;

namespace Anvilory.Framework.Velk.Storage;

/// <summary>The engine's preference store under the caller's keys unchanged; reading an absent key by index gives "". Main thread.</summary>
public class PlayerPrefsStorage : IKeyValueStorage
{
    public string this[string key]
    {
        get => PlayerPrefs.GetString(key);
        set => PlayerPrefs.SetString(key, value);
    }

    public bool ContainsKey(string key) => PlayerPrefs.HasKey(key);

    public bool Remove(string key)
    {
        if (!PlayerPrefs.HasKey(key))
        {
            return false;
        }

        PlayerPrefs.DeleteKey(key);
        return true;
    }

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out string value)
    {
        if (PlayerPrefs.HasKey(key))
        {
            value = PlayerPrefs.GetString(key);
            return true;
        }

        value = null;
        return false;
    }

    /// <summary>Flushes the preference store to its file.</summary>
    public void Save() => PlayerPrefs.Save();
}
