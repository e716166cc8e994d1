namespace Anvilory.Framework.Foundation.State;

/// <summary>The data-state tree with its listeners of exact paths, grouped by name. Main thread; listeners run inside <see cref="Set"/>.</summary>
public sealed class DataState
{
    public const string DefaultGroup = "default";

    private readonly List<StateListener> listeners = [];
    private readonly StateLeaf leaf = new();
    private string currentGroup = DefaultGroup;

    /// <summary>The root of the tree.</summary>
    public StateLeaf Leaf => leaf;

    /// <summary>The group given to listeners added from now on.</summary>
    public string CurrentGroup => currentGroup;

    /// <summary>
    /// Sets the value and tells the listeners of the exact path (old, new), in the order added, also when nothing changed.
    /// </summary>
    /// <exception cref="InvalidCastException">The path holds a value of another type; nothing changes.</exception>
    public void Set<T>(string path, T value)
    {
        T old = leaf.Get<T>(path);
        leaf.Set(path, value);
        foreach (StateListener listener in GetListeners(path))
        {
            listener.UpdateCallback(old, value);
        }
    }

    public bool TryGet<T>(string path, out T value) => leaf.TryGet(path, out value);

    public T Get<T>(string path) => leaf.Get<T>(path);

    /// <summary>Removes the value and the subtree of the same name; the whole paths of the values removed.</summary>
    public IReadOnlyList<string> Remove(string path) => leaf.Remove(path);

    public void AddListener(string valueName, Action<object?, object?> callback) =>
        listeners.Add(new StateListener(callback, currentGroup, valueName));

    /// <summary>Removes the earliest listener of the exact path; the others stay.</summary>
    public void RemoveListener(string valueName)
    {
        int index = listeners.FindIndex(l => l.ListenValue == valueName);
        if (index >= 0)
        {
            listeners.RemoveAt(index);
        }
    }

    public void Listen(string groupName) => currentGroup = groupName ?? throw new ArgumentNullException(nameof(groupName));

    /// <summary>Removes every listener of the group.</summary>
    public void Stop(string groupName) => listeners.RemoveAll(l => l.GroupName == groupName);

    /// <summary>A snapshot of the listeners of the exact path, in the order added.</summary>
    public StateListener[] GetListeners(string path) => listeners.Where(l => l.ListenValue == path).ToArray();
}
