namespace Anvilory.Framework.Foundation.Pools.Stack;

/// <summary>Marks a copy made by a stack pool and remembers that pool; a second return while parked is ignored.</summary>
public sealed class PoolableObjectInfo : Behaviour
{
    [SerializeField]
    private ObjectPool? poolReference;

    private bool inPool;
    private Transform? cachedTransform;

    public bool InPool
    {
        get => inPool;
        internal set => inPool = value;
    }

    public ObjectPool? PoolReference
    {
        get => poolReference;
        internal set => poolReference = value;
    }

    public Transform CachedTransform => cachedTransform ??= Transform;

    /// <summary>Pushes the object into its pool unless it is parked already or knows no pool.</summary>
    public void ReturnToPool()
    {
        if (poolReference != null && !inPool)
        {
            poolReference.Push(GameObject);
        }
    }

    public ObjectPool? GetPool()
    {
        CheckPool();
        return poolReference;
    }

    private void CheckPool()
    {
        if (poolReference == null)
        {
            poolReference = PoolManager.Instance?.PoolForObject(GameObject);
        }
    }
}
