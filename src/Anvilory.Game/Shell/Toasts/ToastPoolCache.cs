using System.Diagnostics.CodeAnalysis;

namespace Anvilory.Game.Shell.Toasts;

/// <summary>One toast pool per key, made on first request by the provider; a key the provider refuses is asked again next time. Main thread.</summary>
public sealed class ToastPoolCache<T>
    where T : notnull
{
    private readonly Dictionary<T, ToastPool> cache = [];
    private readonly Func<T, ToastPool?> poolProvider;

    public ToastPoolCache(Func<T, ToastPool?> poolProvider)
    {
        ArgumentNullException.ThrowIfNull(poolProvider);
        this.poolProvider = poolProvider;
    }

    public bool TryGetPool(T key, [NotNullWhen(true)] out ToastPool? pool)
    {
        if (cache.TryGetValue(key, out pool))
        {
            return true;
        }

        pool = poolProvider(key);
        if (pool == null)
        {
            return false;
        }

        cache[key] = pool;
        return true;
    }

    /// <summary>Destroys the showing toasts of every cached pool and forgets the pools.</summary>
    public void DisposePools()
    {
        foreach (ToastPool pool in cache.Values)
        {
            pool.DisposeShowingToasts();
        }

        cache.Clear();
    }
}
