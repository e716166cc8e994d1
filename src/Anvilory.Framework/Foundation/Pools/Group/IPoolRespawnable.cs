namespace Anvilory.Framework.Foundation.Pools.Group;

/// <summary>A component that can be told it was handed out again; the group pool itself never calls it.</summary>
public interface IPoolRespawnable
{
    void Respawn();
}
