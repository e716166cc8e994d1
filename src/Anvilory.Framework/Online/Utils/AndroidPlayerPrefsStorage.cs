using Anvilory.Framework.Foundation.State;

namespace Anvilory.Framework.Online.Utils;

/// <summary>Strings in the engine's preference store: a save waits for the store's next flush, a removal flushes at once.</summary>
public class AndroidPlayerPrefsStorage : IStorage
{
    public void Initialize()
    {
    }

    public string Load(string key) => CustomPlayerPrefs.GetString(key);

    public void Save(string key, string value) => PlayerPrefs.SetString(key, value);

    public void Remove(string key) => CustomPlayerPrefs.DeleteKey(key);
}
