using System.Diagnostics.CodeAnalysis;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Events;

namespace Anvilory.Framework.Velk.Hosting;

/// <summary>
/// Collects a host's parts; the container and aggregator are made on first request unless set first. The host it
/// builds shares the builder's objects, not copies. Main thread.
/// </summary>
[SuppressMessage("Design", "CA1001", Justification = "The built host takes the container over and disposes it.")]
public class CommonAppHostBuilder : IAppHostBuilder
{
    private readonly AppLifecycleDispatcher appLifecycleDispatcher = new();
    private readonly AppHostPluginsHub plugins = new();
    private IServiceContainer? serviceContainer;
    private IEventAggregator? eventAggregator;
    private int untouchedCount;

    public IServiceContainer ServiceContainer
    {
        get
        {
            if (serviceContainer == null)
            {
                serviceContainer = new ServiceContainer();
                untouchedCount = serviceContainer.Count;
            }

            return serviceContainer;
        }
    }

    public IEventAggregator EventAggregator => eventAggregator ??= new EventAggregator();

    /// <exception cref="InvalidOperationException">The current container already holds registrations.</exception>
    public IAppHostBuilder SetServiceContainer(IServiceContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        if (ServiceContainer.Count > untouchedCount)
        {
            throw new InvalidOperationException(
                "Failed to change a ServiceContainer implementation because current implementation is already in use. " +
                "To avoid this issue you should call SetServiceContainer on top before any other methods of IAppHostBuilder.");
        }

        serviceContainer = container;
        untouchedCount = container.Count;
        return this;
    }

    /// <exception cref="InvalidOperationException">The current aggregator already has subscribers.</exception>
    public IAppHostBuilder SetEventAggregator(IEventAggregator aggregator)
    {
        ArgumentNullException.ThrowIfNull(aggregator);
        if (EventAggregator.SubscribersCount > 0)
        {
            throw new InvalidOperationException(
                "Failed to change a EventAggregator implementation because current implementation is already in use. " +
                "To avoid this issue you should call SetEventAggregator on top before any other methods of IAppHostBuilder.");
        }

        eventAggregator = aggregator;
        return this;
    }

    /// <summary>Registers the handler in layer <see cref="AppHostLayer.Application"/> with order 0; null is ignored.</summary>
    public IAppHostBuilder AddAppLifecycleHandler(IAppLifecycleHandler handler)
    {
        if (handler != null)
        {
            appLifecycleDispatcher.Add(handler);
        }

        return this;
    }

    /// <summary>Adds the plugin, then calls its <see cref="IAppHostPlugin.Setup"/>; null is ignored.</summary>
    /// <exception cref="InvalidOperationException">A plugin of the same type was already added.</exception>
    public IAppHostBuilder AddPlugin(IAppHostPlugin plugin)
    {
        if (plugin != null)
        {
            plugins.AddPlugin(plugin);
            plugin.Setup(this);
        }

        return this;
    }

    public T GetPlugin<T>()
        where T : IAppHostPlugin => plugins.GetPlugin<T>();

    public IAppHost Build() => new CommonAppHostAndroid(ServiceContainer, EventAggregator, appLifecycleDispatcher, plugins);
}
