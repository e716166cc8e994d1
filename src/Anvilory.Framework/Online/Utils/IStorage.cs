namespace Anvilory.Framework.Online.Utils;

/// <summary>A string key-value store behind <see cref="StorageUtility"/>. Main thread only.</summary>
public interface IStorage
{
    void Initialize();

    /// <summary>The stored text, or "" when the key is absent.</summary>
    string Load(string key);

    void Save(string key, string value);

    void Remove(string key);
}
