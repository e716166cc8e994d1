/*
 * Stores registrations and answers service requests for the root scope and for scopes made by
 * CreateScope. AddService copies a descriptor into a ServiceEntity, and AddServiceEntity files it
 * in both tables under one lock. A request finds the entities bound to the type, gets or builds
 * the call site of the chosen one, and lets the resolver run it against the requesting scope.
 * Scopes enter through the internal GetService and pass themselves in. After Dispose, adding,
 * removing, resolving and creating scopes all throw.
 */
using Anvilory.Framework.Foundation.Container.CallSites;

namespace Anvilory.Framework.Foundation.Container;

/// <summary>
/// The container proper: registrations by implementation type, binding collections by abstraction, and the root scope.
/// Locks are re-entrant and taken scope first, then registration, then the table lock (innermost).
/// </summary>
internal sealed class ServiceProviderEngine : IServiceContainer
{
    private readonly CallSiteFactory callSiteFactory;
    private readonly CallSiteResolver callSiteResolver;
    /// <summary>
    /// Also the lock object for both tables, which must change together: each binding of a
    /// registered entity has to be found in the other table.
    /// </summary>
    private readonly Dictionary<Type, ServiceEntity> implementations = [];
    private readonly Dictionary<Type, ServiceEntityCollection> bindings = [];
    private volatile bool isDisposed;

    public ServiceProviderEngine(ServiceContainerOptions options)
    {
        Options = options;
        callSiteFactory = new CallSiteFactory(this);
        callSiteResolver = new CallSiteResolver(this);
        RootScope = new ServiceProviderEngineScope(this);

        // The engine registers itself under three interfaces. Each needs its own entity because an
        // implementation type may appear only once, but they share one ready call site, so the
        // factory is not involved.
        var self = new ConstantCallSite(this);
        AddServiceEntity(new ServiceEntity(typeof(IServiceProvider), self));
        AddServiceEntity(new ServiceEntity(typeof(IServiceContainer), self));
        AddServiceEntity(new ServiceEntity(typeof(IServiceScopeFactory), self));
    }

    public ServiceContainerOptions Options { get; }

    public ServiceProviderEngineScope RootScope { get; }

    /// <summary>
    /// Includes the engine's own three registrations, so a new engine reports 3.
    /// </summary>
    public int Count
    {
        get
        {
            lock (implementations)
            {
                return implementations.Count;
            }
        }
    }

    public void AddService(IServiceDescriptor descriptor)
    {
        ArgumentNullException.ThrowIfNull(descriptor);
        ThrowIfDisposed();
        AddServiceEntity(new ServiceEntity(descriptor));
    }

    public bool RemoveService(IServiceDescriptor descriptor)
    {
        ArgumentNullException.ThrowIfNull(descriptor);
        ThrowIfDisposed();
        lock (implementations)
        {
            // The type alone is not enough: a descriptor that differs in lifetime, instance,
            // factory or bindings removes nothing and returns false.
            if (descriptor.ImplementationType == null
                || !implementations.TryGetValue(descriptor.ImplementationType, out ServiceEntity? entity)
                || !entity.EqualsTo(descriptor))
            {
                return false;
            }

            foreach (ServiceBinding binding in entity.Bindings)
            {
                // A missing key is possible when the entity lists the same abstraction twice and
                // was its only service: the first pass drops the key, and the second finds
                // nothing.
                if (!bindings.TryGetValue(binding.Type, out ServiceEntityCollection collection))
                {
                    continue;
                }

                ServiceEntityCollection remaining = collection.Remove(entity);
                if (remaining.Count == 0)
                {
                    bindings.Remove(binding.Type);
                }
                else
                {
                    bindings[binding.Type] = remaining;
                }
            }

            // Only the two tables change; instances that scopes already hold are not touched by
            // this method.
            implementations.Remove(descriptor.ImplementationType);
            return true;
        }
    }

    public object? GetService(Type serviceType)
    {
        ThrowIfDisposed();
        return GetService(serviceType, RootScope);
    }

    public IServiceScope CreateScope()
    {
        ThrowIfDisposed();
        return new ServiceProviderEngineScope(this);
    }

    public void Dispose()
    {
        // Set before the root scope is disposed, so a service that asks for another one during its
        // own disposal gets ObjectDisposedException. Scopes from CreateScope are not disposed
        // here, but their requests fail too because they pass through this engine.
        isDisposed = true;
        RootScope.Dispose();
    }

    internal void AddServiceEntity(ServiceEntity entity)
    {
        lock (implementations)
        {
            if (entity.ImplementationType == null)
            {
                throw new ArgumentNullException(nameof(entity));
            }

            if (implementations.ContainsKey(entity.ImplementationType))
            {
                throw new InvalidOperationException(
                    $"Unable to add a new service of type '{TypeNameHelper.GetTypeDisplayName(entity.ImplementationType)}'. The service container already contains a service with the same type.");
            }

            // Compute every new collection first, so a refused binding leaves the tables as they were.
            var updated = new Dictionary<Type, ServiceEntityCollection>();
            foreach (ServiceBinding binding in entity.Bindings)
            {
                // A missing key leaves current at its default, the empty collection. Each step
                // starts from the stored table, not from updated, so an abstraction listed twice
                // gets the entity once, with the options of the later binding.
                bindings.TryGetValue(binding.Type, out ServiceEntityCollection current);
                updated[binding.Type] = current.CheckAndAdd(entity, binding);
            }

            foreach (KeyValuePair<Type, ServiceEntityCollection> pair in updated)
            {
                bindings[pair.Key] = pair.Value;
            }

            implementations.Add(entity.ImplementationType, entity);
        }
    }

    internal ServiceEntityCollection GetServiceEntityCollection(Type abstraction)
    {
        lock (implementations)
        {
            if (bindings.TryGetValue(abstraction, out ServiceEntityCollection collection))
            {
                return collection;
            }

            // Reached only for an abstraction with no table entry yet.
            foreach (ServiceEntity entity in implementations.Values)
            {
                ServiceBinding? binding = entity.GetServiceAbstraction(abstraction);
                if (binding != null)
                {
                    collection = collection.CheckAndAdd(entity, binding.Value);
                }
            }

            // An empty result is stored as well, so repeated requests for an unbound type skip the
            // scan. A later AddServiceEntity starts from that empty entry and replaces it.
            bindings[abstraction] = collection;
            return collection;
        }
    }

    /// <summary>
    /// Builds an entity's call site once and shares it between scopes, so the factory sees only the
    /// scope and chain of the request that triggered the build.
    /// </summary>
    internal ServiceCallSite GetServiceCallSite(ServiceEntity entity, ServiceProviderEngineScope scope, CallSiteChain? chain)
    {
        ServiceCallSite? callSite = entity.CallSite;
        if (callSite != null)
        {
            return callSite;
        }

        lock (entity.SyncRoot)
        {
            // Checked again because another thread may have finished the build while this one
            // waited for the lock. If the factory throws, nothing is stored and the next request
            // tries again.
            callSite = entity.CallSite;
            if (callSite == null)
            {
                callSite = callSiteFactory.CreateCallSite(entity, scope, chain);
                entity.CallSite = callSite;
            }

            return callSite;
        }
    }

    internal object? GetService(Type serviceType, ServiceProviderEngineScope scope)
    {
        ArgumentNullException.ThrowIfNull(serviceType);
        // Repeated here because scopes call this overload directly, without passing the public
        // one.
        ThrowIfDisposed();

        ServiceEntityCollection exact = GetServiceEntityCollection(serviceType);
        // An exact binding comes first, so a service registered as a list type itself takes
        // precedence over a list assembled from its elements. Among several, the newest answers.
        if (exact.Count > 0)
        {
            return callSiteResolver.Resolve(GetServiceCallSite(exact.Last!, scope, null), scope);
        }

        if (ServiceProviderUtilities.IsServiceCollectionType(serviceType, out Type? elementType))
        {
            ServiceEntityCollection elements = GetServiceEntityCollection(elementType);
            if (elements.Count > 0)
            {
                System.Collections.IList list = ServiceProviderUtilities.CreateList(elementType);
                // Runs on the immutable collection taken above, so registrations added or removed
                // meanwhile do not disturb the loop. Two services bound to the element type give a
                // list of two, oldest first.
                for (int i = 0; i < elements.Count; i++)
                {
                    list.Add(callSiteResolver.Resolve(GetServiceCallSite(elements[i], scope, null), scope));
                }

                return list;
            }
        }

        // With no elements bound, a sequence request also ends here and yields null, not an empty
        // list.
        return null;
    }

    private void ThrowIfDisposed()
    {
        // The error names the interface alone, which ObjectDisposedException.ThrowIf cannot do.
#pragma warning disable CA1513
        if (isDisposed)
        {
            throw new ObjectDisposedException(nameof(IServiceContainer));
        }
#pragma warning restore CA1513
    }
}
