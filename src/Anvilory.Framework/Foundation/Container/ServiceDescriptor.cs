namespace Anvilory.Framework.Foundation.Container;

/// <summary>An immutable registration request over an untyped implementation.</summary>
public sealed class ServiceDescriptor : IServiceDescriptor
{
    private readonly ServiceBinding[] bindings;

    public ServiceDescriptor(ServiceLifetime lifetime, Type? implementationType, ServiceBinding[] bindings)
        : this(lifetime, implementationType, bindings, null)
    {
    }

    public ServiceDescriptor(ServiceLifetime lifetime, Type? implementationType, ServiceBinding[] bindings, Func<IServiceProvider, object?>? factory)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        Lifetime = lifetime;
        ImplementationType = implementationType;
        this.bindings = (ServiceBinding[])bindings.Clone();
        ImplementationFactory = factory;
    }

    /// <summary>A singleton registration of a ready instance; the implementation type is the instance's runtime type.</summary>
    public ServiceDescriptor(object instance, ServiceBinding[] bindings)
    {
        ArgumentNullException.ThrowIfNull(instance);
        ArgumentNullException.ThrowIfNull(bindings);
        Lifetime = ServiceLifetime.Singleton;
        ImplementationType = instance.GetType();
        ImplementationInstance = instance;
        this.bindings = (ServiceBinding[])bindings.Clone();
    }

    public ServiceLifetime Lifetime { get; }

    public Type? ImplementationType { get; }

    public ServiceBinding[] Bindings => (ServiceBinding[])bindings.Clone();

    public object? ImplementationInstance { get; }

    public Func<IServiceProvider, object?>? ImplementationFactory { get; }
}
