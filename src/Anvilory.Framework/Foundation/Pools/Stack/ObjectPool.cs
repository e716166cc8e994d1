namespace Anvilory.Framework.Foundation.Pools.Stack;

/// <summary>
/// Parked copies of one template on a stack: the most recently pushed copy comes out first. Parked copies are inactive,
/// at (0, 0, -1000) under the pool. Main thread; no size limit.
/// </summary>
public class ObjectPool : Behaviour
{
    private static readonly Vector3 parkingPosition = new(0f, 0f, -1000f);

    [SerializeField]
    private GameObject? prefab;

    [SerializeField]
    private int preInstantiateCount;

    [SerializeField]
    private bool autoExtend;

    private readonly Stack<GameObject> stack = new();
    private int currentCount;

    public GameObject? Prefab
    {
        get => prefab;
        set => prefab = value;
    }

    public int PreInstantiateCount
    {
        get => preInstantiateCount;
        set => preInstantiateCount = value;
    }

    public bool AutoExtend
    {
        get => autoExtend;
        set => autoExtend = value;
    }

    /// <summary>Where parked copies hang; the pool's own transform once the pool has started.</summary>
    public Transform? Parent { get; set; }

    /// <summary>Parked copies after the last push or pop.</summary>
    public int CurrentCount => currentCount;

    /// <summary>Parks the object: callbacks, parking position, under the pool, inactive.</summary>
    public virtual void Push(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        PoolableObjectInfo? info = obj.GetComponent<PoolableObjectInfo>();
        if (info != null)
        {
            info.InPool = true;
        }

        PushObject(obj);
        foreach (IPoolCallback callback in obj.GetComponentsInChildren<IPoolCallback>())
        {
            callback.OnReturnToPool();
        }

        foreach (IPoolCallback callback in obj.GetComponents<IPoolCallback>())
        {
            callback.OnPush();
        }

        obj.Transform.Position = parkingPosition;
        Transform parent = Parent != null ? Parent : PoolManager.Instance!.PoolObjectsRoot;
        if (obj.Transform.Parent != parent)
        {
            obj.Transform.SetParent(parent);
        }

        obj.SetActive(false);
        currentCount = GetObjectsCount();
    }

    /// <summary>The most recently pushed copy, or a new one when empty and auto-extending, else null; activated, not placed.</summary>
    public virtual GameObject? Pop(Action<GameObject>? preAction = null)
    {
        GameObject? obj = null;
        while (stack.Count > 0 && obj == null)
        {
            // A parked copy destroyed from outside is skipped.
            obj = PopObject();
        }

        if (obj == null)
        {
            if (!autoExtend)
            {
                return null;
            }

            obj = CreateNewObject();
        }

        obj.SetActive(true);
        PoolableObjectInfo? info = obj.GetComponent<PoolableObjectInfo>();
        if (info != null)
        {
            info.InPool = false;
        }

        preAction?.Invoke(obj);
        foreach (IPoolCallback callback in obj.GetComponentsInChildren<IPoolCallback>())
        {
            callback.OnCreateFromPool();
        }

        foreach (IPoolCallback callback in obj.GetComponents<IPoolCallback>())
        {
            callback.OnPop();
        }

        currentCount = GetObjectsCount();
        return obj;
    }

    public virtual int GetObjectsCount() => stack.Count;

    public int GetStackLength() => stack.Count;

    public virtual void PushObject(GameObject obj) => stack.Push(obj);

    public virtual GameObject? PopObject() => stack.Count == 0 ? null : stack.Pop();

    public GameObject? PopObjectForUnload() => PopObject();

    /// <summary>A named copy of the template marked with this pool; throws without a template.</summary>
    public virtual GameObject CreateNewObject()
    {
        if (prefab == null)
        {
            throw new InvalidOperationException("Missing prefab in pool : " + Name);
        }

        GameObject copy = Instantiate(prefab);
        copy.Name = prefab.Name;
        PoolableObjectInfo info = copy.GetOrAddComponent<PoolableObjectInfo>();
        info.PoolReference = this;
        return copy;
    }

    protected override void Start()
    {
        Parent = Transform;
        for (int i = 0; i < preInstantiateCount; i++)
        {
            Push(CreateNewObject());
        }
    }
}
