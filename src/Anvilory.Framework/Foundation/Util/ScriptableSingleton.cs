namespace Anvilory.Framework.Foundation.Util;

/// <summary>
/// A settings asset loaded by its type's simple name from the root of the resources, once per run; when there is none,
/// a default instance (every field at its declared default) is made, kept in memory only, with one warning. Main thread.
/// </summary>
public abstract class ScriptableSingleton<T> : ScriptableAsset
    where T : ScriptableSingleton<T>, new()
{
    private static T? cachedInstance;

    /// <summary>T's simple type name, the resource it is loaded from.</summary>
    public static string FileName => typeof(T).Name;

    public static T Instance
    {
        get
        {
            if (!LoadCached())
            {
                CustomDebug.LogWarning("No instance of " + FileName + " found, using default values");
                cachedInstance = CreateInstance<T>();
            }

            return cachedInstance!;
        }
    }

    /// <summary>Loads the asset when nothing is cached; true when an instance (loaded or default) is cached now. Never makes a default.</summary>
    public static bool DoesInstanceExist => LoadCached();

    /// <summary>Forgets the cached instance; for tests only.</summary>
    internal static void ResetInstance() => cachedInstance = null;

    private static bool LoadCached()
    {
        if (cachedInstance is null)
        {
            cachedInstance = Resources.Load<T>(FileName);
        }

        return cachedInstance is not null;
    }
}
