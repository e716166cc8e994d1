/*
 * Checks that cloning a component through EngineObject.Instantiate copies plain data but shares,
 * by reference, a field whose class the cloner cannot construct. The test counts exceptions as
 * they are raised, because a constructor failure that the cloner caught itself would not show in
 * its result.
 */
namespace Anvilory.Engine.Tests.Objects;

public sealed class ClonerConstructionTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    // Plain data the cloner can copy, and a class it cannot construct (no parameterless constructor).
    private sealed class Settings
    {
        public int Speed = 3;
    }

    private sealed class Shared
    {
        public Shared(string name)
        {
            Name = name;
        }

        public string Name { get; }
    }

    private sealed class Holder : Behaviour
    {
        public Settings Settings = new();

        public Shared Shared = new("one");
    }

    [Fact]
    public void A_field_the_cloner_cannot_construct_is_shared_without_throwing_and_plain_data_is_copied()
    {
        var original = new GameObject("Holder").AddComponent<Holder>();
        int missing = 0;
        // FirstChanceException fires before a catch block runs, so swallowed exceptions are
        // counted too. The event belongs to the whole AppDomain, hence the removal in the finally
        // block.
        void Count(object? sender, System.Runtime.ExceptionServices.FirstChanceExceptionEventArgs e)
        {
            if (e.Exception is MissingMethodException)
            {
                missing++;
            }
        }

        AppDomain.CurrentDomain.FirstChanceException += Count;
        Holder first;
        Holder second;
        try
        {
            first = EngineObject.Instantiate(original);
            // The second clone shows that a repeated copy of the same type is just as quiet and
            // gives the same sharing.
            second = EngineObject.Instantiate(original);
        }
        finally
        {
            AppDomain.CurrentDomain.FirstChanceException -= Count;
        }

        Assert.Equal(0, missing);
        Assert.Same(original.Shared, first.Shared);
        Assert.Same(original.Shared, second.Shared);
        Assert.NotSame(original.Settings, first.Settings);
        Assert.Equal(3, second.Settings.Speed);
    }
}
