using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Velk.Hosting;

namespace Anvilory.Framework.Velk.Storage;

/// <summary>
/// Installs the storage service into a host: registers it while the host configures its layer, then starts it and
/// makes it hear launch and resume before, and pause and quit after, the other handlers of its layer.
/// </summary>
public class StorageServicePlugin : IAppHostPlugin
{
    public const int HandlerOrder = -1000;

    public StorageServicePlugin(StorageServiceConfig config)
    {
        Config = config ?? throw new ArgumentNullException(nameof(config));
    }

    public virtual AppHostLayer Layer => AppHostLayer.PostInternal;

    public StorageServiceConfig Config { get; }

    public virtual void Setup(IAppHostBuilder builder)
    {
    }

    public virtual Task ConfigureAsync(IAppHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.ServiceContainer.AddSingletonService<StorageServiceAndroid, IStorageService>(ServiceBindingOptions.Exclusive);
        return Task.CompletedTask;
    }

    public virtual Task RunAsync(IAppHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        IStorageService service = host.ServiceContainer.GetRequiredService<IStorageService>();
        if (service is IAppLifecycleHandler handler)
        {
            host.AppLifecycleDispatcher.Add(handler, AppHostLayer.PostInternal, HandlerOrder);
        }

        return service is StorageServiceBase runnable ? runnable.RunAsync(Config) : Task.CompletedTask;
    }
}
