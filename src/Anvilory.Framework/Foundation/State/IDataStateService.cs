namespace Anvilory.Framework.Foundation.State;

/// <summary>
/// Observable typed values addressed by dotted paths, loaded lazily from the preference store and written through to
/// it under the whole path when asked; the store is never saved by the service. Main thread.
/// </summary>
public interface IDataStateService
{
    /// <summary>The value in the tree; when absent, the stored value (or the default, cached but not stored).</summary>
    T Get<T>(string path, T defaultValue);

    /// <summary>The value in the tree only, never the store.</summary>
    bool TryGet<T>(string path, out T value);

    void Set<T>(string path, T value, bool writeToPrefs);

    /// <summary>Deletes the path's stored key and removes the value with everything under it; listeners are not told.</summary>
    void Remove(string path);

    void AddListener(string valueName, Action<object?, object?> callback);

    void RemoveListener(string valueName);
}
