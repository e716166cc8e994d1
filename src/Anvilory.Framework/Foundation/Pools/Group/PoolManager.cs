namespace Anvilory.Framework.Foundation.Pools.Group;

/// <summary>
/// The named group pools with the scene object "PoolManager" whose children "Work" and "Idle" (inactive) hold handed-out
/// and parked objects. Created on first use; main thread; forgotten when the engine resets.
/// </summary>
public sealed class PoolManager
{
    private const string DefaultPoolName = "Pool";

    private static PoolManager? instance;

    private readonly Dictionary<string, Pool> pools = new(StringComparer.Ordinal);
    private Pool? defaultPool;

    static PoolManager()
    {
        EngineRuntime.Resetting += () => instance = null;
    }

    private PoolManager()
    {
        Root = new GameObject("PoolManager");
        WorkAnchor = MakeAnchor("Work");
        IdleAnchor = MakeAnchor("Idle");
        IdleAnchor.GameObject.SetActive(false);
    }

    public static PoolManager Instance => instance ??= new PoolManager();

    public GameObject Root { get; }

    public Transform WorkAnchor { get; }

    public Transform IdleAnchor { get; }

    /// <summary>The default pool, "Pool".</summary>
    public Pool Pool => defaultPool ??= MakePool(DefaultPoolName);

    public Pool MakePool(string poolName)
    {
        ArgumentNullException.ThrowIfNull(poolName);
        if (!pools.TryGetValue(poolName, out Pool? pool))
        {
            pool = new Pool(this, poolName);
            pools[poolName] = pool;
        }

        return pool;
    }

    public Pool? GetPool(string poolName) => pools.GetValueOrDefault(poolName);

    public void ClearGroup(string poolName, object template, bool clearWorkList) => GetPool(poolName)?.ClearGroup(template, clearWorkList);

    public void ClearPoolGroup(string poolName, GameObject template, bool clearWorkList) => GetPool(poolName)?.ClearGroup(template, clearWorkList);

    /// <summary>Clears the pool and forgets its name when every group was emptied (or when there is no such pool).</summary>
    public void ClearPool(string poolName, bool clearWorkList)
    {
        Pool? pool = GetPool(poolName);
        if (pool == null || pool.Clear(clearWorkList))
        {
            pools.Remove(poolName);
            if (pool != null && pool == defaultPool)
            {
                defaultPool = null;
            }
        }
    }

    private Transform MakeAnchor(string name)
    {
        var anchor = new GameObject(name);
        anchor.Transform.SetParent(Root.Transform, false);
        anchor.Transform.LocalPosition = Vector3.Zero;
        anchor.Transform.LocalRotation = Quaternion.Identity;
        anchor.Transform.LocalScale = Vector3.One;
        return anchor.Transform;
    }
}
