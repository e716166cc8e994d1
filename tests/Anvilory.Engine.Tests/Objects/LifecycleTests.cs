/*
 * Pins down the order and timing of component callbacks: creation, activation, per-frame updates,
 * enabling and destruction, plus component lookup. Probe components append "label.callback"
 * strings to the static Calls list, and the tests compare that list before and after host.Step()
 * to tell what happens at once from what waits for the frame. Since Calls outlives a test, a test
 * that reads it clears it first, often after its setup so that setup callbacks don't count.
 */
namespace Anvilory.Engine.Tests.Objects;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    internal static readonly List<string> Calls = new();

    private class Probe : Behaviour
    {
        public string Label = "p";

        /// <summary>
        /// Runs inside Update, after the call is logged, so a test can create or destroy objects
        /// while the frame's update pass is under way.
        /// </summary>
        public Action<Probe>? OnUpdate;

        protected override void Awake() => Calls.Add(Label + ".Awake");

        protected override void OnEnable() => Calls.Add(Label + ".OnEnable");

        protected override void Start() => Calls.Add(Label + ".Start");

        protected override void Update()
        {
            Calls.Add(Label + ".Update");
            OnUpdate?.Invoke(this);
        }

        protected override void LateUpdate() => Calls.Add(Label + ".LateUpdate");

        protected override void OnDisable() => Calls.Add(Label + ".OnDisable");

        protected override void OnDestroy() => Calls.Add(Label + ".OnDestroy");
    }

    /// <summary>
    /// On an active object, Awake and OnEnable have already logged as "p" when this returns; later
    /// callbacks use the given label. Tests that compare labelled calls therefore clear the log or
    /// step past the setup first.
    /// </summary>
    private static Probe AddProbe(GameObject go, string label)
    {
        // The label is set after Awake has logged with the default one, so name objects through a pre-set static.
        var p = go.AddComponent<Probe>();
        p.Label = label;
        return p;
    }

    [Fact]
    public void AddComponentOnActiveObjectRunsAwakeAndEnableAtOnceAndStartBeforeFirstUpdate()
    {
        Calls.Clear();
        var go = new GameObject("a");
        go.AddComponent<Probe>();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, Calls);

        // The step adds Start, Update and LateUpdate but no second Awake or OnEnable, since those
        // ran inside AddComponent.
        host.Step();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, Calls);
    }

    [Fact]
    public void ComponentAddedDuringUpdateStartsAndUpdatesNextFrame()
    {
        Calls.Clear();
        var go = new GameObject("a");
        Probe first = AddProbe(go, "a");
        first.OnUpdate = p =>
        {
            // The hook removes itself first; otherwise the second step would add another probe and
            // spoil the expected list.
            p.OnUpdate = null;
            AddProbe(new GameObject("b"), "b");
        };
        host.Step();
        Assert.DoesNotContain("b.Update", Calls);
        Assert.DoesNotContain("b.Start", Calls);
        Assert.DoesNotContain("b.LateUpdate", Calls);

        Calls.Clear();
        host.Step();
        // The new probe's Start comes before a.Update, so starts are finished before updates
        // begin, and both Updates precede either LateUpdate.
        Assert.Equal(new[] { "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, Calls);
    }

    [Fact]
    public void InactiveObjectDefersAwakeUntilFirstActivation()
    {
        Calls.Clear();
        var go = new GameObject("a");
        go.SetActive(false);
        go.AddComponent<Probe>();
        host.Step();
        // Even a whole frame leaves the log empty: no Awake, Start or Update reaches a component
        // whose object has been inactive since before it was added.
        Assert.Empty(Calls);

        go.SetActive(true);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, Calls);
        go.SetActive(false);
        Assert.Equal("p.OnDisable", Calls[^1]);
    }

    [Fact]
    public void SetActiveRunsCallbacksDownTheHierarchyButNotBelowInactiveChildren()
    {
        var root = new GameObject("root");
        var child = new GameObject("child");
        var grandchild = new GameObject("grand");
        child.Transform.SetParent(root.Transform);
        grandchild.Transform.SetParent(child.Transform);
        AddProbe(child, "c");
        AddProbe(grandchild, "g");
        // The grandchild is switched off by its own flag, so toggling the root changes nothing for
        // it and "g" must appear in neither list.
        grandchild.SetActive(false);
        Calls.Clear();

        root.SetActive(false);
        Assert.Equal(new[] { "c.OnDisable" }, Calls);
        // Switching off the root changes the child's effective state but leaves its own flag set,
        // which is why reactivating the root is enough to bring it back.
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        Calls.Clear();
        root.SetActive(true);
        Assert.Equal(new[] { "c.OnEnable" }, Calls);
    }

    [Fact]
    public void DestroyDisablesComponentAtOnceAndRemovesAtEndOfFrame()
    {
        var go = new GameObject("a");
        Probe p = AddProbe(go, "d");
        host.Step();
        Calls.Clear();

        EngineObject.Destroy(p);
        Assert.Equal(new[] { "d.OnDisable" }, Calls);
        // Between Destroy and the end of the frame the component is disabled but still compares
        // unequal to null.
        Assert.False(p == null);
        Assert.False(p.IsActiveAndEnabled);

        host.Step();
        Assert.Equal(new[] { "d.OnDisable", "d.OnDestroy" }, Calls);
        // The variable still holds the same reference; the engine's own comparison with null turns
        // true once the object is destroyed.
        Assert.True(p == null);
        Assert.False(p.IsAlive());
        Assert.Null(go.GetComponent<Probe>());
    }

    [Fact]
    public void DestroyingObjectsDuringUpdateIsSafeAndTakesEffectAtEndOfFrame()
    {
        var objects = Enumerable.Range(0, 5).Select(i => new GameObject("o" + i)).ToList();
        var probes = objects.Select((o, i) => AddProbe(o, "o" + i)).ToList();
        // This step uses up the Start calls, so the next frame holds updates and destruction only.
        host.Step();
        // The first probe destroys all five objects, its own included, while the update pass may
        // still have the others to visit.
        probes[0].OnUpdate = _ => objects.ForEach(o => EngineObject.Destroy(o));
        Calls.Clear();
        host.Step();

        // Every object still updates in the frame of the Destroy call; all go at its end.
        Assert.Equal(5, Calls.Count(c => c.EndsWith(".Update", StringComparison.Ordinal)));
        Assert.Equal(5, Calls.Count(c => c.EndsWith(".OnDestroy", StringComparison.Ordinal)));
        Assert.All(objects, o => Assert.True(o == null));
        Calls.Clear();
        // One more frame proves that nothing destroyed is still registered for updates.
        host.Step();
        Assert.Empty(Calls);
    }

    [Fact]
    public void DelayedDestroyUsesScaledTime()
    {
        var go = new GameObject("a");
        EngineObject.Destroy(go, 0.5f);
        // The checks fall at 0.45 and 0.55 seconds, 0.05 either side of the 0.5 second deadline,
        // so the result doesn't hang on the exact frame that reaches it.
        host.RunSeconds(0.45f);
        Assert.True(go.IsAlive());
        host.RunSeconds(0.1f);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void EnabledFlagTogglesEnableCallbacksOnlyWhenActive()
    {
        var go = new GameObject("a");
        Probe p = AddProbe(go, "e");
        Calls.Clear();
        p.Enabled = false;
        // Setting the value it already has must log nothing, so three assignments give only two
        // callbacks.
        p.Enabled = false;
        p.Enabled = true;
        Assert.Equal(new[] { "e.OnDisable", "e.OnEnable" }, Calls);
    }

    [Fact]
    public void ComponentsAreFoundByTypeAndInterfaceInOrder()
    {
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        var inactive = new GameObject("inactive");
        inactive.Transform.SetParent(root.Transform);
        inactive.SetActive(false);
        Probe c = child.AddComponent<Probe>();
        Probe i = inactive.AddComponent<Probe>();

        Assert.Same(c, root.GetComponentInChildren<Probe>());
        // Without includeInactive the search leaves out the probe on the inactive child; with it,
        // results follow child order.
        Assert.Equal(new[] { c }, root.GetComponentsInChildren<Probe>());
        Assert.Equal(new[] { c, i }, root.GetComponentsInChildren<Probe>(includeInactive: true));
        Assert.Same(root.Transform, child.GetComponentInParent<Transform>(includeInactive: true)!.Root);
        Assert.Null(child.GetComponent<ITagged>());
        Tagged t = child.AddComponent<Tagged>();
        Assert.Same(t, child.GetComponent<ITagged>());
        // Tagged is a Probe as well, so the child now has two matches; the one added first is
        // returned.
        Assert.Same(c, child.GetComponent<Probe>());
        Assert.Same(c, child.GetOrAddComponent<Probe>());
        Assert.Same(c, GameObject.Find("child")!.GetComponent<Behaviour>());
        Assert.Null(GameObject.Find("inactive"));
    }

    private interface ITagged
    {
    }

    private sealed class Tagged : Probe, ITagged
    {
    }
}
