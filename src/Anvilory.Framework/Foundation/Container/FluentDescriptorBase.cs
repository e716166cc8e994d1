namespace Anvilory.Framework.Foundation.Container;

/// <summary>Collects a registration step by step; <see cref="Apply"/> completes it and adds it to the container, which copies it then.</summary>
public abstract class FluentDescriptorBase : IServiceDescriptor
{
    private readonly List<ServiceBinding> abstractions = [];

    protected FluentDescriptorBase(IServiceContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        Container = container;
    }

    public virtual ServiceLifetime Lifetime { get; protected set; } = ServiceLifetime.Singleton;

    public virtual Type? ImplementationType { get; protected set; }

    /// <summary>A new copy on every call.</summary>
    public virtual ServiceBinding[] Bindings => [.. abstractions];

    public virtual object? ImplementationInstance { get; protected set; }

    public virtual Func<IServiceProvider, object?>? ImplementationFactory { get; protected set; }

    protected IServiceContainer Container { get; }

    /// <summary>Adds the registration; a container error leaves nothing registered, and a second call fails as a duplicate.</summary>
    public virtual void Apply()
    {
        Build();
        Container.AddService(this);
    }

    /// <summary>Completes the registration before it is added.</summary>
    protected abstract void Build();

    protected void AddBinding(Type abstractionType, ServiceBindingOptions options)
    {
        ArgumentNullException.ThrowIfNull(abstractionType);
        abstractions.Add(new ServiceBinding(abstractionType, options));
    }
}
