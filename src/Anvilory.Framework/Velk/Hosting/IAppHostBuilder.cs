using Anvilory.Framework.Foundation.Container;

namespace Anvilory.Framework.Velk.Hosting;

/// <summary>Collects a host's container, lifecycle handlers and plugins; the setters and adders return the builder.</summary>
public interface IAppHostBuilder
{
    IServiceContainer ServiceContainer { get; }

    IAppHostBuilder SetServiceContainer(IServiceContainer container);

    IAppHostBuilder AddAppLifecycleHandler(IAppLifecycleHandler handler);

    IAppHostBuilder AddPlugin(IAppHostPlugin plugin);

    /// <exception cref="KeyNotFoundException">No plugin of exactly type T was added.</exception>
    T GetPlugin<T>()
        where T : IAppHostPlugin;

    IAppHost Build();
}
