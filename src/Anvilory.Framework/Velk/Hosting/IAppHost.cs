using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Events;
using Anvilory.Framework.Velk.Storage;

namespace Anvilory.Framework.Velk.Hosting;

/// <summary>An application host: its container, event aggregator, lifecycle dispatcher and storage service. Main thread.</summary>
public interface IAppHost
{
    IServiceContainer ServiceContainer { get; }

    IEventAggregator EventAggregator { get; }

    IAppLifecycleDispatcher AppLifecycleDispatcher { get; }

    /// <summary>The container's storage service, looked up on first use.</summary>
    IStorageService StorageService { get; }

    /// <summary>Attaches the host, configures and runs its plugins layer by layer, then launches it.</summary>
    Task RunAsync();
}
