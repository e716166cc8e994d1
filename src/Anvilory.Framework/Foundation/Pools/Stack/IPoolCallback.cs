namespace Anvilory.Framework.Foundation.Pools.Stack;

/// <summary>
/// A component told when its object leaves or enters a stack pool (main thread). The create/return calls reach the
/// object and its active descendants; the pop/push calls only the pooled object itself.
/// </summary>
public interface IPoolCallback
{
    void OnCreateFromPool();

    void OnReturnToPool();

    void OnPop();

    void OnPush();
}
