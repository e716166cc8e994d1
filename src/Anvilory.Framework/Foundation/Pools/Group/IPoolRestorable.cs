namespace Anvilory.Framework.Foundation.Pools.Group;

/// <summary>A component that cleans itself up when its object goes back to the group pool (called on the main thread).</summary>
public interface IPoolRestorable
{
    void Restore();
}
