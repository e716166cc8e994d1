namespace Anvilory.Framework.Foundation.Container;

/// <summary>
/// The framework's dependency-injection container. Registrations and lookups may come from any thread; the last
/// registration bound to an abstraction is the one found. Instances it makes are disposed with their scope;
/// instances handed in stay the caller's.
/// </summary>
public sealed class ServiceContainer : IServiceContainer
{
    private readonly ServiceProviderEngine engine;

    public ServiceContainer(ServiceContainerOptions? options = null)
    {
        options ??= ServiceContainerOptions.Default;
        if (options.Mode != ServiceContainerMode.RuntimeMultiThread)
        {
            throw new NotSupportedException(nameof(ServiceContainerOptions.Mode));
        }

        Options = options;
        engine = new ServiceProviderEngine(options);
    }

    public ServiceContainerOptions Options { get; }

    public int Count => engine.Count;

    public void AddService(IServiceDescriptor descriptor) => engine.AddService(descriptor);

    public bool RemoveService(IServiceDescriptor descriptor) => engine.RemoveService(descriptor);

    public object? GetService(Type serviceType) => engine.GetService(serviceType);

    public IServiceScope CreateScope() => engine.CreateScope();

    public void Dispose() => engine.Dispose();
}
