/*
 * Checks how ServiceContainer turns registrations into objects: which constructor it picks, what
 * its errors say, how long objects live, when they are disposed and what happens under concurrent
 * requests. The nested types are fixtures, each shaped to force one outcome. Most tests register
 * them through Bind, resolve from their own container and compare the object or the exception
 * text. Disposable.Disposed and Counted.created are static and outlive a test, so assertions on
 * them clear the list, look for one instance or compare a difference. Expected messages spell out
 * namespace and nested type names, so renaming a fixture changes them.
 */
using Anvilory.Framework.Foundation.Container;

namespace Anvilory.Framework.Tests.Foundation.Container;

public class ServiceResolutionTests
{
    public interface IA
    {
    }

    public interface IB
    {
    }

    public interface IC
    {
    }

    public sealed class A : IA
    {
    }

    public sealed class B : IB
    {
    }

    /// <summary>
    /// The shorter parameter list is contained in the longer one, so the longer constructor wins
    /// without ambiguity when both services exist. Used records which constructor ran.
    /// </summary>
    public sealed class TwoConstructors
    {
        public TwoConstructors(IA a, IB b)
        {
            Used = "a, b";
        }

        public TwoConstructors(IA a)
        {
            Used = "a";
        }

        public string Used { get; }
    }

    /// <summary>
    /// Two constructors of equal length with unrelated parameters, so neither can be preferred once
    /// IA and IB are both registered.
    /// </summary>
    public sealed class Ambiguous
    {
        public Ambiguous(IA a)
        {
        }

        public Ambiguous(IB b)
        {
        }
    }

    /// <summary>
    /// The nullable annotation on the parameter is not a default value, so an unregistered IC makes
    /// activation fail unless the container is told it may inject defaults.
    /// </summary>
    public sealed class NeedsC(IC? c)
    {
        public IC? C { get; } = c;
    }

    public sealed class NoPublicConstructor
    {
        private NoPublicConstructor()
        {
        }
    }

    public sealed class CycleA(IB b) : IA
    {
        public IB B { get; } = b;
    }

    public sealed class CycleB(IA a) : IB
    {
        public IA A { get; } = a;
    }

    public sealed class Throwing : IA
    {
        public Throwing() => throw new InvalidDataException("broken");
    }

    public sealed class Disposable : IA, IDisposable
    {
        /// <summary>
        /// Shared by all instances and tests. An object is added on each Dispose call, so the list
        /// shows both the order of disposal and any repeated disposal.
        /// </summary>
        public static readonly List<Disposable> Disposed = [];

        public void Dispose() => Disposed.Add(this);
    }

    public sealed class Counted : IA
    {
        private static int created;

        public Counted()
        {
            Interlocked.Increment(ref created);
            // Holds the constructor open for 20 ms, so that a second thread slipping past a
            // missing lock would also construct an object and raise the count.
            Thread.Sleep(20);
        }

        public static int Created => created;
    }

    public sealed class WantsAll(IReadOnlyList<IA> all)
    {
        public IReadOnlyList<IA> All { get; } = all;
    }

    /// <summary>
    /// Registers TImpl with TAbstraction as its one binding. Tests that ask for a class by its own
    /// type therefore pass that class for both type arguments.
    /// </summary>
    private static void Bind<TImpl, TAbstraction>(ServiceContainer container, ServiceLifetime lifetime = ServiceLifetime.Singleton)
        where TImpl : class => container.AddService(new ServiceDescriptor<TImpl>(lifetime, [new ServiceBinding(typeof(TAbstraction), ServiceBindingOptions.None)]));

    [Theory]
    [InlineData(true, "a, b")]
    [InlineData(false, "a")]
    public void ChoosesTheLargestResolvableConstructor(bool registerB, string expected)
    {
        using var container = new ServiceContainer();
        Bind<A, IA>(container);
        // Without B the two-parameter constructor cannot be supplied, and the choice falls back to
        // the one taking only IA.
        if (registerB)
        {
            Bind<B, IB>(container);
        }

        Bind<TwoConstructors, TwoConstructors>(container);

        Assert.Equal(expected, container.GetRequiredService<TwoConstructors>().Used);
    }

    [Fact]
    public void ConstructorErrorsCarryTheirMessages()
    {
        using var container = new ServiceContainer();
        Bind<A, IA>(container);
        // Both A and B are needed: with one of them missing, only one Ambiguous constructor could
        // be satisfied and there would be no tie. IC stays unregistered so that NeedsC fails.
        Bind<B, IB>(container);
        Bind<Ambiguous, Ambiguous>(container);
        Bind<NeedsC, NeedsC>(container);
        Bind<NoPublicConstructor, NoPublicConstructor>(container);

        string ambiguous = Assert.Throws<InvalidOperationException>(() => container.GetService(typeof(Ambiguous))).Message;
        string[] lines = ambiguous.Split(Environment.NewLine);
        // A heading and two further lines, matching the two tied constructors. Only the heading's
        // text is compared.
        Assert.Equal(3, lines.Length);
        Assert.Equal("Unable to activate type 'Anvilory.Framework.Tests.Foundation.Container.ServiceResolutionTests+Ambiguous'. The following constructors are ambiguous:", lines[0]);

        Assert.Equal(
            "No constructor for type 'Anvilory.Framework.Tests.Foundation.Container.ServiceResolutionTests+NeedsC' can be instantiated using services from the service container and default values.",
            Assert.Throws<InvalidOperationException>(() => container.GetService(typeof(NeedsC))).Message);
        Assert.Equal(
            "A suitable constructor for type 'Anvilory.Framework.Tests.Foundation.Container.ServiceResolutionTests+NoPublicConstructor' could not be located. Ensure the type is concrete and services are registered for all parameters of a public constructor.",
            Assert.Throws<InvalidOperationException>(() => container.GetService(typeof(NoPublicConstructor))).Message);
    }

    [Fact]
    public void InjectsNullWhenDefaultsAreAllowed()
    {
        // The same NeedsC registration fails with default options. Here the option lets the
        // missing IC become null.
        using var container = new ServiceContainer(new ServiceContainerOptions { AllowToInjectDefaults = true });
        Bind<NeedsC, NeedsC>(container);

        NeedsC made = container.GetRequiredService<NeedsC>();
        Assert.Null(made.C);
    }

    [Fact]
    public void CircularDependencyIsReportedWithTheChainEveryTime()
    {
        using var container = new ServiceContainer();
        Bind<CycleA, IA>(container);
        Bind<CycleB, IB>(container);
        string a = "Anvilory.Framework.Tests.Foundation.Container.ServiceResolutionTests+CycleA";
        string b = "Anvilory.Framework.Tests.Foundation.Container.ServiceResolutionTests+CycleB";
        // The request is for IA, but the chain names implementations: IA leads to CycleA, which
        // needs IB, which leads to CycleB, which needs IA again. CycleA therefore stands at both
        // ends.
        string expected = string.Join(
            Environment.NewLine,
            $"A circular dependency was detected for the service of type '{a}'.",
            $"{a} ->",
            $"{b} ->",
            a);

        Assert.Equal(expected, Assert.Throws<InvalidOperationException>(() => container.GetService(typeof(IA))).Message);
        // The repeated call shows that a failed attempt leaves nothing behind that would change
        // the next error.
        Assert.Equal(expected, Assert.Throws<InvalidOperationException>(() => container.GetService(typeof(IA))).Message);
    }

    [Fact]
    public void ConstructorErrorReachesTheCallerUnwrapped()
    {
        using var container = new ServiceContainer();
        Bind<Throwing, IA>(container);

        // Assert.Throws demands the exact exception type, so a reflection wrapper such as
        // TargetInvocationException would fail here.
        Assert.Equal("broken", Assert.Throws<InvalidDataException>(() => container.GetService(typeof(IA))).Message);
    }

    [Fact]
    public void LifetimesGiveOneObjectPerContainerScopeOrRequest()
    {
        using var container = new ServiceContainer();
        container.AddService(new ServiceDescriptor<A>(ServiceLifetime.Singleton, [new ServiceBinding(typeof(IA), ServiceBindingOptions.None)]));
        container.AddService(new ServiceDescriptor<B>(ServiceLifetime.Scoped, [new ServiceBinding(typeof(IB), ServiceBindingOptions.None)]));
        // The factory's plain object does not implement IC. That is enough because the test reads
        // it through the untyped GetService.
        container.AddService(new ServiceDescriptor(ServiceLifetime.Transient, typeof(object), [new ServiceBinding(typeof(IC), ServiceBindingOptions.None)], _ => new object()));
        using IServiceScope first = container.CreateScope();
        using IServiceScope second = container.CreateScope();

        Assert.Same(first.GetService(typeof(IA)), second.GetService(typeof(IA)));
        Assert.Same(first.GetService(typeof(IB)), first.GetService(typeof(IB)));
        Assert.NotSame(first.GetService(typeof(IB)), second.GetService(typeof(IB)));
        // The container can resolve a scoped service itself, and its instance is separate from the
        // one held by the first scope.
        Assert.NotSame(first.GetService(typeof(IB)), container.GetService(typeof(IB)));
        Assert.NotSame(first.GetService(typeof(IC)), first.GetService(typeof(IC)));
    }

    [Fact]
    public void ScopeDisposesWhatItMadeNewestFirstAndOnce()
    {
        using var container = new ServiceContainer();
        var made = new List<Disposable>();
        container.AddService(new ServiceDescriptor(ServiceLifetime.Scoped, typeof(Disposable), [new ServiceBinding(typeof(IA), ServiceBindingOptions.None)], _ => Track(new Disposable())));
        // The declared type is string while the factory makes a Disposable, so disposal has to go
        // by the object created and not by the registered type.
        container.AddService(new ServiceDescriptor(ServiceLifetime.Scoped, typeof(string), [new ServiceBinding(typeof(IB), ServiceBindingOptions.None)], _ => Track(new Disposable())));
        IServiceScope scope = container.CreateScope();
        scope.GetService(typeof(IA));
        scope.GetService(typeof(IB));
        // Drops entries left by other tests, since the comparison below expects exactly this
        // scope's two objects.
        Disposable.Disposed.Clear();

        scope.Dispose();
        // The second call must add nothing: the list stays at two entries, made[1] before made[0].
        scope.Dispose();

        Assert.Equal([made[1], made[0]], Disposable.Disposed);
        Assert.Equal("IServiceProvider", Assert.Throws<ObjectDisposedException>(() => scope.GetService(typeof(IA))).ObjectName);

        Disposable Track(Disposable d)
        {
            made.Add(d);
            return d;
        }
    }

    [Fact]
    public void SingletonsAreDisposedWithTheContainer()
    {
        var container = new ServiceContainer();
        Bind<Disposable, IA>(container);
        using IServiceScope scope = container.CreateScope();
        object singleton = scope.GetService(typeof(IA))!;
        // The singleton was requested through this scope but belongs to the container, so ending
        // the scope must leave it alive.
        scope.Dispose();
        Assert.DoesNotContain(singleton, Disposable.Disposed);

        container.Dispose();
        Assert.Contains(singleton, Disposable.Disposed);
    }

    [Fact]
    public void CollectionParameterReceivesEveryRegistration()
    {
        using var container = new ServiceContainer();
        Bind<A, IA>(container);
        Bind<Counted, IA>(container);
        Bind<WantsAll, WantsAll>(container);

        IReadOnlyList<IA> all = container.GetRequiredService<WantsAll>().All;
        // The collection follows registration order, A first and Counted second, although both are
        // bound to the same interface.
        Assert.Collection(all, x => Assert.IsType<A>(x), x => Assert.IsType<Counted>(x));
    }

    [Fact]
    public void ConcurrentResolutionMakesOneSingleton()
    {
        using var container = new ServiceContainer();
        Bind<Counted, IA>(container);
        // Other tests create Counted objects too, so only the growth from this baseline is
        // meaningful.
        int before = Counted.Created;
        // Holds each worker until eight have arrived, so that the requests reach the container
        // close together. The participant count must equal the number of loop iterations, or the
        // workers would wait for one that never comes.
        using var start = new Barrier(8);

        object?[] results = new object?[8];
        Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
        {
            using IServiceScope scope = container.CreateScope();
            start.SignalAndWait();
            results[i] = scope.GetService(typeof(IA));
        });

        Assert.Equal(1, Counted.Created - before);
        Assert.All(results, r => Assert.Same(results[0], r));
    }
}
