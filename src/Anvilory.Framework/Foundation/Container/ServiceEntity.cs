/*
 * Holds what the engine needs to know about one registration after reading it from a descriptor.
 * Everything is fixed at construction except the call site, which
 * ServiceProviderEngine.GetServiceCallSite fills in on first use while holding SyncRoot. Adding
 * and scanning use the bindings, and removal uses EqualsTo to check that a descriptor really
 * describes this registration.
 */
using Anvilory.Framework.Foundation.Container.CallSites;

namespace Anvilory.Framework.Foundation.Container;

/// <summary>The container's own copy of one registration, with its call site once built.</summary>
internal sealed class ServiceEntity
{
    /// <summary>
    /// Volatile because GetServiceCallSite first reads it without taking SyncRoot.
    /// </summary>
    private volatile ServiceCallSite? callSite;

    public ServiceEntity(IServiceDescriptor descriptor)
    {
        Lifetime = descriptor.Lifetime;
        Bindings = descriptor.Bindings;
        ImplementationType = descriptor.ImplementationType;
        ImplementationInstance = descriptor.ImplementationInstance;
        ImplementationFactory = descriptor.ImplementationFactory;
    }

    /// <summary>
    /// For services whose call site is known up front. The abstraction doubles as the
    /// implementation type, which gives the entry its own key in the engine's table.
    /// </summary>
    public ServiceEntity(Type abstraction, ServiceCallSite constantCallSite)
    {
        Lifetime = ServiceLifetime.Singleton;
        Bindings = [new ServiceBinding(abstraction, ServiceBindingOptions.None)];
        ImplementationType = abstraction;
        callSite = constantCallSite;
    }

    public ServiceLifetime Lifetime { get; }

    public ServiceBinding[] Bindings { get; }

    public Type? ImplementationType { get; }

    public object? ImplementationInstance { get; }

    public Func<IServiceProvider, object?>? ImplementationFactory { get; }

    /// <summary>Guards the first build of the call site.</summary>
    public object SyncRoot { get; } = new();

    public ServiceCallSite? CallSite
    {
        get => callSite;
        set => callSite = value;
    }

    public bool ContainsServiceAbstraction(Type type) => GetServiceAbstraction(type) != null;

    /// <summary>
    /// Searches from the end so that the last of several bindings to one type wins, as it does in
    /// AddServiceEntity.
    /// </summary>
    public ServiceBinding? GetServiceAbstraction(Type type)
    {
        for (int i = Bindings.Length - 1; i >= 0; i--)
        {
            if (Bindings[i].Type == type)
            {
                return Bindings[i];
            }
        }

        return null;
    }

    /// <summary>
    /// Instances must be the same object, while factories match by delegate equality, that is, same
    /// method and target.
    /// </summary>
    public bool EqualsTo(IServiceDescriptor descriptor)
    {
        if (descriptor.Lifetime != Lifetime
            || descriptor.ImplementationType != ImplementationType
            || !ReferenceEquals(descriptor.ImplementationInstance, ImplementationInstance)
            || !Equals(descriptor.ImplementationFactory, ImplementationFactory))
        {
            return false;
        }

        ServiceBinding[] other = descriptor.Bindings;
        // The comparison is ordered: the same bindings listed in another sequence do not match.
        return other.AsSpan().SequenceEqual(Bindings);
    }
}
