namespace Anvilory.Framework.Foundation.Pools.Group;

/// <summary>One pooled object and the group it belongs to.</summary>
public sealed class PoolUnit
{
    internal readonly object target;
    internal UnitGroup? parentList;

    internal PoolUnit(object target)
    {
        this.target = target;
    }

    public object Target => target;

    public PoolUnitStateType State { get; internal set; } = PoolUnitStateType.Idle;

    /// <summary>Hands the unit back to its group, when it has one.</summary>
    public void Restore() => parentList?.RestoreUnit(this);

    /// <summary>The scene object of the target, when it is a scene object or a component.</summary>
    internal GameObject? SceneObject => target switch
    {
        GameObject go => go,
        Component c => c.IsDestroyed ? null : c.GameObject,
        _ => null,
    };
}
