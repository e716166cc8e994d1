using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Foundation.Pools.Stack;

/// <summary>Scene singleton mapping templates (by instance id) to their stack pools; pools made on demand auto-extend. Main thread.</summary>
public sealed class PoolManager : SingletonBehaviour<PoolManager>
{
    private readonly List<ObjectPool> pools = [];
    private readonly Dictionary<int, ObjectPool> poolMap = [];
    private Transform? poolObjectsRoot;

    public IReadOnlyList<ObjectPool> Pools => pools;

    /// <summary>The object "PoolObjectsRoot", made on first use, where copies of pools without a parent are parked.</summary>
    public Transform PoolObjectsRoot => poolObjectsRoot != null ? poolObjectsRoot : (poolObjectsRoot = new GameObject("PoolObjectsRoot").Transform);

    public ObjectPool? FindPool(GameObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        return poolMap.TryGetValue(template.InstanceId, out ObjectPool? pool) && pool != null ? pool : null;
    }

    /// <summary>The template's pool, or a new auto-extending one on an object named after the template plus "Pool".</summary>
    public ObjectPool PoolForObject(GameObject template)
    {
        ObjectPool? pool = FindPool(template);
        if (pool != null)
        {
            return pool;
        }

        var holder = new GameObject(template.Name + "Pool");
        holder.Transform.SetParent(Transform, false);
        holder.Transform.Position = Vector3.Zero;
        pool = holder.AddComponent<ObjectPool>();
        pool.Prefab = template;
        pool.AutoExtend = true;
        pools.Add(pool);
        poolMap[template.InstanceId] = pool;
        return pool;
    }

    public void RemoveObjectPool(ObjectPool pool)
    {
        ArgumentNullException.ThrowIfNull(pool);
        pools.Remove(pool);
        if (pool.Prefab != null)
        {
            poolMap.Remove(pool.Prefab.InstanceId);
        }
    }

    protected override void HandleCreated()
    {
        base.HandleCreated();
        foreach (ObjectPool pool in GetComponentsInChildren<ObjectPool>())
        {
            pools.Add(pool);
            if (pool.Prefab == null)
            {
                CustomDebug.LogError("Missing prefab in pool : " + pool.Name);
            }
            else if (poolMap.ContainsKey(pool.Prefab.InstanceId))
            {
                CustomDebug.LogError("Duplicate : " + pool.Prefab.Name);
            }
            else
            {
                poolMap[pool.Prefab.InstanceId] = pool;
            }
        }
    }
}
