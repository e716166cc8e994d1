/*
 * Tests the stack pool behind ObjectPoolHelper. Clone takes a copy from the template's pool,
 * creating that pool if asked, and ReturnToPool parks the copy again. PoolableObjectInfo on an
 * object decides whether a return is the pool's business at all, and IPoolCallback components are
 * told about the steps. MakeTemplate and Recorder supply a parent and child that log those
 * callbacks.
 */
using Anvilory.Framework.Foundation.Pools.Stack;

namespace Anvilory.Framework.Tests.Foundation.Pools;

public sealed class StackPoolTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheMostRecentlyPushedCopyComesBackFirst()
    {
        GameObject template = MakeTemplate();

        GameObject first = ObjectPoolHelper.Clone(template, autocreatepool: true);
        GameObject second = ObjectPoolHelper.Clone(template, autocreatepool: true);
        Assert.Equal("Spark", first.Name);
        Assert.NotSame(first, second);

        ObjectPoolHelper.ReturnToPool(first);
        ObjectPoolHelper.ReturnToPool(second);
        Assert.False(second.ActiveSelf);
        // Parked copies are inactive and moved to z = -1000.
        Assert.Equal(new Vector3(0f, 0f, -1000f), second.Transform.Position);

        // Last in, first out: second was returned last and so leaves first.
        Assert.Same(second, ObjectPoolHelper.Clone(template, autocreatepool: true));
        Assert.Same(first, ObjectPoolHelper.Clone(template, autocreatepool: true));
        Assert.True(first.ActiveSelf);
        Assert.Equal("SparkPool", PoolManager.Instance!.FindPool(template)!.Name);
    }

    [Fact]
    public void CallbacksAreFoundByInterfaceOnTheObjectAndItsChildren()
    {
        GameObject template = MakeTemplate();
        var calls = new List<string>();
        GameObject copy = ObjectPoolHelper.Clone(template, autocreatepool: true, go => calls.Add("pre " + go.Name));
        // Creation is reported to the parent and the child, but the pop to the root alone. The
        // delegate sees the name "Spark", so the copy already carries the template's name when it
        // runs.
        Assert.Equal(["pre Spark", "Spark create", "Child create", "Spark pop"], calls.Concat(Recorder.All(copy)));

        // Cleared so that the next list holds the callbacks of the return and not those of
        // creation.
        Recorder.Clear(copy);
        ObjectPoolHelper.ReturnToPool(copy);
        Assert.Equal(["Spark return", "Child return", "Spark push"], Recorder.All(copy));

        // A second return while parked is ignored.
        Recorder.Clear(copy);
        ObjectPoolHelper.ReturnToPool(copy);
        Assert.Empty(Recorder.All(copy));
        // A length of 1 shows that the repeated return did not push the copy twice, which would
        // let two callers receive the same object.
        Assert.Equal(1, PoolManager.Instance!.FindPool(template)!.GetStackLength());
    }

    [Fact]
    public void AForeignObjectIsDestroyedAndAPoollessCopyIsLeftAlone()
    {
        var foreign = new GameObject("Foreign");
        // This object has no PoolableObjectInfo, so the helper destroys it. The one below has the
        // component but belongs to no pool, and it stays alive and active.
        ObjectPoolHelper.ReturnToPool(foreign);
        host.Step();
        Assert.True(foreign.IsDestroyed);

        var loose = new GameObject("Loose");
        loose.AddComponent<PoolableObjectInfo>();
        ObjectPoolHelper.ReturnToPool(loose);
        host.Step();
        Assert.True(loose.IsAlive());
        Assert.True(loose.ActiveSelf);
    }

    [Fact]
    public void WithoutAPoolEveryCloneIsAPlainNamedCopy()
    {
        GameObject template = MakeTemplate();
        var calls = 0;

        // With autocreatepool false and no pool present, Clone makes an ordinary copy: no
        // PoolableObjectInfo is added, the delegate is not called, and no PoolManager comes into
        // being.
        GameObject a = ObjectPoolHelper.Clone(template, autocreatepool: false, _ => calls++);
        GameObject b = ObjectPoolHelper.Clone(template, autocreatepool: false, _ => calls++);

        Assert.NotSame(a, b);
        Assert.Equal("Spark", a.Name);
        Assert.Null(a.GetComponent<PoolableObjectInfo>());
        Assert.Equal(0, calls);
        Assert.Null(PoolManager.InstanceIfExist);
    }

    [Fact]
    public void APoolWithoutATemplateRefusesAndAFixedPoolRunsDry()
    {
        var holder = new GameObject("Empty");
        ObjectPool pool = holder.AddComponent<ObjectPool>();
        // The message ends with the name of the object that holds the pool, so a maintainer can
        // find it in the scene.
        InvalidOperationException error = Assert.Throws<InvalidOperationException>(() => pool.CreateNewObject());
        Assert.Equal("Missing prefab in pool : Empty", error.Message);

        // The template and the count must be set before the step, because the copies are made in
        // advance during it.
        pool.Prefab = MakeTemplate();
        pool.PreInstantiateCount = 2;
        host.Step();
        Assert.Equal(2, pool.CurrentCount);
        Assert.NotNull(pool.Pop());
        Assert.NotNull(pool.Pop());
        // The two prepared copies are gone, and Pop returns null instead of making a third.
        Assert.Null(pool.Pop());
    }

    /// <summary>
    /// Builds an inactive parent with one child, each carrying a Recorder, so tests can tell
    /// callbacks sent to the root from those sent to the whole hierarchy.
    /// </summary>
    private static GameObject MakeTemplate()
    {
        var template = new GameObject("Spark");
        template.AddComponent<Recorder>();
        var child = new GameObject("Child");
        child.Transform.SetParent(template.Transform);
        child.AddComponent<Recorder>();
        template.SetActive(false);
        return template;
    }

    public sealed class Recorder : Behaviour, IPoolCallback
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Joins the calls object by object, then moves pop and push to the end. OrderBy is stable,
        /// so the rest keep their order: Spark create, Spark pop, Child create becomes Spark
        /// create, Child create, Spark pop. Inactive objects are included because parked copies are
        /// inactive.
        /// </summary>
        public static IEnumerable<string> All(GameObject root) =>
            root.GetComponentsInChildren<Recorder>(includeInactive: true).SelectMany(r => r.Calls)
                .OrderBy(c => c.EndsWith("pop", StringComparison.Ordinal) || c.EndsWith("push", StringComparison.Ordinal) ? 1 : 0);

        public static void Clear(GameObject root)
        {
            foreach (Recorder r in root.GetComponentsInChildren<Recorder>(includeInactive: true))
            {
                r.Calls.Clear();
            }
        }

        public void OnCreateFromPool() => Calls.Add(Name + " create");

        public void OnReturnToPool() => Calls.Add(Name + " return");

        public void OnPop() => Calls.Add(Name + " pop");

        public void OnPush() => Calls.Add(Name + " push");
    }
}
