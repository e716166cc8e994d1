namespace Anvilory.Framework.Foundation.Util.Text;

/// <summary>One-shot callbacks by key: a call runs the key's callbacks in order and forgets the key. Not thread-safe.</summary>
public sealed class CallbackCache<T>
{
    private readonly Dictionary<string, List<Action<T>>> callbacks = new(StringComparer.Ordinal);

    /// <summary>Adds the callback unless an equal one is already waiting on the key.</summary>
    public void AddCallback(string key, Action<T> callback)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(callback);
        if (!callbacks.TryGetValue(key, out List<Action<T>>? list))
        {
            list = [];
            callbacks[key] = list;
        }

        if (!list.Contains(callback))
        {
            list.Add(callback);
        }
    }

    /// <summary>
    /// False when nothing waits on the key; else runs its callbacks in order and removes the key. A throwing callback
    /// stops the call and the key stays registered.
    /// </summary>
    public bool Call(string key, T arg)
    {
        if (!callbacks.TryGetValue(key, out List<Action<T>>? list))
        {
            return false;
        }

        foreach (Action<T> callback in list)
        {
            callback(arg);
        }

        callbacks.Remove(key);
        return true;
    }

    public bool DoesCallersExist(string key) => callbacks.ContainsKey(key);

    public void RemoveAll(string key) => callbacks.Remove(key);
}
