namespace Anvilory.Framework.Foundation.Container;

/// <summary>An immutable registration request whose implementation type is always <typeparamref name="TImplementation"/>.</summary>
public sealed class ServiceDescriptor<TImplementation> : IServiceDescriptor
    where TImplementation : class
{
    private readonly ServiceBinding[] bindings;

    public ServiceDescriptor(ServiceLifetime lifetime, ServiceBinding[] bindings)
        : this(lifetime, bindings, null)
    {
    }

    public ServiceDescriptor(ServiceLifetime lifetime, ServiceBinding[] bindings, Func<IServiceProvider, TImplementation?>? factory)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        Lifetime = lifetime;
        this.bindings = (ServiceBinding[])bindings.Clone();
        ImplementationFactory = factory;
    }

    /// <summary>A singleton registration of a ready instance.</summary>
    public ServiceDescriptor(TImplementation instance, ServiceBinding[] bindings)
    {
        ArgumentNullException.ThrowIfNull(instance);
        ArgumentNullException.ThrowIfNull(bindings);
        Lifetime = ServiceLifetime.Singleton;
        ImplementationInstance = instance;
        this.bindings = (ServiceBinding[])bindings.Clone();
    }

    public ServiceLifetime Lifetime { get; }

    public Type ImplementationType => typeof(TImplementation);

    public ServiceBinding[] Bindings => (ServiceBinding[])bindings.Clone();

    public TImplementation? ImplementationInstance { get; }

    public Func<IServiceProvider, TImplementation?>? ImplementationFactory { get; }

    Type? IServiceDescriptor.ImplementationType => ImplementationType;

    object? IServiceDescriptor.ImplementationInstance => ImplementationInstance;

    // Func is covariant in its result, so the typed factory is handed out as the same delegate object.
    Func<IServiceProvider, object?>? IServiceDescriptor.ImplementationFactory => ImplementationFactory;
}
