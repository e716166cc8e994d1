/*
 * Tests the container's registration rules with descriptors built by hand rather than through the
 * fluent builder. Most tests register small IFoo implementations through the Instance helper and
 * then check lookups, error messages and Count. A new container already counts three entries for
 * itself, so one added service makes four. Count also shows that a refused registration stored
 * nothing. Once the container is disposed, lookups, changes and new scopes are refused, including
 * lookups through a scope made earlier.
 */
using Anvilory.Framework.Foundation.Container;

namespace Anvilory.Framework.Tests.Foundation.Container;

public class ServiceRegistrationTests
{
    public interface IFoo
    {
    }

    public sealed class FooA : IFoo
    {
    }

    public sealed class FooB : IFoo
    {
    }

    public sealed class FooC : IFoo
    {
    }

    /// <summary>
    /// Binds the instance to IFoo only. T is inferred as the concrete class, so FooA and FooB can
    /// be registered side by side while two FooA descriptors clash.
    /// </summary>
    private static ServiceDescriptor<T> Instance<T>(T instance, ServiceBindingOptions options = ServiceBindingOptions.None)
        where T : class => new(instance, [new ServiceBinding(typeof(IFoo), options)]);

    [Fact]
    public void NewContainerHoldsItselfUnderItsThreeInterfaces()
    {
        using var container = new ServiceContainer();
        using IServiceScope scope = container.CreateScope();

        Assert.Equal(3, container.Count);
        object? self = container.GetService(typeof(IServiceContainer));
        Assert.NotNull(self);
        Assert.Same(self, container.GetService(typeof(IServiceProvider)));
        // Scopes resolve the container's own interfaces to the same object as the container does.
        Assert.Same(self, scope.GetService(typeof(IServiceScopeFactory)));
        Assert.Same(self, scope.ServiceContainer);
    }

    [Fact]
    public void LastRegistrationWinsAndListsHoldAllOldestFirst()
    {
        using var container = new ServiceContainer();
        var a = new FooA();
        var b = new FooB();
        ServiceDescriptor<FooB> bDescriptor = Instance(b);
        container.AddService(Instance(a));
        container.AddService(bDescriptor);

        Assert.Same(b, container.GetService<IFoo>());
        Assert.Equal(new object[] { a, b }, container.GetServices<IFoo>()!);
        // Asking for IEnumerable of IFoo gives the same list as GetServices, without a binding for
        // the enumerable type.
        Assert.Equal(new object[] { a, b }, (IEnumerable<IFoo>)container.GetService(typeof(IEnumerable<IFoo>))!);

        // Removing the newest registration brings the older one back as the winner. A second
        // removal finds nothing and returns false.
        Assert.True(container.RemoveService(bDescriptor));
        Assert.Same(a, container.GetService<IFoo>());
        Assert.False(container.RemoveService(bDescriptor));
    }

    [Fact]
    public void RemovalNeedsAnEqualDescriptor()
    {
        using var container = new ServiceContainer();
        var a = new FooA();
        container.AddService(Instance(a));

        // Descriptors are compared by content: another instance or other binding options make them
        // unequal, while a newly built descriptor with the same instance and options matches.
        Assert.False(container.RemoveService(Instance(new FooA())));
        Assert.False(container.RemoveService(Instance(a, ServiceBindingOptions.Exclusive)));
        Assert.True(container.RemoveService(Instance(a)));
        Assert.Null(container.GetService<IFoo>());
        Assert.Equal(3, container.Count);
    }

    [Fact]
    public void ExclusiveBindingsRefuseCompanyAndLeaveTheTablesUnchanged()
    {
        using var container = new ServiceContainer();
        container.AddService(Instance(new FooA(), ServiceBindingOptions.Exclusive));

        // The refused registration also binds a second, free abstraction: it must not be stored either.
        var both = new ServiceDescriptor<FooB>(new FooB(), [new ServiceBinding(typeof(IDisposable), ServiceBindingOptions.None), new ServiceBinding(typeof(IFoo), ServiceBindingOptions.None)]);
        var error = Assert.Throws<InvalidOperationException>(() => container.AddService(both));
        Assert.Equal(
            "Unable to make a binding between a service of type 'Anvilory.Framework.Tests.Foundation.Container.ServiceRegistrationTests+FooB' and a service abstraction of type 'Anvilory.Framework.Tests.Foundation.Container.ServiceRegistrationTests+IFoo' because the abstraction is already reserved by another service and marked as exclusive.",
            error.Message);
        Assert.Equal(4, container.Count);
        // IDisposable comes first in the refused descriptor's bindings, so storing each binding as
        // it was checked would have left it behind.
        Assert.Null(container.GetService(typeof(IDisposable)));
        Assert.IsType<FooA>(container.GetService<IFoo>());

        using var plain = new ServiceContainer();
        plain.AddService(Instance(new FooA()));
        // The reverse order fails as well: an exclusive binding cannot join an abstraction that
        // already has a service, and the message differs from the one above.
        error = Assert.Throws<InvalidOperationException>(() => plain.AddService(Instance(new FooB(), ServiceBindingOptions.Exclusive)));
        Assert.Equal(
            "Unable to make an exclusive binding between a service of type 'Anvilory.Framework.Tests.Foundation.Container.ServiceRegistrationTests+FooB' and a service abstraction of type 'Anvilory.Framework.Tests.Foundation.Container.ServiceRegistrationTests+IFoo' because the abstraction is already reserved by other services.",
            error.Message);
        Assert.Equal(4, plain.Count);
    }

    [Fact]
    public void RefusesDuplicateImplementationAndMissingType()
    {
        using var container = new ServiceContainer();
        container.AddService(Instance(new FooA()));

        // A different object of the same class is still a duplicate, because the implementation
        // type decides.
        var error = Assert.Throws<InvalidOperationException>(() => container.AddService(Instance(new FooA())));
        Assert.Equal(
            "Unable to add a new service of type 'Anvilory.Framework.Tests.Foundation.Container.ServiceRegistrationTests+FooA'. The service container already contains a service with the same type.",
            error.Message);
        // A null implementation type is refused with its own exception type, and the count stays
        // at four.
        Assert.Throws<ArgumentNullException>(() => container.AddService(new ServiceDescriptor(ServiceLifetime.Singleton, null, [])));
        Assert.Equal(4, container.Count);
    }

    [Fact]
    public void ServiceIsFoundOnlyThroughItsBindings()
    {
        using var container = new ServiceContainer();
        container.AddService(Instance(new FooA()));

        // The concrete class is not an implicit binding; only IFoo was bound, so asking for FooA
        // gives null.
        Assert.Null(container.GetService(typeof(FooA)));
        Assert.Null(container.GetService<IFoo>() as FooB);
    }

    [Fact]
    public void MistypedInstanceIsHandedOutUntypedOnly()
    {
        using var container = new ServiceContainer();
        var notAFoo = new object();
        // The untyped descriptor accepts an object that does not implement IFoo, and registration
        // does not complain.
        container.AddService(new ServiceDescriptor(notAFoo, [new ServiceBinding(typeof(IFoo), ServiceBindingOptions.None)]));

        Assert.Same(notAFoo, container.GetService(typeof(IFoo)));
        // The typed lookup cannot hand the object out as IFoo, so it gives null, and the required
        // form reports that there is no such service.
        Assert.Null(container.GetService<IFoo>());
        var error = Assert.Throws<InvalidOperationException>(() => container.GetRequiredService<IFoo>());
        Assert.Equal("There is no service of type 'Anvilory.Framework.Tests.Foundation.Container.ServiceRegistrationTests+IFoo'.", error.Message);
        // FooC has no registration. The required list form throws in that case instead of
        // returning an empty list.
        error = Assert.Throws<InvalidOperationException>(() => container.GetRequiredServices<FooC>());
        Assert.Equal("There is no service of type 'Anvilory.Framework.Tests.Foundation.Container.ServiceRegistrationTests+FooC'.", error.Message);
    }

    [Fact]
    public void DisposedContainerRefusesEverythingButCount()
    {
        var container = new ServiceContainer();
        // Created before disposal, because CreateScope is refused afterwards.
        IServiceScope scope = container.CreateScope();
        container.Dispose();

        Assert.Equal(3, container.Count);
        Assert.Equal("IServiceContainer", Assert.Throws<ObjectDisposedException>(() => container.AddService(Instance(new FooA()))).ObjectName);
        Assert.Equal("IServiceContainer", Assert.Throws<ObjectDisposedException>(() => container.RemoveService(Instance(new FooA()))).ObjectName);
        Assert.Equal("IServiceContainer", Assert.Throws<ObjectDisposedException>(() => container.GetService(typeof(IFoo))).ObjectName);
        Assert.Equal("IServiceContainer", Assert.Throws<ObjectDisposedException>(() => container.CreateScope()).ObjectName);
        // The older scope fails as well, and the exception names the container rather than the
        // scope.
        Assert.Equal("IServiceContainer", Assert.Throws<ObjectDisposedException>(() => scope.GetService(typeof(IFoo))).ObjectName);
    }

    [Fact]
    public void RefusesUnknownMode()
    {
        // The cast makes a mode the constructor does not support. It fails there, before any
        // service can be added, and the message is just the option's name.
        var error = Assert.Throws<NotSupportedException>(() => new ServiceContainer(new ServiceContainerOptions { Mode = (ServiceContainerMode)1 }));
        Assert.Equal("Mode", error.Message);
    }
}
