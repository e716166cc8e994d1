namespace Anvilory.Framework.Foundation.State;

/// <summary>
/// One node of the data-state tree: values and child leaves by segment name (a name may be both). Paths are split at
/// every "."; empty segments count. Values keep their own runtime type; reading one as another type throws
/// <see cref="InvalidCastException"/>. Main thread.
/// </summary>
public sealed class StateLeaf
{
    public const char Separator = '.';

    private readonly Dictionary<string, object?> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StateLeaf> leaves = new(StringComparer.Ordinal);

    public StateLeaf(StateLeaf? parent = null)
    {
        Parent = parent;
    }

    public StateLeaf? Parent { get; }

    /// <summary>Stores the value under the path, creating the leaves on the way and replacing any value there, whatever its type.</summary>
    public void Set<T>(string path, T value)
    {
        string[] segments = Split(path);
        StateLeaf leaf = this;
        for (int i = 0; i < segments.Length - 1; i++)
        {
            if (!leaf.leaves.TryGetValue(segments[i], out StateLeaf? child))
            {
                child = new StateLeaf(leaf);
                leaf.leaves.Add(segments[i], child);
            }

            leaf = child;
        }

        leaf.values[segments[^1]] = value;
    }

    /// <summary>False and the type's default when the path holds no value.</summary>
    /// <exception cref="InvalidCastException">The value there is not a <typeparamref name="T"/>.</exception>
    public bool TryGet<T>(string path, out T value)
    {
        value = default!;
        if (!TryFind(path, out StateLeaf? leaf, out string name) || !leaf!.values.TryGetValue(name, out object? stored))
        {
            return false;
        }

        value = Cast<T>(path, stored);
        return true;
    }

    /// <summary>The value, or the type's default when the path holds none.</summary>
    public T Get<T>(string path) => TryGet(path, out T value) ? value : default!;

    /// <summary>
    /// Removes the value at the path together with the child leaf of the same name and everything below it; when there
    /// is no value there nothing is removed. Returns the whole paths of every value removed.
    /// </summary>
    public IReadOnlyList<string> Remove(string path)
    {
        if (!TryFind(path, out StateLeaf? leaf, out string name) || !leaf!.values.Remove(name))
        {
            return [];
        }

        var removed = new List<string> { path };
        if (leaf.leaves.Remove(name, out StateLeaf? child))
        {
            child.CollectPaths(path, removed);
        }

        return removed;
    }

    internal static string[] Split(string path) => (path ?? throw new ArgumentNullException(nameof(path))).Split(Separator);

    private static T Cast<T>(string path, object? stored)
    {
        if (stored is T typed)
        {
            return typed;
        }

        if (stored == null && default(T) == null)
        {
            return default!;
        }

        throw new InvalidCastException("The value at '" + path + "' is " + (stored?.GetType().Name ?? "null") + ", not " + typeof(T).Name + ".");
    }

    private bool TryFind(string path, out StateLeaf? leaf, out string name)
    {
        string[] segments = Split(path);
        leaf = this;
        name = segments[^1];
        for (int i = 0; i < segments.Length - 1; i++)
        {
            if (!leaf.leaves.TryGetValue(segments[i], out leaf))
            {
                return false;
            }
        }

        return true;
    }

    private void CollectPaths(string prefix, List<string> paths)
    {
        foreach (string name in values.Keys)
        {
            paths.Add(prefix + Separator + name);
        }

        foreach ((string name, StateLeaf child) in leaves)
        {
            child.CollectPaths(prefix + Separator + name, paths);
        }
    }
}
