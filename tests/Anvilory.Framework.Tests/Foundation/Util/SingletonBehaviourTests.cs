/*
 * Follows a SingletonBehaviour through creation on demand, duplicates, destruction and
 * registration from a scene. Components register as they awake, and Instance creates one under the
 * AutoSingletons object when none is known, unless the last one has been destroyed. That record is
 * static, so EngineSingletonRegistry is reset before the host starts and again after it is
 * disposed, when the host's teardown can no longer change it. Captured warnings show which path
 * was taken.
 */
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Tests.Foundation.Util;

public sealed class SingletonBehaviourTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly LogCapture capture;

    public SingletonBehaviourTests()
    {
        EngineSingletonRegistry.ResetAll();
        host = HeadlessHost.Start();
        Application.IsDebugBuild = true;
        capture = new LogCapture();
    }

    public void Dispose()
    {
        capture.Dispose();
        host.Dispose();
        EngineSingletonRegistry.ResetAll();
    }

    [Fact]
    public void InstanceIsCreatedOnceUnderThePersistentRoot()
    {
        Assert.Null(Probe.InstanceIfExist);
        Assert.False(Probe.HasFoundInstance);
        // No object of that name exists, so the two queries above did not create one.
        Assert.Null(GameObject.Find(nameof(Probe)));

        Probe? first = Probe.Instance;
        Probe? second = Probe.Instance;

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(nameof(Probe), first.GameObject.Name);
        Assert.Equal("AutoSingletons", first.Transform.Parent!.GameObject.Name);
        Assert.Same(SceneManager.PersistentScene, first.Transform.Root.GameObject.Scene);
        Assert.Equal(["Create singleton : Probe"], capture.Messages(LogLevel.Warning));
        Assert.True(Probe.HasFoundInstance);
        Assert.Same(first, Probe.InstanceIfExist);
        Assert.Equal(1, first.CreatedCalls);
    }

    [Fact]
    public void DuplicateStaysUnregisteredAndDestroyedFirstIsReplacedUnderTheRoot()
    {
        Probe first = new GameObject("first").AddComponent<Probe>();
        Probe duplicate = new GameObject("second").AddComponent<Probe>();
        Assert.Same(first, Probe.Instance);
        // The first to awake keeps the registration; the second only causes this warning.
        Assert.Equal(["More than one awake of SingletonBehaviour Probe"], capture.Messages(LogLevel.Warning));

        EngineObject.DestroyImmediate(first.GameObject);
        Assert.False(Probe.HasFoundInstance);
        // Leaves only the warnings raised while the replacement is made. Its awake is reported as
        // one too many because the duplicate is still alive.
        capture.Entries.Clear();

        Probe? replacement = Probe.Instance;
        Assert.NotNull(replacement);
        // The surviving duplicate is not promoted; Instance creates a new component instead.
        Assert.NotSame(duplicate, replacement);
        Assert.Equal("AutoSingletons", replacement.Transform.Parent!.GameObject.Name);
        Assert.Equal(["More than one awake of SingletonBehaviour Probe", "Create singleton : Probe"], capture.Messages(LogLevel.Warning));
        Assert.Same(replacement, Probe.Instance);
    }

    [Fact]
    public void AfterTheLastInstanceIsDestroyedNothingIsCreatedAgain()
    {
        Probe? only = Probe.Instance;
        EngineObject.DestroyImmediate(only!.GameObject);

        // No instance is left here, unlike in the duplicate test, so Instance stays null and
        // creates nothing, even when asked twice.
        Assert.Null(Probe.Instance);
        Assert.Null(Probe.Instance);
        Assert.Null(GameObject.Find(nameof(Probe)));

        // A component that a scene brings later registers itself again.
        Probe fromScene = new GameObject("scene").AddComponent<Probe>();
        Assert.Same(fromScene, Probe.Instance);
    }

    [Fact]
    public void UnmatchedDestroyIsReportedAndIgnored()
    {
        // Called with nothing registered, so it must only warn; were it taken as a real destroy,
        // Instance below would return null.
        EngineSingleton<Probe>.InternalDestroy();

        Assert.Contains("More than one destroy of SingletonBehaviour Probe", capture.Messages(LogLevel.Warning));
        Assert.NotNull(Probe.Instance);
    }

    public sealed class Probe : SingletonBehaviour<Probe>
    {
        public int CreatedCalls { get; private set; }

        protected override void HandleCreated()
        {
            base.HandleCreated();
            // Counts the calls so that a test can prove creation is handled once per instance.
            CreatedCalls++;
        }
    }
}
