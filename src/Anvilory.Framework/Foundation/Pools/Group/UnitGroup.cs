namespace Anvilory.Framework.Foundation.Pools.Group;

/// <summary>The units of one template: idle ones (handed out oldest first) and working ones. Main thread.</summary>
public sealed class UnitGroup
{
    private readonly Pool pool;
    private readonly List<PoolUnit> idleList = [];
    private readonly List<PoolUnit> workList = [];
    private GameObject? template;

    internal UnitGroup(Pool pool, bool restoreComponents)
    {
        this.pool = pool;
        RestoreComponents = restoreComponents;
    }

    public bool RestoreComponents { get; set; }

    public GameObject? Template => template;

    public int IdleCount => idleList.Count;

    public int WorkCount => workList.Count;

    /// <summary>Sets the template once; a component stands for its object, any other object leaves the group without one.</summary>
    public void SetTemplate(object? value)
    {
        if (template != null)
        {
            Log.Error("You can't reset the template!");
            return;
        }

        template = value switch
        {
            GameObject go => go,
            Component c => c.GameObject,
            _ => null,
        };
    }

    /// <summary>The idle unit parked longest, or a new one; moved under the work anchor. Null when none can be made as a T.</summary>
    public T? TakeUnit<T>()
        where T : class
    {
        PoolUnit? unit;
        if (idleList.Count == 0)
        {
            unit = CreateNewUnit(typeof(T));
            if (unit == null)
            {
                return null;
            }
        }
        else
        {
            unit = idleList[0];
            idleList.RemoveAt(0);
        }

        workList.Add(unit);
        unit.State = PoolUnitStateType.Work;
        unit.SceneObject?.Transform.SetParent(pool.poolManager.WorkAnchor, false);
        return unit.target as T;
    }

    /// <summary>Only a working unit moves back to the idle list; its restorable components are told, and it is parked inactive.</summary>
    public void RestoreUnit(PoolUnit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        if (unit.State != PoolUnitStateType.Work || !workList.Remove(unit))
        {
            return;
        }

        idleList.Add(unit);
        unit.State = PoolUnitStateType.Idle;
        GameObject? go = unit.SceneObject;
        if (go == null)
        {
            return;
        }

        if (RestoreComponents)
        {
            foreach (IPoolRestorable restorable in go.GetComponents<IPoolRestorable>())
            {
                restorable.Restore();
            }
        }

        go.Transform.SetParent(pool.poolManager.IdleAnchor, false);
    }

    /// <summary>Empties the idle list and, when asked, the working list; true when no working unit is left.</summary>
    public bool Clear(bool clearWorkList)
    {
        ClearList(idleList);
        if (clearWorkList)
        {
            ClearList(workList);
        }

        return workList.Count == 0;
    }

    private void ClearList(List<PoolUnit> list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            PoolUnit unit = list[i];
            pool.unitGroupMark.Remove(unit.target);
            GameObject? go = unit.SceneObject;
            if (go != null)
            {
                EngineObject.Destroy(go);
            }

            pool.CreatedCount--;
            list.RemoveAt(i);
        }
    }

    private PoolUnit? CreateNewUnit(Type type)
    {
        object? target;
        if (type == typeof(GameObject) || type == typeof(Component))
        {
            if (template == null)
            {
                return null;
            }

            GameObject copy = EngineObject.Instantiate(template);
            target = type == typeof(GameObject) ? copy : copy.GetComponent<Component>();
        }
        else
        {
            target = type.GetConstructor(Type.EmptyTypes) == null || type.IsAbstract ? null : Activator.CreateInstance(type);
        }

        if (target == null)
        {
            return null;
        }

        var unit = new PoolUnit(target) { parentList = this };
        pool.CreatedCount++;
        pool.unitGroupMark[target] = unit;
        return unit;
    }
}
