namespace Anvilory.Framework.Foundation.Container;

/// <summary>A dependency-injection container: registrations bound to abstractions, resolved in a root scope. Safe to use from any thread.</summary>
public interface IServiceContainer : IServiceProvider, IServiceScopeFactory, IDisposable
{
    /// <summary>Number of registrations, the container's three self-registrations included.</summary>
    int Count { get; }

    void AddService(IServiceDescriptor descriptor);

    /// <summary>Removes the registration equal to the descriptor; instances already cached in scopes stay there.</summary>
    bool RemoveService(IServiceDescriptor descriptor);
}
