namespace Anvilory.Framework.Velk.Storage;

/// <summary>A key-value store that is its own dictionary, for models that must not persist; reading a missing key by index fails with <see cref="KeyNotFoundException"/>.</summary>
public class InMemoryKeyValueStorage : Dictionary<string, string>, IKeyValueStorage
{
    public InMemoryKeyValueStorage()
        : base(StringComparer.Ordinal)
    {
    }

    /// <summary>Nothing to flush.</summary>
    public void Save()
    {
    }
}
