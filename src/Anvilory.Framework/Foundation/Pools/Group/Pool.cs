using System.Runtime.CompilerServices;

namespace Anvilory.Framework.Foundation.Pools.Group;

/// <summary>A named pool of unit groups, one per template; hands out idle units oldest first. Main thread; no size limit.</summary>
public sealed class Pool
{
    internal readonly PoolManager poolManager;
    internal readonly Dictionary<object, PoolUnit> unitGroupMark = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, UnitGroup> poolCache = [];
    private bool restoreComponentsByDefault = true;

    internal Pool(PoolManager poolManager, string name)
    {
        this.poolManager = poolManager;
        Name = name;
    }

    public string Name { get; }

    /// <summary>Units alive in the pool, idle and working.</summary>
    public int CreatedCount { get; set; }

    /// <summary>A unit of the template's group (made on first use) as a T, or null when the group cannot make one.</summary>
    public T? TakeObject<T>(T template)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(template);
        return GetGroup(template).TakeUnit<T>();
    }

    public GameObject? TakeSceneObject(GameObject template) => TakeObject(template);

    /// <summary>False when this pool did not make the target; otherwise its group takes it back (only a working unit moves).</summary>
    public bool Restore(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!unitGroupMark.TryGetValue(target, out PoolUnit? unit))
        {
            return false;
        }

        unit.Restore();
        return true;
    }

    public void SetRestoreComponentsForObject<T>(T template, bool value)
        where T : class => GetGroup(template).RestoreComponents = value;

    public void SetRestoreComponentsByDefault(bool value, bool applyForAlreadyCreatedGroups)
    {
        restoreComponentsByDefault = value;
        if (applyForAlreadyCreatedGroups)
        {
            foreach (UnitGroup group in poolCache.Values)
            {
                group.RestoreComponents = value;
            }
        }
    }

    /// <summary>Clears the template's group and forgets it when no working unit is left.</summary>
    public void ClearGroup(object template, bool clearWorkList)
    {
        ArgumentNullException.ThrowIfNull(template);
        int id = TemplateId(template);
        if (poolCache.TryGetValue(id, out UnitGroup? group) && group.Clear(clearWorkList))
        {
            poolCache.Remove(id);
        }
    }

    /// <summary>Clears every group; true when every group was dropped (also when there was none).</summary>
    public bool Clear(bool clearWorkList)
    {
        foreach (int id in poolCache.Keys.ToArray())
        {
            if (poolCache[id].Clear(clearWorkList))
            {
                poolCache.Remove(id);
            }
        }

        return poolCache.Count == 0;
    }

    /// <summary>An engine object's instance id, else the object's hash code.</summary>
    internal static int TemplateId(object template) =>
        template is EngineObject engineObject ? engineObject.InstanceId : RuntimeHelpers.GetHashCode(template);

    private UnitGroup GetGroup(object template)
    {
        int id = TemplateId(template);
        if (!poolCache.TryGetValue(id, out UnitGroup? group))
        {
            group = new UnitGroup(this, restoreComponentsByDefault);
            group.SetTemplate(template);
            poolCache[id] = group;
        }

        return group;
    }
}
