/*
 * Tests the fluent way to register services: a Create call starts a builder, BindTo names the
 * abstraction, and Apply, AsTransient or AsSingleton stores the result in the container. Nothing
 * can be resolved until one of those closing calls has run. The tests then resolve through the
 * container or a scope to see which lifetime, instance and binding took effect. Engine services
 * also need a running headless host, since they load templates from Resources.
 */
using Anvilory.Framework.Foundation.Container;

namespace Anvilory.Framework.Tests.Foundation.Container;

public class FluentRegistrationTests
{
    public interface IFoo
    {
    }

    public sealed class Foo : IFoo, IDisposable
    {
        /// <summary>
        /// Lets a test see whether the container disposed the object.
        /// </summary>
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }

    [Fact]
    public void InstanceWithTransientLifetimeIsStillTheOneInstanceAndNeverDisposed()
    {
        var container = new ServiceContainer();
        var foo = new Foo();
        // The cast hides the static type Foo from overload choice and type inference. A ready
        // instance leaves nothing to construct, so even the transient lifetime returns the same
        // object.
        container.CreateService((object)foo).BindTo<IFoo>().AsTransient();

        Assert.Same(foo, container.GetService<IFoo>());
        Assert.Same(foo, container.GetService<IFoo>());
        // An instance handed in by the caller is not disposed with the container.
        container.Dispose();
        Assert.False(foo.IsDisposed);
    }

    [Fact]
    public void TypeOnlyRegistrationIsConstructedOnceAsSingletonByDefault()
    {
        using var container = new ServiceContainer();
        // No lifetime is given before Apply, so the singleton default is used.
        container.CreateService(typeof(Foo)).BindTo(typeof(IFoo)).Apply();

        IFoo first = container.GetRequiredService<IFoo>();
        Assert.IsType<Foo>(first);
        Assert.Same(first, container.GetRequiredService<IFoo>());
    }

    [Fact]
    public void ApplyingTwiceFailsAsDuplicateAndKeepsTheFirst()
    {
        using var container = new ServiceContainer();
        var foo = new Foo();
        IServiceFluentDescriptor<Foo> builder = container.CreateService(foo).BindTo<IFoo>();
        builder.Apply();

        Assert.Throws<InvalidOperationException>(() => builder.Apply());
        // A fresh builder fails too, so the clash lies in the implementation type Foo and not in
        // reusing a builder.
        Assert.Throws<InvalidOperationException>(() => container.CreateService<Foo>().BindTo<IFoo>().AsSingleton());
        Assert.Same(foo, container.GetService<IFoo>());
        // Three entries the container holds from the start, plus foo.
        Assert.Equal(4, container.Count);
    }

    [Fact]
    public void ContainerCopiesTheBuilderWhenApplied()
    {
        using var container = new ServiceContainer();
        IServiceFluentDescriptor<Foo> builder = container.CreateService<Foo>().SetImplementationFactory(_ => new Foo()).BindTo<IFoo>();
        builder.AsTransient();
        // The builder was already applied, so these changes stay in it: the service remains
        // transient and IDisposable stays unbound.
        builder.SetLifetime(ServiceLifetime.Singleton).BindTo<IDisposable>();

        Assert.NotSame(container.GetService<IFoo>(), container.GetService<IFoo>());
        Assert.Null(container.GetService<IDisposable>());
    }

    [Fact]
    public void OneCallRegistrationsBindTheirAbstraction()
    {
        using var container = new ServiceContainer();
        container.AddScopedService<Foo, IFoo>(ServiceBindingOptions.Exclusive);
        using IServiceScope scope = container.CreateScope();

        Assert.NotSame(scope.GetService<IFoo>(), container.GetService<IFoo>());
        // Other is a different implementation, yet it is refused because Foo's binding reserved
        // IFoo as exclusive.
        Assert.Throws<InvalidOperationException>(() => container.AddSingletonService<Other, IFoo>());
    }

    public sealed class Other : IFoo
    {
    }

    [Fact]
    public void EngineServiceCopiesItsTemplateOrHandsOutTheTemplate()
    {
        using var host = HeadlessHost.Start();
        Resources.RegisterTemplate("Tests/FluentAnvil", () => new GameObject("FluentAnvil"));
        using var container = new ServiceContainer();
        // By default each request gets a copy of the template, so two transient results differ
        // from each other and from the template.
        container.CreateEngineService<GameObject>().SetPathToResource("Tests/FluentAnvil").SetKeepReferenceToResource(true).BindTo<GameObject>().AsTransient();

        var first = container.GetRequiredService<GameObject>();
        var second = container.GetRequiredService<GameObject>();
        GameObject template = Resources.Load<GameObject>("Tests/FluentAnvil")!;
        Assert.NotSame(first, second);
        Assert.NotSame(template, first);

        using var shared = new ServiceContainer();
        // With instantiation off the loaded template itself is handed out, even though the
        // lifetime is transient.
        shared.CreateEngineService<GameObject>().SetPathToResource("Tests/FluentAnvil").SetInstantiateOnDemand(false).BindTo<GameObject>().AsTransient();
        Assert.Same(template, shared.GetService<GameObject>());

        using var missing = new ServiceContainer();
        // A missing template does not fail at Apply; the lookup returns null.
        missing.CreateEngineService<GameObject>().SetPathToResource("Tests/NoSuchTemplate").SetInstantiateOnDemand(false).BindTo<GameObject>().Apply();
        Assert.Null(missing.GetService<GameObject>());
    }
}
