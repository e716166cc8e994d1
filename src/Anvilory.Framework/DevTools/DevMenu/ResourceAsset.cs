namespace Anvilory.Framework.DevTools.DevMenu;

/// <summary>A resource loaded by path on first use and cached; a missing one is looked up again on the next use. Main thread.</summary>
public class ResourceAsset<T>
    where T : class
{
    private readonly string path;
    private T? cached;

    public ResourceAsset(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        this.path = path;
    }

    /// <summary>The resource path, fixed at construction.</summary>
    public string Path => path;

    /// <summary>The loaded resource, or null while it is missing.</summary>
    public T? Value
    {
        get
        {
            if (IsMissing(cached))
            {
                cached = Resources.Load<T>(path);
            }

            return IsMissing(cached) ? null : cached;
        }
    }

    // Engine objects compare equal to null once destroyed, which `is null` does not see.
    private static bool IsMissing(T? value) => value is EngineObject engineObject ? engineObject == null : value is null;
}
