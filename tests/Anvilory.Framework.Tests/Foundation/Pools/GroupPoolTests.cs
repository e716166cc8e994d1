/*
 * Tests the group pool, which hands out copies for a template or key and takes them back through
 * Restore. Units in use and idle units are tracked apart: taking prefers the unit that has been
 * idle longest, and clearing can spare the working ones. PoolManager owns the default pool, the
 * named pools and the anchor that working scene objects hang from.
 */
using Anvilory.Framework.Foundation.Pools.Group;

namespace Anvilory.Framework.Tests.Foundation.Pools;

public sealed class GroupPoolTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void IdleUnitsComeBackOldestFirstAndParkInactive()
    {
        Pool pool = PoolManager.Instance.Pool;
        var template = new GameObject("Coin");
        template.AddComponent<Restorable>();

        GameObject a = pool.TakeSceneObject(template)!;
        GameObject b = pool.TakeSceneObject(template)!;
        Assert.Equal(2, pool.CreatedCount);
        Assert.Same(PoolManager.Instance.WorkAnchor, a.Transform.Parent);

        Assert.True(pool.Restore(a));
        Assert.True(pool.Restore(b));
        Assert.Equal(1, a.GetComponent<Restorable>()!.Restores);
        Assert.False(a.ActiveInHierarchy);

        // Restoring an idle unit again changes nothing.
        Assert.True(pool.Restore(a));
        Assert.Equal(1, a.GetComponent<Restorable>()!.Restores);

        // First in, first out: a was restored before b, so a comes back first. CreatedCount stays
        // at 2 because both requests were met from idle units.
        Assert.Same(a, pool.TakeSceneObject(template));
        Assert.Same(b, pool.TakeSceneObject(template));
        Assert.Equal(2, pool.CreatedCount);
        // An object the pool did not hand out is refused with false.
        Assert.False(pool.Restore(new GameObject("Stranger")));
    }

    [Fact]
    public void PlainObjectsNeedNoTemplate()
    {
        Pool pool = PoolManager.Instance.MakePool("plain");
        // The list serves as the key for its kind of object. The pool makes a new list and does
        // not hand out the key itself.
        var key = new List<int>();

        List<int> first = pool.TakeObject(key)!;
        pool.Restore(first);
        Assert.Same(first, pool.TakeObject(key));
        Assert.NotSame(key, first);
    }

    [Fact]
    public void ClearingKeepsWorkingUnitsUnlessAsked()
    {
        PoolManager manager = PoolManager.Instance;
        Pool pool = manager.MakePool("fx");
        var template = new GameObject("Smoke");
        GameObject working = pool.TakeSceneObject(template)!;

        // Without clearWorkList the pool stays registered under its name and the unit in use
        // survives.
        manager.ClearPool("fx", clearWorkList: false);
        Assert.Same(pool, manager.GetPool("fx"));
        Assert.True(working.IsAlive());

        manager.ClearPool("fx", clearWorkList: true);
        // The destruction is checked after a step, so that the engine has had a frame to carry it
        // out.
        host.Step();
        Assert.Null(manager.GetPool("fx"));
        Assert.True(working.IsDestroyed);
        Assert.Equal(0, pool.CreatedCount);
    }

    /// <summary>
    /// Counts its Restore calls, which shows that returning an idle unit a second time does not
    /// notify it again.
    /// </summary>
    public sealed class Restorable : Behaviour, IPoolRestorable
    {
        public int Restores { get; private set; }

        public void Restore() => Restores++;
    }
}
