namespace Anvilory.Framework.Foundation.Pools.Stack;

/// <summary>Copies templates through their stack pools and hands copies back. Main thread.</summary>
public static class ObjectPoolHelper
{
    /// <summary>
    /// A copy from the template's pool (the pool its <see cref="PoolableObjectInfo"/> knows, or one made on demand when
    /// <paramref name="autocreatepool"/>); otherwise a plain copy named like the template, for which preAction is not called.
    /// </summary>
    public static GameObject Clone(GameObject template, bool autocreatepool, Action<GameObject>? preAction = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        GameObject? result = null;
        if (EngineRuntime.IsRunning)
        {
            PoolableObjectInfo? info = template.GetComponent<PoolableObjectInfo>();
            ObjectPool? pool = info != null
                ? info.GetPool()
                : autocreatepool ? PoolManager.Instance?.PoolForObject(template) : null;
            if (pool != null)
            {
                result = pool.Pop(preAction);
            }
        }

        if (result == null)
        {
            result = EngineObject.Instantiate(template);
            result.Name = template.Name;
        }

        return result;
    }

    /// <summary>Parks a pooled copy in its pool, leaves a copy that knows no pool alone, and destroys any other object.</summary>
    public static void ReturnToPool(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        PoolableObjectInfo? info = obj.GetComponent<PoolableObjectInfo>();
        if (info != null)
        {
            info.ReturnToPool();
        }
        else
        {
            EngineObject.Destroy(obj);
        }
    }
}
