namespace Anvilory.Framework.Foundation.Pools.Group;

/// <summary>Where a pooled unit is: parked (Idle) or handed out (Work).</summary>
public enum PoolUnitStateType
{
    None = 0,
    Idle = 1,
    Work = 2,
}
