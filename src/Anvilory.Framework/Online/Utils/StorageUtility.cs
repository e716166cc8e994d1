namespace Anvilory.Framework.Online.Utils;

/// <summary>The process-wide string store over the engine's preferences, made on first use. Main thread only.</summary>
public sealed class StorageUtility
{
    private static StorageUtility? instance;

    private readonly IStorage concreteStorage;

    private StorageUtility()
    {
        concreteStorage = new AndroidPlayerPrefsStorage();
        concreteStorage.Initialize();
    }

    public static StorageUtility Instance => instance ??= new StorageUtility();

    /// <summary>The stored text, or "" when the key is absent.</summary>
    public string Load(string key) => concreteStorage.Load(key);

    /// <summary>Stores the text; it reaches the disk with the preference store's next flush.</summary>
    public void Save(string key, string value) => concreteStorage.Save(key, value);

    /// <summary>Deletes the key and flushes the store at once.</summary>
    public void Remove(string key) => concreteStorage.Remove(key);

    internal static void Reset() => instance = null;
}
